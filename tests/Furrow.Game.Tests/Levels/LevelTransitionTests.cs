/*
 * Checks that Escape cannot pause a level once its reload has begun, since a pause sets the clock
 * to 0 and the loading wait would not finish. Both reload routes are covered, restart from the
 * pause panel and moving to the next level, and each must bring a new scene within 3.5 s. The last
 * test checks each controller's own way of taking its panels down.
 */
using Furrow.Engine.Input;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Levels;

/// <summary>The loading wait before a reload belongs to the reload: no key or button can stop it halfway.</summary>
public class LevelTransitionTests
{
    [Theory]
    [MemberData(nameof(ControllerCase.Names), true, MemberType = typeof(ControllerCase))]
    public void Escape_during_the_restart_loading_wait_neither_pauses_nor_freezes_the_reload(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open(level: 1);
        using var _ = g;
        g.Tap(Key.Escape);
        Assert.True(c.Panel[1].ActiveSelf);
        var scene = g.Scene;
        g.Click("Pause Restart");
        Assert.True(c.loading!.ActiveSelf);
        g.Tap(Key.Escape);
        g.Tap(Key.Escape);
        // The restart was chosen while paused, with the clock at 0. It has to be running again for
        // the loading wait, and neither key press may stop it.
        Assert.Equal(1f, g.Host.Clock.TimeScale);
        Assert.True(g.RunUntil(() => g.Scene != scene, 3.5), "the reload froze under the loading screen");
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), true, MemberType = typeof(ControllerCase))]
    public void Escape_during_the_next_level_loading_wait_does_not_pause(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open(level: 1);
        using var _ = g;
        var scene = g.Scene;
        k.Next(c);
        g.Tap(Key.Escape);
        Assert.False(c.Panel[1].ActiveSelf);
        Assert.True(g.RunUntil(() => g.Scene != scene, 3.5), "the reload froze under the loading screen");
        // The level opened at index 1, so the key must hold 2: Escape neither cancelled the move
        // nor made it count twice.
        Assert.Equal(2, g.Store.GetInt(k.LevelKey));
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Hide_all_panels_takes_every_panel_down(string name)
    {
        var (g, c) = ControllerCase.Named(name).Open();
        using var _ = g;
        // Each panel is put up first, so none passes merely because it was down already.
        foreach (var p in c.Panel) p.SetActive(true);
        // The controllers name this method differently, so it is picked by type. A controller type
        // without an arm throws, and the test fails until one is added.
        Action hide = c switch
        {
            GameManagecARGODP x => x.HideAllPanels_DP,
            GameManageTractorDP x => x.HideAllPanels_DP,
            GameManageFiledDP x => x.HideAllPanels,
            TractorMOde x => x.HideAllPanels,
            GameManagertracOld x => x.HideAllPanels,
            _ => throw new InvalidOperationException(),
        };
        hide();
        Assert.All(c.Panel, p => Assert.False(p.ActiveSelf));
    }
}

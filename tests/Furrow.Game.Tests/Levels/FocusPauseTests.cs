/*
 * Runs levels in a headless game, flips the application's focus and minimise flags, and checks the
 * result through the level's panel list, the clock scale and the master volume. A shared helper
 * turns the panel list into one index, where -1 is no panel, 0 failure, 1 pause and 2 win. The
 * tests cover a level in play, a level already under a panel or a wait, and a window that starts
 * without focus.
 */
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Levels;

/// <summary>A level the player leaves by switching windows or minimising stops under its pause panel.</summary>
public class FocusPauseTests
{
    /// <summary>
    /// Gives the first active panel only, so two panels up at once would look like one; the count
    /// check in the second test covers that.
    /// </summary>
    private static int Shown(LevelController c) => c.Panel.FindIndex(p => p.ActiveSelf);

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Losing_the_focus_or_minimising_mid_level_pauses_it_with_the_music(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open();
        using var _ = g;
        // The level has to run with focus first, since a window that never had it does not pause.
        g.RunSeconds(0.5);
        g.App.WindowFocused = false;
        g.Frame();
        Assert.Equal(1, Shown(c));
        Assert.Equal(0f, g.Host.Clock.TimeScale);
        Assert.Equal(0f, g.Host.Audio.MasterVolume);

        // Coming back leaves the pause panel up until the player resumes.
        g.App.WindowFocused = true;
        g.RunSeconds(0.5);
        Assert.Equal(1, Shown(c));
        k.Resume(c);
        g.Frame();
        Assert.Equal(-1, Shown(c));
        Assert.Equal(1f, g.Host.Audio.MasterVolume);

        // Focus is still on here, so minimising alone has to bring the pause panel up.
        g.App.WindowMinimized = true;
        g.Frame();
        Assert.Equal(1, Shown(c));
    }

    [Theory]
    [InlineData("win panel")]
    [InlineData("failure panel")]
    [InlineData("reward")]
    [InlineData("loading")]
    public void Losing_the_focus_never_pauses_over_a_panel_a_reward_or_a_loading_wait(string over)
    {
        var k = ControllerCase.Cargo;
        var (g, c) = k.Open();
        using var _ = g;
        var expected = -1;
        switch (over)
        {
            case "win panel":
                k.Win(c);
                // Runs past the reward wait so the win panel is up; the "reward" case stops after
                // 0.5 s, while no panel shows yet.
                g.RunSeconds(k.RewardSeconds + 0.2);
                expected = 2;
                break;
            case "failure panel":
                k.Lose(c);
                g.Frame();
                expected = 0;
                break;
            case "reward":
                k.Win(c);
                g.RunSeconds(0.5);
                break;
            case "loading":
                c.StartRoutine(c.restartloading());
                g.Frame();
                break;
        }

        // Taken after the case is set up, so the last check proves that losing focus left the
        // clock alone, whatever scale that state uses.
        var scale = g.Host.Clock.TimeScale;
        g.App.WindowFocused = false;
        g.RunSeconds(0.3);
        Assert.Equal(expected, Shown(c));
        Assert.Equal(expected < 0 ? 0 : 1, c.Panel.Count(p => p.ActiveSelf));
        Assert.Equal(scale, g.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_does_not_pause()
    {
        using var g = new Furrow.Engine.Hosting.HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure);
        // Set before the scene starts, so no frame of the level sees a focused window.
        g.App.WindowFocused = false; // a virtual screen with no window manager
        g.Start(ControllerCase.Field.Scene);
        g.RunSeconds(1);
        Assert.Equal(-1, Shown(g.Scene.FindFirst<LevelController>()!));
        Assert.Equal(1f, g.Host.Clock.TimeScale);
    }
}

using Furrow.Engine.Hosting;
using Furrow.Game.Ads;
using Furrow.Game.Catalogue;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Flow;

/// <summary>A mode played through from the menu by any driver, with the time left of each level printed.</summary>
public static class ModeCampaign
{
    /// <summary>
    /// From the menu: chooses the tractor in the garage, opens the mode's level 1 and plays every level
    /// through "Win Next" back to the menu; each level must be won ("won" key 1, 500 coins paid, the next
    /// level follows). Returns the seconds left on each. A mode not yet on the menu is opened by
    /// <paramref name="open"/> once the tractor is chosen; a mode that pays nothing says so with
    /// <paramref name="coins"/> 0; a mode whose last level goes back to another menu names it in
    /// <paramref name="menuScene"/>. A mode with no clock gives limits of 0 and <paramref name="play"/>
    /// returns the time taken.
    /// </summary>
    public static float[] PlayAll(ITestOutputHelper output, ModeInfo mode, float[] limits, int tractorIndex, string who, Func<HeadlessGame, int, int, float> play,
        Action<HeadlessGame>? open = null, int coins = 500, string menuScene = SceneNames.Main)
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt("Vehicle1", 1);
            s.SetInt("Vehicle2", 1);
        });
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        g.Click("Garage");
        for (var i = 0; i < tractorIndex; i++) g.Click("Garage Right");
        g.Click("Select");
        Assert.Equal(tractorIndex, garageDP._index);
        var title = mode.Title.Replace(" Mode", "");
        if (open is null)
        {
            g.Click(mode.Title);
            g.Click(title + " Level 1");
        }
        else
        {
            open(g);
        }

        Assert.True(g.RunUntil(() => g.Scene.Name == mode.Scene, 5), $"the {title} scene did not load");

        var left = new float[limits.Length];
        for (var level = 0; level < limits.Length; level++)
        {
            g.Frame();
            var cash = g.Store.GetInt("TotalCash");
            left[level] = play(g, level, tractorIndex);
            var limit = limits[level];
            output.WriteLine(limit > 0
                ? $"{who,-9} | tractor {tractorIndex} | level {level + 1} | {left[level],5:F1} s of {limit:F0} s left | {left[level] / limit,4:P0}"
                : $"{who,-9} | tractor {tractorIndex} | level {level + 1} | took {left[level],5:F1} s");
            Assert.Equal(1, g.Store.GetInt(mode.WonKey(level)));
            Assert.Equal(cash + coins, g.Store.GetInt("TotalCash"));

            if (g.Scene.FindFirst<InterstitialCard>() is { IsShowing: true }) g.Click("Interstitial Close");
            var scene = g.Scene;
            g.Click("Win Next");
            Assert.True(g.RunUntil(() => g.Scene != scene, 4), "next level did not move on");
            var last = level == limits.Length - 1;
            Assert.Equal(last ? menuScene : mode.Scene, g.Scene.Name);
            Assert.Equal(last ? level : level + 1, g.Store.GetInt(mode.LevelKey));
        }

        Assert.Empty(g.Log.Errors);
        return left;
    }
}

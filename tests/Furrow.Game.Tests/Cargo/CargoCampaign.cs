/*
 * Plays the five cargo levels in one running game, entering through the real menus and leaving the
 * driving to the play callback. The callback must return with the win panel showing, because the
 * loop goes straight on to check the reward and click Win Next. Progress and cash build up in one
 * store across the levels, so the levels must be played in order.
 */
using Furrow.Engine.Hosting;
using Furrow.Game.Ads;
using Furrow.Game.Catalogue;
using Furrow.Game.Menus;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Cargo;

/// <summary>The cargo mode played through from the menu by any driver, with the time left of each level printed.</summary>
public static class CargoCampaign
{
    /// <summary>From the menu: chooses the tractor in the garage, opens cargo level 1 and plays all five through Next; the seconds left on each.</summary>
    public static float[] PlayAll(ITestOutputHelper output, int tractorIndex, string who, Func<HeadlessGame, int, int, float> play)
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
        g.Click("Cargo Mode");
        g.Click("Cargo Level 1");
        Assert.True(g.RunUntil(() => g.Scene.Name == LevelScenes.Cargo, 5), "the cargo scene did not load");

        var left = new float[CargoLevels.All.Length];
        for (var level = 0; level < CargoLevels.All.Length; level++)
        {
            g.Frame();
            // Read before the level is played, so that the check below sees this level's 500 alone
            // and not the sum of earlier rewards.
            var cash = g.Store.GetInt("TotalCash");
            left[level] = play(g, level, tractorIndex);
            var limit = CargoLevels.All[level].TimeLimit;
            output.WriteLine($"{who,-9} | tractor {tractorIndex} | level {level + 1} | {left[level],5:F1} s of {limit:F0} s left | {left[level] / limit,4:P0}");
            Assert.Equal(1, g.Store.GetInt("LevelNocARGO" + level));
            Assert.Equal(cash + 500, g.Store.GetInt("TotalCash"));

            // The card is not up after every win, so it is closed only when it is showing.
            if (g.Scene.FindFirst<InterstitialCard>() is { IsShowing: true }) g.Click("Interstitial Close");
            // Levels one to four lead to another scene of the same name, so only a change of the
            // scene object proves that Next worked.
            var scene = g.Scene;
            g.Click("Win Next");
            Assert.True(g.RunUntil(() => g.Scene != scene, 4), "next level did not move on");
            if (level < CargoLevels.All.Length - 1)
            {
                Assert.Equal(LevelScenes.Cargo, g.Scene.Name);
                Assert.Equal(level + 1, g.Store.GetInt("LevelNocargos"));
            }
            else
            {
                Assert.Equal(SceneNames.Main, g.Scene.Name);
                // After the last level the stored index stays at 4, the last valid one, and the
                // menu opens instead.
                Assert.Equal(4, g.Store.GetInt("LevelNocargos"));
            }
        }

        Assert.Empty(g.Log.Errors);
        return left;
    }
}

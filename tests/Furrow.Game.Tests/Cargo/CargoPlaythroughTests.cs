using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Game.Ads;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;
using Furrow.Game.Scenes.Cargo;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Cargo;

/// <summary>The whole cargo mode played by a bot from the menu, with each garage tractor.</summary>
public class CargoPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public CargoPlaythroughTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bot_plays_all_five_deliveries_from_the_menu(int tractorIndex)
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

        for (var level = 0; level < CargoLevels.All.Length; level++)
        {
            g.Frame();
            var cash = g.Store.GetInt("TotalCash");
            var left = PlayLevel(g, level, tractorIndex);
            var limit = CargoLevels.All[level].TimeLimit;
            _out.WriteLine($"tractor {tractorIndex}, level {level + 1}: {left:F1} s of {limit:F0} s left ({left / limit:P0})");
            Assert.True(left >= limit / 4, $"level {level + 1} left only {left:F1} s of {limit} s");
            Assert.Equal(1, g.Store.GetInt("LevelNocARGO" + level));
            Assert.Equal(cash + 500, g.Store.GetInt("TotalCash"));

            if (g.Scene.FindFirst<InterstitialCard>() is { IsShowing: true }) g.Click("Interstitial Close");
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
                Assert.Equal(4, g.Store.GetInt("LevelNocargos"));
            }
        }

        Assert.Empty(g.Log.Errors);
    }

    /// <summary>Plays the level showing: walk, board, hitch, checkpoints, finish. Returns the seconds left at the finish.</summary>
    internal static float PlayLevel(HeadlessGame g, int level, int v)
    {
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var data = CargoLevels.All[level];
        Assert.True(c.Levelcargo[level].ActiveSelf);
        var bot = new CargoBot(g);
        var farmer = c.farmer[v];

        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !farmer.ActiveSelf, 25), "the farmer never boarded");
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;

        var trolley = data.World(data.Trolley);
        Assert.True(bot.Through(tractor, new Vector2(trolley.X, trolley.Z), 0, 40, () => c.black_panal!.ActiveSelf), "the bot never reached the trolley");
        bot.Release();
        Assert.True(g.RunUntil(() => !c.black_panal!.ActiveSelf, 3), "the hitch did not finish");

        foreach (var point in data.Route[..^1])
        {
            var w = data.World(point);
            Assert.True(bot.Through(tractor, new Vector2(w.X, w.Z), 4f, 60), $"the bot never reached checkpoint {point}");
        }

        var finish = data.World(data.Finish);
        float left = 0;
        Assert.True(bot.Through(tractor, new Vector2(finish.X, finish.Z), 0, 60, () => !c.finsh_point[level].ActiveSelf), "the bot never reached the finish");
        left = c.TimeLeft;
        bot.Release();
        Assert.True(g.RunUntil(() => c.Panel[2].ActiveSelf, 10), "no win panel");
        return left;
    }
}

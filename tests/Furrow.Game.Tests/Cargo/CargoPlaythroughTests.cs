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

/// <summary>
/// The whole cargo mode played from the menu with each garage tractor, by an expert bot (quick and
/// exact, at the keyboard) and by a novice (late, wobbly, gentle on the throttle; five seeds): every
/// limit must leave the novice a quarter of the clock and still ask the expert for more than a third.
/// </summary>
public class CargoPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public CargoPlaythroughTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<int, int> NoviceRuns()
    {
        var runs = new TheoryData<int, int>();
        for (var tractor = 0; tractor < 3; tractor++)
        {
            for (var seed = 1; seed <= 5; seed++) runs.Add(tractor, seed);
        }

        return runs;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_expert_bot_wins_all_five_deliveries_from_the_menu_and_each_limit_still_asks_something(int tractorIndex)
    {
        var left = PlayAll(tractorIndex, "expert", (g, level, v) => PlayLevel(g, level, v));
        for (var level = 0; level < left.Length; level++)
        {
            var limit = CargoLevels.All[level].TimeLimit;
            Assert.True(left[level] <= limit * 0.65f, $"level {level + 1}: the expert left {left[level]:F1} s of {limit} s, a limit that asks nothing");
        }
    }

    [Theory]
    [MemberData(nameof(NoviceRuns))]
    public void A_novice_wins_all_five_deliveries_from_the_menu_with_a_quarter_of_the_clock_left(int tractorIndex, int seed)
    {
        var left = PlayAll(tractorIndex, $"novice {seed}", (g, level, v) =>
        {
            var c = g.Scene.FindFirst<GameManagecARGODP>()!;
            Assert.True(new NoviceBot(g, seed * 100 + level).Play(c, level, v), $"the novice never reached the finish of level {level + 1}");
            var left = c.TimeLeft;
            Assert.True(g.RunUntil(() => c.Panel[2].ActiveSelf, 10), $"no win panel on level {level + 1}: {(c.Panel[0].ActiveSelf ? "failed" : "nothing")}");
            return left;
        });
        for (var level = 0; level < left.Length; level++)
        {
            var limit = CargoLevels.All[level].TimeLimit;
            Assert.True(left[level] >= limit / 4, $"level {level + 1}: the novice left only {left[level]:F1} s of {limit} s");
        }
    }

    /// <summary>From the menu: chooses the tractor in the garage, opens cargo level 1 and plays all five through Next; the seconds left on each.</summary>
    private float[] PlayAll(int tractorIndex, string who, Func<HeadlessGame, int, int, float> play)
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
            var cash = g.Store.GetInt("TotalCash");
            left[level] = play(g, level, tractorIndex);
            var limit = CargoLevels.All[level].TimeLimit;
            _out.WriteLine($"{who,-9} | tractor {tractorIndex} | level {level + 1} | {left[level],5:F1} s of {limit:F0} s left | {left[level] / limit,4:P0}");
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
        return left;
    }

    /// <summary>Plays the level showing: walk, board, hitch, checkpoints, finish. Returns the seconds left at the finish.</summary>
    private static float PlayLevel(HeadlessGame g, int level, int v)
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

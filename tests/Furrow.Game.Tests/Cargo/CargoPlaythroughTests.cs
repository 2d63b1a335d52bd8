using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Xunit.Abstractions;
using Furrow.Game.Tests.Flow;

namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// The whole cargo mode played from the menu with each garage tractor by an expert bot, quick and exact
/// at the keyboard: it wins every level, and every limit still asks it for more than a third of the clock.
/// </summary>
public class CargoPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public CargoPlaythroughTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_expert_bot_wins_all_five_deliveries_from_the_menu_and_each_limit_still_asks_something(int tractorIndex)
    {
        var left = CargoCampaign.PlayAll(_out, tractorIndex, "expert", (g, level, v) => PlayLevel(g, level, v));
        PlayRules.ExpertWasAsked(left, CargoLevels.All.Select(l => l.TimeLimit).ToArray());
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

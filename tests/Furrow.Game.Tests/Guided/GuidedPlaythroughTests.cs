using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Game.Scenes.Guided;
using Furrow.Game.Tests.Cargo;
using Xunit.Abstractions;
using Furrow.Game.Tests.Flow;

namespace Furrow.Game.Tests.Guided;

/// <summary>
/// The three guided deliveries played with each garage tractor by the cargo mode's two bots: the
/// expert wins every level and still needs more than a third of the clock; the novice (late, wobbly,
/// gentle, off the line) wins every level with at least a quarter of it left.
/// </summary>
public class GuidedPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public GuidedPlaythroughTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_expert_bot_wins_all_three_deliveries_and_each_limit_still_asks_something(int tractorIndex)
    {
        var left = GuidedCampaign.PlayAll(_out, tractorIndex, "expert", (g, level, _) => Expert(g, level));
        PlayRules.ExpertWasAsked(left, GuidedLevels.All.Select(l => l.TimeLimit).ToArray());
    }

    public static TheoryData<int, int> NoviceRuns() => PlayRules.NoviceRuns(3);

    [Theory]
    [MemberData(nameof(NoviceRuns))]
    public void A_novice_wins_all_three_deliveries_with_a_quarter_of_the_clock_left(int tractorIndex, int seed)
    {
        var left = GuidedCampaign.PlayAll(_out, tractorIndex, $"novice {seed}", (g, level, _) =>
        {
            var p = new GuidedPlay(g);
            var flag = p.Guide.Flags[level];
            var done = new NoviceBot(g, seed * 100 + level).Follow(p.Guide, p.Tractor, () => !flag.ActiveSelf,
                () => p.Guide.Stage == GuidedStage.Board || !p.C.Ui!.ActiveSelf, 240);
            Assert.True(done, $"the novice never reached the finish of level {level + 1}: {(p.C.Panel[0].ActiveSelf ? "failed" : "lost")}");
            return WinPanel(p, level);
        });
        PlayRules.NoviceKeptAQuarter(left, GuidedLevels.All.Select(l => l.TimeLimit).ToArray());
    }

    /// <summary>Walks, boards and drives the route's checkpoints to the finish at the keyboard; the seconds left at the finish.</summary>
    private static float Expert(HeadlessGame g, int level)
    {
        var p = new GuidedPlay(g);
        var bot = new CargoBot(g);
        p.Board();
        foreach (var point in p.Level.Route[..^1])
        {
            var w = p.Level.World(point);
            Assert.True(bot.Through(p.Tractor, new Vector2(w.X, w.Z), 4f, 60), $"the bot never reached checkpoint {point}");
        }

        var finish = p.Level.World(p.Level.Finish);
        var flag = p.Guide.Flags[level];
        Assert.True(bot.Through(p.Tractor, new Vector2(finish.X, finish.Z), 0, 60, () => !flag.ActiveSelf), "the bot never reached the finish");
        bot.Release();
        return WinPanel(p, level);
    }

    /// <summary>The seconds left once the load is handed over, after the win panel has come up.</summary>
    private static float WinPanel(GuidedPlay p, int level)
    {
        var left = p.C.TimeLeft;
        Assert.True(p.G.RunUntil(() => p.C.Panel[2].ActiveSelf, 15), $"no win panel on level {level + 1}: {(p.C.Panel[0].ActiveSelf ? "failed" : "nothing")}");
        return left;
    }
}

using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Xunit.Abstractions;
using Furrow.Game.Tests.Flow;

namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// The whole cargo mode played from the menu by a first-time player (the <see cref="NoviceBot"/>: late,
/// wobbly, gentle on the throttle, off the line) with each garage tractor and five seeds: every level
/// is won with at least a quarter of the clock left.
/// </summary>
public class NovicePlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public NovicePlaythroughTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<int, int> NoviceRuns() => PlayRules.NoviceRuns(5);

    [Theory]
    [MemberData(nameof(NoviceRuns))]
    public void A_novice_wins_all_five_deliveries_from_the_menu_with_a_quarter_of_the_clock_left(int tractorIndex, int seed)
    {
        var left = CargoCampaign.PlayAll(_out, tractorIndex, $"novice {seed}", (g, level, v) =>
        {
            var c = g.Scene.FindFirst<GameManagecARGODP>()!;
            Assert.True(new NoviceBot(g, seed * 100 + level).Play(c, level, v), $"the novice never reached the finish of level {level + 1}");
            var left = c.TimeLeft;
            Assert.True(g.RunUntil(() => c.Panel[2].ActiveSelf, 10), $"no win panel on level {level + 1}: {(c.Panel[0].ActiveSelf ? "failed" : "nothing")}");
            return left;
        });
        PlayRules.NoviceKeptAQuarter(left, CargoLevels.All.Select(l => l.TimeLimit).ToArray());
    }
}

using Furrow.Game.Missions;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Tests.Cargo;
using Xunit.Abstractions;
using Furrow.Game.Tests.Flow;

namespace Furrow.Game.Tests.Tractor;

/// <summary>
/// The whole tractor mode played from the menu by a first-time player (the <see cref="NoviceBot"/>: late,
/// wobbly, gentle on the throttle, off the line; slow to read the milk panel and late on the keys as
/// he walks the farmer to the cow) with each garage tractor and three seeds: every level is won with
/// at least a quarter of the clock left.
/// </summary>
public class TractorNovicePlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public TractorNovicePlaythroughTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<int, int> NoviceRuns() => PlayRules.NoviceRuns(3);

    [Theory]
    [MemberData(nameof(NoviceRuns))]
    public void A_novice_wins_all_five_chores_from_the_menu_with_a_quarter_of_the_clock_left(int tractorIndex, int seed)
    {
        var left = TractorCampaign.PlayAll(_out, tractorIndex, $"novice {seed}", (g, level, _) =>
        {
            var play = new TractorPlay(g);
            var rng = new Random(seed * 100 + level);
            var bot = new NoviceBot(g, seed * 100 + level);
            Assert.True(bot.Follow(play.Guide, play.Tractor, () => play.ChoreStarted, () => play.Guide.Stage == TractorStage.Board || !play.C.Ui!.ActiveSelf, 240),
                $"the novice never reached the chore of level {level + 1}");
            if (play.Level.Chore == TractorChore.Milk) Assert.True(play.Milk(1.5 + rng.NextDouble(), NoviceBot.Delay), $"the novice never walked the farmer to the cow on level {level + 1}");
            return play.AwaitWin();
        });
        PlayRules.NoviceKeptAQuarter(left, TractorLevels.All.Select(l => l.TimeLimit).ToArray());
    }
}

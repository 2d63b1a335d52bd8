using Furrow.Game.Scenes.Tractor;
using Xunit.Abstractions;
using Furrow.Game.Tests.Flow;

namespace Furrow.Game.Tests.Tractor;

/// <summary>
/// The whole tractor mode played from the menu with each garage tractor by an expert bot, quick and
/// exact at the keyboard, the farmer walked to the cow by hand: it wins every level, and every limit
/// still asks it for more than a third of the clock.
/// </summary>
public class TractorPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public TractorPlaythroughTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_expert_bot_wins_all_five_chores_from_the_menu_and_each_limit_still_asks_something(int tractorIndex)
    {
        var left = TractorCampaign.PlayAll(_out, tractorIndex, "expert", (g, _, _) => TractorExpert.Play(g));
        PlayRules.ExpertWasAsked(left, TractorLevels.All.Select(l => l.TimeLimit).ToArray());
    }
}

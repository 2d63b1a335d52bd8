using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Field;

/// <summary>
/// The whole field mode played from the menu with each garage tractor by the expert at the keyboard:
/// it wins every level in honest passes, and every limit still asks it for more than a third of the clock.
/// </summary>
public class FieldPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public FieldPlaythroughTests(ITestOutputHelper output) => _out = output;

    internal static float[] Limits => FieldLevels.All.Select(l => l.TimeLimit).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_expert_bot_wins_all_six_fields_from_the_menu_and_each_limit_still_asks_something(int tractorIndex)
    {
        var left = ModeCampaign.PlayAll(_out, GameModes.Field, Limits, tractorIndex, "expert", FieldExpert.PlayLevel);
        PlayRules.ExpertWasAsked(left, Limits);
    }
}

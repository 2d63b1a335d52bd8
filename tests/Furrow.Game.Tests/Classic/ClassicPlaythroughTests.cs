using Xunit.Abstractions;

namespace Furrow.Game.Tests.Classic;

/// <summary>
/// The Classic Farm's twenty errands played from the menu by the cargo mode's two bots, each errand
/// with the machine its level gives it whatever the garage chose: the expert at the keyboard straight
/// after the marker, and the novice (late, wobbly, gentle, off the line).
/// </summary>
public class ClassicPlaythroughTests
{
    private readonly ITestOutputHelper _out;

    public ClassicPlaythroughTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_expert_wins_all_twenty_errands_whatever_the_garage_chose(int tractorIndex) =>
        ClassicCampaign.PlayAll(_out, tractorIndex, "expert", p => p.PlayAsExpert());

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void A_novice_wins_all_twenty_errands(int tractorIndex, int seed) =>
        ClassicCampaign.PlayAll(_out, tractorIndex, $"novice {seed}", p => ClassicCampaign.Novice(p, seed * 100 + p.C.LevelIndex));
}

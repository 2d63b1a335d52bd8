using System.Numerics;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Tests.Content;

/// <summary>
/// A spot's seed (which picks a tree's kind, a verge's tufts, a field's crop) is the same in every run:
/// pinned to values worked out by hand, so a seed taken from a per-run hash fails here, where a
/// second build inside one test run would never show it.
/// </summary>
public class SpotSeedTests
{
    [Fact]
    public void A_spots_seed_is_the_same_in_every_run_and_tells_near_spots_apart()
    {
        Assert.Equal(194293955, SpotSeed.Of(new Vector2(12.3f, -40.1f)));
        Assert.Equal(2071748266, SpotSeed.Of(new Vector2(1.1f, 2.2f), new Vector2(-30.7f, 55.9f)));
        // Spots a metre apart along a line of trees get different seeds.
        var seeds = Enumerable.Range(0, 20).Select(i => SpotSeed.Of(new Vector2(i, 5f)) % 6).ToHashSet();
        Assert.True(seeds.Count >= 4, $"kinds drawn along a line: {seeds.Count}");
    }
}

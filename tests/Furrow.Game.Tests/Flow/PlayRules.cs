using Furrow.Game.Art;

namespace Furrow.Game.Tests.Flow;

/// <summary>
/// What every mode's time limits must hold for the bots that play it through: a novice finishes with
/// a quarter of the clock left, an expert still uses more than a third of it. And the runs the
/// novice makes: every garage tractor, each with a few seeds.
/// </summary>
public static class PlayRules
{
    /// <summary>The novice's runs: (tractor, seed) for every garage tractor and seeds 1 to <paramref name="seeds"/>.</summary>
    public static TheoryData<int, int> NoviceRuns(int seeds)
    {
        var runs = new TheoryData<int, int>();
        for (var tractor = 0; tractor < TractorCatalogue.Garage.Count; tractor++)
        {
            for (var seed = 1; seed <= seeds; seed++) runs.Add(tractor, seed);
        }

        return runs;
    }

    /// <summary>Every level left the novice at least a quarter of its limit.</summary>
    public static void NoviceKeptAQuarter(float[] left, IReadOnlyList<float> limits)
    {
        for (var level = 0; level < left.Length; level++)
            Assert.True(left[level] >= limits[level] / 4, $"level {level + 1}: the novice left only {left[level]:F1} s of {limits[level]} s");
    }

    /// <summary>No level left the expert more than 65 % of its limit: every limit still asks something.</summary>
    public static void ExpertWasAsked(float[] left, IReadOnlyList<float> limits)
    {
        for (var level = 0; level < left.Length; level++)
            Assert.True(left[level] <= limits[level] * 0.65f, $"level {level + 1}: the expert left {left[level]:F1} s of {limits[level]} s, a limit that asks nothing");
    }
}

using Furrow.Game.Catalogue;

namespace Furrow.Game.Levels;

/// <summary>
/// The star thresholds of every mode, shared by all of them and read level by level from each mode's
/// level table (its time limits). A level against the clock
/// gives three stars with two fifths of its limit still left and two with a fifth left; the Classic
/// Farm, which has no countdown, gives them for the time taken, by its own table of errands.
/// </summary>
public static class StarTables
{
    /// <summary>The share of a level's limit left that earns three stars.</summary>
    public const float ThreeStarShare = 0.4f;

    /// <summary>The share of a level's limit left that earns two stars.</summary>
    public const float TwoStarShare = 0.2f;

    /// <summary>
    /// The Classic Farm's three-star times in seconds, errand by errand: about half as long again as a
    /// quick, clean drive takes. Two stars ask for twice as long as three.
    /// </summary>
    private static readonly float[] ClassicThreeStars = [55, 30, 65, 60, 70, 50, 75, 40, 75, 85, 65, 80, 70, 115, 85, 50, 70, 65, 85, 45];

    /// <summary>The Classic Farm's thresholds of time taken, by level.</summary>
    public static readonly StarMarks[] Classic = ClassicThreeStars
        .Select(three => new StarMarks(TwoStars: 2 * three, ThreeStars: three, ByTimeLeft: false))
        .ToArray();

    /// <summary>The thresholds of a level with a time limit of <paramref name="limit"/> seconds, in whole seconds.</summary>
    public static StarMarks ForLimit(float limit) =>
        new(TwoStars: MathF.Round(limit * TwoStarShare), ThreeStars: MathF.Round(limit * ThreeStarShare), ByTimeLeft: true);

    /// <summary>
    /// The thresholds of level <paramref name="level"/> of a scene of <paramref name="mode"/> whose limits are
    /// <paramref name="limits"/> (the scene's own, so that a practice scene with other limits is judged by them);
    /// null where the level has none.
    /// </summary>
    public static StarMarks? Of(GameMode mode, IReadOnlyList<float> limits, int level)
    {
        if (mode == GameMode.Classic) return level >= 0 && level < Classic.Length ? Classic[level] : null;
        return level >= 0 && level < limits.Count ? ForLimit(limits[level]) : null;
    }

    /// <summary>The table of a mode whose levels have the time limits <paramref name="limits"/> (the Classic Farm's own table for it).</summary>
    public static IReadOnlyList<StarMarks> For(GameMode mode, IEnumerable<float> limits) =>
        mode == GameMode.Classic ? Classic : limits.Select(ForLimit).ToArray();
}

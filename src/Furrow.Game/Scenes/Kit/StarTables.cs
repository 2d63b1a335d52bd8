using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Guided;
using Furrow.Game.Scenes.Tractor;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// The star thresholds of every mode, one table per mode, level by level. A level against the clock
/// gives three stars with two fifths of its limit still left and two with a fifth left; the Classic
/// Farm, which has no countdown, gives them for the time taken, with more time allowed for its later,
/// longer levels.
/// </summary>
public static class StarTables
{
    /// <summary>The share of a level's limit left that earns three stars.</summary>
    public const float ThreeStarShare = 0.4f;

    /// <summary>The share of a level's limit left that earns two stars.</summary>
    public const float TwoStarShare = 0.2f;

    /// <summary>The Classic Farm's thresholds of time taken, by level.</summary>
    public static readonly StarMarks[] Classic = Enumerable.Range(0, GameModes.Classic.LevelCount)
        .Select(level => new StarMarks(TwoStars: 2 * (150f + 15f * level), ThreeStars: 150f + 15f * level, ByTimeLeft: false))
        .ToArray();

    /// <summary>The thresholds of a level with a time limit of <paramref name="limit"/> seconds, in whole seconds.</summary>
    public static StarMarks ForLimit(float limit) =>
        new(TwoStars: MathF.Round(limit * TwoStarShare), ThreeStars: MathF.Round(limit * ThreeStarShare), ByTimeLeft: true);

    /// <summary>The table of <paramref name="mode"/>, one entry per level of its level table.</summary>
    public static IReadOnlyList<StarMarks> For(GameMode mode) => mode switch
    {
        GameMode.Classic => Classic,
        GameMode.Cargo => Limits(CargoLevels.All.Select(l => l.TimeLimit)),
        GameMode.Field => Limits(FieldLevels.All.Select(l => l.TimeLimit)),
        GameMode.Tractor => Limits(TractorLevels.All.Select(l => l.TimeLimit)),
        GameMode.Guided => Limits(GuidedLevels.All.Select(l => l.TimeLimit)),
        _ => [],
    };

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

    private static StarMarks[] Limits(IEnumerable<float> limits) => limits.Select(ForLimit).ToArray();
}

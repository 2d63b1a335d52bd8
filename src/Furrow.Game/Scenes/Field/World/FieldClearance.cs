using System.Numerics;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The ground of a field level that nothing may stand on, level-local: the headland round every strip
/// block (wide enough for a tractor to turn between columns), the drive from the start to the
/// cultivator or the field, the sowing run's lane and the farmer's walk to the vehicle. Scenery and
/// fail zones keep off it; the strips and the level's own volumes lie in it.
/// </summary>
public sealed class FieldClearance
{
    /// <summary>The clear, flat headland kept round every strip block, metres.</summary>
    public const float Headland = 12f;

    /// <summary>Half the width of the drive kept clear along the way to the work, metres.</summary>
    public const float LaneHalfWidth = 6f;

    /// <summary>Half the width of the farmer's walk to the vehicle, metres.</summary>
    private const float WalkHalfWidth = 3f;

    private readonly (Vector2 Min, Vector2 Max)[] _headlands;
    private readonly (Vector2 A, Vector2 B, float Half)[] _ways;

    /// <summary>The clearance of <paramref name="level"/>.</summary>
    public FieldClearance(FieldLevel level)
    {
        _headlands = level.Blocks.Select(b =>
        {
            var size = new Vector2(b.Across * level.StripWidth, b.Along * FieldLevels.StripLength);
            return (b.Corner - new Vector2(Headland), b.Corner + size + new Vector2(Headland));
        }).ToArray();
        var drive = Drive(level);
        var ways = new List<(Vector2, Vector2, float)> { (level.FarmerStart, Vector2.Zero, WalkHalfWidth) };
        for (var i = 0; i + 1 < drive.Length; i++) ways.Add((drive[i], drive[i + 1], LaneHalfWidth));
        _ways = ways.ToArray();
    }

    /// <summary>The headland rectangles round the strip blocks, level-local.</summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Headlands => _headlands;

    /// <summary>
    /// The drive the level asks for before the field, level-local: from the start to the loose
    /// cultivator, or to the field's edge on the harvest, or through the work volume to the finish on
    /// the sowing run.
    /// </summary>
    public static Vector2[] Drive(FieldLevel level)
    {
        if (level.Cultivator is { } at) return [Vector2.Zero, at];
        if (level.Task == FieldTask.Sow) return [Vector2.Zero, level.WorkVolume, level.Finish];
        return [Vector2.Zero, new Vector2(0, level.Blocks.Min(b => b.Corner.Y))];
    }

    /// <summary>Whether a footprint of radius <paramref name="r"/> at <paramref name="p"/> stays off the clearance.</summary>
    public bool Allows(Vector2 p, float r)
    {
        foreach (var (min, max) in _headlands)
            if (Vector2.Max(Vector2.Max(min - p, p - max), Vector2.Zero).Length() < r) return false;
        foreach (var (a, b, half) in _ways)
            if (DriveLine.ToSegment(p, a, b) < half + r) return false;
        return true;
    }

    /// <summary>Whether a straight run from <paramref name="a"/> to <paramref name="b"/> of half thickness <paramref name="half"/> stays off the clearance.</summary>
    public bool AllowsLine(Vector2 a, Vector2 b, float half)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 1f));
        for (var i = 0; i <= n; i++)
            if (!Allows(Vector2.Lerp(a, b, i / (float)n), half)) return false;
        return true;
    }
}

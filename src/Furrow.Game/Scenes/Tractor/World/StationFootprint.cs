using System.Numerics;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The ground a chore's station stands on (the dairy's yard and shed, the fuel station's forecourt,
/// the pump house and its beds, a marked post across the track): a rectangle, level-local, that the
/// area's scenery keeps off.
/// </summary>
/// <param name="Center">The rectangle's centre, level-local (x, z) in metres.</param>
/// <param name="Size">Its width (local x) and depth (local z) in metres.</param>
/// <param name="Heading">Its heading in degrees about the vertical (0 faces +z).</param>
public readonly record struct StationFootprint(Vector2 Center, Vector2 Size, float Heading)
{
    /// <summary>The footprint of a station standing at <paramref name="station"/> facing <paramref name="heading"/>, covering <paramref name="min"/> to <paramref name="max"/> of its own (x, z).</summary>
    public static StationFootprint Round(Vector2 station, float heading, Vector2 min, Vector2 max) =>
        new(station + SceneryKit.Turn((min + max) / 2, heading), max - min, heading);

    /// <summary>The distance from a level-local point to the rectangle (0 inside it).</summary>
    public float Distance(Vector2 p)
    {
        var local = SceneryKit.Turn(p - Center, -Heading);
        return Vector2.Max(Vector2.Abs(local) - Size / 2, Vector2.Zero).Length();
    }

    /// <summary>The rectangle's four corners, level-local.</summary>
    public IEnumerable<Vector2> Corners()
    {
        var h = Size / 2;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            yield return Center + SceneryKit.Turn(new Vector2(h.X * sx, h.Y * sz), Heading);
    }
}

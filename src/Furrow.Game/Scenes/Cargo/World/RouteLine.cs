using System.Numerics;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The drive of a cargo level as a polyline in level-local metres: the tractor's start, the trolley,
/// then every checkpoint to the finish. Scenery keeps its distance from it; the road is laid along it.
/// </summary>
internal static class RouteLine
{
    /// <summary>The corners of the drive: start (0, 0), the trolley, then the route's points.</summary>
    public static Vector2[] Points(CargoLevel level)
    {
        var points = new Vector2[level.Route.Length + 2];
        points[0] = Vector2.Zero;
        points[1] = level.Trolley;
        level.Route.CopyTo(points, 2);
        return points;
    }

    /// <summary>The distance from a level-local point to the nearest part of the drive.</summary>
    public static float Distance(CargoLevel level, Vector2 p)
    {
        var best = Vector2.Distance(p, Vector2.Zero);
        var a = Vector2.Zero;
        best = MathF.Min(best, ToSegment(p, a, level.Trolley));
        a = level.Trolley;
        foreach (var b in level.Route)
        {
            best = MathF.Min(best, ToSegment(p, a, b));
            a = b;
        }

        return best;
    }

    /// <summary>The distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A heading in degrees (0 faces +z, 90 faces +x) from one point towards another.</summary>
    public static float Heading(Vector2 from, Vector2 to) =>
        MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;

    /// <summary>Turns a plane vector by a heading, the way an object's yaw turns its local (x, z).</summary>
    public static Vector2 Turn(Vector2 v, float headingDegrees)
    {
        var a = headingDegrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    /// <summary>The distance from a point to a fail zone's rectangle (0 inside it).</summary>
    public static float ToZone(FailZone zone, Vector2 p)
    {
        var local = Turn(p - zone.Center, -zone.Heading);
        var d = Vector2.Max(Vector2.Abs(local) - zone.Size * 0.5f, Vector2.Zero);
        return d.Length();
    }

    /// <summary>The corners of a fail zone's rectangle, level-local.</summary>
    public static IEnumerable<Vector2> Corners(FailZone zone)
    {
        var h = zone.Size * 0.5f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            yield return zone.Center + Turn(new Vector2(h.X * sx, h.Y * sz), zone.Heading);
    }

    /// <summary>
    /// The rectangle the area's boundary runs along: everything the level uses (the drive, the
    /// farmer's start, the fail zones) grown by <paramref name="margin"/> on every side.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Ring(CargoLevel level, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        foreach (var p in Points(level)) Add(p);
        Add(level.FarmerStart);
        foreach (var z in level.Fails)
            foreach (var c in Corners(z)) Add(c);
        return (min - new Vector2(margin), max + new Vector2(margin));
    }
}

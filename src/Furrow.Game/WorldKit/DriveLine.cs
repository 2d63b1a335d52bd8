using System.Numerics;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The geometry of a site's drive, a polyline in site-local metres, and of its no-go zones. Scenery
/// keeps its distance from the drive; the road is laid along it; the boundary ring stands round both.
/// </summary>
public static class DriveLine
{
    /// <summary>The distance from a site-local point to the nearest part of the drive.</summary>
    public static float Distance(SiteLayout layout, Vector2 p) => Distance(layout.DriveLine, p);

    /// <summary>The distance from <paramref name="p"/> to the nearest part of the polyline <paramref name="points"/>.</summary>
    public static float Distance(Vector2[] points, Vector2 p)
    {
        var best = Vector2.Distance(p, points[0]);
        for (var i = 0; i + 1 < points.Length; i++) best = MathF.Min(best, ToSegment(p, points[i], points[i + 1]));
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

    /// <summary>The distance from a point to a no-go zone's rectangle (0 inside it).</summary>
    public static float ToZone(NoGoZone zone, Vector2 p)
    {
        var local = SceneryKit.Turn(p - zone.Center, -zone.Heading);
        var d = Vector2.Max(Vector2.Abs(local) - zone.Size * 0.5f, Vector2.Zero);
        return d.Length();
    }

    /// <summary>The corners of a no-go zone's rectangle, site-local.</summary>
    public static IEnumerable<Vector2> Corners(NoGoZone zone)
    {
        var h = zone.Size * 0.5f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            yield return zone.Center + SceneryKit.Turn(new Vector2(h.X * sx, h.Y * sz), zone.Heading);
    }

    /// <summary>
    /// The rectangle the area's boundary runs along: everything the level uses (the drive, the spots
    /// kept clear, the no-go zones) grown by <paramref name="margin"/> on every side.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Ring(SiteLayout layout, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        foreach (var p in layout.DriveLine) Add(p);
        foreach (var p in layout.KeepClear) Add(p);
        foreach (var z in layout.NoGo)
            foreach (var c in Corners(z)) Add(c);
        return (min - new Vector2(margin), max + new Vector2(margin));
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The ground plan of one level's area while it is being furnished, for any mode: its layout, the
/// object everything is built under (placed at the layout's origin, so positions are site-local), a
/// seeded random source, the boundary ring, and the footprints already taken. Every solid or tall
/// thing asks for its spot here, which keeps it out of the drive's lane, off the no-go zones, clear
/// of the spots kept clear and of the fence, and apart from its neighbours.
/// </summary>
public sealed class AreaSite
{
    /// <summary>Extra room beyond the lane's half width that solid or tall scenery keeps from the drive.</summary>
    public const float LaneGap = 2f;

    /// <summary>How far the boundary ring stands outside everything the level uses.</summary>
    public const float RingMargin = 40f;

    private readonly List<(Vector2 Center, float Radius, bool Line)> _taken = new();

    /// <summary>A site for <paramref name="layout"/> whose scenery is built under <paramref name="area"/>.</summary>
    public AreaSite(SiteLayout layout, GameObject area)
    {
        Layout = layout;
        Area = area;
        Rng = new Random(layout.Seed);
        (Min, Max) = DriveLine.Ring(layout, RingMargin);
    }

    /// <summary>The layout being furnished.</summary>
    public SiteLayout Layout { get; }

    /// <summary>The object at the layout's origin that the scenery is built under.</summary>
    public GameObject Area { get; }

    /// <summary>The scene being built.</summary>
    public Scene Scene => Area.Scene;

    /// <summary>The seeded random source of this area.</summary>
    public Random Rng { get; }

    /// <summary>The boundary ring's south-west corner (site-local).</summary>
    public Vector2 Min { get; }

    /// <summary>The boundary ring's north-east corner (site-local).</summary>
    public Vector2 Max { get; }

    /// <summary>A random number in [a, b).</summary>
    public float Range(float a, float b) => a + (float)Rng.NextDouble() * (b - a);

    /// <summary>A random point inside the ring, <paramref name="inset"/> metres in from it.</summary>
    public Vector2 Inside(float inset) => new(Range(Min.X + inset, Max.X - inset), Range(Min.Y + inset, Max.Y - inset));

    /// <summary>A random point in a band of <paramref name="width"/> metres just outside the ring, starting <paramref name="gap"/> metres out.</summary>
    public Vector2 Outside(float gap, float width)
    {
        var w = Max.X - Min.X + 2 * gap;
        var h = Max.Y - Min.Y + 2 * gap;
        var t = Range(0, 2 * (w + h));
        var o = Range(0, width);
        if (t < w) return new(Min.X - gap + t, Min.Y - gap - o);
        t -= w;
        if (t < h) return new(Max.X + gap + o, Min.Y - gap + t);
        t -= h;
        if (t < w) return new(Max.X + gap - t, Max.Y + gap + o);
        t -= w;
        return new(Min.X - gap - o, Max.Y + gap - t);
    }

    /// <summary>Whether a circle of radius <paramref name="r"/> at <paramref name="p"/> stays out of the drive's lane.</summary>
    public bool ClearOfLane(Vector2 p, float r) =>
        DriveLine.Distance(Layout, p) >= Layout.LaneHalfWidth + LaneGap + r;

    /// <summary>
    /// Whether a footprint fits: out of the lane, off the no-go zones, clear of the spots kept clear, the ring and
    /// the footprints taken. A run of wall or fence (<paramref name="line"/>) may meet other runs.
    /// </summary>
    public bool Fits(Vector2 p, float r, bool overRing = false, bool line = false)
    {
        if (!ClearOfLane(p, r)) return false;
        foreach (var z in Layout.NoGo)
            if (DriveLine.ToZone(z, p) < r + 1.5f) return false;
        foreach (var spot in Layout.KeepClear)
            if (Vector2.Distance(p, spot) < r + 3f) return false;
        if (!overRing && ToRing(p) < r + 1.5f) return false;
        foreach (var (c, cr, isLine) in _taken)
            if (!(line && isLine) && Vector2.DistanceSquared(p, c) < (r + cr + 0.4f) * (r + cr + 0.4f)) return false;
        return true;
    }

    /// <summary>Takes the footprint if it fits; returns whether it did.</summary>
    public bool Claim(Vector2 p, float r, bool overRing = false)
    {
        if (!Fits(p, r, overRing)) return false;
        _taken.Add((p, r, false));
        return true;
    }

    /// <summary>Takes a straight run (a wall, a fence) of half thickness <paramref name="half"/> if all of it fits.</summary>
    public bool ClaimLine(Vector2 a, Vector2 b, float half)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 1.5f));
        for (var i = 0; i <= n; i++)
            if (!Fits(Vector2.Lerp(a, b, i / (float)n), half, line: true)) return false;
        for (var i = 0; i <= n; i++) _taken.Add((Vector2.Lerp(a, b, i / (float)n), half, true));
        return true;
    }

    /// <summary>Marks a footprint as taken without checking it (a pond's shore, a river).</summary>
    public void Reserve(Vector2 p, float r) => _taken.Add((p, r, false));

    /// <summary>The distance from a point to the boundary ring's outline.</summary>
    public float ToRing(Vector2 p)
    {
        var inside = p.X > Min.X && p.X < Max.X && p.Y > Min.Y && p.Y < Max.Y;
        if (inside) return MathF.Min(MathF.Min(p.X - Min.X, Max.X - p.X), MathF.Min(p.Y - Min.Y, Max.Y - p.Y));
        var d = Vector2.Max(Vector2.Max(Min - p, p - Max), Vector2.Zero);
        return d.Length();
    }

    /// <summary>Up to <paramref name="count"/> spots from <paramref name="candidate"/> that fit a footprint of <paramref name="r"/>.</summary>
    public List<Vector2> Scatter(Func<Vector2> candidate, int count, float r, int triesEach = 12)
    {
        var spots = new List<Vector2>(count);
        for (var i = 0; i < count * triesEach && spots.Count < count; i++)
        {
            var p = candidate();
            if (Claim(p, r)) spots.Add(p);
        }

        return spots;
    }
}

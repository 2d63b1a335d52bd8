using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The one farm while it is furnished: a world kit site for every errand (its lane, so nothing solid
/// or tall stands on any errand's way, and the straight ways from its start to its dangers) and a ledger site that holds the farm's no-go zones (the plots,
/// the fail zones, the harvester's stands, the errands' stopping points) and every footprint taken.
/// Every building, tree and fence asks for its spot here; flat dressing asks <see cref="Open"/>.
/// </summary>
internal sealed class ClassicSite
{
    /// <summary>Where the ledger's own drive lies: a single point far off the map, so its ring never meets the farm.</summary>
    private static readonly Vector2 Nowhere = new(0, -100000);

    /// <summary>The room each grid point of a rectangle checks for, so the points cover the rectangle whole.</summary>
    private const float CellRadius = 1.2f;

    private readonly AreaSite[] _lanes;

    /// <summary>The errands' lanes and the ways to their dangers: all that scenery keeps off.</summary>
    private readonly AreaSite[] _kept;
    private readonly AreaSite _ledger;

    /// <summary>The rectangles taken whole (pens, squares, fields), kept apart from the ledger's round footprints.</summary>
    private readonly List<NoGoZone> _rects = new();

    /// <summary>A site for the whole farm whose scenery is built under <paramref name="root"/>.</summary>
    public ClassicSite(GameObject root)
    {
        Root = root;
        _lanes = ClassicWorld.Layouts().Select(l => new AreaSite(l, root)).ToArray();
        _kept = _lanes.Concat(ClassicWorld.Strays().Select(l => new AreaSite(l, root))).ToArray();
        _ledger = new AreaSite(new SiteLayout("Classic Farm", Vector2.Zero, [Nowhere], ClassicWorld.Zones(), [], 0f, 1313), root);
    }

    /// <summary>The object the farm's scenery is built under (at the world's origin).</summary>
    public GameObject Root { get; }

    /// <summary>The farm's seeded random source, so the farm looks the same every time.</summary>
    public Random Rng => _ledger.Rng;

    /// <summary>A random number in [a, b).</summary>
    public float Range(float a, float b) => _ledger.Range(a, b);

    /// <summary>A group object under the farm's root.</summary>
    public GameObject Group(string name) => Root.Scene.Create(name, Root);

    /// <summary>A world kit site for dressing <paramref name="zones"/> of the farm's own (its ponds) under <paramref name="parent"/>; it has no drive of its own.</summary>
    public AreaSite Dressing(string name, NoGoZone[] zones, GameObject parent) =>
        new(new SiteLayout(name, Vector2.Zero, [Nowhere], zones, [], 0f, 1717), parent);

    /// <summary>The distance from <paramref name="p"/> to the nearest errand's line.</summary>
    public float ToLanes(Vector2 p) => _lanes.Min(s => DriveLine.Distance(s.Layout, p));

    /// <summary>Whether flat dressing of radius <paramref name="r"/> (a yard, flowers, a bed) may lie at <paramref name="p"/>: off every lane and every zone.</summary>
    public bool Open(Vector2 p, float r) =>
        _kept.All(s => s.ClearOfLane(p, r)) && _ledger.Layout.NoGo.All(z => DriveLine.ToZone(z, p) > r + 1f);

    /// <summary>Whether a footprint of radius <paramref name="r"/> at <paramref name="p"/> would fit, without taking it.</summary>
    public bool Fits(Vector2 p, float r) => OffRects(p, r) && _kept.All(s => s.Fits(p, r, overRing: true)) && _ledger.Fits(p, r);

    /// <summary>Takes the footprint if it fits; returns whether it did.</summary>
    public bool Claim(Vector2 p, float r) => OffRects(p, r) && _kept.All(s => s.Fits(p, r, overRing: true)) && _ledger.Claim(p, r);

    /// <summary>Whether a straight run (a fence, a hedge) of half thickness <paramref name="half"/> would fit, without taking it; runs may meet.</summary>
    public bool LineFits(Vector2 a, Vector2 b, float half)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 1.5f));
        for (var i = 0; i <= n; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)n);
            if (!OffRects(p, half) || !_kept.All(s => s.Fits(p, half, overRing: true, line: true)) || !_ledger.Fits(p, half, line: true)) return false;
        }

        return true;
    }

    /// <summary>Takes a straight run of half thickness <paramref name="half"/> if all of it fits; returns whether it did.</summary>
    public bool ClaimLine(Vector2 a, Vector2 b, float half) => LineFits(a, b, half) && _ledger.ClaimLine(a, b, half);

    /// <summary>Takes a rectangle (a pen, a yard, a bed) of <paramref name="size"/> at <paramref name="center"/> turned to <paramref name="heading"/> if all of it fits.</summary>
    public bool ClaimRect(Vector2 center, Vector2 size, float heading = 0f)
    {
        if (!RectFits(center, size, heading)) return false;
        Reserve(center, size, heading);
        return true;
    }

    /// <summary>Marks a rectangle as taken without checking it (a square already furnished, whose own pieces took their spots).</summary>
    public void Reserve(Vector2 center, Vector2 size, float heading = 0f) => _rects.Add(new NoGoZone(ZoneLook.CropField, center, size, heading));

    /// <summary>Whether a rectangle would fit, without taking it.</summary>
    public bool RectFits(Vector2 center, Vector2 size, float heading = 0f)
    {
        // Every fourth cell each way first: most spots that do not fit fail on one of those, and a
        // search for room (a pen's field) tries hundreds of spots. The answer is the same either way.
        foreach (var c in Cells(center, size, heading, 4))
            if (!Fits(c, CellRadius)) return false;
        foreach (var c in Cells(center, size, heading))
            if (!Fits(c, CellRadius)) return false;
        return true;
    }

    /// <summary>Takes a footprint of radius <paramref name="r"/> at <paramref name="at"/> or the nearest spot round it that fits; returns where, or null.</summary>
    public Vector2? Take(Vector2 at, float r, float reach = 40f) =>
        Near(at, p => Fits(p, r), reach) is { } spot && Claim(spot, r) ? spot : null;

    /// <summary>
    /// The first spot at or round <paramref name="at"/> (in rings a few metres apart, up to
    /// <paramref name="reach"/> metres out) where <paramref name="fits"/> holds, or null when none does.
    /// </summary>
    public static Vector2? Near(Vector2 at, Func<Vector2, bool> fits, float reach = 40f)
    {
        if (fits(at)) return at;
        for (var r = 3f; r <= reach; r += 3f)
        {
            var steps = Math.Max(8, (int)(r * 1.2f));
            for (var k = 0; k < steps; k++)
            {
                var a = MathF.Tau * k / steps;
                var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                if (fits(p)) return p;
            }
        }

        return null;
    }

    /// <summary>Up to <paramref name="count"/> spots from <paramref name="candidate"/> that take a footprint of <paramref name="r"/>.</summary>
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

    /// <summary>The heading (degrees) from <paramref name="p"/> towards the nearest point of any errand's line, so a door faces the track.</summary>
    public float FacingLane(Vector2 p)
    {
        var best = (Dist: float.MaxValue, At: p);
        foreach (var s in _lanes)
        {
            var line = s.Layout.DriveLine;
            for (var i = 0; i + 1 < line.Length; i++)
            {
                var q = Closest(p, line[i], line[i + 1]);
                var d = Vector2.Distance(p, q);
                if (d < best.Dist) best = (d, q);
            }
        }

        return MathF.Atan2(best.At.X - p.X, best.At.Y - p.Y) * 180f / MathF.PI;
    }

    private bool OffRects(Vector2 p, float r) => _rects.All(z => DriveLine.ToZone(z, p) >= r + 0.4f);

    private static Vector2 Closest(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Points on a grid of about two metres over a turned rectangle, edges included.</summary>
    private static IEnumerable<Vector2> Cells(Vector2 center, Vector2 size, float heading, int stride = 1)
    {
        var nx = Math.Max(1, (int)MathF.Ceiling(size.X / 2f));
        var nz = Math.Max(1, (int)MathF.Ceiling(size.Y / 2f));
        for (var i = 0; i <= nx; i += stride)
        for (var j = 0; j <= nz; j += stride)
        {
            var local = new Vector2(-size.X / 2 + size.X * i / nx, -size.Y / 2 + size.Y * j / nz);
            yield return center + Art.Props.SceneryKit.Turn(local, heading);
        }
    }
}

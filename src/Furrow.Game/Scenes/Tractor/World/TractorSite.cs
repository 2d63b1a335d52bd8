using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// A tractor-mode level's area while it is furnished: the world kit's site (which keeps things out of
/// the lane, off the fail zones, inside the ring and apart) and the level's station footprints and the
/// farmer's walk to the tractor, which solid scenery keeps off as well. Every solid or tall thing asks
/// for its spot here.
/// </summary>
internal sealed class TractorSite
{
    /// <summary>Room that solid scenery keeps from a station's footprint, metres.</summary>
    private const float FootprintGap = 1.5f;

    /// <summary>Half the width of the farmer's walk to the tractor kept clear, metres.</summary>
    private const float WalkHalf = 2.5f;

    private readonly List<StationFootprint> _kept = new();

    /// <summary>A site for <paramref name="level"/> on the world kit's <paramref name="site"/>.</summary>
    public TractorSite(AreaSite site, TractorLevel level)
    {
        Site = site;
        Level = level;
        Footprints = TractorWorld.Footprints(level);
        Root = site.Scene.Create(level.Setting.ToString(), site.Area);
    }

    /// <summary>The world kit's site.</summary>
    public AreaSite Site { get; }

    /// <summary>The level being furnished.</summary>
    public TractorLevel Level { get; }

    /// <summary>The ground the stations stand on.</summary>
    public IReadOnlyList<StationFootprint> Footprints { get; }

    /// <summary>The object the setting's scenery is built under.</summary>
    public GameObject Root { get; }

    /// <summary>The area's seeded random source.</summary>
    public Random Rng => Site.Rng;

    /// <summary>A random number in [a, b).</summary>
    public float Range(float a, float b) => Site.Range(a, b);

    /// <summary>A group object under the setting's root.</summary>
    public GameObject Group(string name) => Site.Scene.Create(name, Root);

    /// <summary>Whether a footprint of radius <paramref name="r"/> at <paramref name="p"/> stays off the stations and the farmer's walk.</summary>
    public bool Allows(Vector2 p, float r) =>
        Footprints.All(f => f.Distance(p) >= r + FootprintGap) && _kept.All(f => f.Distance(p) >= r)
        && DriveLine.ToSegment(p, Level.FarmerStart, Vector2.Zero) >= r + WalkHalf;

    /// <summary>Whether flat ground dressing of radius <paramref name="r"/> (flowers, a crop row) may lie at <paramref name="p"/>: off the lane, the stations and the zones.</summary>
    public bool Open(Vector2 p, float r) =>
        Site.ClearOfLane(p, r) && Allows(p, r) && Site.Layout.NoGo.All(z => DriveLine.ToZone(z, p) > r + 1f) && Site.ToRing(p) > r + 1.5f;

    /// <summary>Takes a footprint if it is off the stations and fits the site (over the ring when <paramref name="overRing"/>: a hill reaching past it).</summary>
    public bool Claim(Vector2 p, float r, bool overRing = false) => Allows(p, r) && Site.Claim(p, r, overRing);

    /// <summary>Keeps solid scenery off a rectangle of flat dressing (a bed, a mown field), level-local.</summary>
    public void Keep(Vector2 center, Vector2 size, float heading = 0f) => _kept.Add(new StationFootprint(center, size, heading));

    /// <summary>Takes a straight run (a fence, a wall, a hedge) of half thickness <paramref name="half"/> if all of it fits.</summary>
    public bool ClaimLine(Vector2 a, Vector2 b, float half)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 1.5f));
        for (var i = 0; i <= n; i++)
            if (!Allows(Vector2.Lerp(a, b, i / (float)n), half)) return false;
        return Site.ClaimLine(a, b, half);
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

    /// <summary>Runs of fence, wall or hedge (<paramref name="build"/>) along each pair of points where they fit.</summary>
    public void Runs(GameObject parent, float half, Action<GameObject, Vector2, Vector2> build, params (Vector2 A, Vector2 B)[] runs)
    {
        foreach (var (a, b) in runs)
            if (ClaimLine(a, b, half)) build(parent, a, b);
    }

    /// <summary>A point at <paramref name="along"/> metres down the drive's leg <paramref name="leg"/> and <paramref name="aside"/> metres to its right (negative: its left).</summary>
    public Vector2 BesideLeg(int leg, float along, float aside)
    {
        var line = Site.Layout.DriveLine;
        var a = line[leg];
        var dir = Vector2.Normalize(line[leg + 1] - a);
        return a + dir * along + new Vector2(dir.Y, -dir.X) * aside;
    }

    /// <summary>
    /// Trees of the setting: <paramref name="inside"/> scattered within the ring (broadleaf, or pines
    /// where <paramref name="pines"/> of them in three are), and <paramref name="outside"/> in a belt
    /// beyond it, so the area's edge is country too.
    /// </summary>
    public void Trees(int inside, int outside, int pines = 0)
    {
        var trees = Group("Trees");
        var rng = Rng;
        void Plant(Vector2 p, float h)
        {
            if (rng.Next(3) < pines) NatureProps.Pine(trees, p, h * 1.25f, rng.Next(2) == 0);
            else NatureProps.Tree(trees, p, h, rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        }

        foreach (var p in Scatter(() => Site.Inside(5), inside, NatureProps.TreeRadius(8.5f)))
            Plant(p, Range(5.5f, 8.5f));
        foreach (var p in Site.Scatter(() => Site.Outside(5, 22), outside, NatureProps.TreeRadius(10f)))
            Plant(p, Range(7f, 10f));
    }

    /// <summary>A flat patch of ground colour (a mown strip, a yard, a bed's soil) that is never solid.</summary>
    public GameObject Patch(GameObject parent, string name, Color c, Vector2 p, Vector2 size, float heading = 0f, float y = 0.012f) =>
        SceneryKit.Flat(parent, name, c, p, y, size, heading);
}

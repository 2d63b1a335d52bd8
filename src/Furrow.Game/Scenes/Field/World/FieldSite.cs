using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// A field level's area while it is furnished: the world kit's site, which keeps things out of the
/// drive's lane, off the fail zones and apart, and the level's clearance, which keeps them off the
/// headland and the ways to the work as well. Every solid or tall thing asks for its spot here.
/// </summary>
internal sealed class FieldSite
{
    /// <summary>Extra room that solid scenery keeps from the clearance's edge.</summary>
    private const float Gap = 1f;

    /// <summary>A site for <paramref name="level"/> on the world kit's <paramref name="site"/>.</summary>
    public FieldSite(AreaSite site, FieldLevel level)
    {
        Site = site;
        Level = level;
        Clearance = new FieldClearance(level);
        Root = site.Scene.Create(level.Setting.ToString(), site.Area);
    }

    /// <summary>The world kit's site.</summary>
    public AreaSite Site { get; }

    /// <summary>The level being furnished.</summary>
    public FieldLevel Level { get; }

    /// <summary>The ground kept clear for the work.</summary>
    public FieldClearance Clearance { get; }

    /// <summary>The object the setting's scenery is built under.</summary>
    public GameObject Root { get; }

    /// <summary>A random number in [a, b).</summary>
    public float Range(float a, float b) => Site.Range(a, b);

    /// <summary>Takes a footprint if it is off the clearance and fits the site.</summary>
    public bool Claim(Vector2 p, float r) => Clearance.Allows(p, r + Gap) && Site.Claim(p, r);

    /// <summary>Takes a straight run (a fence, a wall) if it is off the clearance and fits the site.</summary>
    public bool ClaimLine(Vector2 a, Vector2 b, float half) => Clearance.AllowsLine(a, b, half + Gap) && Site.ClaimLine(a, b, half);

    /// <summary>Up to <paramref name="count"/> spots from <paramref name="candidate"/> that take a footprint of <paramref name="r"/>.</summary>
    public List<Vector2> Scatter(Func<Vector2> candidate, int count, float r)
    {
        var spots = new List<Vector2>(count);
        for (var i = 0; i < count * 12 && spots.Count < count; i++)
        {
            var p = candidate();
            if (Claim(p, r)) spots.Add(p);
        }

        return spots;
    }

    /// <summary>A fence from <paramref name="a"/> to <paramref name="b"/>, where it fits.</summary>
    public void Fence(GameObject parent, Vector2 a, Vector2 b)
    {
        if (ClaimLine(a, b, 0.3f)) FenceRuns.Fence(parent, a, b, 8f);
    }

    /// <summary>Broadleaf trees: <paramref name="inside"/> scattered inside the boundary, <paramref name="outside"/> just beyond it.</summary>
    public void Trees(int inside, int outside)
    {
        var trees = Site.Scene.Create("Trees", Root);
        var rng = Site.Rng;
        foreach (var p in Scatter(() => Site.Inside(4), inside, NatureProps.TreeRadius(8f)))
            NatureProps.Tree(trees, p, Range(5.5f, 8f), rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        foreach (var p in Site.Scatter(() => Site.Outside(4, 18), outside, NatureProps.TreeRadius(9.5f)))
            NatureProps.Tree(trees, p, Range(6.5f, 9.5f), rng.Next(2) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
    }

    /// <summary>A long rise of the land just beyond the boundary on the <paramref name="side"/> (0 south, 1 east, 2 north, 3 west).</summary>
    public void RiseBeyond(int side, float height)
    {
        var (min, max) = (Site.Min, Site.Max);
        var mid = (min + max) / 2;
        var (p, width, heading) = side switch
        {
            0 => (new Vector2(mid.X, min.Y - 36f), max.X - min.X + 60f, 0f),
            1 => (new Vector2(max.X + 36f, mid.Y), max.Y - min.Y + 60f, 90f),
            2 => (new Vector2(mid.X, max.Y + 36f), max.X - min.X + 60f, 0f),
            _ => (new Vector2(min.X - 36f, mid.Y), max.Y - min.Y + 60f, 90f),
        };
        Mounds.Rise(Root, p, width, 70f, height, heading, side % 2 == 0 ? WorldPalette.Hill : WorldPalette.GrassDark);
    }
}

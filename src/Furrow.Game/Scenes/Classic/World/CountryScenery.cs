using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The country between the farm's places: post-and-rail fences along the tracks where there is room,
/// hedges across the open ground, two ponds well off the tracks, and trees and bushes everywhere
/// else, thinning towards the farm's edge, so every track runs between something to look at.
/// </summary>
internal static class CountryScenery
{
    /// <summary>How far a track-side fence stands from the track's line: just outside the lane kept clear.</summary>
    private const float FenceOffset = ClassicErrands.LaneHalfWidth + AreaSite.LaneGap + 1.5f;

    /// <summary>The farm's extent (world x, z) that the country fills, from corner to corner.</summary>
    private static readonly (Vector2 Min, Vector2 Max) Extent = (new(-220, -250), new(230, 240));

    /// <summary>Furnishes the country, a part at a time, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(ClassicSite site)
    {
        Ponds(site);
        yield return 0.05f;
        Crops(site);
        yield return 0.1f;
        TrackFences(site);
        yield return 0.2f;
        Hedges(site);
        yield return 0.3f;
        var trees = site.Group("Trees");
        var rng = site.Rng;
        var planted = 0;
        foreach (var p in site.Scatter(Anywhere(site), TreeCount, NatureProps.TreeRadius(9f)))
        {
            var h = site.Range(6f, 9.5f);
            if (rng.Next(5) == 0) NatureProps.Pine(trees, p, h * 1.2f, rng.Next(2) == 0);
            else NatureProps.Tree(trees, p, h, rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
            // A few dozen trees a step, so the farm's load never stalls a frame on them.
            if (++planted % 40 == 0) yield return 0.3f + 0.6f * planted / TreeCount;
        }

        yield return 0.9f;
        var bushes = site.Group("Bushes");
        foreach (var p in site.Scatter(Anywhere(site), 160, 1f))
            NatureProps.Bush(bushes, p, site.Range(1f, 1.9f), rng.Next(2) == 0 ? WorldPalette.Hedge : WorldPalette.LeafLight);
        foreach (var p in site.Scatter(Anywhere(site), 14, 1.2f))
            NatureProps.Rock(bushes, p, site.Range(0.8f, 1.6f), rng);
    }

    private const int TreeCount = 320;

    private static Func<Vector2> Anywhere(ClassicSite site) =>
        () => new Vector2(site.Range(Extent.Min.X, Extent.Max.X), site.Range(Extent.Min.Y, Extent.Max.Y));

    /// <summary>Flat fields of standing crop, young green rows and ploughed soil in the open ground between the tracks; never solid.</summary>
    private static void Crops(ClassicSite site)
    {
        var crops = site.Group("Crops");
        Color[] looks = [WorldPalette.Wheat, WorldPalette.CropGreen, WorldPalette.Ploughed, WorldPalette.GrassDark];
        var made = 0;
        for (var tries = 0; tries < 400 && made < 16; tries++)
        {
            var at = Anywhere(site)();
            var size = new Vector2(site.Range(18, 34), site.Range(14, 26));
            if (!site.RectFits(at, size) || !site.Open(at, 1f)) continue;
            site.Reserve(at, size);
            SceneryKit.Flat(crops, "Crop field", looks[made % looks.Length], at, 0.01f, size);
            made++;
        }
    }

    /// <summary>Two ponds with reeds and lily pads, each where its shore stays well off every track and zone.</summary>
    private static void Ponds(ClassicSite site)
    {
        var zones = new List<NoGoZone>();
        foreach (var (at, size) in new[] { (new Vector2(-95, -10), new Vector2(18, 12)), (new Vector2(95, 175), new Vector2(16, 12)) })
        {
            var room = size + new Vector2(8);
            if (ClassicSite.Near(at, p => site.RectFits(p, room) && site.Open(p, room.Length() / 2), 40f) is not { } c || !site.ClaimRect(c, room)) continue;
            zones.Add(new NoGoZone(ZoneLook.Pond, c, size));
        }

        ZoneLooks.Build(site.Dressing("Farm ponds", zones.ToArray(), site.Group("Ponds")));
    }

    /// <summary>Fences along the longer legs of the tracks, both sides, in ten-metre runs wherever each run fits.</summary>
    private static void TrackFences(ClassicSite site)
    {
        var fences = site.Group("Track fences");
        var done = new List<(Vector2 A, Vector2 B)>();
        foreach (var e in ClassicErrands.All)
        {
            var line = e.Lane();
            for (var i = 0; i + 1 < line.Length; i++)
            {
                var (a, b) = (line[i], line[i + 1]);
                var len = Vector2.Distance(a, b);
                // Shared legs are fenced once; short legs and a few long ones stay open.
                if (len < 30f || site.Rng.Next(3) == 0 || done.Any(d => Vector2.Distance(d.A, a) + Vector2.Distance(d.B, b) < 4f)) continue;
                done.Add((a, b));
                var dir = (b - a) / len;
                var side = new Vector2(dir.Y, -dir.X);
                foreach (var s in new[] { -1f, 1f })
                    Row(site, fences, a + side * s * FenceOffset + dir * 6f, dir, len - 12f, 10f, 0.3f, 3, (g, p, q) => FenceRuns.Fence(g, p, q, 10f));
            }
        }
    }

    /// <summary>
    /// A run from <paramref name="from"/> along <paramref name="dir"/> for <paramref name="len"/> metres,
    /// cut into pieces of <paramref name="piece"/> metres of half thickness <paramref name="half"/>: the
    /// pieces that fit are built by <paramref name="build"/>, but only where <paramref name="row"/> or more
    /// fit one after another, so no stray scrap of fence or hedge stands alone.
    /// </summary>
    public static void Row(ClassicSite site, GameObject parent, Vector2 from, Vector2 dir, float len, float piece, float half, int row,
        Action<GameObject, Vector2, Vector2> build)
    {
        var pieces = new List<(Vector2 A, Vector2 B)>();
        void Close()
        {
            if (pieces.Count >= row)
                foreach (var (p, q) in pieces)
                    if (site.ClaimLine(p, q, half)) build(parent, p, q);
            pieces.Clear();
        }

        for (var t = 0f; t + piece <= len + 0.01f; t += piece)
        {
            var (p, q) = (from + dir * t, from + dir * (t + piece));
            if (site.LineFits(p, q, half)) pieces.Add((p, q));
            else Close();
        }

        Close();
    }

    /// <summary>A few hedgerows across the open ground, in pieces where they fit.</summary>
    private static void Hedges(ClassicSite site)
    {
        var hedges = site.Group("Hedgerows");
        for (var n = 0; n < 14; n++)
        {
            var a = Anywhere(site)();
            var heading = site.Range(0, 180);
            var dir = SceneryKit.Turn(new Vector2(0, 1), heading);
            Row(site, hedges, a, dir, 40f, 8f, 0.8f, 3, (g, p, q) => FenceRuns.Hedge(g, p, q, 8f));
        }
    }
}

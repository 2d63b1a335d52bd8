using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
namespace Furrow.Game.WorldKit;

/// <summary>
/// The ground a mode's farm map shares: the land under the whole map (flat over the levels' areas,
/// rolling beyond and rising to hills on the horizon), tree lines and copses in the country between
/// the areas, set on the land where they stand. None of it stands inside any level's area, so none of
/// it needs to be solid.
/// </summary>
public static class MapGround
{
    /// <summary>The meadow's side in metres when the mode does not ask for another.</summary>
    public const float DefaultSize = 1000f;

    /// <summary>
    /// Builds the ground of the map named <paramref name="map"/> round the areas of <paramref name="layouts"/>,
    /// on a meadow centred on them that reaches well past every area's ring whichever way the areas lie
    /// (and is never smaller than <see cref="DefaultSize"/>). Yields progress from 0 to 1.
    /// </summary>
    public static IEnumerable<float> BuildAround(Scene scene, string map, IReadOnlyList<SiteLayout> layouts)
    {
        var (lo, hi) = layouts.Select(l => (Ring: DriveLine.Ring(l, AreaSite.RingMargin), l.Origin))
            .Select(r => (Min: r.Ring.Min + r.Origin, Max: r.Ring.Max + r.Origin))
            .Aggregate((a, b) => (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        var size = MathF.Max(hi.X - lo.X, hi.Y - lo.Y) + 300f;
        return Build(scene, map, layouts, (lo + hi) / 2, MathF.Max(size, DefaultSize));
    }

    /// <summary>
    /// Builds the ground of the map named <paramref name="map"/> into <paramref name="scene"/>, round the
    /// areas of <paramref name="layouts"/>: a meadow <paramref name="size"/> metres across centred on
    /// world (x, z) <paramref name="centre"/>. Yields progress from 0 to 1.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene, string map, IReadOnlyList<SiteLayout> layouts, Vector2 centre = default, float size = DefaultSize)
    {
        // Every distance of the country scales with the meadow, so a bigger map keeps the same look.
        var scale = size / DefaultSize;
        var rng = new Random(20240611);
        var ground = scene.Create($"{map} ground");
        var areas = layouts.Select(l =>
        {
            var (min, max) = DriveLine.Ring(l, AreaSite.RingMargin);
            return (Min: min + l.Origin, Max: max + l.Origin);
        }).ToArray();
        bool Clear(Vector2 p, float r) => areas.All(a => ToRect(p, a.Min, a.Max) > r + 6f);

        // The land itself: flat over every area, rolling beyond, hills round the horizon.
        var land = new Terrain(areas, centre, size);
        yield return 0.3f;

        // Tree lines along the meadow's edge, in front of the hills.
        var lines = scene.Create("Tree lines", ground);
        var planted = 0;
        for (var tries = 0; tries < 900 && planted < 150; tries++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var r = (455f + (float)rng.NextDouble() * 40f) * scale;
            var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (MathF.Abs(off.X) > size / 2 - 4 || MathF.Abs(off.Y) > size / 2 - 4 || !Clear(centre + off, 5f)) continue;
            FarTree(lines, land, centre + off, 7f + (float)rng.NextDouble() * 6f, rng);
            planted++;
        }

        yield return 0.4f;

        // Copses and a few fields in the country between the areas.
        var country = scene.Create("Country", ground);
        planted = 0;
        for (var tries = 0; tries < 2000 && planted < 70; tries++)
        {
            var copse = centre + new Vector2((float)rng.NextDouble() * 860f - 430f, (float)rng.NextDouble() * 860f - 430f) * scale;
            if (!Clear(copse, 12f)) continue;
            var n = 3 + rng.Next(4);
            for (var k = 0; k < n && planted < 70; k++)
            {
                var p = copse + new Vector2((float)rng.NextDouble() * 16f - 8f, (float)rng.NextDouble() * 16f - 8f);
                FarTree(country, land, p, 6f + (float)rng.NextDouble() * 5f, rng);
                planted++;
            }
        }

        var fields = 0;
        for (var tries = 0; tries < 600 && fields < 10; tries++)
        {
            var at = centre + new Vector2((float)rng.NextDouble() * 800f - 400f, (float)rng.NextDouble() * 800f - 400f) * scale;
            var patch = new Vector2(40f + (float)rng.NextDouble() * 50f, 40f + (float)rng.NextDouble() * 50f);
            if (!Clear(at, patch.Length() / 2)) continue;
            // Ploughed land, ripe wheat and darker pasture by turns, each in its own rows.
            var look = (fields % 3) switch
            {
                0 => FieldGrounds.Ploughed,
                1 => FieldGrounds.Crop,
                _ => GroundTextures.Surface(GroundKind.Grass, WorldPalette.GrassDark),
            };
            land.Patch(country, "Field", look, at, patch, (float)rng.NextDouble() * 90f);
            fields++;
        }

        // None of the ground moves: bake it into a few meshes per material.
        yield return 0.45f;
        foreach (var p in StaticMerge.BakeInSteps(ground)) yield return 0.45f + 0.4f * p;
        // The land's tiles after the bake: they are already few and large, and keep their baked shading.
        land.Build(ground, $"{map.ToLowerInvariant()}-land");
        yield return 1f;
    }

    private static void FarTree(GameObject parent, Terrain land, Vector2 at, float h, Random rng)
    {
        // Set on the lowest ground under the trunk, so a tree on a slope never stands on air.
        var foot = SceneryKit.Node(parent, "Tree foot", at, 0f, land.FootAt(at, 0.6f));
        var p = Vector2.Zero;
        parent = foot;
        if (rng.Next(3) == 0)
        {
            NatureProps.Pine(parent, p, h * 1.2f, rng.Next(2) == 0, solid: false);
            return;
        }

        NatureProps.Tree(parent, p, h, rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf, solid: false);
    }

    private static float ToRect(Vector2 p, Vector2 min, Vector2 max)
    {
        var d = Vector2.Max(Vector2.Max(min - p, p - max), Vector2.Zero);
        return d.Length();
    }
}

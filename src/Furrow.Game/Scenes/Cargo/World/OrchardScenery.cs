using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The orchard: rows of apple and orange trees either side of the start, a pile of cut logs by the
/// trolley, fruit crates at the row ends, and the picker's hut at the finish past the crop field.
/// </summary>
internal static class OrchardScenery
{
    private const float FruitHeight = 4.4f;
    private const float FruitRadius = 1.8f;

    /// <summary>Furnishes the orchard, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(AreaSite site)
    {
        var orchard = site.Scene.Create("Orchard", site.Area);
        var rng = site.Rng;

        if (site.Claim(new(92, 128), 2.9f)) VillageBuildings.PickerHut(orchard, new(92, 128), -90);
        if (site.Claim(new(93, 118), 1.8f)) FarmProps.LogPile(orchard, new(93, 118), 0);
        if (site.Claim(new(-12, 36), 1.9f)) FarmProps.LogPile(orchard, new(-12, 36), 90);
        yield return 0.15f;

        // The rows: three columns west of the start, three east of it; the odd columns bear oranges.
        var rows = site.Scene.Create("Fruit rows", orchard);
        var columns = new[] { -14f, -22f, -30f, 14f, 22f, 30f };
        for (var c = 0; c < columns.Length; c++)
        {
            var fruit = c % 2 == 0 ? WorldPalette.FruitRed : WorldPalette.FruitOrange;
            var last = columns[c] < 0 ? 100f : 34f;
            for (var z = columns[c] < 0 ? 8f : 4f; z <= last; z += 8f)
            {
                var p = new Vector2(columns[c] + site.Range(-0.4f, 0.4f), z + site.Range(-0.4f, 0.4f));
                var h = FruitHeight * site.Range(0.9f, 1.1f);
                if (site.Claim(p, FruitRadius)) NatureProps.FruitTree(rows, p, h, fruit, rng);
            }
        }

        yield return 0.6f;

        // Crates of picked fruit at the row ends and by the hut.
        var crates = site.Scene.Create("Crates", orchard);
        foreach (var p in new Vector2[] { new(-22, -4), new(22, -6), new(-36, 104), new(86, 140), new(98, 138) })
            if (site.Claim(p, 2.2f)) FarmProps.CrateStack(crates, p, site.Range(-20, 20), rng);
        yield return 0.75f;

        // Old trees and shrubs in the corners, and a tree line beyond the hedge.
        var trees = site.Scene.Create("Trees", orchard);
        foreach (var p in site.Scatter(() => site.Inside(4), 6, NatureProps.TreeRadius(8f)))
            NatureProps.Tree(trees, p, site.Range(6f, 8f), WorldPalette.Leaf);
        foreach (var p in site.Scatter(() => site.Inside(4), 2, 0.9f))
            NatureProps.Bush(trees, p, site.Range(1.2f, 2f), WorldPalette.LeafLight);
        foreach (var p in site.Scatter(() => site.Outside(4, 18), 8, NatureProps.TreeRadius(9.5f)))
            NatureProps.Tree(trees, p, site.Range(6.5f, 9.5f), rng.Next(2) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        yield return 1f;
    }
}

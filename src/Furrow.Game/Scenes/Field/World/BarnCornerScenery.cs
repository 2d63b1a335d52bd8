using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The L-field round the barn: the old barn looking into the L's corner with a silo and a log pile
/// beside it, stone walls along the field's west and north sides, the neighbour's crop to the east,
/// and the hillside climbing in terraces beyond the west wall.
/// </summary>
internal static class BarnCornerScenery
{
    /// <summary>Furnishes the ground round the L.</summary>
    public static void Build(FieldSite f)
    {
        var farm = f.Root;
        // The barn faces down into the L's corner, its doors towards the field.
        if (f.Claim(new(38, 102), 10.1f)) Buildings.Barn(farm, new(38, 102), -135);
        if (f.Claim(new(54, 96), 2.7f)) Buildings.Silo(farm, new(54, 96), 5f, 12f);
        if (f.Claim(new(24, 110), 2.2f)) FarmProps.LogPile(farm, new(24, 110), 0);
        foreach (var p in f.Scatter(() => new(f.Range(22, 60), f.Range(82, 118)), 4, 1f))
            FarmProps.RoundBale(farm, p, f.Range(0, 180));

        var walls = f.Site.Scene.Create("Field Walls", farm);
        foreach (var (a, b) in new (Vector2, Vector2)[] { (new(-21, 16), new(-21, 98)), (new(-21, 98), new(12, 98)), (new(-21, 16), new(-9, 16)), (new(9, 16), new(31, 16)) })
            if (f.ClaimLine(a, b, 0.5f)) FenceRuns.StoneWall(walls, a, b);

        var rocks = f.Site.Scene.Create("Rocks", farm);
        foreach (var p in f.Scatter(() => f.Site.Inside(5), 6, 1.6f))
            NatureProps.Rock(rocks, p, f.Range(1f, 2.4f), f.Site.Rng);
        f.Trees(8, 10);

        // The hillside west of the farm, terraced where the old orchard stood.
        Landforms.Terraces(farm, new(f.Site.Min.X - 8f, (f.Site.Min.Y + f.Site.Max.Y) / 2), -90, 110f, 4, 9f, 1.6f);
        f.RiseBeyond(2, 12f);
    }
}

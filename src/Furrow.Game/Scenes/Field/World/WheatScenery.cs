using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The wheat harvest: the golden field, the neighbour's crop east of it, the ditch along its west
/// side, the grain silos and a hay shed by the start where the harvest goes, straw bales on the
/// neighbour's stubble, and the hillside beyond the north hedge climbing in terraces.
/// </summary>
internal static class WheatScenery
{
    /// <summary>Furnishes the ground round the wheat.</summary>
    public static void Build(FieldSite f)
    {
        var farm = f.Root;
        foreach (var p in new Vector2[] { new(-36, -14), new(-29, -18) })
            if (f.Claim(p, 2.9f)) Buildings.Silo(farm, p, 5.5f, 14f);
        if (f.Claim(new(28, -16), 7.1f)) Buildings.HayShed(farm, new(28, -16), 0);

        // The neighbour's field beyond his crop has been cut already: stubble and straw bales.
        SceneryKit.Flat(farm, "Neighbour's Stubble", WorldPalette.Wheat, new(66, 52), 0.01f, new Vector2(24, 72));
        foreach (var p in f.Scatter(() => new(f.Range(56, 76), f.Range(20, 84)), 7, 1f))
            FarmProps.RoundBale(farm, p, f.Range(0, 180));

        // Poppies and cornflowers along the headland's outer edge, flat on the grass.
        foreach (var x in new[] { -28.5f, 28.5f })
            for (var z = 10f; z < 94f; z += 7f)
                SceneryKit.Disc(farm, "Flowers", z % 2 < 1 ? WorldPalette.FruitRed : WorldPalette.PlasterBlue, new(x, z + f.Range(-2, 2)), 0.03f, new Vector2(1.2f, 0.8f), f.Range(0, 180), 8);

        var hedge = f.Site.Scene.Create("Field Hedge", farm);
        if (f.ClaimLine(new(-34, 100), new(34, 100), 0.8f)) FenceRuns.Hedge(hedge, new(-34, 100), new(34, 100));
        f.Trees(6, 12);
        Landforms.Terraces(farm, new((f.Site.Min.X + f.Site.Max.X) / 2, f.Site.Max.Y + 8f), 0, 140f, 5, 8f, 1.4f);
        f.RiseBeyond(3, 10f);
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The vegetable garden farm the tubewell waters: beds of cabbages, greens and beans on their canes
/// either side of the first straight inside low rail fences, a scarecrow over each plot, the gardener's
/// tool shed and compost heap, the farmhouse under its shade trees by the pond, and a row of fruit
/// trees along the way to the pump house.
/// </summary>
internal static class VegetableGardenScenery
{
    /// <summary>Furnishes the garden farm.</summary>
    public static void Build(TractorSite t)
    {
        var rng = t.Rng;

        // The east plot: four beds along the first straight, fenced, with its scarecrow.
        var east = t.Group("East plot");
        for (var i = 0; i < 4; i++) Bed(t, east, i % 3, new(20 + i * 9f, 14), 26);
        t.Runs(east, 0.3f, (g, a, b) => FenceRuns.Fence(g, a, b, 8f, 1f),
            (new(13, -2), new(13, 30)), (new(13, -2), new(55, -2)), (new(55, -2), new(55, 30)), (new(55, 30), new(30, 30)));
        if (t.Claim(new(33.5f, 4), 0.6f)) GardenProps.Scarecrow(east, new(33.5f, 4), -30);

        // The west plot between the start and the pond.
        var west = t.Group("West plot");
        for (var i = 0; i < 3; i++) Bed(t, west, i == 1 ? 2 : 0, new(-18 - i * 9f, 24), 30);
        t.Runs(west, 0.3f, (g, a, b) => FenceRuns.Fence(g, a, b, 8f, 1f),
            (new(-12, 6), new(-12, 42)), (new(-12, 42), new(-50, 42)), (new(-50, 42), new(-50, 6)));
        if (t.Claim(new(-22.5f, 12), 0.6f)) GardenProps.Scarecrow(west, new(-22.5f, 12), 20);

        // The north plot, past the bend, where the greens are coming on.
        var north = t.Group("North plot");
        for (var i = 0; i < 3; i++) Bed(t, north, 1 - i % 2, new(46 + i * 9f, 88), 24);
        t.Runs(north, 0.3f, (g, a, b) => FenceRuns.Fence(g, a, b, 8f, 1f),
            (new(40, 74), new(70, 74)), (new(70, 74), new(70, 102)), (new(70, 102), new(50, 102)));

        // The gardener's shed and compost heap by the east plot; the farmhouse under shade trees by the pond.
        var farm = t.Group("Farmstead");
        if (t.Claim(new(64, 44), 2.9f)) VillageBuildings.PickerHut(farm, new(64, 44), -90);
        if (t.Claim(new(64, 34), 1.6f))
            SceneryKit.Round(ModelKit.Part(farm, "Compost heap", Primitives.Sphere(5, 8), WorldPalette.SoilDark, new(64, 0.2f, 34), new(3f, 1.6f, 2.4f)), 0.45f);

        if (t.Claim(new(-40, 128), 6.6f)) Buildings.Farmhouse(farm, new(-40, 128), 90);
        foreach (var p in new Vector2[] { new(-30, 144), new(-52, 112), new(-26, 114) })
            if (t.Claim(p, NatureProps.TreeRadius(9f))) NatureProps.Tree(farm, p, t.Range(8f, 9.5f), WorldPalette.Leaf);
        if (t.Claim(new(-28, 104), 1.7f)) FarmProps.Trough(farm, new(-28, 104), 90);

        // Fruit trees along the diagonal to the pump house, on its outer side.
        var fruit = t.Group("Fruit trees");
        for (var along = 6f; along < 40f; along += 7f)
        {
            var p = t.BesideLeg(1, along, 13f);
            if (t.Claim(p, 1.8f)) NatureProps.FruitTree(fruit, p, t.Range(4f, 4.8f), rng.Next(2) == 0 ? WorldPalette.FruitOrange : WorldPalette.FruitRed, rng);
        }

        foreach (var p in t.Scatter(() => t.Site.Inside(4), 5, 0.9f))
            NatureProps.Bush(farm, p, t.Range(1.2f, 2f), WorldPalette.LeafLight);
        t.Trees(7, 12);
    }

    /// <summary>A bed of <paramref name="kind"/> (0 cabbages, 1 greens, 2 beans) along z at <paramref name="p"/>, where it lies open; solid scenery then keeps off it.</summary>
    private static void Bed(TractorSite t, GameObject plot, int kind, Vector2 p, float length)
    {
        var rows = kind == 2 ? 4 : 5;
        var size = new Vector2(rows * GardenProps.RowGap + 0.4f, length + 0.6f);
        if (!t.Open(p, size.X / 2)) return;
        switch (kind)
        {
            case 0: GardenProps.CabbageBed(plot, p, 0, length, rows, t.Rng); break;
            case 1: GardenProps.GreensBed(plot, p, 0, length, rows, t.Rng); break;
            default: GardenProps.BeanBed(plot, p, 0, length, rows, t.Rng); break;
        }

        t.Keep(p, size);
    }
}

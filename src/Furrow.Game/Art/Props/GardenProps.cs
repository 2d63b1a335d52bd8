using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The vegetable garden's things: beds of cabbages, of leafy greens and of beans on their canes, each
/// a patch of dug soil with its rows along local z; and the scarecrow that watches over them. The
/// beds are flat and soft, so not solid; the scarecrow's post is.
/// </summary>
internal static class GardenProps
{
    /// <summary>How far apart the rows of a bed lie, metres.</summary>
    public const float RowGap = 1.2f;

    private static readonly Color Cabbage = Color.Hex("7FB05A");
    private static readonly Color Greens = Color.Hex("3F8F3A");
    private static readonly Color Shirt = Color.Hex("3E6FA8");

    /// <summary>A bed of cabbages: <paramref name="rows"/> rows, <paramref name="length"/> long, a round head every metre or so.</summary>
    public static GameObject CabbageBed(GameObject parent, Vector2 p, float heading, float length, int rows, Random rng)
    {
        var bed = Bed(parent, "Cabbage bed", p, heading, length, rows);
        ForEachPlant(length, rows, 1.5f, (x, z) =>
        {
            var s = 0.5f + 0.2f * (float)rng.NextDouble();
            ModelKit.Part(bed, "Cabbage", Primitives.Sphere(4, 6), rng.Next(4) == 0 ? Cabbage.Shade(0.85f) : Cabbage, new(x, 0.2f, z), new(s, s * 0.7f, s));
        });
        return bed;
    }

    /// <summary>A bed of leafy greens: <paramref name="rows"/> ridges of low leaves in short clumps, <paramref name="length"/> long.</summary>
    public static GameObject GreensBed(GameObject parent, Vector2 p, float heading, float length, int rows, Random rng)
    {
        var bed = Bed(parent, "Greens bed", p, heading, length, rows);
        ForEachPlant(length, rows, 2.4f, (x, z) =>
        {
            var h = 0.3f + 0.15f * (float)rng.NextDouble();
            ModelKit.Box(bed, "Leaves", rng.Next(3) == 0 ? Greens.Shade(1.15f) : Greens, new(x, h / 2, z), new(0.6f, h, 2.0f), new(0, (float)rng.NextDouble() * 8f - 4f, 0));
        });
        return bed;
    }

    /// <summary>A bed of runner beans: <paramref name="rows"/> rows of tall canes with their leaves climbing them, <paramref name="length"/> long.</summary>
    public static GameObject BeanBed(GameObject parent, Vector2 p, float heading, float length, int rows, Random rng)
    {
        var bed = Bed(parent, "Bean bed", p, heading, length, rows);
        ForEachPlant(length, rows, 1.6f, (x, z) =>
        {
            var h = 1.7f + 0.3f * (float)rng.NextDouble();
            ModelKit.Box(bed, "Cane", WorldPalette.Wood, new(x, h / 2, z), new(0.05f, h, 0.05f));
            ModelKit.Box(bed, "Vine", WorldPalette.LeafLight, new(x, h * 0.45f, z), new(0.35f, h * 0.8f, 1.1f));
        });
        return bed;
    }

    /// <summary>A scarecrow on its post: a straw hat, a sacking head, a shirt stretched along the cross-arm with straw at the cuffs; the post is solid.</summary>
    public static GameObject Scarecrow(GameObject parent, Vector2 p, float heading)
    {
        var s = SceneryKit.Node(parent, "Scarecrow", p, heading);
        SceneryKit.Round(ModelKit.Box(s, "Post", WorldPalette.DarkWood, new(0, 1.2f, 0), new(0.12f, 2.4f, 0.12f)), 0.5f);
        ModelKit.Box(s, "Arms", Shirt, new(0, 1.75f, 0), new(1.9f, 0.2f, 0.2f));
        ModelKit.Box(s, "Shirt", Shirt, new(0, 1.45f, 0), new(0.6f, 0.75f, 0.3f));
        ModelKit.Box(s, "Trousers", WorldPalette.SoilDark, new(0, 0.9f, 0), new(0.5f, 0.45f, 0.26f));
        foreach (var x in new[] { -1.02f, 1.02f })
            ModelKit.Box(s, "Straw", WorldPalette.Wheat, new(x, 1.72f, 0), new(0.16f, 0.28f, 0.16f));
        ModelKit.Part(s, "Head", Primitives.Sphere(5, 8), WorldPalette.Burlap, new(0, 2.1f, 0), new(0.42f, 0.46f, 0.4f));
        ModelKit.Part(s, "Brim", Primitives.Cylinder(10), WorldPalette.Wheat, new(0, 2.33f, 0), new(0.8f, 0.04f, 0.8f));
        ModelKit.Part(s, "Crown", Primitives.Cylinder(10), WorldPalette.Wheat, new(0, 2.45f, 0), new(0.4f, 0.22f, 0.4f));
        return s;
    }

    /// <summary>The bed's dug soil, with a dark ridge along every row; plants go on the ridges.</summary>
    private static GameObject Bed(GameObject parent, string name, Vector2 p, float heading, float length, int rows)
    {
        var bed = SceneryKit.Node(parent, name, p, heading);
        SceneryKit.Flat(bed, "Soil", WorldPalette.SoilBrown, Vector2.Zero, 0.014f, new Vector2(rows * RowGap + 0.4f, length + 0.6f));
        for (var r = 0; r < rows; r++)
            SceneryKit.Flat(bed, "Ridge", WorldPalette.SoilDark, new Vector2(RowX(r, rows), 0), 0.02f, new Vector2(0.5f, length));
        return bed;
    }

    private static float RowX(int r, int rows) => (r - (rows - 1) / 2f) * RowGap;

    /// <summary>Calls <paramref name="plant"/> at every plant's (x, z) of a bed: along each row, <paramref name="spacing"/> apart.</summary>
    private static void ForEachPlant(float length, int rows, float spacing, Action<float, float> plant)
    {
        var n = Math.Max(1, (int)(length / spacing));
        for (var r = 0; r < rows; r++)
            for (var i = 0; i < n; i++)
                plant(RowX(r, rows), -length / 2 + (i + 0.5f) * length / n);
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>What stands along a country road and a field's water: telegraph poles and their wires, a barrier closing a road, a sluice on a channel.</summary>
internal static class RoadsideProps
{
    /// <summary>How high the wires hang on a telegraph pole.</summary>
    public const float WireHeight = 7.2f;

    /// <summary>A wooden telegraph pole with its cross-arm and insulators; the pole is solid.</summary>
    public static GameObject TelegraphPole(GameObject parent, Vector2 p, float heading)
    {
        var pole = SceneryKit.Node(parent, "Telegraph Pole", p, heading);
        SceneryKit.Round(ModelKit.Part(pole, "Pole", Primitives.Cylinder(8), WorldPalette.DarkWood, new(0, 3.8f, 0), new(0.28f, 7.6f, 0.28f)), 0.6f);
        ModelKit.Box(pole, "Cross-arm", WorldPalette.DarkWood, new(0, WireHeight, 0), new(1.8f, 0.14f, 0.14f));
        foreach (var x in new[] { -0.75f, 0f, 0.75f })
            ModelKit.Part(pole, "Insulator", Primitives.Cylinder(6), WorldPalette.White, new(x, WireHeight + 0.12f, 0), new(0.1f, 0.18f, 0.1f));
        return pole;
    }

    /// <summary>The three wires between two poles standing at <paramref name="a"/> and <paramref name="b"/> (poles turned across the run).</summary>
    public static void Wires(GameObject parent, Vector2 a, Vector2 b)
    {
        var run = SceneryKit.Node(parent, "Wires", (a + b) / 2, SceneryKit.Heading(a, b), WireHeight + 0.2f);
        var len = Vector2.Distance(a, b);
        foreach (var x in new[] { -0.75f, 0f, 0.75f })
            ModelKit.Box(run, "Wire", WorldPalette.Iron, new(x, -0.15f, 0), new(0.05f, 0.05f, len));
    }

    /// <summary>A red-and-white barrier across a road, <paramref name="width"/> wide, on two posts; solid across its width.</summary>
    public static GameObject Barrier(GameObject parent, Vector2 p, float heading, float width)
    {
        var barrier = SceneryKit.Node(parent, "Road Barrier", p, heading);
        foreach (var x in new[] { -width / 2, width / 2 })
            ModelKit.Box(barrier, "Post", WorldPalette.White, new(x, 0.6f, 0), new(0.2f, 1.2f, 0.2f));
        var bands = (int)MathF.Max(2, MathF.Round(width / 1.2f));
        for (var i = 0; i < bands; i++)
            ModelKit.Box(barrier, "Band", i % 2 == 0 ? WorldPalette.BarnRed : WorldPalette.White, new(-width / 2 + (i + 0.5f) * width / bands, 1f, 0), new(width / bands, 0.3f, 0.1f));
        SceneryKit.Solid(barrier, new Vector2(width, 0.6f));
        return barrier;
    }

    /// <summary>A small concrete sluice with its iron wheel, standing on the bank of a channel; solid.</summary>
    public static GameObject Sluice(GameObject parent, Vector2 p, float heading)
    {
        var sluice = SceneryKit.Node(parent, "Sluice", p, heading);
        ModelKit.Box(sluice, "Frame", WorldPalette.Stone, new(0, 0.5f, 0), new(1.6f, 1f, 0.6f));
        ModelKit.Box(sluice, "Gate", WorldPalette.Iron, new(0, 0.9f, 0), new(1.1f, 0.9f, 0.1f));
        ModelKit.Part(sluice, "Wheel", Primitives.Cylinder(10), WorldPalette.Iron, new(0, 1.6f, 0), new(0.7f, 0.06f, 0.7f), new(90, 0, 0));
        SceneryKit.Solid(sluice, new Vector2(1.6f, 0.6f));
        return sluice;
    }
}

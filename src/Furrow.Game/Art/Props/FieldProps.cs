using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The by-products a field level leaves at its edge as the work goes on: a round hay bale, a jute
/// sack, a heap of stones picked off the field, a grain sack. Each is built at its object's origin,
/// sitting on the ground, and has no collider, so a pile of them never blocks a headland turn.
/// </summary>
public static class FieldProps
{
    /// <summary>The names of the drops a level can choose, as the level table spells them.</summary>
    public static readonly IReadOnlyList<string> Drops = ["Hay Bale", "Sack", "Stone Heap", "Grain Sack"];

    /// <summary>Builds the drop named <paramref name="name"/> (one of <see cref="Drops"/>; a sack for any other) under <paramref name="parent"/>.</summary>
    public static void Drop(GameObject parent, string name)
    {
        switch (name)
        {
            case "Hay Bale": HayBale(parent); break;
            case "Stone Heap": StoneHeap(parent); break;
            case "Grain Sack": Sack(parent, WorldPalette.SackCloth, WorldPalette.Leaf, WorldPalette.CropEar); break;
            default: Sack(parent, WorldPalette.Burlap, WorldPalette.SoilDark, null); break;
        }
    }

    /// <summary>A round bale lying on its side in its net bands.</summary>
    private static void HayBale(GameObject parent) => BaleModels.Round(parent, 1.5f, 1.4f, WorldPalette.Wheat);

    /// <summary>A filled sack standing, tied at the neck, with a second lying against it; <paramref name="grain"/> spills from the open one's mouth when given.</summary>
    private static void Sack(GameObject parent, Color cloth, Color band, Color? grain)
    {
        ModelKit.Part(parent, "Sack", Primitives.Cylinder(12), cloth, new Vector3(0, 0.42f, 0), new Vector3(0.6f, 0.84f, 0.45f));
        ModelKit.Part(parent, "Shoulders", Primitives.Sphere(6, 10), cloth, new Vector3(0, 0.84f, 0), new Vector3(0.6f, 0.3f, 0.45f));
        ModelKit.Part(parent, "Neck", Primitives.Cylinder(8), cloth.Shade(0.9f), new Vector3(0, 1.02f, 0), new Vector3(0.18f, 0.16f, 0.16f));
        ModelKit.Part(parent, "Tie", Primitives.Cylinder(8), band, new Vector3(0, 0.98f, 0), new Vector3(0.2f, 0.04f, 0.18f));
        ModelKit.Part(parent, "Band", Primitives.Cylinder(12), band, new Vector3(0, 0.5f, 0), new Vector3(0.61f, 0.12f, 0.46f));
        // The second sack lies on its side in front, its mouth open.
        ModelKit.Part(parent, "Lying Sack", Primitives.Cylinder(12), cloth.Shade(0.95f), new Vector3(0.15f, 0.25f, 0.62f), new Vector3(0.5f, 0.8f, 0.42f), new Vector3(0, 20, 90));
        if (grain is { } g) ModelKit.Part(parent, "Spilt Grain", Primitives.Sphere(4, 8), g, new Vector3(0.62f, 0.04f, 0.78f), new Vector3(0.45f, 0.08f, 0.35f));
    }

    /// <summary>Stones picked off the field, heaped: a wide bottom layer and a few on top.</summary>
    private static void StoneHeap(GameObject parent)
    {
        Color[] tones = [WorldPalette.Stone, WorldPalette.StoneDark, WorldPalette.StoneLight];
        for (var i = 0; i < 11; i++)
        {
            var a = i * 2.4f;
            var r = i < 7 ? 0.8f : 0.3f;
            var y = i < 7 ? 0.25f : 0.62f + (i - 7) * 0.15f;
            var s = 0.72f - i * 0.03f;
            ModelKit.Part(parent, "Stone", Primitives.Sphere(4, 6), tones[i % 3], new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector3(s, s * 0.7f, s * 0.85f), new Vector3(0, i * 41, i * 7));
        }
    }
}

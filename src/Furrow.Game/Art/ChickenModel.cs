using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a hen: a plump body with a cocked tail, a head on a neck pivot (bowed to peck) with a red
/// comb and wattle and a yellow beak, on two thin legs. Feet on y = 0, facing +z, about 0.4 m long.
/// </summary>
public static class ChickenModel
{
    /// <summary>The hens' feathers: white, russet and speckled grey.</summary>
    public static readonly Color[] Feathers = [Color.Hex("F1ECE2"), Color.Hex("A0552C"), Color.Hex("8A8580")];

    private static readonly Color Comb = Color.Hex("D2302A");
    private static readonly Color Beak = Color.Hex("E8B23A");
    private static readonly Color Shank = Color.Hex("D9A43C");
    private static readonly Color Eye = Color.Hex("1E1B18");

    /// <summary>Creates a hen named <paramref name="name"/> under <paramref name="parent"/> in <paramref name="feathers"/>.</summary>
    public static GameObject Build(GameObject parent, string name, Color feathers)
    {
        var hen = parent.Scene.Create(name, parent);
        const float hipY = 0.14f;
        ModelKit.Part(hen, "Body", Primitives.Sphere(5, 8), feathers, new(0, 0.24f, 0), new(0.24f, 0.22f, 0.34f));
        ModelKit.Box(hen, "Tail", feathers.Shade(0.85f), new(0, 0.34f, -0.16f), new(0.1f, 0.16f, 0.1f), new(-35, 0, 0));
        ModelKit.Box(hen, "Wing", feathers.Shade(0.92f), new(0.12f, 0.25f, -0.02f), new(0.03f, 0.12f, 0.2f));
        ModelKit.Box(hen, "Wing", feathers.Shade(0.92f), new(-0.12f, 0.25f, -0.02f), new(0.03f, 0.12f, 0.2f));
        foreach (var x in new[] { -0.05f, 0.05f })
        {
            var hip = parent.Scene.Create("Hip", hen);
            hip.Transform.LocalPosition = new(x, hipY, 0.01f);
            ModelKit.Box(hip, "Shank", Shank, new(0, -hipY / 2, 0), new(0.02f, hipY, 0.02f));
            ModelKit.Box(hip, "Foot", Shank, new(0, 0.008f - hipY, 0.03f), new(0.05f, 0.015f, 0.07f));
        }

        var neck = parent.Scene.Create("Neck", hen);
        neck.Transform.LocalPosition = new(0, 0.3f, 0.12f);
        ModelKit.Box(neck, "Throat", feathers, new(0, 0.05f, 0.02f), new(0.08f, 0.12f, 0.08f));
        ModelKit.Box(neck, "Head", feathers, new(0, 0.12f, 0.05f), new(0.08f, 0.08f, 0.1f));
        ModelKit.Box(neck, "Comb", Comb, new(0, 0.18f, 0.05f), new(0.02f, 0.05f, 0.08f));
        ModelKit.Box(neck, "Wattle", Comb, new(0, 0.07f, 0.1f), new(0.02f, 0.04f, 0.02f));
        ModelKit.Part(neck, "Beak", Primitives.Cone(4), Beak, new(0, 0.11f, 0.12f), new(0.03f, 0.05f, 0.03f), new(90, 0, 0));
        ModelKit.Box(neck, "Eye", Eye, new(0.041f, 0.13f, 0.07f), new(0.005f, 0.015f, 0.015f));
        ModelKit.Box(neck, "Eye", Eye, new(-0.041f, 0.13f, 0.07f), new(0.005f, 0.015f, 0.015f));
        return hen;
    }
}

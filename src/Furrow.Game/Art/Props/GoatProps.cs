using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The goat pen's goats: a small, narrow body on thin legs, a short upturned tail, a head held up or
/// down to graze, swept-back horns and a beard. White, brown or black; small and soft, so not solid.
/// </summary>
internal static class GoatProps
{
    private static readonly Color[] Coats = [Color.Hex("EDE6D8"), Color.Hex("8A5A34"), Color.Hex("2B2724"), Color.Hex("C7A27A")];
    private static readonly Color Horn = Color.Hex("9C8F78");

    /// <summary>A goat standing at <paramref name="p"/>, facing <paramref name="heading"/>; its coat and pose come from <paramref name="rng"/>.</summary>
    public static GameObject Goat(GameObject parent, Vector2 p, float heading, Random rng)
    {
        var g = SceneryKit.Node(parent, "Goat", p, heading);
        var coat = Coats[rng.Next(Coats.Length)];
        var dark = coat.Shade(0.75f);
        ModelKit.Box(g, "Body", coat, new(0, 0.62f, 0), new(0.38f, 0.4f, 0.82f));
        foreach (var (x, z) in new[] { (-0.12f, 0.3f), (0.12f, 0.3f), (-0.12f, -0.3f), (0.12f, -0.3f) })
            ModelKit.Box(g, "Leg", dark, new(x, 0.22f, z), new(0.08f, 0.44f, 0.08f));
        var grazing = rng.Next(3) == 0;
        var head = grazing ? new Vector3(0, 0.32f, 0.58f) : new Vector3(0, 0.92f, 0.5f);
        var neck = grazing ? new Vector3(0, 0.5f, 0.48f) : new Vector3(0, 0.8f, 0.42f);
        ModelKit.Box(g, "Neck", coat, neck, new(0.18f, 0.32f, 0.16f), new(grazing ? 55 : -20, 0, 0));
        ModelKit.Box(g, "Head", coat, head, new(0.2f, 0.22f, 0.34f), new(grazing ? 35 : 10, 0, 0));
        ModelKit.Box(g, "Beard", dark, head + new Vector3(0, -0.16f, 0.1f), new(0.06f, 0.14f, 0.06f));
        foreach (var x in new[] { -0.06f, 0.06f })
        {
            ModelKit.Box(g, "Horn", Horn, head + new Vector3(x, 0.16f, -0.12f), new(0.04f, 0.2f, 0.04f), new(-35, 0, 0));
            ModelKit.Box(g, "Ear", coat, head + new Vector3(x * 2.4f, 0.04f, -0.06f), new(0.14f, 0.05f, 0.08f));
        }

        ModelKit.Box(g, "Tail", dark, new(0, 0.86f, -0.42f), new(0.06f, 0.14f, 0.05f), new(-30, 0, 0));
        return g;
    }
}

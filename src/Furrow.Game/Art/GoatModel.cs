using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a goat: a round barrel of a body on four thin legs, a head on a raised neck with little
/// swept-back horns, floppy ears and a beard, and a short tail held up. Hooves on y = 0, facing +z,
/// about 0.95 m nose to tail and 0.75 m to the top of the horns. The head nods a little to its own beat.
/// </summary>
public static class GoatModel
{
    /// <summary>The goats' coats: white, brown and black, as on a village farm.</summary>
    public static readonly Color[] Coats = [Color.Hex("EEE9DF"), Color.Hex("8B5A34"), Color.Hex("2E2A27")];

    private static readonly Color Horn = Color.Hex("CFC3A4");
    private static readonly Color Hoof = Color.Hex("3A3430");
    private static readonly Color Eye = Color.Hex("1E1B18");
    private static readonly Color Nose = Color.Hex("C79C8A");

    /// <summary>
    /// Creates a goat named <paramref name="name"/> under <paramref name="parent"/> in <paramref name="coat"/>,
    /// with a darker saddle when <paramref name="patched"/>; <paramref name="seed"/> sets its rhythm.
    /// </summary>
    public static GameObject Build(GameObject parent, string name, Color coat, bool patched, int seed)
    {
        var goat = parent.Scene.Create(name, parent);
        const float bodyY = 0.5f;
        ModelKit.Part(goat, "Body", Primitives.Sphere(6, 10), coat, new(0, bodyY, -0.02f), new(0.34f, 0.34f, 0.72f));
        if (patched)
            ModelKit.Part(goat, "Saddle", Primitives.Sphere(5, 8), coat.Shade(0.6f), new(0, bodyY + 0.04f, -0.08f), new(0.35f, 0.3f, 0.42f));
        // Each leg hangs from a hip under the barrel, so a walk swings it from the top.
        const float hipY = 0.37f;
        foreach (var (x, z) in new[] { (-0.1f, 0.24f), (0.1f, 0.24f), (-0.1f, -0.26f), (0.1f, -0.26f) })
        {
            var hip = parent.Scene.Create("Hip", goat);
            hip.Transform.LocalPosition = new(x, hipY, z);
            ModelKit.Box(hip, "Leg", coat, new(0, 0.2f - hipY, 0), new(0.06f, 0.34f, 0.07f));
            ModelKit.Box(hip, "Hoof", Hoof, new(0, 0.03f - hipY, 0), new(0.07f, 0.06f, 0.08f));
        }

        var tail = ModelKit.Box(goat, "Tail", coat, new(0, bodyY + 0.17f, -0.38f), new(0.05f, 0.14f, 0.05f), new(-30, 0, 0));
        var head = Head(goat, coat, new(0, bodyY + 0.1f, 0.3f));
        var idle = goat.AddComponent(new Animator { speed = 0.9f + 0.15f * (seed % 3) });
        goat.AddComponent(new Oscillate { animator = idle, parts = [head], offset = Vector3.Zero, swingAxis = Vector3.UnitX, swingDegrees = 7f, cyclesPerSecond = 0.4f });
        goat.AddComponent(new Oscillate { animator = idle, parts = [tail], offset = Vector3.Zero, swingAxis = Vector3.UnitZ, swingDegrees = 25f, cyclesPerSecond = 1.3f });
        return goat;
    }

    /// <summary>The neck and head on a pivot at the top of the chest, so the head nods about it.</summary>
    private static GameObject Head(GameObject goat, Color coat, Vector3 pivot)
    {
        // The neck's pivot bows the head to graze; the head inside it nods to its own beat.
        var neck = goat.Scene.Create("Neck", goat);
        neck.Transform.LocalPosition = pivot;
        var head = goat.Scene.Create("Head", neck);
        ModelKit.Box(head, "Neck", coat, new(0, 0.06f, 0.06f), new(0.12f, 0.22f, 0.12f), new(-25, 0, 0));
        ModelKit.Box(head, "Skull", coat, new(0, 0.17f, 0.16f), new(0.13f, 0.13f, 0.16f));
        ModelKit.Box(head, "Muzzle", coat, new(0, 0.13f, 0.27f), new(0.1f, 0.09f, 0.12f), new(15, 0, 0));
        ModelKit.Box(head, "Nose", Nose, new(0, 0.12f, 0.33f), new(0.07f, 0.04f, 0.01f));
        ModelKit.Box(head, "Beard", coat.Shade(0.8f), new(0, 0.05f, 0.26f), new(0.04f, 0.08f, 0.04f));
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Box(head, "Eye", Eye, new(side * 0.066f, 0.2f, 0.2f), new(0.01f, 0.03f, 0.03f));
            ModelKit.Box(head, "Ear", coat.Shade(0.9f), new(side * 0.1f, 0.18f, 0.12f), new(0.12f, 0.03f, 0.06f), new(0, 0, side * 30f));
            ModelKit.Part(head, "Horn", Primitives.Cone(5), Horn, new(side * 0.035f, 0.28f, 0.1f), new(0.035f, 0.12f, 0.035f), new(-40, 0, side * -10f));
        }

        return head;
    }
}

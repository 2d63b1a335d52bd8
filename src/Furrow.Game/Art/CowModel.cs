using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a cow standing on four legs: a deep body, a head on a neck with horns and ears, an udder
/// with teats under the hindquarters and a tufted tail. Hooves on y = 0, facing +z, about 2.5 m nose to
/// tail. The tail swishes and the head nods now and then; a cow at the trough keeps her head down.
/// </summary>
public static class CowModel
{
    /// <summary>Body length (m), front of the chest to the rump.</summary>
    public const float BodyLength = 1.9f;

    /// <summary>Body width (m) across the ribs.</summary>
    public const float BodyWidth = 0.78f;

    /// <summary>Where the udder hangs, as a local z (behind the middle).</summary>
    public const float UdderZ = -0.45f;

    private static readonly Color White = Color.Hex("F2EFE8");
    private static readonly Color Black = Color.Hex("22201E");
    private static readonly Color BrownCoat = Color.Hex("8A4E2B");
    private static readonly Color BrownDark = Color.Hex("6A3A20");
    private static readonly Color Pink = Color.Hex("E4A3A0");
    private static readonly Color Muzzle = Color.Hex("D9B9A0");
    private static readonly Color Horn = Color.Hex("E6DCC0");
    private static readonly Color Hoof = Color.Hex("3A3430");
    private static readonly Color Slate = Color.Hex("3B3A3C");
    private static readonly Color SlateDark = Color.Hex("2A292B");
    private static readonly Color SlateMuzzle = Color.Hex("5E5856");
    private static readonly Color DarkHorn = Color.Hex("4A4440");

    /// <summary>
    /// Creates a cow named <paramref name="name"/> under <paramref name="parent"/>. <paramref name="headDown"/>
    /// bows her head to feed; <paramref name="seed"/> sets her idle rhythm so a row of cows does not move as one.
    /// </summary>
    public static GameObject Build(GameObject parent, string name, CowCoat coat, bool headDown, int seed)
    {
        var cow = parent.Scene.Create(name, parent);
        var coatColor = coat switch { CowCoat.BlackAndWhite => White, CowCoat.Buffalo => Slate, _ => BrownCoat };
        var patch = coat switch { CowCoat.BlackAndWhite => Black, CowCoat.Buffalo => SlateDark, _ => BrownDark };
        var teat = coat switch { CowCoat.BlackAndWhite => Pink, CowCoat.Buffalo => SlateMuzzle, _ => Muzzle };
        const float bodyY = 1.05f, bodyH = 0.72f;
        ModelKit.Box(cow, "Body", coatColor, new(0, bodyY, 0), new(BodyWidth, bodyH, BodyLength));
        ModelKit.Box(cow, "Rump", coatColor, new(0, bodyY + 0.08f, -BodyLength / 2 + 0.2f), new(BodyWidth * 0.92f, bodyH * 0.8f, 0.4f));
        // Patches sit a hair proud of the flanks and back; the brown cow gets a darker saddle.
        ModelKit.Box(cow, "Patch", patch, new(0, bodyY + 0.12f, 0.35f), new(BodyWidth + 0.02f, bodyH * 0.62f, 0.55f));
        ModelKit.Box(cow, "Patch", patch, new(0.1f, bodyY + 0.2f, -0.5f), new(BodyWidth * 0.7f + 0.02f, bodyH * 0.55f + 0.02f, 0.45f));
        if (coat == CowCoat.BlackAndWhite)
            ModelKit.Box(cow, "Patch", patch, new(-0.2f, bodyY - 0.05f, -0.1f), new(BodyWidth * 0.62f + 0.02f, bodyH * 0.5f, 0.35f));

        // Each leg hangs from a hip at the body's underside, so a walk swings it from the top.
        const float hipY = bodyY - bodyH / 2 + 0.05f;
        foreach (var (x, z) in new[] { (-0.26f, 0.72f), (0.26f, 0.72f), (-0.26f, -0.72f), (0.26f, -0.72f) })
        {
            var hip = parent.Scene.Create("Hip", cow);
            hip.Transform.LocalPosition = new(x, hipY, z);
            ModelKit.Box(hip, "Leg", coatColor, new(0, -hipY / 2 + 0.03f, 0), new(0.15f, hipY - 0.1f, 0.17f));
            ModelKit.Box(hip, "Hoof", Hoof, new(0, 0.06f - hipY, 0.01f), new(0.17f, 0.12f, 0.2f));
        }

        var udder = ModelKit.Part(cow, "Udder", Primitives.Sphere(6, 10), teat, new(0, bodyY - bodyH / 2 - 0.08f, UdderZ), new(0.38f, 0.26f, 0.42f));
        foreach (var (x, z) in new[] { (-0.09f, 0.1f), (0.09f, 0.1f), (-0.09f, -0.1f), (0.09f, -0.1f) })
            ModelKit.Part(udder, "Teat", Primitives.Cylinder(6), teat, new(x / 0.38f, -0.55f, z / 0.42f), new(0.1f, 0.45f, 0.1f));

        var head = Head(cow, coatColor, patch, coat, headDown, new(0, bodyY + 0.22f, BodyLength / 2 - 0.05f));
        var tail = parent.Scene.Create("Tail", cow);
        tail.Transform.LocalPosition = new(0, bodyY + bodyH / 2 - 0.04f, -BodyLength / 2 - 0.02f);
        ModelKit.Box(tail, "Tail", coatColor, new(0, -0.38f, -0.03f), new(0.06f, 0.76f, 0.06f));
        ModelKit.Part(tail, "Tuft", Primitives.Sphere(4, 6), patch, new(0, -0.8f, -0.03f), new(0.12f, 0.22f, 0.12f));

        // A gentle idle: the tail swishes side to side, the head nods a little, each cow to her own beat.
        var idle = cow.AddComponent(new Animator { speed = 0.8f + 0.1f * (seed % 4) });
        cow.AddComponent(new Oscillate { animator = idle, parts = [tail], offset = Vector3.Zero, swingAxis = Vector3.UnitZ, swingDegrees = 22f, cyclesPerSecond = 0.55f });
        cow.AddComponent(new Oscillate { animator = idle, parts = [head], offset = Vector3.Zero, swingAxis = Vector3.UnitX, swingDegrees = headDown ? 6f : 4f, cyclesPerSecond = 0.3f });
        return cow;
    }

    /// <summary>The neck and head on a pivot at the top of the chest, so the whole head nods about it.</summary>
    private static GameObject Head(GameObject cow, Color coatColor, Color patch, CowCoat coat, bool down, Vector3 pivot)
    {
        // The neck's pivot bows the head to graze; the head inside it nods to the idle's beat.
        var pivotObject = cow.Scene.Create("Neck", cow);
        pivotObject.Transform.LocalPosition = pivot;
        pivotObject.Transform.LocalEulerAngles = new(down ? 48f : 8f, 0, 0);
        var neck = cow.Scene.Create("Head", pivotObject);
        ModelKit.Box(neck, "Neck", coatColor, new(0, -0.05f, 0.22f), new(0.36f, 0.44f, 0.5f));
        ModelKit.Box(neck, "Skull", coat == CowCoat.BlackAndWhite ? patch : coatColor, new(0, 0.02f, 0.58f), new(0.36f, 0.4f, 0.44f));
        ModelKit.Box(neck, "Blaze", coatColor, new(0, 0.04f, 0.81f), new(0.14f, 0.3f, 0.02f));
        ModelKit.Box(neck, "Muzzle", coat switch { CowCoat.BlackAndWhite => Pink, CowCoat.Buffalo => SlateMuzzle, _ => Muzzle }, new(0, -0.1f, 0.86f), new(0.3f, 0.22f, 0.2f));
        ModelKit.Box(neck, "Nostrils", Black, new(0, -0.08f, 0.965f), new(0.18f, 0.05f, 0.01f));
        ModelKit.Box(neck, "Eye", Black, new(-0.185f, 0.1f, 0.7f), new(0.02f, 0.06f, 0.06f));
        ModelKit.Box(neck, "Eye", Black, new(0.185f, 0.1f, 0.7f), new(0.02f, 0.06f, 0.06f));
        for (var side = -1; side <= 1; side += 2)
        {
            ModelKit.Box(neck, "Ear", patch, new(side * 0.27f, 0.12f, 0.5f), new(0.2f, 0.06f, 0.12f), new(0, 0, side * -15f));
            // A buffalo's horns are heavy and sweep back over her neck; a cow's stand short and up.
            if (coat == CowCoat.Buffalo)
                ModelKit.Part(neck, "Horn", Primitives.Cone(6), DarkHorn, new(side * 0.26f, 0.2f, 0.46f), new(0.1f, 0.45f, 0.1f), new(-65, 0, side * -55f));
            else
                ModelKit.Part(neck, "Horn", Primitives.Cone(6), Horn, new(side * 0.2f, 0.28f, 0.52f), new(0.07f, 0.2f, 0.07f), new(0, 0, side * -35f));
        }

        return neck;
    }
}

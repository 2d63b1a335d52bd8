using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// The single pieces of the Classic Farm: the big square straw bale hauled whole, and what the
/// gathering errands pick up one at a time: a round hay bale, a small square bale and a fallen branch.
/// </summary>
internal static class LoadPieces
{
    private static readonly Color Straw = Color.Hex("E6D083");
    private static readonly Color Hay = Color.Hex("C7A651");
    private static readonly Color HayFace = Color.Hex("B08F3E");
    private static readonly Color Twine = Color.Hex("D8772A");
    private static readonly Color Bark = Color.Hex("5E4330");

    /// <summary>One big rectangular straw bale, 1.2 x 0.9 x 2.4 m, with three twine bands round it.</summary>
    public static void StrawBale(GameObject root) => SquareBale(root, new(1.2f, 0.9f, 2.4f), 3);

    /// <summary>One small square bale, 0.46 x 0.36 x 0.9 m, tied with two strings.</summary>
    public static void SmallBale(GameObject root) => SquareBale(root, new(0.46f, 0.36f, 0.9f), 2);

    /// <summary>
    /// A square bale of straw of <paramref name="size"/> (its length along z): the bale, the shaggy
    /// cut of its ends, and <paramref name="bands"/> twine bands across it.
    /// </summary>
    private static void SquareBale(GameObject root, Vector3 size, int bands)
    {
        ModelKit.Box(root, "Bale", Straw, new(0, size.Y / 2, 0), size);
        foreach (var end in new[] { -1f, 1f })
            ModelKit.Box(root, "Cut end", Straw.Shade(0.9f), new(0, size.Y / 2, end * (size.Z / 2 + 0.01f)), new(size.X * 0.94f, size.Y * 0.92f, 0.03f));
        for (var k = 0; k < 2; k++)
            ModelKit.Box(root, "Flake", Straw.Shade(0.93f), new(0, size.Y + 0.003f, (k == 0 ? -1 : 1) * size.Z * 0.17f), new(size.X * 0.98f, 0.006f, size.Z * 0.04f));
        for (var b = 0; b < bands; b++)
        {
            var z = (b - (bands - 1) / 2f) * size.Z / (bands + 0.5f);
            // The band is proud of the sides and the top; underneath, the bale sits on it.
            ModelKit.Box(root, "Twine", Twine, new(0, size.Y / 2 + 0.006f, z), new(size.X + 0.012f, size.Y + 0.012f, 0.025f));
        }
    }

    /// <summary>One round bale of hay, 1.2 m across, lying on its side with its rolled faces to ±x and net bands round it.</summary>
    public static void HayBale(GameObject root)
    {
        const float d = 1.2f, w = 1.15f, y = d / 2 + 0.006f;
        ModelKit.Part(root, "Bale", Primitives.Cylinder(16), Hay, new(0, y, 0), new(d, w, d), new(0, 0, 90));
        foreach (var side in new[] { -1f, 1f })
        {
            // The rolled face: darker rings within rings, each a hair proud of the last.
            for (var r = 0; r < 3; r++)
                ModelKit.Part(root, "Face", Primitives.Cylinder(14), r % 2 == 0 ? HayFace : Hay, new(side * (w / 2 + 0.005f + r * 0.004f), y, 0), new(d * (0.92f - r * 0.28f), 0.01f, d * (0.92f - r * 0.28f)), new(0, 0, 90));
        }

        foreach (var x in new[] { -0.35f, 0f, 0.35f })
            ModelKit.Part(root, "Net band", Primitives.Cylinder(16), Hay.Shade(1.12f), new(x, y, 0), new(d + 0.01f, 0.04f, d + 0.01f), new(0, 0, 90));
    }

    /// <summary>A fallen branch about 2.5 m long lying along z, with a fork, three twigs and tufts of leaves.</summary>
    public static void Branch(GameObject root, Random rng)
    {
        const float d = 0.16f;
        ModelKit.Part(root, "Limb", Primitives.Cylinder(7), Bark, new(0, d / 2, -0.1f), new(d, 2.3f, d), new(90, 0, 0));
        ModelKit.Part(root, "Broken end", Primitives.Cylinder(7), Color.Hex("C9A878"), new(0, d / 2, -1.255f), new(d * 0.85f, 0.01f, d * 0.85f), new(90, 0, 0));
        ModelKit.Part(root, "Fork", Primitives.Cylinder(6), Bark, new(0.22f, d * 0.45f, 1.05f), new(d * 0.7f, 0.9f, d * 0.7f), new(90, 28, 0));
        (float Z, float Side, float Length)[] twigs = [(-0.4f, -1, 0.6f), (0.3f, 1, 0.55f), (0.8f, -1, 0.5f)];
        foreach (var (z, side, length) in twigs)
        {
            var yaw = side * (40 + LoadKit.Jitter(rng, 8f));
            var dir = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
            var mid = new Vector3(0, d * 0.5f, z) + dir * (length / 2);
            ModelKit.Part(root, "Twig", Primitives.Cylinder(5), Bark, mid, new(0.07f, length, 0.07f), new(90, yaw, 0));
            Leaves(root, new Vector3(0, d * 0.5f, z) + dir * length, rng);
        }

        Leaves(root, new(0.38f, d * 0.5f, 1.38f), rng);
        Leaves(root, new(-0.05f, d * 0.6f, 1.1f), rng);
    }

    /// <summary>A tuft of two or three flattened leafy clumps round <paramref name="at"/>.</summary>
    private static void Leaves(GameObject root, Vector3 at, Random rng)
    {
        var n = 2 + rng.Next(2);
        for (var k = 0; k < n; k++)
        {
            var offset = new Vector3(LoadKit.Jitter(rng, 0.08f), 0.08f + 0.05f * k, LoadKit.Jitter(rng, 0.06f));
            ModelKit.Part(root, "Leaves", Primitives.Sphere(3, 6), k % 2 == 0 ? WorldPalette.Leaf : WorldPalette.LeafLight, at + offset, new(0.36f, 0.16f, 0.3f));
        }
    }
}

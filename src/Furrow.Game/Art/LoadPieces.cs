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
    private static readonly Color Bark = Color.Hex("5E4330");

    /// <summary>One big rectangular straw bale, 1.2 x 0.9 x 2.4 m, with three twine bands round it.</summary>
    public static void StrawBale(GameObject root) => SquareBale(root, new(1.2f, 0.9f, 2.4f), 3);

    /// <summary>One small square bale, 0.46 x 0.36 x 0.9 m, tied with two strings.</summary>
    public static void SmallBale(GameObject root) => SquareBale(root, new(0.46f, 0.36f, 0.9f), 2);

    private static void SquareBale(GameObject root, Vector3 size, int bands) => BaleModels.Square(root, size, bands, Straw);

    /// <summary>One round bale of hay, 1.2 m across, lying on its side with its rolled faces to ±x and net bands round it.</summary>
    public static void HayBale(GameObject root) => BaleModels.Round(root, 1.2f, 1.15f, Hay);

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

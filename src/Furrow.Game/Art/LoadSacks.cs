using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Sacks and bags for the Classic Farm's hauls: tied cloth sacks of seed printed with a green sprout,
/// the white fertiliser bags with their three-colour grade band stacked on a pallet, and the wheat's
/// sacks beside its heap.
/// </summary>
internal static class LoadSacks
{
    private const float SackHeight = 0.32f;

    private static readonly Color Sprout = Color.Hex("2F7A2E");
    private static readonly Color SeedCloth = Color.Hex("CDB88C");
    private static readonly Color Twine = Color.Hex("7A5A32");
    private static readonly Color Bag = Color.Hex("F1F0EA");
    private static readonly Color Band = Color.Hex("2F5FA0");
    private static readonly Color[] Grade = [Color.Hex("3E9A46"), Color.Hex("E0A02A"), Color.Hex("C8442E")];
    private static readonly Color Pallet = Color.Hex("C6A26E");

    /// <summary>Seed sacks lying in two lines of three, two on top of those and one crowning the stack.</summary>
    public static void SeedSacks(GameObject root, Random rng)
    {
        (float X, float Z, int Tier)[] places = [(-0.46f, -0.92f, 0), (0.46f, -0.92f, 0), (-0.46f, 0, 0), (0.46f, 0, 0), (-0.46f, 0.92f, 0), (0.46f, 0.92f, 0),
            (-0.23f, -0.5f, 1), (0.23f, 0.5f, 1), (0, 0, 2)];
        for (var i = 0; i < places.Length; i++)
        {
            var (x, z, tier) = places[i];
            var sack = Sack(root, new(x, tier * (SackHeight - 0.06f), z + LoadKit.Jitter(rng, 0.05f)), LoadKit.Jitter(rng, 8f) + (tier == 1 ? 90 : 0), i % 2 == 0 ? SeedCloth : WorldPalette.Burlap);
            SproutMark(sack);
        }
    }

    /// <summary>Two sacks of wheat standing against the front of the heap.</summary>
    public static void WheatSacks(GameObject root, Random rng)
    {
        foreach (var x in new[] { -0.36f, 0.36f })
            Sack(root, new(x, 0, 1.25f), (x < 0 ? -90 : 90) + LoadKit.Jitter(rng, 4f), WorldPalette.Burlap);
    }

    /// <summary>A sack lying on its side along local z, its neck tied off at the +z end.</summary>
    internal static GameObject Sack(GameObject root, Vector3 at, float yaw, Color cloth)
    {
        var sack = LoadKit.Piece(root, "Sack", at);
        sack.Transform.LocalEulerAngles = new(0, yaw, 0);
        ModelKit.Part(sack, "Body", Primitives.Sphere(6, 12), cloth, new(0, SackHeight / 2, 0), new(0.56f, SackHeight, 0.8f));
        // The sewn bottom end is squarer than the tied neck.
        ModelKit.Part(sack, "Bottom", Primitives.Sphere(5, 10), cloth.Shade(0.95f), new(0, SackHeight / 2, -0.2f), new(0.58f, SackHeight * 0.94f, 0.42f));
        ModelKit.Part(sack, "Neck", Primitives.Cylinder(8), cloth.Shade(0.92f), new(0, SackHeight / 2, 0.42f), new(0.14f, 0.12f, 0.14f), new(90, 0, 0));
        ModelKit.Part(sack, "Tie", Primitives.Cylinder(8), Twine, new(0, SackHeight / 2, 0.47f), new(0.12f, 0.03f, 0.12f), new(90, 0, 0));
        ModelKit.Part(sack, "Ear", Primitives.Cone(6), cloth.Shade(0.92f), new(0, SackHeight / 2, 0.52f), new(0.2f, 0.08f, 0.12f), new(-90, 0, 0));
        return sack;
    }

    /// <summary>The seed mark printed on a sack's top: a green stem with two leaves.</summary>
    private static void SproutMark(GameObject sack)
    {
        var y = SackHeight - 0.004f;
        ModelKit.Box(sack, "Sprout stem", Sprout, new(0, y, -0.05f), new(0.03f, 0.012f, 0.18f));
        ModelKit.Box(sack, "Sprout leaf", Sprout, new(-0.05f, y, 0.02f), new(0.1f, 0.012f, 0.05f), new(0, 35, 0));
        ModelKit.Box(sack, "Sprout leaf", Sprout, new(0.05f, y, 0.02f), new(0.1f, 0.012f, 0.05f), new(0, -35, 0));
    }

    /// <summary>Fertiliser bags in three tiers of six on a wooden pallet, each tier laid across the one below.</summary>
    public static void FertiliserPallet(GameObject root, Random rng)
    {
        const float deck = 0.14f;
        foreach (var x in new[] { -0.8f, 0f, 0.8f })
            ModelKit.Box(root, "Runner", Pallet.Shade(0.8f), new(x, 0.05f, 0), new(0.12f, 0.1f, 3.1f));
        for (var k = 0; k < 7; k++)
            ModelKit.Box(root, "Deck board", Pallet, new(0, 0.12f, (k - 3) * 0.48f), new(1.9f, 0.04f, 0.32f));

        const float bagH = 0.17f;
        for (var tier = 0; tier < 3; tier++)
        {
            for (var i = 0; i < 6; i++)
            {
                var x = (i % 2 - 0.5f) * 0.92f;
                var z = (i / 2 - 1f) * 0.98f + (tier % 2 == 0 ? 0 : 0.12f);
                FertiliserBag(root, new(x + LoadKit.Jitter(rng, 0.03f), deck + tier * bagH, z), tier % 2 == 0 ? 0 : 180, tier == 2 || i % 2 == 0);
            }
        }
    }

    /// <summary>A plump white bag with a blue band and, on top, the three coloured squares of its grade.</summary>
    private static void FertiliserBag(GameObject root, Vector3 at, float yaw, bool marked)
    {
        var bag = LoadKit.Piece(root, "Fertiliser bag", at);
        bag.Transform.LocalEulerAngles = new(0, yaw, 0);
        const float h = 0.17f;
        ModelKit.Box(bag, "Bag", Bag, new(0, h / 2, 0), new(0.84f, h * 0.8f, 0.9f));
        ModelKit.Part(bag, "Pillow", Primitives.Sphere(4, 8), Bag, new(0, h / 2, 0), new(0.88f, h, 0.94f));
        ModelKit.Box(bag, "Band", Band, new(0, h / 2, 0.28f), new(0.86f, h * 0.84f, 0.16f));
        if (!marked) return;
        for (var k = 0; k < Grade.Length; k++)
            ModelKit.Box(bag, "Grade", Grade[k], new((k - 1) * 0.16f, h - 0.004f, -0.12f), new(0.12f, 0.012f, 0.12f));
    }
}

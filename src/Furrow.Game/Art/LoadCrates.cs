using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Open slatted wooden crates of produce for the Classic Farm's hauls: cabbages, tomatoes and carrots
/// from the garden, or mangoes from the orchard, heaped a little over the top so the colour shows.
/// </summary>
internal static class LoadCrates
{
    private const float Width = 0.8f;
    private const float Height = 0.36f;
    private const float Depth = 0.6f;

    private static readonly Color Slat = Color.Hex("B08A5A");
    private static readonly Color Cabbage = Color.Hex("7FB04C");
    private static readonly Color CabbageDark = Color.Hex("5E8F38");
    private static readonly Color Tomato = Color.Hex("D23A2A");
    private static readonly Color Carrot = Color.Hex("E8782A");
    private static readonly Color CarrotTop = Color.Hex("4F8A3A");
    private static readonly Color[] MangoColours = [Color.Hex("8DAA3C"), Color.Hex("E2C23A"), Color.Hex("EE9A2E"), Color.Hex("D9762A")];

    /// <summary>Crates of cabbages, tomatoes and carrots, eight on the bed and four on top.</summary>
    public static void Vegetables(GameObject root, Random rng) => Stack(root, rng, (crate, i) =>
    {
        switch (i % 3)
        {
            case 0: Cabbages(crate, rng); break;
            case 1: Tomatoes(crate, rng); break;
            default: Carrots(crate, rng); break;
        }
    });

    /// <summary>Crates of mangoes, green, yellow and orange ones mixed.</summary>
    public static void Mangoes(GameObject root, Random rng) => Stack(root, rng, (crate, _) =>
    {
        Fill(crate, MangoColours[0].Shade(0.6f));
        for (var k = 0; k < 8; k++)
        {
            var at = new Vector3((k % 4 - 1.5f) * 0.17f + LoadKit.Jitter(rng, 0.02f), Height - 0.02f, (k / 4 - 0.5f) * 0.26f);
            ModelKit.Part(crate, "Mango", Primitives.Sphere(4, 7), MangoColours[rng.Next(MangoColours.Length)], at, new(0.15f, 0.13f, 0.2f), new(0, rng.Next(-30, 30), 15));
        }
    });

    /// <summary>Two lines of four crates along the bed and a second tier of four in the middle.</summary>
    private static void Stack(GameObject root, Random rng, Action<GameObject, int> fill)
    {
        var n = 0;
        for (var tier = 0; tier < 2; tier++)
        {
            var rows = tier == 0 ? 4 : 2;
            for (var row = 0; row < rows; row++)
            {
                foreach (var x in new[] { -0.46f, 0.46f })
                {
                    var at = new Vector3(x + LoadKit.Jitter(rng, 0.03f), tier * (Height + 0.01f), (row - (rows - 1) / 2f) * 0.78f);
                    var crate = Crate(root, at, LoadKit.Jitter(rng, 3f));
                    fill(crate, n++);
                }
            }
        }
    }

    /// <summary>An open crate: a floor, two slats a side with a gap between, and corner posts.</summary>
    private static GameObject Crate(GameObject root, Vector3 at, float yaw)
    {
        var crate = LoadKit.Piece(root, "Crate", at);
        crate.Transform.LocalEulerAngles = new(0, yaw, 0);
        ModelKit.Box(crate, "Floor", Slat.Shade(0.8f), new(0, 0.02f, 0), new(Width, 0.04f, Depth));
        foreach (var y in new[] { 0.1f, 0.28f })
        {
            for (var side = -1; side <= 1; side += 2)
            {
                ModelKit.Box(crate, "Slat", Slat, new(0, y, side * (Depth / 2 - 0.01f)), new(Width, 0.1f, 0.02f));
                ModelKit.Box(crate, "Slat", Slat, new(side * (Width / 2 - 0.01f), y, 0), new(0.02f, 0.1f, Depth));
            }
        }

        for (var c = 0; c < 4; c++)
            ModelKit.Box(crate, "Post", WorldPalette.DarkWood, new((c % 2 - 0.5f) * (Width - 0.04f), Height / 2, (c / 2 - 0.5f) * (Depth - 0.04f)), new(0.04f, Height, 0.04f));
        return crate;
    }

    /// <summary>The produce seen between the slats, as one block just under the rim.</summary>
    private static void Fill(GameObject crate, Color c) =>
        ModelKit.Box(crate, "Fill", c, new(0, Height / 2, 0), new(Width - 0.06f, Height - 0.06f, Depth - 0.06f));

    private static void Cabbages(GameObject crate, Random rng)
    {
        Fill(crate, CabbageDark);
        for (var k = 0; k < 4; k++)
        {
            var at = new Vector3((k % 2 - 0.5f) * 0.36f, Height - 0.02f, (k / 2 - 0.5f) * 0.26f);
            ModelKit.Part(crate, "Cabbage", Primitives.Sphere(4, 7), k % 2 == 0 ? Cabbage : CabbageDark, at, new(0.27f, 0.2f, 0.25f), new(0, rng.Next(0, 90), 0));
        }
    }

    private static void Tomatoes(GameObject crate, Random rng)
    {
        Fill(crate, Tomato.Shade(0.8f));
        for (var k = 0; k < 6; k++)
        {
            var at = new Vector3((k % 3 - 1) * 0.22f + LoadKit.Jitter(rng, 0.03f), Height - 0.01f, (k / 3 - 0.5f) * 0.24f);
            ModelKit.Part(crate, "Tomato", Primitives.Sphere(4, 6), Tomato, at, new(0.13f, 0.11f, 0.13f));
        }
    }

    private static void Carrots(GameObject crate, Random rng)
    {
        Fill(crate, Carrot.Shade(0.85f));
        for (var k = 0; k < 5; k++)
        {
            var z = (k - 2) * 0.1f;
            var x = LoadKit.Jitter(rng, 0.06f);
            // Carrots lie across the crate, tips one way and their green tops the other.
            ModelKit.Part(crate, "Carrot", Primitives.Cone(6), Carrot, new(x, Height, z), new(0.07f, 0.5f, 0.07f), new(0, 0, 90));
            ModelKit.Box(crate, "Carrot top", CarrotTop, new(x + 0.3f, Height + 0.01f, z), new(0.12f, 0.03f, 0.06f));
        }
    }
}

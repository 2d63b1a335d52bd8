using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// The farm's bales and closed crates, one builder for the scenery and the loads alike: a square
/// bale with softened edges, shaggy cut ends and twine bands; a round bale rolled with ridged faces
/// and net bands; a slatted crate with corner posts. Each stands on local y = 0.
/// </summary>
internal static class BaleModels
{
    // Twine and net wrap are the same on every bale, so all bales share their two materials.
    private static readonly Color Twine = Color.Hex("D8772A");
    private static readonly Color NetWrap = WorldPalette.SackCloth;

    /// <summary>
    /// A square bale of <paramref name="straw"/> of <paramref name="size"/> (its length along z), tied
    /// with <paramref name="bands"/> twine bands across it.
    /// </summary>
    public static void Square(GameObject root, Vector3 size, int bands, Color straw)
    {
        var soft = MathF.Min(size.X, size.Y) * 0.08f;
        var cut = straw.Shade(0.9f);
        ModelKit.Part(root, "Bale", ShapeMeshes.Bevelled(size, soft), straw, new(0, size.Y / 2, 0), Vector3.One);
        foreach (var end in new[] { -1f, 1f })
        {
            ModelKit.Box(root, "Cut end", cut, new(0, size.Y / 2, end * (size.Z / 2 + 0.01f)), new(size.X - 2 * soft, size.Y - 2 * soft, 0.03f));
            // A few stalks standing out of the cut, so the end reads as straw and not as a board.
            for (var k = 0; k < 2; k++)
                ModelKit.Box(root, "Stalks", straw, new((k - 0.5f) * size.X * 0.4f, size.Y * (0.4f + 0.2f * k), end * (size.Z / 2 + 0.03f)),
                    new(size.X * 0.22f, 0.02f, 0.04f), new(0, 0, (k - 0.5f) * 24f));
        }

        for (var k = 0; k < 2; k++)
            ModelKit.Box(root, "Flake", cut, new(0, size.Y + 0.003f, (k == 0 ? -1 : 1) * size.Z * 0.17f), new(size.X * 0.9f, 0.006f, size.Z * 0.04f));
        for (var b = 0; b < bands; b++)
        {
            var z = (b - (bands - 1) / 2f) * size.Z / (bands + 0.5f);
            // The band is proud of the sides and the top; underneath, the bale sits on it.
            ModelKit.Box(root, "Twine", Twine, new(0, size.Y / 2 + 0.006f, z), new(size.X + 0.012f, size.Y + 0.012f, 0.025f));
        }
    }

    /// <summary>
    /// A round bale of <paramref name="hay"/>, <paramref name="diameter"/> across and
    /// <paramref name="width"/> wide, lying on its side with its rolled faces to ±x and net bands round it.
    /// </summary>
    public static void Round(GameObject root, float diameter, float width, Color hay)
    {
        var y = diameter / 2 + 0.006f;
        ModelKit.Part(root, "Bale", ShapeMeshes.BaleRoll, hay, new(0, y, 0), new(diameter, width, diameter), new(0, 0, 90));
        // The rolled faces' ridges are in the roll's own shape; two net bands go round it.
        foreach (var x in new[] { -0.25f, 0.25f })
            ModelKit.Part(root, "Net band", ShapeMeshes.Band, NetWrap, new(x * width, y, 0), new(0.04f, diameter + 0.01f, diameter + 0.01f));
    }

    /// <summary>A closed crate of <paramref name="size"/>: a dark box behind slats of <paramref name="wood"/> on every side, dark corner posts and a boarded lid.</summary>
    public static void Crate(GameObject root, Vector3 size, Color wood)
    {
        var inner = size - new Vector3(0.06f);
        ModelKit.Box(root, "Crate box", WorldPalette.DarkWood, new(0, size.Y / 2, 0), inner);
        const int slats = 3;
        var gap = size.Y / slats;
        for (var i = 0; i < slats; i++)
        {
            var y = gap * (i + 0.5f);
            foreach (var side in new[] { -1f, 1f })
            {
                ModelKit.Box(root, "Slat", wood, new(0, y, side * (size.Z / 2 - 0.015f)), new(size.X - 0.08f, gap * 0.72f, 0.03f));
                ModelKit.Box(root, "Slat", wood, new(side * (size.X / 2 - 0.015f), y, 0), new(0.03f, gap * 0.72f, size.Z - 0.08f));
            }
        }

        for (var c = 0; c < 4; c++)
            ModelKit.Box(root, "Post", WorldPalette.DarkWood, new((c % 2 - 0.5f) * (size.X - 0.05f), size.Y / 2, (c / 2 - 0.5f) * (size.Z - 0.05f)), new(0.06f, size.Y, 0.06f));
        for (var i = 0; i < 3; i++)
            ModelKit.Box(root, "Lid board", wood, new((i - 1) * size.X / 3, size.Y - 0.015f, 0), new(size.X / 3 - 0.03f, 0.03f, size.Z - 0.02f));
    }
}

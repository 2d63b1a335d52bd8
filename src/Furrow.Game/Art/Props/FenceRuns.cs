using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Straight runs of fence, dry-stone wall and hedge between two site-local points, cut into short
/// pieces that each carry their own collider, so no solid piece is much longer than a house.
/// </summary>
internal static class FenceRuns
{
    /// <summary>A post-and-rail fence; the upper rail of every piece is solid.</summary>
    public static void Fence(GameObject parent, Vector2 a, Vector2 b, float pieceLength = 10f, float height = 1.2f)
    {
        foreach (var (mid, len, heading, i) in Pieces(a, b, pieceLength))
        {
            var start = mid - SceneryKit.Turn(new Vector2(0, len / 2), heading);
            // A post at the start of the piece and lighter ones every couple of metres along it.
            var stays = Math.Max(1, (int)MathF.Round(len / PostSpacing));
            for (var k = 0; k < stays; k++)
                Post(parent, start + SceneryKit.Turn(new Vector2(0, len * k / stays), heading), heading, height, k == 0 ? 0.18f : 0.13f);
            // The rails sit on the posts' faces.
            ModelKit.Box(parent, "Rail low", WorldPalette.Wood, SceneryKit.At(mid, height * 0.42f), new(0.06f, 0.14f, len), new(0, heading, 0));
            SceneryKit.Solid(ModelKit.Box(parent, "Rail high", WorldPalette.Wood, SceneryKit.At(mid, height * 0.85f), new(0.06f, 0.14f, len), new(0, heading, 0)));
        }

        Post(parent, b, SceneryKit.Heading(a, b), height, 0.18f);
        VergeLines.Fence(parent, a, b);
    }

    // How far apart a fence's posts stand, metres.
    private const float PostSpacing = 2.5f;

    /// <summary>A fence post of <paramref name="thick"/> with a pointed top, standing a little above the top rail.</summary>
    private static void Post(GameObject parent, Vector2 at, float heading, float height, float thick)
    {
        var top = height + 0.05f;
        ModelKit.Box(parent, "Post", WorldPalette.Wood, SceneryKit.At(at, top / 2), new(thick, top, thick), new(0, heading, 0));
        ModelKit.Part(parent, "Post top", Furrow.Engine.Rendering.Primitives.Cone(4), WorldPalette.DarkWood, SceneryKit.At(at, top + 0.05f),
            new(thick * 1.41f, 0.1f, thick * 1.41f), new(0, heading + 45, 0));
    }

    /// <summary>A dry-stone wall with a lighter capping; every piece is solid.</summary>
    public static void StoneWall(GameObject parent, Vector2 a, Vector2 b, float pieceLength = 8f, float height = 1.1f)
    {
        foreach (var (mid, len, heading, i) in Pieces(a, b, pieceLength))
        {
            var h = height * (0.92f + 0.08f * ((i * 7) % 3));
            var shade = i % 2 == 0 ? WorldPalette.Stone : WorldPalette.StoneDark;
            SceneryKit.Solid(ModelKit.Box(parent, "Wall", shade, SceneryKit.At(mid, h / 2), new(0.8f, h, len + 0.3f), new(0, heading, 0)));
            ModelKit.Box(parent, "Capping", WorldPalette.StoneLight, SceneryKit.At(mid, h + 0.07f), new(0.95f, 0.14f, len + 0.3f), new(0, heading, 0));
        }

        VergeLines.Fence(parent, a, b, 0.95f);
    }

    /// <summary>A thick hedge, with a rounded tuft here and there; every piece is solid.</summary>
    public static void Hedge(GameObject parent, Vector2 a, Vector2 b, float pieceLength = 10f, float height = 1.8f)
    {
        foreach (var (mid, len, heading, i) in Pieces(a, b, pieceLength))
        {
            var h = height * (0.94f + 0.06f * ((i * 5) % 3));
            var shade = i % 2 == 0 ? WorldPalette.Hedge : WorldPalette.HedgeDark;
            SceneryKit.Solid(ModelKit.Box(parent, "Hedge", shade, SceneryKit.At(mid, h / 2), new(1.4f, h, len + 0.4f), new(0, heading, 0)));
            if (i % 4 == 1)
                ModelKit.Part(parent, "Tuft", Furrow.Engine.Rendering.Primitives.Sphere(5, 8), WorldPalette.Hedge,
                    SceneryKit.At(mid, h), new(1.6f, 1.0f, MathF.Min(len, 4f)), new(0, heading, 0));
        }
    }

    /// <summary>The pieces of a run: centre, length, heading and index of each.</summary>
    private static IEnumerable<(Vector2 Mid, float Length, float Heading, int Index)> Pieces(Vector2 a, Vector2 b, float pieceLength)
    {
        var total = Vector2.Distance(a, b);
        if (total < 0.01f) yield break;
        var n = Math.Max(1, (int)MathF.Ceiling(total / pieceLength));
        var heading = SceneryKit.Heading(a, b);
        for (var i = 0; i < n; i++)
        {
            var p0 = Vector2.Lerp(a, b, i / (float)n);
            var p1 = Vector2.Lerp(a, b, (i + 1) / (float)n);
            yield return ((p0 + p1) / 2, total / n, heading, i);
        }
    }
}

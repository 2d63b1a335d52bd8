using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The sides of a meadow gate: a stepped stack of square bales on each side of the passage, and the
/// two poles that carry the banner across it. The passage runs along the gate's +z; everything here
/// stands outside it and the bottom bales and the poles are solid.
/// </summary>
internal static class HayBaleGate
{
    /// <summary>How high the banner's middle hangs between the poles, metres.</summary>
    public const float BannerHeight = 4.2f;

    /// <summary>Builds both sides under <paramref name="post"/> for a passage <paramref name="halfWidth"/> metres either side of its middle.</summary>
    public static void Sides(GameObject post, float halfWidth)
    {
        // Under a group of their own, so the bales merge into a few meshes without touching the post's banner.
        var gate = post.Scene.Create("Gate sides", post);
        foreach (var side in new[] { -1f, 1f })
        {
            var pole = halfWidth + 0.3f;
            var inner = halfWidth + 1.0f;
            // Two bales wide at the bottom, two in the middle, one on top: a stack a tractor can't miss.
            foreach (var (x, y) in new[] { (inner, 0.4f), (inner + 1.25f, 0.4f), (inner, 1.2f), (inner + 1.25f, 1.2f), (inner + 0.6f, 2.0f) })
                FarmProps.SquareBale(gate, new Vector2(side * x, 0), side * (y > 1f ? 4f : 0f), y);
            SceneryKit.Round(ModelKit.Part(gate, "Banner pole", Primitives.Cylinder(8), WorldPalette.Wood, new(side * pole, (BannerHeight + 0.7f) / 2, 0), new(0.18f, BannerHeight + 0.7f, 0.18f)), 0.5f);
            ModelKit.Box(gate, "Banner tie", WorldPalette.White, new(side * (pole - 0.12f), BannerHeight, 0), new(0.25f, 0.06f, 0.06f));
        }

        StaticMerge.Bake(gate, ground: 0f);
    }
}

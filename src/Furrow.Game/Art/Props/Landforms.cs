using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The lie of the land where it is only seen, never driven: a hillside cut into terraces, a long
/// bank. None of them is solid, so they go beyond a level's boundary or on ground the vehicles never reach.
/// </summary>
internal static class Landforms
{
    /// <summary>
    /// A hillside in <paramref name="steps"/> terraces climbing away from <paramref name="p"/> along
    /// <paramref name="heading"/>: each step <paramref name="width"/> wide and <paramref name="stepDepth"/>
    /// deep, <paramref name="stepRise"/> higher than the last, with a bank of bare earth on its front and
    /// a row of low bushes along its lip.
    /// </summary>
    public static GameObject Terraces(GameObject parent, Vector2 p, float heading, float width, int steps, float stepDepth, float stepRise)
    {
        var hill = SceneryKit.Node(parent, "Terraces", p, heading);
        for (var i = 0; i < steps; i++)
        {
            var h = (i + 1) * stepRise;
            var z = (i + 0.5f) * stepDepth;
            var top = i % 2 == 0 ? WorldPalette.GrassDark : WorldPalette.Hill;
            ModelKit.Box(hill, "Step", top, new(0, h / 2, z + (steps - i - 1) * stepDepth / 2), new(width - i * 2f, h, stepDepth * (steps - i)));
            ModelKit.Box(hill, "Bank", WorldPalette.Bank, new(0, h - stepRise / 2, z - stepDepth / 2 + 0.05f), new(width - i * 2f + 0.02f, stepRise * 0.7f, 0.12f));
            for (var x = -width / 2 + 3f + i; x < width / 2 - 3f - i; x += 5f)
                ModelKit.Part(hill, "Bush", Primitives.Sphere(5, 8), WorldPalette.Hedge, new(x, h + 0.3f, z - stepDepth / 2 + 0.8f), new(1.6f, 1f, 1.4f));
        }

        return hill;
    }

    /// <summary>A long earth bank from <paramref name="a"/> to <paramref name="b"/>, high on the left of the run and sloping away to the right.</summary>
    public static GameObject Bank(GameObject parent, Vector2 a, Vector2 b, float width, float height)
    {
        var bank = SceneryKit.Node(parent, "Bank", (a + b) / 2, SceneryKit.Heading(a, b));
        ModelKit.Part(bank, "Slope", Primitives.Wedge, WorldPalette.GrassDark, new(0, height / 2, 0), new(Vector2.Distance(a, b), height, width), new(0, 90, 0));
        return bank;
    }
}

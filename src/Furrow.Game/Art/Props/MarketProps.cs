using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The village market: stalls of bare poles under striped awnings with produce heaped on their
/// counters, and the village gate of two brick pillars under a painted arch. Each faces its heading
/// (its front is local +z).
/// </summary>
internal static class MarketProps
{
    /// <summary>The footprint radius a stall claims.</summary>
    public const float StallRadius = 2.4f;

    private static readonly Color Brick = Color.Hex("A25B3F");
    private static readonly Color[] Stripes = [WorldPalette.Awning, Color.Hex("E2B53C"), Color.Hex("3E7CB1"), Color.Hex("4E8A3E")];
    private static readonly Color[] Produce = [WorldPalette.FruitRed, WorldPalette.FruitOrange, WorldPalette.CropGreen, Color.Hex("E9D04A"), Color.Hex("7A3B6E")];

    /// <summary>A market stall: a counter on trestles, four poles and a striped awning, heaps of produce on the counter; solid over the counter.</summary>
    public static GameObject Stall(GameObject parent, Vector2 p, float heading, Random rng)
    {
        const float w = 3.2f, d = 1.6f, top = 2.5f;
        var s = SceneryKit.Node(parent, "Market stall", p, heading);
        ModelKit.Box(s, "Counter", WorldPalette.Wood, new(0, 0.85f, 0.2f), new(w, 0.1f, d * 0.7f));
        ModelKit.Box(s, "Counter front", WorldPalette.DarkWood, new(0, 0.45f, 0.2f + d * 0.35f), new(w, 0.8f, 0.06f));
        foreach (var x in new[] { -w / 2, w / 2 })
        foreach (var z in new[] { -d / 2, d / 2 })
            ModelKit.Box(s, "Pole", WorldPalette.DarkWood, new(x, top / 2, z), new(0.08f, top, 0.08f));
        var colour = Stripes[rng.Next(Stripes.Length)];
        for (var i = 0; i < 4; i++)
        {
            var c = i % 2 == 0 ? colour : WorldPalette.White;
            ModelKit.Part(s, "Awning", Primitives.Wedge, c, new(-w / 2 + w / 8 + i * w / 4, top + 0.2f, 0.1f), new(w / 4, 0.4f, d + 0.6f));
        }

        for (var i = 0; i < 3; i++)
            ModelKit.Part(s, "Produce", Primitives.Sphere(4, 6), Produce[rng.Next(Produce.Length)], new(-w / 3 + i * w / 3, 0.98f, 0.2f), new(0.8f, 0.22f, 0.6f));
        FarmProps.Crate(s, new Vector2(w / 2 + 0.5f, 0.4f), 10f);
        SceneryKit.Solid(s, new Vector2(w, d * 0.7f), new Vector2(0, 0.2f));
        return s;
    }

    /// <summary>The village gate: two brick pillars <paramref name="width"/> apart under a painted arch board; the pillars are solid.</summary>
    public static GameObject VillageGate(GameObject parent, Vector2 p, float heading, float width)
    {
        const float pillar = 0.9f, height = 4.2f;
        var g = SceneryKit.Node(parent, "Village gate", p, heading);
        foreach (var x in new[] { -width / 2 - pillar / 2, width / 2 + pillar / 2 })
        {
            SceneryKit.Solid(ModelKit.Box(g, "Pillar", Brick, new(x, height / 2, 0), new(pillar, height, pillar)));
            ModelKit.Box(g, "Pillar cap", WorldPalette.StoneLight, new(x, height + 0.12f, 0), new(pillar + 0.2f, 0.24f, pillar + 0.2f));
        }

        ModelKit.Box(g, "Arch", Brick, new(0, height + 0.5f, 0), new(width + 2 * pillar, 0.7f, 0.6f));
        Signboard.Face(g, "Board", new(0, height + 0.5f, 0.32f), width * 0.7f, 0.5f, ["Welcome"], WorldPalette.PlasterYellow, WorldPalette.Awning, WorldPalette.Awning);
        return g;
    }
}

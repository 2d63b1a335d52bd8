using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// What stands about a hay meadow and its pastures: the old hay stack, the shepherd's hut on its
/// wheels, patches of wild flowers, the dairy's cows and the hill farms' sheep. Each is built at a
/// site-local point facing its heading (its front is local +z).
/// </summary>
internal static class PastureProps
{
    /// <summary>The footprint radius a hay stack of diameter 4 m claims.</summary>
    public const float HayStackRadius = 2.4f;

    /// <summary>The footprint radius the shepherd's hut claims.</summary>
    public const float HutRadius = 2.9f;

    private static readonly Color HutGreen = Color.Hex("4E6B4B");
    private static readonly Color[] Blooms = [Color.Hex("F2D64B"), Color.Hex("F4F1E8"), Color.Hex("B77AD1")];

    /// <summary>A hay stack: a round rick of hay under a thatched cone, pegged with a rope; solid.</summary>
    public static GameObject HayStack(GameObject parent, Vector2 p, float height)
    {
        var s = SceneryKit.Node(parent, "Hay stack", p);
        var body = height * 0.58f;
        ModelKit.Part(s, "Rick", Primitives.Cylinder(14), WorldPalette.Wheat, new(0, body / 2, 0), new(4f, body, 4f));
        ModelKit.Part(s, "Thatch", Primitives.Cone(14), WorldPalette.CropGold, new(0, body + (height - body) / 2, 0), new(4.5f, height - body, 4.5f));
        ModelKit.Part(s, "Rope", Primitives.Cylinder(14), WorldPalette.SoilBrown, new(0, body * 0.6f, 0), new(4.05f, 0.08f, 4.05f));
        ModelKit.Part(s, "Top knot", Primitives.Sphere(4, 6), WorldPalette.CropGold.Shade(0.85f), new(0, height, 0), new(0.5f, 0.4f, 0.5f));
        SceneryKit.Round(s, 2f);
        return s;
    }

    /// <summary>A shepherd's hut: a painted plank box with an arched tin roof on four iron wheels, steps up to its door and a stove pipe; solid.</summary>
    public static GameObject ShepherdHut(GameObject parent, Vector2 p, float heading)
    {
        const float w = 2.4f, d = 4.6f, floor = 0.75f, wallH = 1.9f;
        var h = SceneryKit.Node(parent, "Shepherd's hut", p, heading);
        ModelKit.Box(h, "Chassis", WorldPalette.Iron, new(0, floor - 0.1f, 0), new(w - 0.3f, 0.2f, d - 0.2f));
        ModelKit.Box(h, "Body", HutGreen, new(0, floor + wallH / 2, 0), new(w, wallH, d));
        // The arched roof: a flat cylinder lying along the hut, half sunk into the walls' top.
        ModelKit.Part(h, "Roof", Primitives.Cylinder(16), WorldPalette.Roof, new(0, floor + wallH, 0), new(w + 0.3f, d + 0.3f, 1.0f), new(90, 0, 0));
        foreach (var z in new[] { -d / 2 + 0.7f, d / 2 - 0.7f })
            foreach (var x in new[] { -w / 2 + 0.05f, w / 2 - 0.05f })
                ModelKit.Wheel(h, "Wheel", new(x, 0.4f, z), 0.8f, 0.12f, WorldPalette.Iron);
        Buildings.Door(h, "Door", WorldPalette.BarnRed, 0.35f, floor + 0.9f, d / 2 + 0.03f, 0.8f, 1.7f);
        Buildings.Window(h, "Window", new(-0.6f, floor + 1.2f, d / 2 + 0.03f), 0.5f, 0.5f);
        ModelKit.Box(h, "Side window", WorldPalette.Glass, new(w / 2 + 0.03f, floor + 1.2f, 0.4f), new(0.06f, 0.6f, 0.9f));
        for (var i = 0; i < 3; i++)
            ModelKit.Box(h, "Step", WorldPalette.Wood, new(0.35f, 0.2f + i * 0.22f, d / 2 + 0.75f - i * 0.25f), new(0.9f, 0.06f, 0.3f));
        ModelKit.Part(h, "Stove pipe", Primitives.Cylinder(8), WorldPalette.Tyre, new(-0.6f, floor + wallH + 0.8f, -1.2f), new(0.16f, 1.0f, 0.16f));
        SceneryKit.Solid(h, new Vector2(w, d));
        return h;
    }

    /// <summary>A patch of wild flowers: a few blooms of the meadow's colours in the grass; not solid, casts no shadow.</summary>
    public static void WildFlowers(GameObject parent, Vector2 p, Random rng)
    {
        var patch = SceneryKit.Node(parent, "Wild flowers", p);
        var colour = Blooms[rng.Next(Blooms.Length)];
        var n = 5 + rng.Next(4);
        for (var i = 0; i < n; i++)
        {
            var at = new Vector3((float)rng.NextDouble() * 3f - 1.5f, 0.25f + (float)rng.NextDouble() * 0.15f, (float)rng.NextDouble() * 3f - 1.5f);
            var c = rng.Next(4) == 0 ? Blooms[rng.Next(Blooms.Length)] : colour;
            SceneryKit.NoShadow(ModelKit.Part(patch, "Bloom", Primitives.Sphere(3, 5), c, at, new(0.4f, 0.24f, 0.4f)));
        }
    }

    /// <summary>A cow standing at pasture, black-and-white or brown, grazing or looking up; solid.</summary>
    public static GameObject Cow(GameObject parent, Vector2 p, float heading, Random rng)
    {
        var c = SceneryKit.Node(parent, "Cow", p, heading);
        var brown = rng.Next(3) == 0;
        var coat = brown ? WorldPalette.SoilBrown : WorldPalette.White;
        var patch = brown ? WorldPalette.White : WorldPalette.Tyre;
        ModelKit.Box(c, "Body", coat, new(0, 1.05f, 0), new(0.85f, 0.85f, 1.8f));
        ModelKit.Box(c, "Patch", patch, new(0, 1.2f, 0.25f), new(0.87f, 0.5f, 0.6f));
        ModelKit.Box(c, "Patch", patch, new(0, 1.1f, -0.5f), new(0.87f, 0.45f, 0.4f));
        var grazing = rng.Next(2) == 0;
        var head = grazing ? new Vector3(0, 0.6f, 1.1f) : new Vector3(0, 1.35f, 1.12f);
        ModelKit.Box(c, "Head", coat, head, new(0.42f, 0.48f, 0.55f), new(grazing ? 40 : 0, 0, 0));
        ModelKit.Box(c, "Muzzle", Color.Hex("D9A7A0"), head + new Vector3(0, -0.12f, 0.3f), new(0.36f, 0.26f, 0.16f));
        foreach (var x in new[] { -0.22f, 0.22f })
            ModelKit.Box(c, "Horn", WorldPalette.StoneLight, head + new Vector3(x * 1.2f, 0.28f, -0.05f), new(0.08f, 0.14f, 0.08f));
        foreach (var (x, z) in new[] { (-0.28f, 0.7f), (0.28f, 0.7f), (-0.28f, -0.7f), (0.28f, -0.7f) })
            ModelKit.Box(c, "Leg", coat, new(x, 0.33f, z), new(0.17f, 0.66f, 0.17f));
        ModelKit.Box(c, "Udder", Color.Hex("E0B3AE"), new(0, 0.58f, -0.45f), new(0.4f, 0.18f, 0.35f));
        ModelKit.Box(c, "Tail", coat, new(0, 0.95f, -0.93f), new(0.06f, 0.7f, 0.06f), new(-10, 0, 0));
        SceneryKit.Solid(c, new Vector2(0.9f, 2f));
        return c;
    }

    /// <summary>A woolly sheep with a dark face and legs; small and soft, so not solid.</summary>
    public static GameObject Sheep(GameObject parent, Vector2 p, float heading)
    {
        var s = SceneryKit.Node(parent, "Sheep", p, heading);
        ModelKit.Part(s, "Fleece", Primitives.Sphere(5, 8), WorldPalette.White, new(0, 0.72f, 0), new(0.8f, 0.7f, 1.15f));
        ModelKit.Box(s, "Head", WorldPalette.Tyre, new(0, 0.85f, 0.62f), new(0.28f, 0.32f, 0.36f), new(20, 0, 0));
        foreach (var (x, z) in new[] { (-0.2f, 0.32f), (0.2f, 0.32f), (-0.2f, -0.32f), (0.2f, -0.32f) })
            ModelKit.Box(s, "Leg", WorldPalette.Tyre, new(x, 0.2f, z), new(0.1f, 0.4f, 0.1f));
        return s;
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The farm's trees, one builder per kind: the round shade tree of the yards, the poplar standing in
/// lines along the tracks, the mango with its fruit, the flat-topped acacia of the dry edges and the
/// palm by the water. Trunks are solid where a tractor could hit them; the crowns sway in the wind.
/// </summary>
internal static class Trees
{
    private static readonly Color Neem = Color.Hex("4E7F33");
    private static readonly Color MangoLeaf = Color.Hex("2F6430");
    private static readonly Color Mango = Color.Hex("E2A43A");
    private static readonly Color AcaciaLeaf = Color.Hex("76934A");
    private static readonly Color AcaciaBark = Color.Hex("5A4636");
    private static readonly Color PoplarLeaf = Color.Hex("5E8F3C");
    private static readonly Color PalmBark = Color.Hex("8A7458");
    private static readonly Color Frond = Color.Hex("5A8A34");
    private static readonly Color Coconut = Color.Hex("6B5A2E");

    // One colour per kind's leaves (the light gives the masses their shading): every colour is a
    // material of its own, and each material is a draw call in every ground cell it reaches.

    /// <summary>The footprint radius that a tree of any kind <paramref name="h"/> tall claims.</summary>
    public static float Radius(float h) => h * 0.4f;

    /// <summary>
    /// A tree of a kind drawn from <paramref name="rng"/>, about <paramref name="h"/> metres tall. Shade trees,
    /// the yards' usual tree, come up twice as often as each other kind. A far tree the tractor never
    /// reaches (<paramref name="solid"/> false) has no collider and is one of the kinds of few parts, as
    /// the far country holds hundreds of them and shows only their outlines.
    /// </summary>
    public static GameObject Any(GameObject parent, Vector2 p, float h, Random rng, bool solid = true) => rng.Next(solid ? 6 : 4) switch
    {
        0 or 1 => ShadeTree(parent, p, h, rng, solid),
        2 => Poplar(parent, p, h * 1.3f, rng, solid),
        3 => MangoTree(parent, p, h * 0.8f, rng, solid),
        4 => Acacia(parent, p, h * 0.85f, rng, solid),
        _ => Palm(parent, p, h * 1.1f, rng, solid),
    };

    /// <summary>A round shade tree: a stout trunk forking into two limbs under a cloud of three leafy masses.</summary>
    public static GameObject ShadeTree(GameObject parent, Vector2 p, float h, Random rng, bool solid = true)
    {
        var t = SceneryKit.Node(parent, "Shade tree", p, (float)rng.NextDouble() * 360f);
        var trunk = ModelKit.Part(t, "Trunk", Primitives.Cylinder(8), WorldPalette.Trunk, new(0, h * 0.2f, 0), new(0.55f, h * 0.4f, 0.55f));
        ModelKit.Part(t, "Limb", Primitives.Cylinder(6), WorldPalette.Trunk, new(0.35f, h * 0.45f, 0), new(0.3f, h * 0.3f, 0.3f), new(0, 0, -28));
        ModelKit.Part(t, "Limb", Primitives.Cylinder(6), WorldPalette.Trunk, new(-0.3f, h * 0.45f, 0.1f), new(0.28f, h * 0.28f, 0.28f), new(12, 0, 30));
        var leaf = rng.Next(3) switch { 0 => WorldPalette.Leaf, 1 => WorldPalette.LeafLight, _ => Neem };
        LivingMaterials.Part(t, "Crown", Primitives.Sphere(6, 9), leaf, LivingMaterials.LeafSway, new(0, h * 0.7f, 0), new(h * 0.6f, h * 0.45f, h * 0.6f));
        for (var i = 0; i < 2; i++)
        {
            var a = i * MathF.PI + (float)rng.NextDouble();
            var at = new Vector3(MathF.Cos(a) * h * 0.22f, h * (0.58f + 0.08f * i), MathF.Sin(a) * h * 0.22f);
            LivingMaterials.Part(t, "Crown", Primitives.Sphere(4, 7), leaf, LivingMaterials.LeafSway, at, new(h * 0.44f, h * 0.34f, h * 0.44f));
        }

        if (solid) SceneryKit.Solid(trunk, new Vector2(1.6f));
        return t;
    }

    /// <summary>A poplar: a slim trunk inside a tall narrow column of leaves, as planted along tracks.</summary>
    public static GameObject Poplar(GameObject parent, Vector2 p, float h, Random rng, bool solid = true)
    {
        var t = SceneryKit.Node(parent, "Poplar", p);
        var trunk = ModelKit.Part(t, "Trunk", Primitives.Cylinder(6), WorldPalette.Trunk, new(0, h * 0.15f, 0), new(0.3f, h * 0.3f, 0.3f));
        var leaf = rng.Next(2) == 0 ? PoplarLeaf : PoplarLeaf.Shade(0.85f);
        LivingMaterials.Part(t, "Column", Primitives.Sphere(7, 8), leaf, LivingMaterials.FrondSway, new(0, h * 0.56f, 0), new(h * 0.22f, h * 0.82f, h * 0.22f));
        LivingMaterials.Part(t, "Column", Primitives.Sphere(5, 7), leaf, LivingMaterials.FrondSway, new(0.1f, h * 0.4f, 0.08f), new(h * 0.26f, h * 0.4f, h * 0.26f));
        if (solid) SceneryKit.Solid(trunk, new Vector2(1.6f));
        return t;
    }

    /// <summary>A mango tree: a short trunk under a wide low dome of dark leaves with ripe fruit hanging at its rim.</summary>
    public static GameObject MangoTree(GameObject parent, Vector2 p, float h, Random rng, bool solid = true)
    {
        var t = SceneryKit.Node(parent, "Mango tree", p, (float)rng.NextDouble() * 360f);
        var trunk = ModelKit.Part(t, "Trunk", Primitives.Cylinder(7), WorldPalette.Trunk, new(0, h * 0.18f, 0), new(0.45f, h * 0.36f, 0.45f));
        LivingMaterials.Part(t, "Crown", Primitives.Sphere(6, 10), MangoLeaf, LivingMaterials.LeafSway, new(0, h * 0.58f, 0), new(h * 0.95f, h * 0.6f, h * 0.95f));
        LivingMaterials.Part(t, "Crown", Primitives.Sphere(5, 8), MangoLeaf, LivingMaterials.LeafSway, new(h * 0.1f, h * 0.82f, 0), new(h * 0.55f, h * 0.35f, h * 0.55f));
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f + (float)rng.NextDouble() * 0.6f;
            var at = new Vector3(MathF.Cos(a) * h * 0.44f, h * 0.38f, MathF.Sin(a) * h * 0.44f);
            SceneryKit.NoShadow(LivingMaterials.Part(t, "Mango", Primitives.Sphere(4, 6), Mango, LivingMaterials.LeafSway, at, new(0.18f, 0.24f, 0.18f)));
        }

        if (solid) SceneryKit.Solid(trunk, new Vector2(1.8f));
        return t;
    }

    /// <summary>An acacia: a leaning trunk that forks into two, each limb under a flat umbrella of leaves.</summary>
    public static GameObject Acacia(GameObject parent, Vector2 p, float h, Random rng, bool solid = true)
    {
        var t = SceneryKit.Node(parent, "Acacia", p, (float)rng.NextDouble() * 360f);
        var trunk = ModelKit.Part(t, "Trunk", Primitives.Cylinder(6), AcaciaBark, new(0.1f, h * 0.22f, 0), new(0.32f, h * 0.45f, 0.32f), new(0, 0, -6));
        ModelKit.Part(t, "Limb", Primitives.Cylinder(5), AcaciaBark, new(h * 0.14f, h * 0.55f, 0), new(0.2f, h * 0.35f, 0.2f), new(0, 0, -35));
        ModelKit.Part(t, "Limb", Primitives.Cylinder(5), AcaciaBark, new(-h * 0.08f, h * 0.58f, 0.1f), new(0.18f, h * 0.3f, 0.18f), new(0, 0, 28));
        LivingMaterials.Part(t, "Canopy", Primitives.Sphere(4, 10), AcaciaLeaf, LivingMaterials.LeafSway, new(h * 0.26f, h * 0.76f, 0), new(h * 0.9f, h * 0.16f, h * 0.75f));
        LivingMaterials.Part(t, "Canopy", Primitives.Sphere(4, 9), AcaciaLeaf, LivingMaterials.LeafSway, new(-h * 0.2f, h * 0.7f, 0.1f), new(h * 0.6f, h * 0.13f, h * 0.55f));
        if (solid) SceneryKit.Solid(trunk, new Vector2(1.6f));
        return t;
    }

    /// <summary>A palm: a curving ringed trunk with a crown of drooping fronds and a few coconuts under them.</summary>
    public static GameObject Palm(GameObject parent, Vector2 p, float h, Random rng, bool solid = true)
    {
        var t = SceneryKit.Node(parent, "Palm", p, (float)rng.NextDouble() * 360f);
        GameObject? foot = null;
        const int segments = 4;
        var lean = 0.05f + 0.08f * (float)rng.NextDouble();
        var top = Vector3.Zero;
        for (var i = 0; i < segments; i++)
        {
            // Each segment leans a little more, so the trunk curves.
            var seg = h * 0.92f / segments;
            var tilt = lean * (i + 1);
            var mid = top + new Vector3(MathF.Sin(tilt) * seg / 2, MathF.Cos(tilt) * seg / 2, 0);
            var w = 0.36f - 0.04f * i;
            var part = ModelKit.Part(t, "Trunk", Primitives.Cylinder(7), PalmBark, mid, new(w, seg * 1.04f, w), new(0, 0, -tilt * 180f / MathF.PI));
            foot ??= part;
            top += new Vector3(MathF.Sin(tilt) * seg, MathF.Cos(tilt) * seg, 0);
        }

        for (var i = 0; i < 7; i++)
        {
            var yaw = i * 360f / 7f + (float)rng.NextDouble() * 15f;
            var a = yaw * MathF.PI / 180f;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var len = h * (0.34f + 0.06f * (i % 2));
            var droop = 18f + 14f * (i % 3);
            LivingMaterials.Part(t, "Frond", Primitives.Cube, Frond, LivingMaterials.FrondSway,
                top + dir * len * 0.45f + new Vector3(0, -len * 0.12f, 0), new(0.5f, 0.05f, len), new(droop, yaw, 0));
        }

        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            ModelKit.Part(t, "Coconut", Primitives.Sphere(4, 6), Coconut, top + new Vector3(MathF.Cos(a) * 0.22f, -0.25f, MathF.Sin(a) * 0.22f), new(0.24f, 0.26f, 0.24f));
        }

        if (solid) SceneryKit.Solid(foot!, new Vector2(1.8f));
        return t;
    }
}

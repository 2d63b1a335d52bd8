using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Trees, rocks, hills and reeds of the cargo map. Solid things get a small collider where the
/// tractor would hit them (a trunk, a rock's base), never round a tree's crown.
/// </summary>
internal static class NatureProps
{
    /// <summary>The footprint radius that a broadleaf tree of height <paramref name="h"/> claims.</summary>
    public static float TreeRadius(float h) => Trees.Radius(h);

    /// <summary>The footprint radius that a pine of height <paramref name="h"/> claims.</summary>
    public static float PineRadius(float h) => h * 0.25f;

    /// <summary>The footprint radius that a willow of height <paramref name="h"/> claims.</summary>
    public static float WillowRadius(float h) => h * 0.47f;

    /// <summary>
    /// A broadleaf tree of one of the farm's kinds (shade tree, poplar, mango, acacia, palm), the same
    /// kind at the same spot every time the scene is built, so each place gets its own mix. The trunk is
    /// solid unless <paramref name="solid"/> is false; <paramref name="crown"/> is kept for callers that
    /// ask for a colour, but each kind wears its own leaves.
    /// </summary>
    public static GameObject Tree(GameObject parent, Vector2 p, float h, Color crown, bool solid = true) =>
        Trees.Any(parent, p, h, SpotRandom(parent, p), solid);

    /// <summary>
    /// The same random numbers for the same spot on the map, whatever order the scene is built in: the
    /// spot is taken where it lies under <paramref name="parent"/>'s world position, so trees each on a
    /// foot of their own still differ.
    /// </summary>
    private static Random SpotRandom(GameObject parent, Vector2 p)
    {
        var at = parent.Transform.Position + SceneryKit.At(p);
        return new Random(SpotSeed.Of(new Vector2(at.X, at.Z)));
    }

    /// <summary>A pine: a trunk under two stacked cones; the trunk is solid.</summary>
    public static GameObject Pine(GameObject parent, Vector2 p, float h, bool dark, bool solid = true)
    {
        var t = SceneryKit.Node(parent, "Pine", p);
        var trunk = ModelKit.Part(t, "Trunk", Primitives.Cylinder(7), WorldPalette.Trunk, new(0, h * 0.15f, 0), new(0.4f, h * 0.3f, 0.4f));
        var c = dark ? WorldPalette.PineDark : WorldPalette.Pine;
        ModelKit.Part(t, "Boughs", Primitives.Cone(9), c, new(0, h * 0.475f, 0), new(h * 0.5f, h * 0.55f, h * 0.5f));
        ModelKit.Part(t, "Top", Primitives.Cone(9), c, new(0, h * 0.72f, 0), new(h * 0.34f, h * 0.45f, h * 0.34f));
        if (solid) SceneryKit.Solid(trunk, new Vector2(1.6f));
        return t;
    }

    /// <summary>A willow: a thick trunk, a wide crown and a curtain of hanging boughs; the trunk is solid.</summary>
    public static GameObject Willow(GameObject parent, Vector2 p, float h)
    {
        var t = SceneryKit.Node(parent, "Willow", p);
        var trunk = ModelKit.Part(t, "Trunk", Primitives.Cylinder(8), WorldPalette.Trunk, new(0, h * 0.275f, 0), new(0.6f, h * 0.55f, 0.6f));
        // Boughs hanging almost to the ground, under a darker top.
        ModelKit.Part(t, "Curtain", Primitives.Sphere(7, 10), WorldPalette.Willow, new(0, h * 0.52f, 0), new(h * 0.95f, h * 0.8f, h * 0.95f));
        ModelKit.Part(t, "Crown", Primitives.Sphere(7, 10), WorldPalette.Leaf, new(0, h * 0.8f, 0), new(h * 0.72f, h * 0.34f, h * 0.72f));
        SceneryKit.Solid(trunk, new Vector2(1.5f));
        return t;
    }

    /// <summary>
    /// A fruit tree: a short trunk, a round crown and a few fruit showing on it; the trunk is solid.
    /// Its parts sit straight under <paramref name="parent"/> (an orchard has many trees), and the trunk is returned.
    /// </summary>
    public static GameObject FruitTree(GameObject parent, Vector2 p, float h, Color fruit, Random rng)
    {
        var foot = SceneryKit.At(p);
        var trunk = ModelKit.Part(parent, "Fruit tree", Primitives.Cylinder(7), WorldPalette.Trunk, foot + new Vector3(0, h * 0.225f, 0), new(0.35f, h * 0.45f, 0.35f));
        var centre = foot + new Vector3(0, h * 0.64f, 0);
        var radii = new Vector3(h * 0.35f, h * 0.29f, h * 0.35f);
        ModelKit.Part(parent, "Crown", Primitives.Sphere(6, 9), WorldPalette.OrchardLeaf, centre, radii * 2);
        var turn = (float)rng.NextDouble() * MathF.Tau;
        for (var i = 0; i < 3; i++)
        {
            var a = turn + i * MathF.Tau / 3f;
            var e = -0.35f + 0.5f * (float)rng.NextDouble();
            var dir = new Vector3(MathF.Cos(e) * MathF.Cos(a), MathF.Sin(e), MathF.Cos(e) * MathF.Sin(a));
            SceneryKit.NoShadow(ModelKit.Part(parent, "Fruit", Primitives.Sphere(4, 6), fruit, centre + dir * radii * 0.97f, new(0.34f, 0.34f, 0.34f)));
        }

        // The trunk is 0.35 m thick; the box round it is 0.7 m.
        SceneryKit.Solid(trunk, new Vector2(2f));
        return trunk;
    }

    /// <summary>A rock about <paramref name="s"/> metres across, half sunk into the ground; solid.</summary>
    public static GameObject Rock(GameObject parent, Vector2 p, float s, Random rng)
    {
        var shade = rng.Next(3) switch { 0 => WorldPalette.Stone, 1 => WorldPalette.StoneDark, _ => WorldPalette.StoneLight };
        var size = new Vector3(s, s * (0.5f + 0.25f * (float)rng.NextDouble()), s * (0.7f + 0.3f * (float)rng.NextDouble()));
        var rock = ModelKit.Part(parent, "Rock", Primitives.Sphere(4, 6), shade, SceneryKit.At(p, size.Y * 0.3f), size, new Vector3(0, (float)rng.NextDouble() * 360f, 0));
        SceneryKit.Round(rock, 0.5f);
        return rock;
    }

    /// <summary>A boulder with a smaller stone leaning on it; solid.</summary>
    public static GameObject Boulder(GameObject parent, Vector2 p, float s, Random rng)
    {
        var b = SceneryKit.Node(parent, "Boulder", p, (float)rng.NextDouble() * 360f);
        ModelKit.Part(b, "Stone", Primitives.Sphere(5, 7), WorldPalette.Stone, new(0, s * 0.3f, 0), new(s, s * 0.8f, s * 0.85f));
        ModelKit.Part(b, "Chip", Primitives.Sphere(4, 6), WorldPalette.StoneDark, new(s * 0.45f, s * 0.15f, s * 0.2f), new(s * 0.45f, s * 0.35f, s * 0.4f));
        SceneryKit.Round(b, s * 0.55f);
        return b;
    }

    /// <summary>A clump of reeds with a bulrush head; not solid.</summary>
    public static GameObject Reeds(GameObject parent, Vector2 p, Random rng)
    {
        var clump = SceneryKit.Node(parent, "Reeds", p, (float)rng.NextDouble() * 360f);
        for (var i = 0; i < 3; i++)
        {
            var h = 1.2f + 0.6f * (float)rng.NextDouble();
            var off = new Vector3(-0.25f + 0.25f * i, h / 2, 0.1f * (i - 1));
            ModelKit.Part(clump, "Stem", Primitives.Cube, WorldPalette.Reed, off, new(0.07f, h, 0.07f), new(0, 0, (i - 1) * 9f));
        }

        ModelKit.Part(clump, "Bulrush", Primitives.Cylinder(6), WorldPalette.ReedHead, new(0, 1.75f, 0), new(0.14f, 0.38f, 0.14f));
        return clump;
    }

    /// <summary>
    /// A bush about <paramref name="s"/> across, leafy or in flower, the same one at the same spot every
    /// build; soft, so not solid. <paramref name="c"/> is kept for callers that ask for a colour.
    /// </summary>
    public static GameObject Bush(GameObject parent, Vector2 p, float s, Color c) => Bushes.Any(parent, p, s, SpotRandom(parent, p));
}

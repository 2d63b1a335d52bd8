using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The dairy's buildings and yard furniture: the open-fronted cow shed with its feed trough and straw,
/// the packed-earth yard floor, the swinging field gate, the milking stool and the steel milk bucket.
/// </summary>
internal static class DairyBuildings
{
    /// <summary>Fresh straw, for bedding and the walkway.</summary>
    public static readonly Color Straw = Color.Hex("C9B273");

    private static readonly Color StrawDark = Color.Hex("BFA461");
    private static readonly Color PackedEarth = Color.Hex("9B7D58");
    private static readonly Color Boards = Color.Hex("7B5434");
    private static readonly Color Tin = Color.Hex("8E969B");
    private static readonly Color Galvanised = Color.Hex("C5CACD");
    private static readonly Color Steel = Color.Hex("B9C0C6");
    private static readonly Color SteelDark = Color.Hex("7E878F");
    private static readonly Color Milk = Color.Hex("FBF9F2");

    /// <summary>
    /// The cow shed: a tin roof on posts sloping down to a solid boarded back wall, boarded side walls,
    /// the open front facing its heading (local +z), straw over the floor, a feed trough full of hay
    /// along the back wall, solid, and bales stacked by the front on its right (local -x).
    /// <paramref name="w"/> x <paramref name="d"/> over the posts.
    /// </summary>
    public static GameObject CowShed(GameObject parent, Vector2 p, float heading, float w, float d)
    {
        var shed = SceneryKit.Node(parent, "Cow shed", p, heading);
        const float front = 3.3f, back = 2.5f, wallT = 0.2f;
        SceneryKit.Flat(shed, "Bedding", Straw, Vector2.Zero, 0.02f, new Vector2(w, d));
        for (var i = 0; i < 9; i++)
            SceneryKit.Flat(shed, "Loose straw", StrawDark, new Vector2(-w / 2 + 1 + i * (w - 2) / 8, (i * 37 % 7 - 3) * d / 9), 0.025f, new Vector2(0.9f, 0.6f), i * 41f);

        foreach (var x in new[] { -w / 2, -w / 4, w / 4, w / 2 })
            ModelKit.Box(shed, "Post", Boards, new(x, front / 2, d / 2), new(0.2f, front, 0.2f));
        SceneryKit.Solid(ModelKit.Box(shed, "Back wall", Boards, new(0, back / 2, -d / 2), new(w + wallT, back, wallT)));
        for (var side = -1; side <= 1; side += 2)
        {
            SceneryKit.Solid(ModelKit.Box(shed, "Side wall", Boards, new(side * w / 2, 1.1f, -0.4f), new(wallT, 2.2f, d - 0.8f)));
            ModelKit.Box(shed, "Side beam", Boards, new(side * w / 2, front - 0.1f, 0), new(0.16f, 0.16f, d));
        }

        ModelKit.Box(shed, "Front beam", Boards, new(0, front - 0.1f, d / 2), new(w + 0.2f, 0.2f, 0.2f));
        var slope = MathF.Atan2(front - back, d) * 180f / MathF.PI;
        ModelKit.Box(shed, "Roof", Tin, new(0, (front + back) / 2 + 0.08f, 0), new(w + 1f, 0.1f, MathF.Sqrt(d * d + 0.64f) + 1f), new(-slope, 0, 0));

        var trough = SceneryKit.Node(shed, "Feed trough", new Vector2(0, -d / 2 + 0.75f));
        ModelKit.Box(trough, "Trough front", Boards, new(0, 0.3f, 0.3f), new(w - 0.8f, 0.6f, 0.08f));
        ModelKit.Box(trough, "Trough back", Boards, new(0, 0.35f, -0.3f), new(w - 0.8f, 0.7f, 0.08f));
        ModelKit.Box(trough, "Trough floor", Boards, new(0, 0.12f, 0), new(w - 0.8f, 0.24f, 0.6f));
        ModelKit.Box(trough, "Hay", StrawDark, new(0, 0.45f, 0), new(w - 0.9f, 0.2f, 0.52f));
        SceneryKit.Solid(trough, new Vector2(w - 0.8f, 0.7f));
        FarmProps.SquareBale(shed, new Vector2(-w / 2 + 1.4f, d / 2 - 1.1f), 90f);
        FarmProps.SquareBale(shed, new Vector2(-w / 2 + 1.4f, d / 2 - 2.0f), 84f);
        return shed;
    }

    /// <summary>The yard's floor of trodden earth, <paramref name="size"/> across, with darker wheel-worn patches.</summary>
    public static void YardFloor(GameObject parent, Vector2 center, Vector2 size)
    {
        SceneryKit.Flat(parent, "Yard floor", PackedEarth, center, 0.015f, size);
        for (var i = 0; i < 5; i++)
            SceneryKit.Disc(parent, "Trodden patch", WorldPalette.RoadTrack, center + new Vector2((i % 3 - 1) * size.X / 3.5f, (i * 2 % 5 - 2) * size.Y / 6), 0.022f, new Vector2(1.3f, 0.9f), i * 30f);
    }

    /// <summary>
    /// One leaf of a five-barred field gate, <paramref name="length"/> long, hung on a hinge post at
    /// <paramref name="hinge"/> and reaching along local +x (<paramref name="towardsPlusX"/>) or -x when
    /// shut; returns its pivot, which turns about the hinge. The gate starts standing open at
    /// <paramref name="openYaw"/> degrees.
    /// </summary>
    public static GameObject GateLeaf(GameObject parent, string name, Vector2 hinge, float length, bool towardsPlusX, float openYaw)
    {
        var pivot = SceneryKit.Node(parent, name, hinge);
        var dir = towardsPlusX ? 1f : -1f;
        ModelKit.Box(parent, "Hinge post", WorldPalette.DarkWood, SceneryKit.At(hinge, 0.75f), new(0.24f, 1.5f, 0.24f));
        for (var bar = 0; bar < 5; bar++)
            ModelKit.Box(pivot, "Bar", Galvanised, new(dir * length / 2, 0.25f + bar * 0.26f, 0), new(length, 0.06f, 0.05f));
        ModelKit.Box(pivot, "Stile", Galvanised, new(dir * 0.08f, 0.68f, 0), new(0.08f, 1.2f, 0.07f));
        ModelKit.Box(pivot, "Head", Galvanised, new(dir * (length - 0.05f), 0.68f, 0), new(0.08f, 1.2f, 0.07f));
        var diag = MathF.Atan2(1.04f, length) * 180f / MathF.PI;
        ModelKit.Box(pivot, "Brace", Galvanised, new(dir * length / 2, 0.77f, 0), new(MathF.Sqrt(length * length + 1.08f), 0.05f, 0.04f), new(0, 0, dir * diag));
        pivot.Transform.LocalEulerAngles = new Vector3(0, openYaw, 0);
        return pivot;
    }

    /// <summary>A three-legged milking stool with its seat at <paramref name="height"/>.</summary>
    public static GameObject Stool(GameObject parent, Vector2 p, float height)
    {
        var stool = SceneryKit.Node(parent, "Milking stool", p);
        ModelKit.Part(stool, "Seat", Primitives.Cylinder(12), WorldPalette.Wood, new(0, height - 0.03f, 0), new(0.3f, 0.06f, 0.3f));
        for (var i = 0; i < 3; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.Tau / 3);
            ModelKit.Box(stool, "Leg", WorldPalette.DarkWood, new(s * 0.09f, (height - 0.06f) / 2, c * 0.09f), new(0.04f, height - 0.06f, 0.04f), new(c * 8f, 0, -s * 8f));
        }

        return stool;
    }

    /// <summary>
    /// A steel milk bucket standing at <paramref name="p"/>: an open pail of steel staves round a
    /// floor, a rolled rim and a wire handle, with the milk's surface inside it (returned as Milk).
    /// </summary>
    public static (GameObject Bucket, GameObject Milk) MilkBucket(GameObject parent, string name, Vector2 p)
    {
        var bucket = SceneryKit.Node(parent, name, p);
        const float r = 0.16f, h = 0.34f;
        Staves(bucket, "Side", r, h / 2, h, 0.02f);
        // The rolled rim: a ring just proud of the sides, leaving the top open to see the milk.
        Staves(bucket, "Rim", r + 0.012f, h - 0.012f, 0.028f, 0.03f);
        ModelKit.Part(bucket, "Floor", Primitives.Cylinder(BucketStaves), SteelDark, new(0, 0.01f, 0), new(2 * r, 0.02f, 2 * r));
        ModelKit.Box(bucket, "Handle", SteelDark, new(0, h + 0.14f, 0), new(2 * r + 0.02f, 0.02f, 0.02f));
        var milk = ModelKit.Part(bucket, "Milk", Primitives.Cylinder(BucketStaves), Milk, new(0, 0.04f, 0), new(2 * r - 0.02f, 0.02f, 2 * r - 0.02f));
        SceneryKit.NoShadow(milk);
        return (bucket, milk);
    }

    private const int BucketStaves = 14;

    /// <summary>A ring of steel staves of radius <paramref name="r"/>, each <paramref name="h"/> tall and centred at height <paramref name="y"/>.</summary>
    private static void Staves(GameObject bucket, string name, float r, float y, float h, float thickness)
    {
        var width = MathF.Tau * r / BucketStaves * 1.15f;
        for (var i = 0; i < BucketStaves; i++)
        {
            var a = i * 360f / BucketStaves;
            var (s, c) = MathF.SinCos(a * MathF.PI / 180f);
            ModelKit.Box(bucket, name, i % 2 == 0 ? Steel : SteelDark, new(s * r, y, c * r), new(width, h, thickness), new(0, a, 0));
        }
    }

    /// <summary>A walkway of straw from <paramref name="a"/> to <paramref name="b"/>, <paramref name="width"/> wide, so the way on foot shows.</summary>
    public static void StrawPath(GameObject parent, Vector2 a, Vector2 b, float width)
    {
        var len = Vector2.Distance(a, b);
        SceneryKit.Flat(parent, "Straw path", Straw, (a + b) / 2, 0.03f, new Vector2(width, len + width * 0.5f), SceneryKit.Heading(a, b));
    }
}

using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The tubewell's water and what it waters: the brick tank under the outlet, the earth channel that
/// leads from it, the five vegetable beds along the channel, and the water itself in the order it
/// appears: the falling column, the tank filling and foaming, the channel's first stretch, its far
/// end, and each bed. Points are in the tubewell's own space.
/// </summary>
internal static class WaterPieces
{
    /// <summary>How many beds the channel waters.</summary>
    public const int BedCount = 5;

    /// <summary>The tank's centre (x, z) and outer size: solid.</summary>
    public static readonly (Vector2 Center, Vector2 Size) Tank = (new(PumpHouse.Outlet.X, 3.5f), new(2.4f, 2.4f));

    /// <summary>The channel's line (x), and where it starts (the tank's far wall) and ends, along z.</summary>
    public const float ChannelX = -7.0f, ChannelStart = 4.7f, ChannelEnd = 24.8f;

    /// <summary>Where the channel's first stretch ends and the water's last run begins, along z.</summary>
    public const float FirstStretchEnd = 12.6f;

    /// <summary>The beds' extent across (x): from the channel's bank out to the far bund.</summary>
    public const float BedNear = -7.95f, BedFar = -13.6f;

    private const float BedLength = 3.4f, BedGap = 0.6f, FirstBed = 5.2f, TankRim = 0.6f, TankWater = 0.45f;
    private static readonly Color Water = WorldPalette.Water;
    private static readonly Color Falling = Color.Hex("8EC3E0").WithAlpha(0.82f);
    private static readonly Color Ripple = Color.Hex("D6ECF6");
    private static readonly Color Foam = Color.Hex("F2F8FB");
    private static readonly Color Brick = Color.Hex("A4513A");
    private static readonly Color Bund = Color.Hex("7A5A3A");
    private static readonly Color Plant = Color.Hex("4E9A3A");
    private static readonly Color PlantLight = Color.Hex("79B84E");

    /// <summary>The centre of bed <paramref name="i"/> (0 nearest the tank) along z.</summary>
    public static float BedZ(int i) => FirstBed + BedLength / 2 + i * (BedLength + BedGap);

    /// <summary>The tank, the channel's banks and the beds' soil, bunds and plants, none of which move, under <paramref name="still"/>; the tank is solid.</summary>
    public static void BuildStill(GameObject still)
    {
        var (tc, ts) = Tank;
        var tank = SceneryKit.Solid(SceneryKit.Node(still, "Water tank", tc), ts);
        const float wall = 0.25f;
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Box(tank, "Tank wall", Brick, new(side * (ts.X - wall) / 2, TankRim / 2, 0), new(wall, TankRim, ts.Y));
            ModelKit.Box(tank, "Tank wall", Brick, new(0, TankRim / 2, side * (ts.Y - wall) / 2), new(ts.X, TankRim, wall));
        }

        SceneryKit.Flat(tank, "Tank floor", WorldPalette.Mud, Vector2.Zero, 0.02f, ts);

        // The channel: a muddy bed between two low banks, the inner bank opened at each bed's inlet.
        var length = ChannelEnd - ChannelStart;
        var mid = (ChannelStart + ChannelEnd) / 2;
        SceneryKit.Flat(still, "Channel bed", WorldPalette.Mud, new(ChannelX, mid), 0.015f, new(0.8f, length));
        Bank(still, ChannelX + 0.55f, ChannelStart, ChannelEnd);
        var from = ChannelStart;
        for (var i = 0; i < BedCount; i++)
        {
            Bank(still, ChannelX - 0.55f, from, BedZ(i) - 0.35f);
            from = BedZ(i) + 0.35f;
        }

        Bank(still, ChannelX - 0.55f, from, ChannelEnd);
        ModelKit.Box(still, "Channel end", Bund, new(ChannelX, 0.11f, ChannelEnd + 0.15f), new(1.4f, 0.22f, 0.3f));

        for (var i = 0; i < BedCount; i++) Bed(still, i);
    }

    /// <summary>The falling water: a shimmering column from the outlet down into the tank, its ripples and drops run by <paramref name="animator"/>.</summary>
    public static void Waterfall(GameObject piece, Animator animator)
    {
        var top = PumpHouse.Outlet.Y - 0.05f;
        var height = top - TankWater;
        var at = PumpHouse.Outlet with { Y = 0, Z = PumpHouse.Outlet.Z + 0.08f };
        var column = WorkMotion.Empty(piece, "Column", at);
        SceneryKit.NoShadow(ModelKit.Part(column, "Water column", Primitives.Cylinder(12), Falling, new(0, TankWater + height / 2, 0), new(0.28f, height, 0.32f)));
        var ripples = Enumerable.Range(0, 6)
            .Select(_ => SceneryKit.NoShadow(ModelKit.Part(column, "Ripple", Primitives.Cylinder(12), Ripple, Vector3.Zero, new(0.33f, 0.05f, 0.37f))))
            .ToArray();
        column.AddComponent(new PartScroll { animator = animator, parts = ripples, origin = new(0, top, 0), direction = -Vector3.UnitY, length = height, speed = 3.2f });
        WorkMotion.Stream(piece, "Drops", PumpHouse.Outlet, animator, null, ("Drop", 14, Ripple, 0.07f),
            new Spray { source = new(0.08f, 0.02f, 0.05f), velocity = new(0, -0.3f, 0.5f), spread = new(0.25f, 0.3f, 0.25f), lifetime = 0.55f });
    }

    /// <summary>The tank filling: its water rises over a few seconds while it foams where the column strikes, the foam run by <paramref name="animator"/>.</summary>
    public static void TankWaterRising(GameObject piece, Animator animator)
    {
        var (tc, ts) = Tank;
        Filling(piece, "Tank water", new(tc.X, 0.03f, tc.Y), new(ts.X - 0.5f, TankWater - 0.03f, ts.Y - 0.5f), new(1, 0.04f, 1), 2.5f);
        var strike = PumpHouse.Outlet with { Y = TankWater, Z = PumpHouse.Outlet.Z + 0.08f };
        SceneryKit.NoShadow(ModelKit.Part(piece, "Foam", Primitives.Cylinder(12), Foam, strike + new Vector3(0, 0.01f, 0), new(0.7f, 0.03f, 0.7f)));
        WorkMotion.Stream(piece, "Splash", strike, animator, null, ("Spray", 16, Foam, 0.08f),
            new Spray { source = new(0.12f, 0, 0.12f), velocity = new(0, 1.3f, 0), spread = new(0.7f, 0.5f, 0.7f), lifetime = 0.45f });
    }

    /// <summary>Water running along the channel from <paramref name="from"/> to <paramref name="to"/> (along z) over <paramref name="seconds"/>.</summary>
    public static void ChannelRun(GameObject piece, float from, float to, float seconds) =>
        Filling(piece, "Channel water", new(ChannelX, 0.02f, from), new(0.8f, 0.13f, to - from), new(1, 1, 0.02f), seconds);

    /// <summary>Bed <paramref name="i"/> filling: water rising between its furrows over a second or so, and in its inlet from the channel.</summary>
    public static void BedWater(GameObject piece, int i)
    {
        var z = BedZ(i);
        var width = BedNear - BedFar;
        Filling(piece, "Bed water", new((BedNear + BedFar) / 2, 0.01f, z), new(width - 0.3f, 0.15f, BedLength - 0.2f), new(1, 0.03f, 1), 1.3f);
        Filling(piece, "Inlet water", new(ChannelX - 0.55f, 0.01f, z), new(0.9f, 0.14f, 0.7f), new(1, 0.03f, 1), 0.5f);
    }

    /// <summary>
    /// A block of water whose pivot is at <paramref name="pivot"/> (the middle of its floor, or of its
    /// upstream end when it runs along z) that fills from <paramref name="from"/> of its size each time it is switched on.
    /// </summary>
    private static void Filling(GameObject piece, string name, Vector3 pivot, Vector3 size, Vector3 from, float seconds)
    {
        var grow = WorkMotion.Empty(piece, name, pivot);
        var runs = from.Z < 1f;
        var centre = runs ? new Vector3(0, size.Y / 2, size.Z / 2) : new Vector3(0, size.Y / 2, 0);
        SceneryKit.NoShadow(ModelKit.Box(grow, name + " surface", Water, centre, size));
        grow.AddComponent(new WaterFill { from = from, seconds = seconds });
    }

    private static void Bank(GameObject still, float x, float from, float to)
    {
        if (to - from < 0.05f) return;
        ModelKit.Box(still, "Channel bank", Bund, new(x, 0.11f, (from + to) / 2), new(0.3f, 0.22f, to - from));
    }

    /// <summary>Bed <paramref name="i"/>: ploughed soil ridged across, from the channel out, with rows of young plants on the ridges, and bunds round it.</summary>
    private static void Bed(GameObject still, int i)
    {
        var z = BedZ(i);
        var width = BedNear - BedFar;
        var x = (BedNear + BedFar) / 2;
        SceneryKit.Flat(still, "Bed soil", WorldPalette.Ploughed, new(x, z), 0.01f, new(width, BedLength));
        ModelKit.Box(still, "Bund", Bund, new(BedFar + 0.15f, 0.12f, z), new(0.3f, 0.24f, BedLength + BedGap));
        ModelKit.Box(still, "Bund", Bund, new(x, 0.12f, z + (BedLength + BedGap) / 2), new(width, 0.24f, BedGap * 0.7f));
        if (i == 0) ModelKit.Box(still, "Bund", Bund, new(x, 0.12f, z - (BedLength + BedGap) / 2), new(width, 0.24f, BedGap * 0.7f));
        const int rows = 4, plants = 6;
        for (var r = 0; r < rows; r++)
        {
            var rz = z + (r - (rows - 1) / 2f) * (BedLength / rows);
            ModelKit.Box(still, "Ridge", WorldPalette.SoilDark, new(x, 0.09f, rz), new(width - 0.5f, 0.18f, 0.34f));
            for (var p = 0; p < plants; p++)
            {
                var px = BedNear - 0.6f - p * (width - 1.1f) / (plants - 1);
                // Round heads of cabbage and cauliflower leaves, a little uneven so the rows look grown.
                var size = 0.38f + (p + r + i) % 3 * 0.07f;
                ModelKit.Part(still, "Plant", Primitives.Sphere(4, 7), (p + r) % 2 == 0 ? Plant : PlantLight, new(px, 0.18f + size * 0.35f, rz),
                    new(size, size * 0.75f, size), new(0, (p * 37 + r * 11) % 90, 0));
            }
        }
    }
}

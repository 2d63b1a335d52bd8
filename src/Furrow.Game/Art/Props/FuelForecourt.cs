using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The buildings of a village fuel station: the concrete apron, the canopy on its four pillars with a
/// painted fascia (white with a green and a yellow band, no maker's name), the kiosk with its window
/// and door, the tall price sign by the road, and the lit "FULL" board and finish flag shown when a
/// tank is full. Points are in the station's frame, the lane running along +z.
/// </summary>
internal static class FuelForecourt
{
    /// <summary>The concrete of the apron.</summary>
    public static readonly Color Concrete = Color.Hex("B7B3AA");

    private static readonly Color Band = Color.Hex("2E8B57");
    private static readonly Color Stripe = Color.Hex("E8C43A");
    private static readonly Color Board = Color.Hex("1F5E3B");

    /// <summary>The glow of the "FULL" board and its lamp.</summary>
    public static Material FullGlow => _fullGlow ??= new Material("tank-full-glow", Color.Hex("5CFF6E")) { Emission = 0.9f };
    private static Material? _fullGlow;

    /// <summary>A flat apron of concrete, <paramref name="size"/> (x, z), centred at <paramref name="p"/>, with a stop line across the lane at <paramref name="stopZ"/>.</summary>
    public static void Apron(GameObject parent, Vector2 p, Vector2 size, float stopZ)
    {
        SceneryKit.Flat(parent, "Apron", Concrete, p, 0.03f, size);
        SceneryKit.Flat(parent, "Stop line", WorldPalette.White, new(0, stopZ), 0.04f, new(3.2f, 0.3f));
    }

    /// <summary>
    /// A canopy covering <paramref name="min"/> to <paramref name="max"/> (x, z) at <paramref name="height"/>
    /// on a pillar at each corner, inset by <paramref name="inset"/>; the pillars are solid.
    /// </summary>
    public static GameObject Canopy(GameObject parent, Vector2 min, Vector2 max, float height, float inset)
    {
        var canopy = parent.Scene.Create("Canopy", parent);
        var c = (min + max) / 2;
        var size = max - min;
        ModelKit.Box(canopy, "Roof", WorldPalette.White, new(c.X, height + 0.45f, c.Y), new(size.X, 0.9f, size.Y));
        // The fascia's bands run round all four edges, a hand's breadth proud of the roof.
        foreach (var (y, col, h) in new[] { (height + 0.62f, Band, 0.26f), (height + 0.3f, Stripe, 0.12f) })
        {
            ModelKit.Box(canopy, "Fascia", col, new(c.X, y, min.Y - 0.03f), new(size.X + 0.1f, h, 0.06f));
            ModelKit.Box(canopy, "Fascia", col, new(c.X, y, max.Y + 0.03f), new(size.X + 0.1f, h, 0.06f));
            ModelKit.Box(canopy, "Fascia", col, new(min.X - 0.03f, y, c.Y), new(0.06f, h, size.Y + 0.1f));
            ModelKit.Box(canopy, "Fascia", col, new(max.X + 0.03f, y, c.Y), new(0.06f, h, size.Y + 0.1f));
        }

        foreach (var x in new[] { min.X + inset, max.X - inset })
            foreach (var z in new[] { min.Y + inset, max.Y - inset })
            {
                SceneryKit.Solid(ModelKit.Box(canopy, "Pillar", WorldPalette.White, new(x, height / 2, z), new(0.5f, height, 0.5f)));
                ModelKit.Box(canopy, "Pillar foot", Band, new(x, 0.3f, z), new(0.56f, 0.6f, 0.56f));
            }

        for (var i = 0; i < 3; i++)
        {
            var lamp = ModelKit.Box(canopy, "Canopy lamp", WorldPalette.White, new(c.X, height - 0.02f, min.Y + size.Y * (i + 1) / 4), new(size.X * 0.6f, 0.05f, 0.35f));
            lamp.GetComponent<MeshRenderer>()!.Material = WorldPalette.LampGlow;
        }

        return canopy;
    }

    /// <summary>The kiosk at <paramref name="p"/>, its window and door facing +x (the forecourt); solid.</summary>
    public static GameObject Kiosk(GameObject parent, Vector2 p)
    {
        var kiosk = SceneryKit.Node(parent, "Kiosk", p);
        var size = new Vector3(3.4f, 2.9f, 4.6f);
        SceneryKit.Solid(ModelKit.Box(kiosk, "Walls", WorldPalette.Plaster, new(0, size.Y / 2, 0), size));
        ModelKit.Box(kiosk, "Roof", Band, new(0, size.Y + 0.12f, 0), new(size.X + 0.4f, 0.24f, size.Z + 0.4f));
        ModelKit.Box(kiosk, "Window", WorldPalette.Glass, new(size.X / 2 + 0.02f, 1.55f, -0.6f), new(0.04f, 1.1f, 2.2f));
        ModelKit.Box(kiosk, "Door", WorldPalette.Door, new(size.X / 2 + 0.02f, 1.05f, 1.4f), new(0.04f, 2.1f, 1.0f));
        ModelKit.Box(kiosk, "Awning", Stripe, new(size.X / 2 + 0.5f, 2.55f, 0), new(1.0f, 0.08f, size.Z));
        return kiosk;
    }

    /// <summary>A tall sign by the road at <paramref name="p"/>: "FUEL" and the price on a green board, read from -z; the pole is solid.</summary>
    public static GameObject Sign(GameObject parent, Vector2 p)
    {
        var sign = SceneryKit.Node(parent, "Fuel Sign", p);
        SceneryKit.Round(ModelKit.Part(sign, "Pole", Primitives.Cylinder(10), WorldPalette.Iron, new(0, 3.5f, 0), new(0.3f, 7f, 0.3f)), 0.5f);
        ModelKit.Box(sign, "Board", Board, new(0, 6.3f, 0), new(2.6f, 2.6f, 0.2f));
        ModelKit.Box(sign, "Board rim", WorldPalette.White, new(0, 6.3f, 0.02f), new(2.8f, 2.8f, 0.16f));
        BlockLetters.Word(sign, "FUEL", WorldPalette.White, new(0, 7.05f, -0.13f), 0.13f, 0.05f);
        BlockLetters.Word(sign, "95", Stripe, new(0, 5.6f, -0.13f), 0.15f, 0.05f);
        return sign;
    }

    /// <summary>
    /// What shows when the tank is full, under <paramref name="parent"/>: a green "FULL" board with a
    /// lamp hung at <paramref name="board"/> (read from -z) and a chequered flag on a pole at <paramref name="flag"/>.
    /// </summary>
    public static void TankFull(GameObject parent, Vector3 board, Vector2 flag)
    {
        ModelKit.Box(parent, "Full board", Board, board, new(2.6f, 1.0f, 0.1f));
        BlockLetters.Word(parent, "FULL", Color.White, board + new Vector3(0, 0, -0.07f), 0.14f, 0.04f, FullGlow);
        var lamp = ModelKit.Part(parent, "Full lamp", Primitives.Sphere(10), Color.White, board + new Vector3(1.7f, 0, 0), new(0.45f, 0.45f, 0.45f));
        lamp.GetComponent<MeshRenderer>()!.Material = FullGlow;

        var pole = SceneryKit.Node(parent, "Finish Flag", flag);
        ModelKit.Part(pole, "Pole", Primitives.Cylinder(8), WorldPalette.White, new(0, 1.4f, 0), new(0.08f, 2.8f, 0.08f));
        for (var r = 0; r < 3; r++)
            for (var k = 0; k < 4; k++)
                ModelKit.Box(pole, "Flag square", (r + k) % 2 == 0 ? Color.Black : Color.White, new(0.1f + 0.15f + k * 0.3f, 2.6f - r * 0.3f, 0), new(0.3f, 0.3f, 0.03f));
    }
}

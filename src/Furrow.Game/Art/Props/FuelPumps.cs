using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The pump island of a fuel station: a raised kerb with two pumps, each with its price on a dark
/// display and its nozzle hung on the side, facing the lane on the island's -x side; and the pieces
/// shown while a tank fills: the hose stretched to the tractor and the display's bars counting up.
/// </summary>
internal static class FuelPumps
{
    /// <summary>Where the pumps stand along the island (its local z), the first the one that fills.</summary>
    public static readonly float[] PumpAt = [-1.3f, 1.3f];

    /// <summary>The island's footprint (x, z), solid.</summary>
    public static readonly Vector2 IslandSize = new(1.3f, 6.2f);

    private static readonly Color PumpBody = Color.Hex("F2F0EA");
    private static readonly Color PumpTrim = Color.Hex("2E8B57");
    private static readonly Color Screen = Color.Hex("1C2420");
    private static readonly Color Hose = Color.Hex("1E1E22");

    /// <summary>Digits of the display, lit green.</summary>
    public static Material DisplayGlow => _displayGlow ??= new Material("pump-display", Color.Hex("7CFF8A")) { Emission = 0.8f };
    private static Material? _displayGlow;

    /// <summary>The island at <paramref name="p"/> under <paramref name="parent"/>, turned to <paramref name="heading"/>; solid.</summary>
    public static GameObject Island(GameObject parent, Vector2 p, float heading)
    {
        var island = SceneryKit.Node(parent, "Pump Island", p, heading);
        SceneryKit.Solid(ModelKit.Box(island, "Kerb", WorldPalette.StoneLight, new(0, 0.1f, 0), new(IslandSize.X, 0.2f, IslandSize.Y)));
        foreach (var z in new[] { -IslandSize.Y / 2 + 0.2f, IslandSize.Y / 2 - 0.2f })
            ModelKit.Box(island, "Bollard", Color.Hex("E8C43A"), new(-0.35f, 0.6f, z), new(0.18f, 0.8f, 0.18f));
        foreach (var z in PumpAt) Pump(island, z);
        return island;
    }

    /// <summary>Where the hose leaves the pump at <paramref name="z"/>, in the island's frame.</summary>
    public static Vector3 Outlet(float z) => new(-0.34f, 1.15f, z - 0.3f);

    /// <summary>
    /// The filling pieces for the pump at <paramref name="z"/> under <paramref name="filling"/>, which
    /// stands in the island's frame: the hose from the outlet (resting towards the lane until a tractor
    /// is near) with its nozzle, and the display's ten bars, counted up over <paramref name="seconds"/>.
    /// </summary>
    public static (FuelHose Hose, PumpMeter Meter) Filling(GameObject filling, float z, float seconds)
    {
        var outlet = filling.Scene.Create("Hose Outlet", filling);
        outlet.Transform.LocalPosition = Outlet(z);
        var hose = ModelKit.Box(filling, "Hose", Hose, Vector3.Zero, Vector3.One);
        var nozzle = ModelKit.Box(filling, "Nozzle", WorldPalette.Iron, Vector3.Zero, new(0.12f, 0.12f, 0.35f));
        var reach = filling.AddComponent(new FuelHose { Outlet = outlet, Hose = hose, Nozzle = nozzle });
        var from = filling.Transform.TransformPoint(Outlet(z));
        reach.Lay(from, filling.Transform.TransformPoint(Outlet(z) + new Vector3(-3.2f, 0.3f, 0)));

        var meter = filling.Scene.Create("Pump Meter", filling);
        var m = meter.AddComponent(new PumpMeter { Seconds = seconds });
        for (var i = 0; i < 10; i++)
        {
            // Read from the lane, the display's left is the island's +z.
            var bar = ModelKit.Box(meter, "Bar", PumpTrim, new(-0.335f, 1.3f, z + 0.29f - i * 0.064f), new(0.02f, 0.09f, 0.045f));
            bar.GetComponent<MeshRenderer>()!.Material = DisplayGlow;
            m.Bars.Add(bar);
        }

        return (reach, m);
    }

    private static void Pump(GameObject island, float z)
    {
        var pump = island.Scene.Create("Fuel Pump", island);
        pump.Transform.LocalPosition = new(0, 0, z);
        ModelKit.Box(pump, "Plinth", WorldPalette.StoneDark, new(0, 0.3f, 0), new(0.75f, 0.2f, 1.05f));
        ModelKit.Box(pump, "Cabinet", PumpBody, new(0, 1.15f, 0), new(0.6f, 1.5f, 0.9f));
        ModelKit.Box(pump, "Cap", PumpTrim, new(0, 1.98f, 0), new(0.66f, 0.16f, 0.96f));
        ModelKit.Box(pump, "Band", PumpTrim, new(0, 0.55f, 0), new(0.62f, 0.12f, 0.92f));
        ModelKit.Box(pump, "Screen", Screen, new(-0.31f, 1.45f, 0), new(0.02f, 0.55f, 0.75f));
        // The price, read from the lane: the word faces -x, so it is turned a quarter round.
        var price = island.Scene.Create("Price", pump);
        price.Transform.LocalPosition = new(-0.325f, 1.58f, 0);
        price.Transform.LocalEulerAngles = new(0, 90, 0);
        BlockLetters.Word(price, "95", Color.White, Vector3.Zero, 0.045f, 0.02f, DisplayGlow);
        // The nozzle at rest in its holster, its hose looped down the side.
        ModelKit.Box(pump, "Holster", WorldPalette.Iron, new(-0.33f, 1.05f, -0.3f), new(0.06f, 0.2f, 0.14f));
        ModelKit.Box(pump, "Hose loop", Hose, new(-0.36f, 0.85f, -0.3f), new(0.07f, 0.55f, 0.07f));
        ModelKit.Box(pump, "Nozzle", WorldPalette.Iron, new(-0.38f, 1.12f, -0.3f), new(0.1f, 0.1f, 0.3f), new(60, 0, 0));
    }
}

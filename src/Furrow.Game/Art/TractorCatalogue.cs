using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Art;

/// <summary>
/// Every vehicle of the game in one table: the garage's tractors in the garage's order (the order of
/// every per-tractor list of a level), and the field mode's harvester. A new tractor is one more row.
/// </summary>
public static class TractorCatalogue
{
    /// <summary>The garage's tractors, light to heavy; the first is always owned.</summary>
    public static readonly IReadOnlyList<TractorEntry> Garage =
    [
        new(VehicleKind.GarageTractor,
            new TractorLook("Meadow 35", Color.Hex("C8372D"), Color.Hex("E9E1D0"), Scale: 1.0f, Length: 1.0f, Cabin: false, TwinExhaust: false, Style: TractorStyle.Vintage),
            new VehicleTuning { Name = "Meadow 35", TopSpeedKmh = 38f, Mass = 2200f, EngineForce = 7500f, BrakeForce = 12000f, HandbrakeForce = 6000f, SteeringLock = 40f, Wheelbase = 2.2f, WheelRadius = 0.6f },
            Price: 0, Caption: "Light and nimble. Turns on a coin.", Boarding: new Vector3(-1.65f, 0, -0.6f)),
        new(VehicleKind.GarageTractor,
            new TractorLook("Harvest 60", Color.Hex("2F7D3B"), Color.Hex("F2C14E"), Scale: 1.12f, Length: 1.12f, Cabin: true, TwinExhaust: false),
            new VehicleTuning { Name = "Harvest 60" },
            Price: 2500, Caption: "A cabin, more pull, a faster road gear.", Boarding: new Vector3(-1.776f, 0, -0.672f)),
        new(VehicleKind.GarageTractor,
            new TractorLook("Titan 90", Color.Hex("2D5DA8"), Color.Hex("D8D8D8"), Scale: 1.28f, Length: 1.22f, Cabin: true, TwinExhaust: true, Style: TractorStyle.Heavy),
            new VehicleTuning { Name = "Titan 90", TopSpeedKmh = 28f, Mass = 6000f, EngineForce = 16000f, BrakeForce = 30000f, HandbrakeForce = 15000f, EngineBraking = 4000f, SteeringLock = 32f, Wheelbase = 3.0f, WheelRadius = 0.9f },
            Price: 6000, Caption: "Twin stacks and the pull of a train.", Boarding: new Vector3(-1.944f, 0, -0.768f)),
    ];

    /// <summary>The field mode's combine harvester: slow, long and wide-turning; boarded by the ladder on its left.</summary>
    public static readonly TractorEntry Harvester = new(VehicleKind.Harvester,
        new TractorLook("Reaper 7", Color.Hex("E2A629"), Color.Hex("3B3B3B"), Scale: 1.0f, Length: 1.0f, Cabin: true, TwinExhaust: false),
        new VehicleTuning { Name = "Reaper 7", TopSpeedKmh = 24f, ReverseSpeedKmh = 8f, Mass = 9000f, EngineForce = 20000f, BrakeForce = 40000f, HandbrakeForce = 20000f, EngineBraking = 6000f, SteeringLock = 30f, HighSpeedSteering = 0.5f, Wheelbase = 3.6f, Grip = 0.75f, WheelRadius = 0.8f },
        Price: 0, Caption: "The field's combine: cuts, threshes and carries the grain.", Boarding: new Vector3(-2.0f, 0, 2.2f));
}

using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

/// <summary>Vehicles of four sizes for the driving tests: a small quick tractor, the defaults, a big heavy one, a combine.</summary>
public static class SampleTunings
{
    /// <summary>The sample called <paramref name="name"/> ("Compact", "Heavy", "Harvester"; anything else the defaults).</summary>
    public static VehicleTuning Named(string name) => name switch
    {
        "Compact" => new() { Name = "Compact", TopSpeedKmh = 38f, Mass = 2200f, EngineForce = 7500f, BrakeForce = 12000f, HandbrakeForce = 6000f, SteeringLock = 40f, Wheelbase = 2.2f, WheelRadius = 0.6f },
        "Heavy" => new() { Name = "Heavy", TopSpeedKmh = 28f, Mass = 6000f, EngineForce = 16000f, BrakeForce = 30000f, HandbrakeForce = 15000f, EngineBraking = 4000f, SteeringLock = 32f, Wheelbase = 3.0f, WheelRadius = 0.9f },
        "Harvester" => new() { Name = "Harvester", TopSpeedKmh = 24f, ReverseSpeedKmh = 8f, Mass = 9000f, EngineForce = 20000f, BrakeForce = 40000f, HandbrakeForce = 20000f, EngineBraking = 6000f, SteeringLock = 30f, HighSpeedSteering = 0.5f, Wheelbase = 3.6f, Grip = 0.75f, WheelRadius = 0.8f },
        _ => new(),
    };
}

namespace Furrow.Engine.Vehicles;

/// <summary>
/// How one vehicle drives: its speeds, pull, brakes, steering and size. The defaults are an all-round
/// tractor; a game gives each of its vehicles its own figures.
/// </summary>
public sealed record VehicleTuning
{
    /// <summary>A name for logs and lists.</summary>
    public string Name { get; init; } = "Tractor";

    /// <summary>Governed top speed forwards, km/h.</summary>
    public float TopSpeedKmh { get; init; } = 32f;

    /// <summary>Top speed in reverse, km/h.</summary>
    public float ReverseSpeedKmh { get; init; } = 10f;

    /// <summary>Mass in kilograms, given to the vehicle's rigid body.</summary>
    public float Mass { get; init; } = 3500f;

    /// <summary>The engine's pull at full throttle, newtons.</summary>
    public float EngineForce { get; init; } = 10000f;

    /// <summary>The service brakes' force at full pedal, newtons.</summary>
    public float BrakeForce { get; init; } = 18000f;

    /// <summary>The rear-wheel handbrake's force, newtons.</summary>
    public float HandbrakeForce { get; init; } = 9000f;

    /// <summary>How hard the engine holds back when the throttle is released, newtons.</summary>
    public float EngineBraking { get; init; } = 2500f;

    /// <summary>Rolling resistance as a share of the vehicle's weight.</summary>
    public float RollingResistance { get; init; } = 0.03f;

    /// <summary>The front wheels' full steering angle, degrees.</summary>
    public float SteeringLock { get; init; } = 35f;

    /// <summary>The share of the steering lock left at top speed (steering narrows as speed grows).</summary>
    public float HighSpeedSteering { get; init; } = 0.35f;

    /// <summary>Seconds the front wheels take to turn from straight to full lock (and back when released).</summary>
    public float SteeringTime { get; init; } = 0.15f;

    /// <summary>Distance between the axles, metres.</summary>
    public float Wheelbase { get; init; } = 2.6f;

    /// <summary>Tyre grip: the largest sideways force as a share of the weight on an axle.</summary>
    public float Grip { get; init; } = 0.8f;

    /// <summary>Radius of the driven (rear) wheels, metres, for turning them on screen.</summary>
    public float WheelRadius { get; init; } = 0.75f;
}

namespace Furrow.Engine.Vehicles;

/// <summary>Which way a vehicle's drive pushes.</summary>
public enum Gear
{
    /// <summary>The throttle drives forwards, the brake slows.</summary>
    Forward,

    /// <summary>The brake pedal drives backwards, the throttle slows; selected by holding the brake at a standstill.</summary>
    Reverse,
}

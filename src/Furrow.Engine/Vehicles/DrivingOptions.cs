namespace Furrow.Engine.Vehicles;

/// <summary>
/// The vehicle package's settings for the run: which on-screen controls the driving uses. The game
/// sets it from the menu and from each level's saved "Control" value. Reached through the host's services.
/// </summary>
public sealed class DrivingOptions
{
    /// <summary>The on-screen controls; keyboard and gamepad always work as well.</summary>
    public ControlMode ControlMode { get; set; } = ControlMode.SteeringWheel;

    /// <summary>Developers' demo: levels that have an autopilot drive themselves (for recordings and screenshots).</summary>
    public bool Autopilot { get; set; }
}

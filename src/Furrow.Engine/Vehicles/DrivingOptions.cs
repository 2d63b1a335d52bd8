namespace Furrow.Engine.Vehicles;

/// <summary>
/// The vehicle package's settings for the run: which on-screen controls the driving uses and how the
/// player's steering and throttle feel. The game
/// sets it from the menu and from each level's saved "Control" value. Reached through the host's services.
/// </summary>
public sealed class DrivingOptions
{
    /// <summary>The on-screen controls; keyboard and gamepad always work as well.</summary>
    public ControlMode ControlMode { get; set; } = ControlMode.SteeringWheel;

    /// <summary>
    /// How quickly the player's steering answers, 0.5 (gentle) to 2 (quick), 1 as built: it scales how
    /// fast the keys turn the wheels and bends the stick's response (above 1 a small push steers more).
    /// </summary>
    public float SteerSensitivity { get; set; } = 1f;

    /// <summary>Whether a tap of the throttle holds it down until a second tap or the brake lets it go.</summary>
    public bool ToggleThrottle { get; set; }

    /// <summary>Developers' demo: levels that have an autopilot drive themselves (for recordings and screenshots).</summary>
    public bool Autopilot { get; set; }
}

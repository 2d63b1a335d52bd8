namespace Furrow.Engine.Input;

/// <summary>What the player means by a key, independent of which key it is.</summary>
public enum InputAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    Interact,
    Pause,
    Camera,
    Horn,

    /// <summary>A slow working gear: toggled where slow, even work pays (a field's passes).</summary>
    LowGear,

    /// <summary>Running on foot while held.</summary>
    Run,

    /// <summary>Shows or hides the corner map.</summary>
    Map,
    Confirm,
    Back,
    Count,
}

namespace Furrow.Engine.Input;

/// <summary>Gamepad sticks and triggers, each from -1 to 1 (triggers 0 to 1).</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
    Count,
}

namespace Furrow.Engine.Input;

/// <summary>
/// Gamepad buttons, by their position on a common pad. A player's pad bindings are stored by these
/// numbers: add new buttons at the end, just before <see cref="Count"/>.
/// </summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Select,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Count,
}

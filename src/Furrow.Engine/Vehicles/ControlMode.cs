namespace Furrow.Engine.Vehicles;

/// <summary>The on-screen controls for driving, as the player chose them.</summary>
public enum ControlMode
{
    /// <summary>On-screen pedals and left/right buttons.</summary>
    TouchButtons = 0,

    /// <summary>Steer by tilting: on the desktop, the mouse's horizontal position or a gamepad stick.</summary>
    Tilt = 1,

    /// <summary>An on-screen steering wheel dragged with the mouse.</summary>
    SteeringWheel = 2,

    /// <summary>An on-screen joystick.</summary>
    Joystick = 3,
}

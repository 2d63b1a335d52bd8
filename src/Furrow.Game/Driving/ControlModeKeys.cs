/*
 * Writes the chosen control mode into the host's driving options, which OnScreenDriving reads each
 * frame to decide which controls to show.
 */
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Driving;

/// <summary>The test drive's keys 1 to 4: buttons, tilt, steering wheel and joystick controls.</summary>
public sealed class ControlModeKeys : Component, IUpdate
{
    public void Update()
    {
        var options = GameServices.Driving(Host);
        // The checks are independent, so when several keys go down in one frame the highest number
        // wins.
        if (Input.WasPressed(Key.D1)) options.ControlMode = ControlMode.TouchButtons;
        if (Input.WasPressed(Key.D2)) options.ControlMode = ControlMode.Tilt;
        if (Input.WasPressed(Key.D3)) options.ControlMode = ControlMode.SteeringWheel;
        if (Input.WasPressed(Key.D4)) options.ControlMode = ControlMode.Joystick;
    }
}

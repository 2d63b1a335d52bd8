using Furrow.Engine.Input;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// What a driver does with the controls in one step: pedals from 0 to 1, steering from -1 (full left)
/// to 1 (full right), and the handbrake. The keyboard and gamepad fill one through
/// <see cref="FromPlayer"/>; on-screen controls and bots set <see cref="VehicleController.Input"/>.
/// </summary>
/// <param name="Throttle">The accelerator, 0 to 1.</param>
/// <param name="Brake">The brake, 0 to 1; held at a standstill it drives backwards.</param>
/// <param name="Steer">Steering, -1 (left) to 1 (right).</param>
/// <param name="Handbrake">Whether the handbrake is pulled.</param>
public record struct DriverInput(float Throttle, float Brake, float Steer, bool Handbrake)
{
    private const float StickDeadZone = 0.15f;

    /// <summary>
    /// The player's keyboard and gamepad this frame: the Throttle, Brake, SteerLeft, SteerRight and
    /// Handbrake actions, the left stick's x for steering and the right and left triggers as pedals.
    /// Called by a player-controlled vehicle every fixed step.
    /// </summary>
    public static DriverInput FromPlayer(InputState input) => FromPlayer(input, 1f, input.IsDown(InputAction.Throttle));

    /// <summary>
    /// The same, with the stick's response bent by <paramref name="sensitivity"/> (the stick's push to
    /// the power 1/sensitivity, so full lock stays full lock) and the throttle keys read as
    /// <paramref name="throttleKey"/> (a held toggle, where the player chose one).
    /// </summary>
    public static DriverInput FromPlayer(InputState input, float sensitivity, bool throttleKey)
    {
        var throttle = throttleKey ? 1f : 0f;
        var brake = input.IsDown(InputAction.Brake) ? 1f : 0f;
        var steer = (input.IsDown(InputAction.SteerRight) ? 1f : 0f) - (input.IsDown(InputAction.SteerLeft) ? 1f : 0f);
        if (input.GamepadConnected)
        {
            throttle = MathF.Max(throttle, MathF.Max(0f, input.Axis(GamepadAxis.RightTrigger)));
            brake = MathF.Max(brake, MathF.Max(0f, input.Axis(GamepadAxis.LeftTrigger)));
            var stick = input.Axis(GamepadAxis.LeftX);
            if (MathF.Abs(stick) > StickDeadZone)
            {
                var push = Math.Clamp((MathF.Abs(stick) - StickDeadZone) / (1f - StickDeadZone), 0f, 1f);
                if (sensitivity != 1f && float.IsFinite(sensitivity) && sensitivity > 0f) push = MathF.Pow(push, 1f / sensitivity);
                steer += MathF.CopySign(push, stick);
            }
        }

        return new DriverInput(throttle, brake, steer, input.IsDown(InputAction.Handbrake)).Clamped();
    }

    /// <summary>Both drivers' controls at once: the stronger pedal, the steering added, either handbrake.</summary>
    public readonly DriverInput CombinedWith(DriverInput other) =>
        new DriverInput(MathF.Max(Throttle, other.Throttle), MathF.Max(Brake, other.Brake), Steer + other.Steer, Handbrake || other.Handbrake).Clamped();

    /// <summary>The same controls brought into their ranges (NaN reads as released).</summary>
    public readonly DriverInput Clamped() => new(Unit(Throttle), Unit(Brake), Math.Clamp(float.IsFinite(Steer) ? Steer : 0f, -1f, 1f), Handbrake);

    private static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}

using System.Numerics;
using Furrow.Engine.Input;
using Raylib_cs;
using EngineAxis = Furrow.Engine.Input.GamepadAxis;
using EngineButton = Furrow.Engine.Input.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Input;

/// <summary>
/// The player's keyboard, mouse and first gamepad as raylib last polled them (at the end of the
/// previous frame), written into the engine's input frame at the start of every frame.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>Stick movement smaller than this counts as the stick at rest, so a worn pad does not creep.</summary>
    public const float StickDeadZone = 0.12f;

    private const int Pad = 0;

    private static readonly (EngineButton Engine, RaylibButton Raylib)[] Buttons =
    [
        (EngineButton.South, RaylibButton.RightFaceDown),
        (EngineButton.East, RaylibButton.RightFaceRight),
        (EngineButton.West, RaylibButton.RightFaceLeft),
        (EngineButton.North, RaylibButton.RightFaceUp),
        (EngineButton.LeftShoulder, RaylibButton.LeftTrigger1),
        (EngineButton.RightShoulder, RaylibButton.RightTrigger1),
        (EngineButton.Select, RaylibButton.MiddleLeft),
        (EngineButton.Start, RaylibButton.MiddleRight),
        (EngineButton.DpadUp, RaylibButton.LeftFaceUp),
        (EngineButton.DpadDown, RaylibButton.LeftFaceDown),
        (EngineButton.DpadLeft, RaylibButton.LeftFaceLeft),
        (EngineButton.DpadRight, RaylibButton.LeftFaceRight),
    ];

    /// <inheritdoc />
    public void Sample(InputFrame frame)
    {
        for (var k = Key.None + 1; k < Key.Count; k++) frame.SetKey(k, Rl.IsKeyDown(KeyMap.ToRaylib(k)));

        frame.PointerPosition = Rl.GetMousePosition();
        frame.SetPointer(PointerButton.Left, Rl.IsMouseButtonDown(MouseButton.Left));
        frame.SetPointer(PointerButton.Right, Rl.IsMouseButtonDown(MouseButton.Right));
        frame.SetPointer(PointerButton.Middle, Rl.IsMouseButtonDown(MouseButton.Middle));
        frame.Wheel = Rl.GetMouseWheelMove();
        frame.ScreenSize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());

        var connected = Rl.IsGamepadAvailable(Pad);
        frame.GamepadConnected = connected;
        foreach (var (engine, raylib) in Buttons) frame.SetPad(engine, connected && Rl.IsGamepadButtonDown(Pad, raylib));

        frame.SetAxis(EngineAxis.LeftX, connected ? Stick(Rl.GetGamepadAxisMovement(Pad, RaylibAxis.LeftX)) : 0);
        frame.SetAxis(EngineAxis.LeftY, connected ? Stick(Rl.GetGamepadAxisMovement(Pad, RaylibAxis.LeftY)) : 0);
        frame.SetAxis(EngineAxis.RightX, connected ? Stick(Rl.GetGamepadAxisMovement(Pad, RaylibAxis.RightX)) : 0);
        frame.SetAxis(EngineAxis.RightY, connected ? Stick(Rl.GetGamepadAxisMovement(Pad, RaylibAxis.RightY)) : 0);
        frame.SetAxis(EngineAxis.LeftTrigger, connected ? Trigger(Rl.GetGamepadAxisMovement(Pad, RaylibAxis.LeftTrigger)) : 0);
        frame.SetAxis(EngineAxis.RightTrigger, connected ? Trigger(Rl.GetGamepadAxisMovement(Pad, RaylibAxis.RightTrigger)) : 0);
    }

    /// <summary>A stick axis with the dead zone removed and the rest stretched back to the full range.</summary>
    public static float Stick(float raw)
    {
        var a = MathF.Abs(raw);
        if (a <= StickDeadZone) return 0;
        return MathF.CopySign(MathF.Min(1f, (a - StickDeadZone) / (1f - StickDeadZone)), raw);
    }

    /// <summary>A trigger as the game reads it, 0 released to 1 pulled; raylib reports -1 to 1.</summary>
    public static float Trigger(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
}

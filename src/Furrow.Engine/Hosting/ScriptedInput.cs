using System.Numerics;
using Furrow.Engine.Input;

namespace Furrow.Engine.Hosting;

/// <summary>Input played from a script or a bot: whatever it holds is what the game sees this frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputFrame _held = new();
    private float _pendingWheel;

    /// <summary>The window size the game is told about.</summary>
    public Vector2 ScreenSize { get => _held.ScreenSize; set => _held.ScreenSize = value; }

    public Vector2 Pointer { get => _held.PointerPosition; set => _held.PointerPosition = value; }

    public void KeyDown(Key k) => _held.SetKey(k, true);

    public void KeyUp(Key k) => _held.SetKey(k, false);

    public bool IsHeld(Key k) => _held.GetKey(k);

    public void PointerDown(PointerButton b = PointerButton.Left) => _held.SetPointer(b, true);

    public void PointerUp(PointerButton b = PointerButton.Left) => _held.SetPointer(b, false);

    public void SetAxis(GamepadAxis a, float v)
    {
        _held.GamepadConnected = true;
        _held.SetAxis(a, v);
    }

    /// <summary>Holds a gamepad button (the pad counts as connected from then on).</summary>
    public void PadDown(GamepadButton b)
    {
        _held.GamepadConnected = true;
        _held.SetPad(b, true);
    }

    /// <summary>Releases a gamepad button.</summary>
    public void PadUp(GamepadButton b) => _held.SetPad(b, false);

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) for the next sampled frame only.</summary>
    public void Scroll(float notches) => _pendingWheel += notches;

    /// <summary>Releases every key and button.</summary>
    public void ReleaseAll()
    {
        for (var k = Key.None; k < Key.Count; k++) _held.SetKey(k, false);
        _held.SetPointer(PointerButton.Left, false);
        _held.SetPointer(PointerButton.Right, false);
        _held.SetPointer(PointerButton.Middle, false);
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++) _held.SetPad(b, false);
    }

    public void Sample(InputFrame frame)
    {
        _held.CopyTo(frame);
        frame.Wheel = _pendingWheel;
        _pendingWheel = 0;
    }
}

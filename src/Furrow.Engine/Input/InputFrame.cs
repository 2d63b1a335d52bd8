using System.Numerics;

namespace Furrow.Engine.Input;

/// <summary>The raw state an input source reports for one frame: held keys and buttons, pointer, gamepad.</summary>
public sealed class InputFrame
{
    internal readonly bool[] Keys = new bool[(int)Key.Count];
    internal readonly bool[] Pointer = new bool[3];
    internal readonly bool[] PadButtons = new bool[(int)GamepadButton.Count];
    internal readonly float[] PadAxes = new float[(int)GamepadAxis.Count];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse wheel movement this frame.</summary>
    public float Wheel { get; set; }

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Marks a key held or released.</summary>
    public void SetKey(Key key, bool down) => Keys[(int)key] = down;

    /// <summary>Whether a key is held.</summary>
    public bool GetKey(Key key) => Keys[(int)key];

    /// <summary>Marks a pointer button held or released.</summary>
    public void SetPointer(PointerButton button, bool down) => Pointer[(int)button] = down;

    /// <summary>Marks a gamepad button held or released.</summary>
    public void SetPad(GamepadButton button, bool down) => PadButtons[(int)button] = down;

    /// <summary>Sets a gamepad axis.</summary>
    public void SetAxis(GamepadAxis axis, float value) => PadAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    internal void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(Pointer, other.Pointer, Pointer.Length);
        Array.Copy(PadButtons, other.PadButtons, PadButtons.Length);
        Array.Copy(PadAxes, other.PadAxes, PadAxes.Length);
        other.PointerPosition = PointerPosition;
        other.Wheel = Wheel;
        other.GamepadConnected = GamepadConnected;
        other.ScreenSize = ScreenSize;
    }
}

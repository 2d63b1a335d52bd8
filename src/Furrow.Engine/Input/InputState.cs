using System.Numerics;

namespace Furrow.Engine.Input;

/// <summary>
/// What the player is doing this frame, with edges against the last frame (pressed, released),
/// and the named actions the game reads (throttle, brake, steer, interact, pause, camera, horn).
/// </summary>
public sealed class InputState
{
    private readonly InputFrame _now = new();
    private readonly InputFrame _before = new();

    /// <summary>Bindings from named actions to keys and pad buttons; defaults unless remapped.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>Set by the UI when it used the pointer this frame, so the world does not also react to the click.</summary>
    public bool PointerCapturedByUi { get; internal set; }

    /// <summary>Set by the UI when Escape or Enter was used by a focused control this frame.</summary>
    public bool KeyboardCapturedByUi { get; internal set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 PointerPosition => _now.PointerPosition;

    /// <summary>Pointer movement since the last frame in window pixels.</summary>
    public Vector2 PointerDelta => _now.PointerPosition - _before.PointerPosition;

    /// <summary>Mouse wheel movement this frame.</summary>
    public float Wheel => _now.Wheel;

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize => _now.ScreenSize;

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected => _now.GamepadConnected;

    /// <summary>Called by the host at the start of each frame.</summary>
    internal void Sample(IInputSource source)
    {
        _now.CopyTo(_before);
        _now.Wheel = 0;
        source.Sample(_now);
        PointerCapturedByUi = false;
        KeyboardCapturedByUi = false;
    }

    public bool IsDown(Key key) => _now.Keys[(int)key];

    public bool WasPressed(Key key) => _now.Keys[(int)key] && !_before.Keys[(int)key];

    public bool WasReleased(Key key) => !_now.Keys[(int)key] && _before.Keys[(int)key];

    public bool IsDown(PointerButton b) => _now.Pointer[(int)b];

    public bool WasPressed(PointerButton b) => _now.Pointer[(int)b] && !_before.Pointer[(int)b];

    public bool WasReleased(PointerButton b) => !_now.Pointer[(int)b] && _before.Pointer[(int)b];

    public bool IsDown(GamepadButton b) => _now.PadButtons[(int)b];

    public bool WasPressed(GamepadButton b) => _now.PadButtons[(int)b] && !_before.PadButtons[(int)b];

    public float Axis(GamepadAxis a) => _now.PadAxes[(int)a];

    /// <summary>The first key pressed this frame, or <see cref="Key.None"/>: what a player pressed when asked for a key.</summary>
    public Key FirstPressedKey()
    {
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            if (WasPressed(k)) return k;
        }

        return Key.None;
    }

    /// <summary>The first pad button pressed this frame, or null: what a player pressed when asked for a button.</summary>
    public GamepadButton? FirstPressedPad()
    {
        for (var b = (GamepadButton)0; b < GamepadButton.Count; b++)
        {
            if (WasPressed(b)) return b;
        }

        return null;
    }

    /// <summary>Whether any key or pad button bound to <paramref name="action"/> is held.</summary>
    public bool IsDown(InputAction action)
    {
        foreach (var k in Bindings.KeysFor(action))
        {
            if (IsDown(k)) return true;
        }

        foreach (var b in Bindings.PadFor(action))
        {
            if (IsDown(b)) return true;
        }

        return false;
    }

    /// <summary>Whether <paramref name="action"/> was pressed this frame (by a key or a pad button).</summary>
    public bool WasPressed(InputAction action)
    {
        foreach (var k in Bindings.KeysFor(action))
        {
            if (WasPressed(k)) return true;
        }

        foreach (var b in Bindings.PadFor(action))
        {
            if (WasPressed(b)) return true;
        }

        return false;
    }
}

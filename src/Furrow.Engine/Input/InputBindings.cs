namespace Furrow.Engine.Input;

/// <summary>
/// Which keys and pad buttons stand for each named action. Defined once here with defaults; a player's
/// remapping replaces a default list.
/// </summary>
public sealed class InputBindings
{
    private readonly Key[][] _keys = new Key[(int)InputAction.Count][];
    private readonly GamepadButton[][] _pad = new GamepadButton[(int)InputAction.Count][];

    /// <summary>Creates the default bindings.</summary>
    public InputBindings() => ResetToDefaults();

    /// <summary>
    /// Goes up by one at every change, so that text naming the bound keys (a HUD hint) knows to be
    /// written again without comparing lists every frame.
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>Puts every action back on its default keys and pad buttons.</summary>
    public void ResetToDefaults()
    {
        Set(InputAction.Throttle, [Key.W, Key.Up], []);
        Set(InputAction.Brake, [Key.S, Key.Down], []);
        Set(InputAction.SteerLeft, [Key.A, Key.Left], [GamepadButton.DpadLeft]);
        Set(InputAction.SteerRight, [Key.D, Key.Right], [GamepadButton.DpadRight]);
        Set(InputAction.Handbrake, [Key.Space], [GamepadButton.West]);
        Set(InputAction.Interact, [Key.E], [GamepadButton.North]);
        Set(InputAction.Pause, [Key.Escape, Key.P], [GamepadButton.Start]);
        Set(InputAction.Camera, [Key.C], [GamepadButton.RightShoulder]);
        Set(InputAction.Horn, [Key.H], [GamepadButton.LeftShoulder]);
        Set(InputAction.LowGear, [Key.Q], [GamepadButton.Select]);
        Set(InputAction.Run, [Key.LeftShift, Key.RightShift], [GamepadButton.South]);
        Set(InputAction.Map, [Key.M], []);
        Set(InputAction.Confirm, [Key.Enter, Key.Space], [GamepadButton.South]);
        Set(InputAction.Back, [Key.Escape, Key.Backspace], [GamepadButton.East]);
    }

    /// <summary>Replaces the keys and pad buttons of an action.</summary>
    public void Set(InputAction action, Key[] keys, GamepadButton[] pad)
    {
        _keys[(int)action] = keys;
        _pad[(int)action] = pad;
        Revision++;
    }

    /// <summary>The keys bound to an action.</summary>
    public ReadOnlySpan<Key> KeysFor(InputAction action) => _keys[(int)action];

    /// <summary>The pad buttons bound to an action.</summary>
    public ReadOnlySpan<GamepadButton> PadFor(InputAction action) => _pad[(int)action];
}

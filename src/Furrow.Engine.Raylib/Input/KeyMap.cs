/*
 * Translates engine keys to raylib keys through an array filled once, when the class is
 * initialised. ToRaylib then only checks the range and indexes that array, which keeps it cheap
 * for RaylibInput.Sample, which looks up the whole key range on each call. Map holds the actual
 * pairing and runs only while the array is built.
 */
using Furrow.Engine.Input;
using Raylib_cs;

namespace Furrow.Engine.Raylib.Input;

/// <summary>Which raylib key stands for each of the game's keys.</summary>
public static class KeyMap
{
    /// <summary>
    /// An unmapped key makes Map throw in here, so it surfaces as a TypeInitializationException on
    /// first use of the class, not when that key is pressed.
    /// </summary>
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>The raylib key for <paramref name="key"/> (Null for <see cref="Key.None"/>).</summary>
    public static KeyboardKey ToRaylib(Key key) => key > Key.None && key < Key.Count ? Table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // Key.Count must stay after the real keys, since it sets both the array's length and the
        // loop's end.
        var table = new KeyboardKey[(int)Key.Count];
        for (var k = Key.None + 1; k < Key.Count; k++) table[(int)k] = Map(k);
        return table;
    }

    private static KeyboardKey Map(Key key)
    {
        // Letters and digits run in the same order in both enums.
        if (key >= Key.A && key <= Key.Z) return KeyboardKey.A + (key - Key.A);
        // Key.D3 lies 3 past D0, so it becomes Zero + 3, raylib's Three.
        if (key >= Key.D0 && key <= Key.D9) return KeyboardKey.Zero + (key - Key.D0);
        if (key >= Key.F1 && key <= Key.F12) return KeyboardKey.F1 + (key - Key.F1);
        return key switch
        {
            Key.Space => KeyboardKey.Space,
            Key.Enter => KeyboardKey.Enter,
            Key.Escape => KeyboardKey.Escape,
            Key.Tab => KeyboardKey.Tab,
            Key.Backspace => KeyboardKey.Backspace,
            Key.Left => KeyboardKey.Left,
            Key.Right => KeyboardKey.Right,
            Key.Up => KeyboardKey.Up,
            Key.Down => KeyboardKey.Down,
            Key.LeftShift => KeyboardKey.LeftShift,
            Key.RightShift => KeyboardKey.RightShift,
            Key.LeftControl => KeyboardKey.LeftControl,
            Key.RightControl => KeyboardKey.RightControl,
            Key.LeftAlt => KeyboardKey.LeftAlt,
            Key.RightAlt => KeyboardKey.RightAlt,
            Key.Minus => KeyboardKey.Minus,
            Key.Equal => KeyboardKey.Equal,
            Key.PageUp => KeyboardKey.PageUp,
            Key.PageDown => KeyboardKey.PageDown,
            Key.Home => KeyboardKey.Home,
            Key.End => KeyboardKey.End,
            _ => throw new InvalidOperationException($"The desktop has no key for {key}; add it to the key map."),
        };
    }
}

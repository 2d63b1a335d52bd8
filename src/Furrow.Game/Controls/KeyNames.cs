using Furrow.Engine.Input;

namespace Furrow.Game.Controls;

/// <summary>
/// What the game calls each key and pad button on screen ("E", "Space", "Left Shift", "Pad Y"): one
/// string per key made once, so a hint that names a key allocates nothing.
/// </summary>
public static class KeyNames
{
    private static readonly string[] Keys = MakeKeyNames();

    private static readonly string[] Pad =
    [
        "Pad A", "Pad B", "Pad X", "Pad Y", "Pad LB", "Pad RB", "Pad Select", "Pad Start",
        "Pad Up", "Pad Down", "Pad Left", "Pad Right",
    ];

    /// <summary>The on-screen name of a key; "none" for <see cref="Key.None"/>.</summary>
    public static string Of(Key key) => key is > Key.None and < Key.Count ? Keys[(int)key] : "none";

    /// <summary>The on-screen name of a pad button; "none" for no button.</summary>
    public static string Of(GamepadButton? button) => button is { } b && b >= 0 && b < GamepadButton.Count ? Pad[(int)b] : "none";

    private static string[] MakeKeyNames()
    {
        var names = new string[(int)Key.Count];
        for (var k = Key.None; k < Key.Count; k++)
        {
            names[(int)k] = k switch
            {
                >= Key.D0 and <= Key.D9 => ((char)('0' + (k - Key.D0))).ToString(),
                Key.Escape => "Esc",
                Key.LeftShift => "Shift",
                Key.RightShift => "Right Shift",
                Key.LeftControl => "Ctrl",
                Key.RightControl => "Right Ctrl",
                Key.LeftAlt => "Alt",
                Key.RightAlt => "Right Alt",
                Key.Minus => "-",
                Key.Equal => "=",
                Key.PageUp => "Page Up",
                Key.PageDown => "Page Down",
                _ => k.ToString(),
            };
        }

        return names;
    }
}

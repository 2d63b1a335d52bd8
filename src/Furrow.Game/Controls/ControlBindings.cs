using Furrow.Engine.Diagnostics;
using Furrow.Engine.Input;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Controls;

/// <summary>
/// The player's own keys and pad buttons for the level's actions, kept under the game's own keys
/// ("OptBindKey.Horn", "OptBindPad.Horn") and laid over the engine's default bindings when the game
/// starts. Each action has two keyboard slots and one pad slot; Pause also always keeps Escape, which
/// no action can take (nor F11, full screen, nor 1 to 4, the on-screen controls). With nothing stored
/// the defaults hold; a damaged stored value falls back to the action's default with one log line.
/// </summary>
public static class ControlBindings
{
    /// <summary>One line of the remapping list: an action and what the list calls it.</summary>
    public sealed record Row(InputAction Action, string Label);

    /// <summary>The actions a player can rebind, in the order the list shows them.</summary>
    public static readonly IReadOnlyList<Row> Rows =
    [
        new(InputAction.Throttle, "Throttle"),
        new(InputAction.Brake, "Brake, reverse"),
        new(InputAction.SteerLeft, "Steer left"),
        new(InputAction.SteerRight, "Steer right"),
        new(InputAction.Handbrake, "Handbrake"),
        new(InputAction.LowGear, "Low gear"),
        new(InputAction.Interact, "Hitch, interact"),
        new(InputAction.Camera, "Camera"),
        new(InputAction.Horn, "Horn"),
        new(InputAction.Run, "Run on foot"),
        new(InputAction.Map, "Corner map"),
        new(InputAction.Pause, "Pause"),
    ];

    private static readonly InputBindings Defaults = new();

    /// <summary>What the list calls <paramref name="action"/>.</summary>
    public static string LabelOf(InputAction action)
    {
        foreach (var row in Rows)
        {
            if (row.Action == action) return row.Label;
        }

        return action.ToString();
    }

    /// <summary>The key an action always keeps besides its two slots (Escape for Pause), or <see cref="Key.None"/>.</summary>
    public static Key FixedKey(InputAction action) => action == InputAction.Pause ? Key.Escape : Key.None;

    /// <summary>What a key is kept for when no action may take it, or null when it can be bound.</summary>
    public static string? ReservedFor(Key key) => key switch
    {
        Key.Escape => "going back and pausing",
        Key.F11 => "full screen",
        >= Key.D1 and <= Key.D4 => "choosing the on-screen controls",
        _ => null,
    };

    /// <summary>The key in an action's first (0) or second (1) slot, or <see cref="Key.None"/>.</summary>
    public static Key KeyAt(InputBindings bindings, InputAction action, int slot)
    {
        var n = 0;
        foreach (var k in bindings.KeysFor(action))
        {
            if (k == FixedKey(action)) continue;
            if (n++ == slot) return k;
        }

        return Key.None;
    }

    /// <summary>The action's pad button, or null.</summary>
    public static GamepadButton? PadOf(InputBindings bindings, InputAction action) =>
        bindings.PadFor(action) is { Length: > 0 } pad ? pad[0] : null;

    /// <summary>Sets an action's two key slots (the fixed key stays); an empty first slot takes the second.</summary>
    public static void SetKeys(InputBindings bindings, InputAction action, Key first, Key second)
    {
        if (first == Key.None) (first, second) = (second, Key.None);
        if (second == first) second = Key.None;
        var keys = new List<Key>(3);
        if (FixedKey(action) != Key.None) keys.Add(FixedKey(action));
        if (first != Key.None) keys.Add(first);
        if (second != Key.None) keys.Add(second);
        bindings.Set(action, [.. keys], bindings.PadFor(action).ToArray());
    }

    /// <summary>Sets an action's pad button (null for none).</summary>
    public static void SetPad(InputBindings bindings, InputAction action, GamepadButton? pad) =>
        bindings.Set(action, bindings.KeysFor(action).ToArray(), pad is { } b ? [b] : []);

    /// <summary>
    /// The name of the key a hint should show for <paramref name="action"/>: its pad button while a pad
    /// is connected and one is bound, else its first key ("E", "Pad Y").
    /// </summary>
    public static string Name(InputState input, InputAction action)
    {
        if (input.GamepadConnected && PadOf(input.Bindings, action) is { } b) return KeyNames.Of(b);
        var k = KeyAt(input.Bindings, action, 0);
        return KeyNames.Of(k == Key.None ? FixedKey(action) : k);
    }

    /// <summary>Called once at start: lays the stored bindings over the defaults.</summary>
    public static void Load(SettingsStore store, InputBindings bindings, ILog log)
    {
        foreach (var row in Rows)
        {
            var a = row.Action;
            var keyName = StoreKeys.OptBindKey + a;
            if (store.HasKey(keyName))
            {
                if (DecodeKeys(store.GetInt(keyName)) is var (first, second)) SetKeys(bindings, a, first, second);
                else log.Warning($"The stored keys for {row.Label} ({keyName}) are damaged; its default keys are used.");
            }

            var padName = StoreKeys.OptBindPad + a;
            if (store.HasKey(padName))
            {
                if (DecodePad(store.GetInt(padName)) is var (ok, pad) && ok) SetPad(bindings, a, pad);
                else log.Warning($"The stored pad button for {row.Label} ({padName}) is damaged; its default button is used.");
            }
        }
    }

    /// <summary>Writes an action's bindings to the store at once (a player's change).</summary>
    public static void Save(SettingsStore store, InputBindings bindings, InputAction action)
    {
        Write(store, bindings, action);
        store.SaveBeforeShowing();
    }

    /// <summary>Puts every listed action back on its defaults and writes them at once.</summary>
    public static void ResetToDefaults(SettingsStore store, InputBindings bindings)
    {
        foreach (var row in Rows)
        {
            bindings.Set(row.Action, Defaults.KeysFor(row.Action).ToArray(), Defaults.PadFor(row.Action).ToArray());
            Write(store, bindings, row.Action);
        }

        store.SaveBeforeShowing();
    }

    private static void Write(SettingsStore store, InputBindings bindings, InputAction action)
    {
        store.SetInt(StoreKeys.OptBindKey + action, (int)KeyAt(bindings, action, 0) | ((int)KeyAt(bindings, action, 1) << 8));
        store.SetInt(StoreKeys.OptBindPad + action, PadOf(bindings, action) is { } b ? (int)b + 1 : -1);
    }

    private static (Key, Key)? DecodeKeys(int v)
    {
        var first = (Key)(v & 0xFF);
        var second = (Key)((v >> 8) & 0xFF);
        var bad = v >> 16 != 0 || !Bindable(first) || (second != Key.None && (!Bindable(second) || second == first));
        return bad ? null : (first, second);
    }

    private static (bool Ok, GamepadButton? Pad) DecodePad(int v) => v switch
    {
        -1 => (true, null),
        >= 1 and <= (int)GamepadButton.Count => (true, (GamepadButton)(v - 1)),
        _ => (false, null),
    };

    private static bool Bindable(Key k) => k is > Key.None and < Key.Count && ReservedFor(k) is null;
}

using Furrow.Engine.Input;

namespace Furrow.Game.Controls;

/// <summary>
/// The remapping list's rules for one change: binding a key or pad button to an action's slot, finding
/// the other action that already uses it, and resolving that clash by a swap (the other action takes
/// the old binding) or by keeping both. A swap is offered only when it leaves the other action a key.
/// </summary>
public static class BindingEdit
{
    /// <summary>Another action that already uses the key or button, and in which of its slots.</summary>
    public readonly record struct Clash(InputAction Other, BindSlot OtherSlot);

    /// <summary>The key in an action's key slot (<see cref="Key.None"/> for the pad slot or an empty one).</summary>
    public static Key KeyIn(InputBindings b, InputAction action, BindSlot slot) => slot switch
    {
        BindSlot.Key => ControlBindings.KeyAt(b, action, 0),
        BindSlot.OtherKey => ControlBindings.KeyAt(b, action, 1),
        _ => Key.None,
    };

    /// <summary>The first listed action other than <paramref name="action"/> that uses <paramref name="key"/>, or null.</summary>
    public static Clash? FindClash(InputBindings b, InputAction action, Key key)
    {
        foreach (var row in ControlBindings.Rows)
        {
            if (row.Action == action) continue;
            if (KeyIn(b, row.Action, BindSlot.Key) == key) return new Clash(row.Action, BindSlot.Key);
            if (KeyIn(b, row.Action, BindSlot.OtherKey) == key) return new Clash(row.Action, BindSlot.OtherKey);
        }

        return null;
    }

    /// <summary>The first listed action other than <paramref name="action"/> on pad button <paramref name="pad"/>, or null.</summary>
    public static Clash? FindClash(InputBindings b, InputAction action, GamepadButton pad)
    {
        foreach (var row in ControlBindings.Rows)
        {
            if (row.Action != action && ControlBindings.PadOf(b, row.Action) == pad) return new Clash(row.Action, BindSlot.Pad);
        }

        return null;
    }

    /// <summary>Puts <paramref name="key"/> in an action's key slot; when its other slot has it already, the two slots trade.</summary>
    public static void BindKey(InputBindings b, InputAction action, BindSlot slot, Key key)
    {
        var first = KeyIn(b, action, BindSlot.Key);
        var second = KeyIn(b, action, BindSlot.OtherKey);
        if (slot == BindSlot.Key) (first, second) = (key, second == key ? first : second);
        else (first, second) = (first == key ? second : first, key);
        ControlBindings.SetKeys(b, action, first, second);
    }

    /// <summary>Clears an action's other key (the first key always stays).</summary>
    public static void ClearOtherKey(InputBindings b, InputAction action) =>
        ControlBindings.SetKeys(b, action, KeyIn(b, action, BindSlot.Key), Key.None);

    /// <summary>Whether swapping leaves the other action a key: true unless the slot being bound is empty and the key was the other action's only one.</summary>
    public static bool CanSwap(InputBindings b, InputAction action, BindSlot slot, Clash clash)
    {
        if (slot == BindSlot.Pad || KeyIn(b, action, slot) != Key.None) return true;
        var remaining = clash.OtherSlot == BindSlot.Key ? BindSlot.OtherKey : BindSlot.Key;
        return KeyIn(b, clash.Other, remaining) != Key.None;
    }

    /// <summary>Binds the key to the action and gives the other action what the action's slot held before.</summary>
    public static void Swap(InputBindings b, InputAction action, BindSlot slot, Key key, Clash clash)
    {
        var old = KeyIn(b, action, slot);
        BindKey(b, action, slot, key);
        if (old != Key.None) BindKey(b, clash.Other, clash.OtherSlot, old);
        else if (clash.OtherSlot == BindSlot.Key) ControlBindings.SetKeys(b, clash.Other, Key.None, KeyIn(b, clash.Other, BindSlot.OtherKey));
        else ClearOtherKey(b, clash.Other);
    }

    /// <summary>Binds the pad button to the action and gives the other action the action's old button (or none).</summary>
    public static void Swap(InputBindings b, InputAction action, GamepadButton pad, Clash clash)
    {
        var old = ControlBindings.PadOf(b, action);
        ControlBindings.SetPad(b, action, pad);
        ControlBindings.SetPad(b, clash.Other, old);
    }
}

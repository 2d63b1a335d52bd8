using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// The remapping dialog's behaviour: the list of actions with their two keys and pad button, where a
/// click on one (or Enter on it) waits for the key or pad button to bind (Escape cancels, Backspace
/// clears an other key or a pad button). A key another action uses shows the clash, both rows marked
/// and a line such as "E is also Hitch, interact", and waits for the player's choice: swap, keep both,
/// or cancel. Every change is written to the store at once. Built by <see cref="RemapDialogView"/>.
/// </summary>
public sealed class RemapDialog : Component, IUpdate
{
    private enum Mode
    {
        Browsing,
        Listening,
        Clash,
    }

    /// <summary>The three cells of each row (key, other key, pad), row after row, and their captions.</summary>
    public Button[] Cells = [];
    public Label[] CellText = [];

    /// <summary>Each row's action name.</summary>
    public Label[] RowText = [];

    /// <summary>The line under the list that says what happened.</summary>
    public Label? Line;

    /// <summary>The strip shown while a key is awaited, and its line.</summary>
    public GameObject? Listen;
    public Label? ListenLine;

    /// <summary>The strip shown over a clash, its line and its swap button.</summary>
    public GameObject? ClashStrip;
    public Label? ClashLine;
    public Button? SwapButton;

    private Mode _mode;
    private int _row;
    private BindSlot _slot;
    private Key _key;
    private GamepadButton _pad;
    private BindingEdit.Clash _clash;
    private bool _skipFrame;
    private int _shownRevision = -1;
    private bool _dirty = true;

    /// <summary>What the line says before anything is changed.</summary>
    public const string Hint = "Click a key or pad button, then press the new one.";

    private static IReadOnlyList<ControlBindings.Row> Rows => ControlBindings.Rows;

    private InputBindings Bindings => Input.Bindings;

    /// <summary>Shows the dialog with the bindings as they are.</summary>
    public void Open()
    {
        _mode = Mode.Browsing;
        Listen?.SetActive(false);
        ClashStrip?.SetActive(false);
        if (Line is not null) Line.Text = Hint;
        _dirty = true;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the dialog (Back or Escape); a change half made is dropped.</summary>
    public void Close()
    {
        _mode = Mode.Browsing;
        GameObject.SetActive(false);
    }

    /// <summary>A cell was clicked: waits for the key or pad button for that row's slot.</summary>
    public void Choose(int row, BindSlot slot)
    {
        _row = row;
        _slot = slot;
        _mode = Mode.Listening;
        // The press that chose the cell (Enter) must not be read as the new key.
        _skipFrame = true;
        var label = Rows[row].Label;
        if (ListenLine is not null)
        {
            ListenLine.Text = slot switch
            {
                BindSlot.Pad => $"Press a pad button for {label}.   Esc cancels, Backspace clears.",
                BindSlot.OtherKey => $"Press another key for {label}.   Esc cancels, Backspace clears.",
                _ => $"Press a key for {label}.   Esc cancels.",
            };
        }

        Listen?.SetActive(true);
        _dirty = true;
    }

    /// <summary>Puts every action back on its defaults.</summary>
    public void ResetAll()
    {
        ControlBindings.ResetToDefaults(Store, Bindings);
        Say("Every action is back on its default keys and buttons.");
    }

    /// <summary>The clash's Swap: the action takes the key, the other action what the action had.</summary>
    public void SwapChosen()
    {
        if (_mode != Mode.Clash) return;
        var action = Rows[_row].Action;
        if (_slot == BindSlot.Pad) BindingEdit.Swap(Bindings, action, _pad, _clash);
        else if (BindingEdit.CanSwap(Bindings, action, _slot, _clash)) BindingEdit.Swap(Bindings, action, _slot, _key, _clash);
        else return;
        Done(action, _clash.Other, $"Swapped: {Rows[_row].Label} and {ControlBindings.LabelOf(_clash.Other)} traded.");
    }

    /// <summary>The clash's Keep both: the key does both actions.</summary>
    public void KeepBoth()
    {
        if (_mode != Mode.Clash) return;
        var action = Rows[_row].Action;
        if (_slot == BindSlot.Pad) ControlBindings.SetPad(Bindings, action, _pad);
        else BindingEdit.BindKey(Bindings, action, _slot, _key);
        Done(action, null, $"{Named()} now does both {Rows[_row].Label} and {ControlBindings.LabelOf(_clash.Other)}.");
    }

    /// <summary>Leaves the bindings as they were (Cancel, or Escape over a clash or a wait).</summary>
    public void CancelChange()
    {
        _mode = Mode.Browsing;
        Listen?.SetActive(false);
        ClashStrip?.SetActive(false);
        Say("Nothing changed.");
    }

    /// <summary>Reads the awaited key or pad button, and keeps the list's captions and marks up to date.</summary>
    public void Update()
    {
        if (_mode == Mode.Listening) ReadPress();
        if (_dirty || _shownRevision != Bindings.Revision) Refresh();
    }

    private void ReadPress()
    {
        if (_skipFrame)
        {
            _skipFrame = false;
            return;
        }

        var key = Input.FirstPressedKey();
        if (key == Key.Escape)
        {
            CancelChange();
            return;
        }

        var action = Rows[_row].Action;
        if (key == Key.Backspace && _slot != BindSlot.Key)
        {
            if (_slot == BindSlot.Pad) ControlBindings.SetPad(Bindings, action, null);
            else BindingEdit.ClearOtherKey(Bindings, action);
            Done(action, null, $"{Rows[_row].Label}: cleared.");
            return;
        }

        var pad = Input.FirstPressedPad();
        if (_slot == BindSlot.Pad)
        {
            if (pad is { } b) OfferPad(action, b);
        }
        else if (key != Key.None)
        {
            OfferKey(action, key);
        }
        else if (pad is not null)
        {
            // A pad button while a key is awaited: the player on the pad backs out.
            CancelChange();
        }
    }

    private void OfferKey(InputAction action, Key key)
    {
        if (ControlBindings.ReservedFor(key) is { } use)
        {
            _mode = Mode.Browsing;
            Listen?.SetActive(false);
            Say($"{KeyNames.Of(key)} is kept for {use}; choose another key.");
            return;
        }

        _key = key;
        if (BindingEdit.FindClash(Bindings, action, key) is { } clash)
        {
            ShowClash(clash, BindingEdit.CanSwap(Bindings, action, _slot, clash));
            return;
        }

        BindingEdit.BindKey(Bindings, action, _slot, key);
        Done(action, null, $"{Rows[_row].Label}: {KeyNames.Of(key)}.");
    }

    private void OfferPad(InputAction action, GamepadButton pad)
    {
        _pad = pad;
        if (BindingEdit.FindClash(Bindings, action, pad) is { } clash)
        {
            ShowClash(clash, true);
            return;
        }

        ControlBindings.SetPad(Bindings, action, pad);
        Done(action, null, $"{Rows[_row].Label}: {KeyNames.Of(pad)}.");
    }

    private void ShowClash(BindingEdit.Clash clash, bool canSwap)
    {
        _clash = clash;
        _mode = Mode.Clash;
        Listen?.SetActive(false);
        var other = ControlBindings.LabelOf(clash.Other);
        if (ClashLine is not null)
        {
            ClashLine.Text = canSwap
                ? $"{Named()} is also {other}."
                : $"{Named()} is also {other}, its only key: keep both or cancel.";
        }

        if (SwapButton is not null) SwapButton.Interactable = canSwap;
        ClashStrip?.SetActive(true);
        _dirty = true;
    }

    private void Done(InputAction action, InputAction? other, string line)
    {
        ControlBindings.Save(Store, Bindings, action);
        if (other is { } o) ControlBindings.Save(Store, Bindings, o);
        _mode = Mode.Browsing;
        Listen?.SetActive(false);
        ClashStrip?.SetActive(false);
        Say(line);
    }

    private void Say(string line)
    {
        if (Line is not null) Line.Text = line;
        _dirty = true;
    }

    private string Named() => _slot == BindSlot.Pad ? KeyNames.Of(_pad) : KeyNames.Of(_key);

    private void Refresh()
    {
        _dirty = false;
        _shownRevision = Bindings.Revision;
        var b = Bindings;
        for (var r = 0; r < Rows.Count && r < RowText.Length; r++)
        {
            var action = Rows[r].Action;
            var rowInClash = _mode == Mode.Clash && (r == _row || action == _clash.Other);
            RowText[r].Color = rowInClash ? Palette.Barn : Palette.Soil;
            for (var s = 0; s < 3; s++)
            {
                var i = r * 3 + s;
                if (i >= Cells.Length) return;
                var slot = (BindSlot)s;
                var key = BindingEdit.KeyIn(b, action, slot);
                var pad = ControlBindings.PadOf(b, action);
                var waiting = _mode != Mode.Browsing && r == _row && slot == _slot;
                var clashing = _mode == Mode.Clash && (waiting || (action == _clash.Other && slot == _clash.OtherSlot));
                var shared = slot == BindSlot.Pad
                    ? pad is { } p && BindingEdit.FindClash(b, action, p) is not null
                    : key != Key.None && BindingEdit.FindClash(b, action, key) is not null;
                CellText[i].Text = waiting && _mode == Mode.Listening ? "press..." : slot == BindSlot.Pad ? KeyNames.Of(pad) : KeyNames.Of(key);
                if (waiting && _mode == Mode.Clash) CellText[i].Text = Named();
                CellText[i].Color = clashing ? Palette.Cream : Palette.Soil;
                if (Cells[i].TargetGraphic is { } image)
                {
                    image.Color = clashing ? Palette.Barn : waiting ? Palette.Wheat : shared ? Palette.WheatDark : Palette.Cream;
                }
            }
        }
    }
}

/*
 * Drives key and pad remapping through the real screens and checks three things: the live
 * bindings, the text on screen and the saved store. Two helpers open the way in, one stopping at
 * the Controls page and the other going on to the dialog, and each test disposes the game it is
 * given. Persistence is tested by closing one game and starting another on the same folder, or by
 * seeding the store before the only launch. Within a test the steps build on each other, since
 * each binding, swap or reset starts from the keys the last one left.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Controls;
using Furrow.Game.Levels;
using Furrow.Game.Options;
using Furrow.Game.Scenes;
using Furrow.Game.Tests.Menus;
using Furrow.Game.Ui;

namespace Furrow.Game.Tests.Controls;

/// <summary>
/// The remapping dialog and the Controls page, driven as a player does: a key bound in the dialog
/// drives the tractor and is kept for the next run, a clash is shown and resolved, Reset puts the
/// defaults back, a damaged stored binding falls back with one log line, and the toggle throttle
/// holds the speed with the key let go.
/// </summary>
public class RemapTests
{
    /// <summary>
    /// Walks from the main menu to the Controls tab by clicking. The caller owns the game returned
    /// and must dispose it; a later game started on the same folder reads what this one stored.
    /// </summary>
    private static HeadlessGame ControlsPage(string dir)
    {
        var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        g.Click("Settings");
        g.Click("Tab Controls");
        return g;
    }

    private static HeadlessGame Dialog(string dir)
    {
        var g = ControlsPage(dir);
        g.Click(Furrow.Game.Options.ControlsPage.KeysButton);
        Assert.True(g.Find(RemapDialogView.Name).ActiveInHierarchy);
        return g;
    }

    /// <summary>
    /// Clicks the action's cell, checks that the wait has opened, then taps the key. The outcome is
    /// left unchecked because it differs by case: the key may be bound at once, raise a clash or,
    /// for Escape, cancel. Key.None gives no answer and leaves the wait open, so the caller can
    /// reply with a pad button.
    /// </summary>
    private static void Bind(HeadlessGame g, InputAction action, BindSlot slot, Key key)
    {
        g.Click(RemapDialogView.CellName(action, slot));
        Assert.True(g.Find("Remap Listen").ActiveSelf, "the dialog should wait for a key");
        g.Tap(key);
    }

    /// <summary>
    /// Holds the key for the given time. No frame runs between letting go and reading the speed, so
    /// the result is the speed at the end of the drive, before any coasting.
    /// </summary>
    private static float DriveFor(HeadlessGame g, Key key, double seconds)
    {
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        g.Input.KeyDown(key);
        g.RunSeconds(seconds);
        g.Input.KeyUp(key);
        return tractor.SpeedKmh;
    }

    private static string Cell(HeadlessGame g, InputAction action, BindSlot slot) =>
        g.Find(RemapDialogView.CellName(action, slot)).GetComponentInChildren<Label>()!.Text;

    [Fact]
    public void A_key_bound_in_the_dialog_drives_the_tractor_shows_in_the_hints_and_survives_a_restart()
    {
        var dir = MainMenuTests.TempDir();
        // The first game must be closed before the second opens on the same folder, so the binding
        // can only reach the second run through the store.
        using (var g = Dialog(dir))
        {
            Bind(g, InputAction.Throttle, BindSlot.Key, Key.I);
            Assert.Equal("Throttle: I.", g.TextOf("Remap Line"));
            Assert.Equal("I", Cell(g, InputAction.Throttle, BindSlot.Key));
            // Only the slot that was clicked changes; the action's second key stays as it was.
            Assert.Equal("Up", Cell(g, InputAction.Throttle, BindSlot.OtherKey));
            Assert.True(g.Store.HasKey(StoreKeys.OptBindKey + "Throttle"));
        }

        using (var g = TestGame.At(TestDriveScene.Name, dir))
        {
            g.RunFrames(2);
            Assert.StartsWith("I/S drive", g.TextOf("Keys"));
            Assert.True(DriveFor(g, Key.W, 2) < 1f, "W no longer drives once the throttle is on I");
            var speed = DriveFor(g, Key.I, 3);
            Assert.True(speed > 10f, $"I drives the tractor: only {speed:F1} km/h");
        }
    }

    [Fact]
    public void A_clashing_key_marks_both_actions_and_swap_keep_both_and_reset_each_leave_every_action_a_key()
    {
        var dir = MainMenuTests.TempDir();
        using var g = Dialog(dir);
        var b = g.Host.Input.Bindings;

        // E already belongs to Interact, so this opens the clash strip instead of binding.
        Bind(g, InputAction.Horn, BindSlot.Key, Key.E);
        Assert.True(g.Find("Remap Clash").ActiveSelf);
        Assert.Equal("E is also Hitch, interact.", g.TextOf("Clash Line"));
        // The cell colours are read only after a further frame has run.
        g.Frame();
        Assert.Equal(Palette.Barn, g.Find(RemapDialogView.CellName(InputAction.Horn, BindSlot.Key)).GetComponent<Image>()!.Color);
        Assert.Equal(Palette.Barn, g.Find(RemapDialogView.CellName(InputAction.Interact, BindSlot.Key)).GetComponent<Image>()!.Color);
        Assert.Equal(Key.H, ControlBindings.KeyAt(b, InputAction.Horn, 0)); // nothing changes until the player chooses

        // Swap trades the two keys: Horn held H and asked for E, so Horn ends on E and Interact
        // takes H.
        g.Click("Remap Swap");
        Assert.Equal(Key.E, ControlBindings.KeyAt(b, InputAction.Horn, 0));
        Assert.Equal(Key.H, ControlBindings.KeyAt(b, InputAction.Interact, 0));
        Assert.False(g.Find("Remap Clash").ActiveSelf);

        // Interact's only key is H now: binding H to the camera's empty slot cannot swap, only share.
        Bind(g, InputAction.Camera, BindSlot.OtherKey, Key.H);
        Assert.False(g.Find("Remap Swap").GetComponent<Button>()!.Interactable);
        g.Click("Remap Keep Both");
        // Keep Both adds H beside the camera's C and takes nothing from Interact, so the one key
        // now serves two actions.
        Assert.Equal([Key.C, Key.H], b.KeysFor(InputAction.Camera).ToArray());
        Assert.Equal([Key.H], b.KeysFor(InputAction.Interact).ToArray());
        Assert.Equal("H now does both Camera and Hitch, interact.", g.TextOf("Remap Line"));

        // A pad clash swaps buttons; Escape, or a pad button while a key is awaited, changes nothing.
        Bind(g, InputAction.Horn, BindSlot.Pad, Key.None);
        g.Input.PadDown(GamepadButton.North);
        g.Frame();
        g.Input.PadUp(GamepadButton.North);
        g.Click("Remap Swap");
        Assert.Equal(GamepadButton.North, ControlBindings.PadOf(b, InputAction.Horn));
        Assert.Equal(GamepadButton.LeftShoulder, ControlBindings.PadOf(b, InputAction.Interact));
        Bind(g, InputAction.Horn, BindSlot.Key, Key.Escape);
        Assert.False(g.Find("Remap Listen").ActiveSelf);
        Bind(g, InputAction.Horn, BindSlot.Key, Key.None);
        g.Input.PadDown(GamepadButton.East); // a player on the pad backs out of a key wait
        g.Frame();
        g.Input.PadUp(GamepadButton.East);
        g.Frame();
        Assert.False(g.Find("Remap Listen").ActiveSelf);
        Assert.True(g.Find(RemapDialogView.Name).ActiveSelf, "Escape while waiting cancels the wait, not the dialog");
        Assert.Equal(Key.E, ControlBindings.KeyAt(b, InputAction.Horn, 0));

        // After a swap, a shared key and two cancelled waits, each row must still have a key in
        // its first slot.
        foreach (var row in ControlBindings.Rows) Assert.NotEqual(Key.None, ControlBindings.KeyAt(b, row.Action, 0));

        g.Click("Remap Reset");
        // A newly made InputBindings serves as the reference, so the test follows the defaults if
        // they are changed.
        var defaults = new InputBindings();
        foreach (var row in ControlBindings.Rows)
        {
            Assert.Equal(defaults.KeysFor(row.Action).ToArray(), b.KeysFor(row.Action).ToArray());
            Assert.Equal(defaults.PadFor(row.Action).ToArray(), b.PadFor(row.Action).ToArray());
        }

        Assert.Equal("H", Cell(g, InputAction.Horn, BindSlot.Key));
        // Reset also writes to the store: the horn's entry holds the default key's number, with
        // nothing in the bits for a second key.
        Assert.Equal((int)Key.H, g.Store.GetInt(StoreKeys.OptBindKey + "Horn"));
    }

    [Fact]
    public void A_player_on_the_pad_alone_reaches_a_pad_cell_binds_a_button_and_swaps_the_clash()
    {
        using var g = Dialog(MainMenuTests.TempDir());
        // Runs one frame with the button down and one with it up, so two presses of the same
        // button in a row count as two separate presses.
        void Press(GamepadButton b)
        {
            g.Input.PadDown(b);
            g.Frame();
            g.Input.PadUp(b);
            g.Frame();
        }

        var b = g.Host.Input.Bindings;
        Assert.Equal(RemapDialogView.CellName(InputAction.Throttle, BindSlot.Key), g.Host.Ui.Focused?.GameObject.Name);
        // Focus starts on the first key cell, and two steps right pass the second key cell to
        // reach the pad cell.
        Press(GamepadButton.DpadRight);
        Press(GamepadButton.DpadRight);
        Assert.Equal(RemapDialogView.CellName(InputAction.Throttle, BindSlot.Pad), g.Host.Ui.Focused?.GameObject.Name);
        Press(GamepadButton.South); // the press that opens the wait is not taken as the button
        Assert.True(g.Find("Remap Listen").ActiveSelf);
        Press(GamepadButton.North);
        Assert.Equal("Pad Y is also Hitch, interact.", g.TextOf("Clash Line"));
        Press(GamepadButton.South); // Swap has the focus
        Assert.Equal(GamepadButton.North, ControlBindings.PadOf(b, InputAction.Throttle));
        // A swap gives the other action whatever the asking slot held. The throttle had no pad
        // button to give, so Interact is left with none.
        Assert.Null(ControlBindings.PadOf(b, InputAction.Interact));
        // A pad button is stored as its number plus one, and -1 records an action without a
        // button. Code that reads or seeds these entries has to keep to the same offset.
        Assert.Equal((int)GamepadButton.North + 1, g.Store.GetInt(StoreKeys.OptBindPad + "Throttle"));
        Assert.Equal(-1, g.Store.GetInt(StoreKeys.OptBindPad + "Interact"));
    }

    /// <summary>
    /// A stored key entry packs two keys into one integer, the first in the low eight bits and the
    /// second in the next eight. Each case breaks one rule of that packing: a bit set above the
    /// sixteenth, a reserved key, a repeated key, or no key.
    /// </summary>
    [Theory]
    [InlineData(0x10000 | (int)Key.J)] // bits beyond two keys
    [InlineData((int)Key.Escape)] // a key kept for going back and pausing
    [InlineData((int)Key.J | ((int)Key.J << 8))] // the same key twice
    [InlineData(0)] // no key at all
    public void A_damaged_stored_binding_falls_back_to_the_default_with_one_log_line(int stored)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt(StoreKeys.OptBindKey + "Horn", stored);
            s.SetFloat(StoreKeys.OptBindPad + "Horn", 2.5f); // a number of the wrong kind
            // Camera's entry is valid, which shows that a damaged neighbour does not cause the
            // whole set of bindings to be dropped.
            s.SetInt(StoreKeys.OptBindKey + "Camera", (int)Key.J); // a good one beside them
        });
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        var b = g.Host.Input.Bindings;
        Assert.Equal([Key.H], b.KeysFor(InputAction.Horn).ToArray());
        Assert.Equal([GamepadButton.LeftShoulder], b.PadFor(InputAction.Horn).ToArray());
        Assert.Equal([Key.J], b.KeysFor(InputAction.Camera).ToArray());
        // The key entry and the pad entry are checked separately, so the horn logs one warning for
        // each, and exactly one.
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("keys for Horn")));
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("pad button for Horn")));
    }

    [Fact]
    public void A_damaged_stored_sensitivity_or_toggle_drives_as_built_with_one_log_line_each()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            // Both values have the right type but are out of range: 7 is replaced by a sensitivity
            // of 1, and 3, which is neither off nor on, is read as off.
            s.SetFloat(StoreKeys.OptSteerSensitivity, 7f);
            s.SetInt(StoreKeys.OptToggleThrottle, 3);
        });
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        var driving = Furrow.Game.Flow.GameServices.Driving(g.Host);
        Assert.Equal(1f, driving.SteerSensitivity);
        Assert.False(driving.ToggleThrottle);
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("steering sensitivity")));
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("toggle throttle")));
    }

    [Fact]
    public void With_the_toggle_throttle_a_tap_holds_the_speed_with_the_key_let_go_and_the_brake_lets_go()
    {
        var dir = MainMenuTests.TempDir();
        using (var g = ControlsPage(dir))
        {
            // The option is set through the page and has to reach the test drive through the
            // store, as the drive is a separate game.
            g.Click("Throttle Toggle");
            Assert.Equal(1, g.Store.GetInt(StoreKeys.OptToggleThrottle));
        }

        using (var g = TestGame.At(TestDriveScene.Name, dir))
        {
            g.RunFrames(2);
            var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
            // W is down only for the tap, so the speed four seconds later must come from the held
            // throttle.
            g.Tap(Key.W);
            g.RunSeconds(4);
            var held = tractor.SpeedKmh;
            Assert.True(held > 10f, $"the tapped throttle should hold: {held:F1} km/h");
            Assert.True(tractor.Driver.Throttle > 0.9f);
            // One tap of the brake has to release the hold for good: the throttle is still zero
            // half a second later, and the speed must then fall below half.
            g.Tap(Key.S);
            g.RunSeconds(0.5);
            Assert.Equal(0f, tractor.Driver.Throttle);
            g.RunSeconds(4);
            Assert.True(tractor.SpeedKmh < held / 2, $"let go, the tractor slows: {tractor.SpeedKmh:F1} km/h");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void The_dialog_and_its_clash_strip_keep_their_controls_apart_and_inside_the_window_at_every_size(float scale)
    {
        using var g = Dialog(MainMenuTests.TempDir());
        g.Host.Ui.InterfaceScale = scale;
        // Faults are collected over all the window sizes and asserted once at the end, so a
        // failure lists each bad size instead of stopping at the first.
        var faults = new List<string>();
        foreach (var size in Layout.WindowSizeLayoutTests.Sizes)
        {
            g.Input.ScreenSize = size;
            g.RunFrames(2);
            faults.AddRange(Layout.WindowSizeLayoutTests.Faults(Layout.WindowSizeLayoutTests.ControlsShowing(g.Scene, null), size, $"remapping at {scale:P0}"));
            // Asking for Interact's E brings up the clash strip, so the layout is checked again
            // with it showing. Cancel then leaves the horn on H, which lets the next size raise
            // the same clash.
            Bind(g, InputAction.Horn, BindSlot.Key, Key.E);
            g.RunFrames(2);
            faults.AddRange(Layout.WindowSizeLayoutTests.Faults(Layout.WindowSizeLayoutTests.ControlsShowing(g.Scene, null), size, $"remapping clash at {scale:P0}"));
            g.Click("Remap Cancel");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(Key.H, ControlBindings.KeyAt(g.Host.Input.Bindings, InputAction.Horn, 0));
    }

    [Fact]
    public void In_a_level_the_same_dialog_rebinds_over_the_pause_card_and_the_hud_names_the_new_key_at_once()
    {
        using var g = TestGame.At(LevelScenes.Cargo, MainMenuTests.TempDir());
        g.Frame();
        var c = g.Scene.FindFirst<LevelController>()!;
        Assert.Equal("or walk him yourself: W/S walk, A/D turn, or the joystick", g.TextOf("Foot Keys"));
        g.Tap(Key.Escape);
        g.Click("Settings");
        g.Click("Tab Controls");
        g.Click(Furrow.Game.Options.ControlsPage.KeysButton);
        Bind(g, InputAction.Throttle, BindSlot.Key, Key.I);
        // Pause is bound to O while the level is already paused. If the level also took this press
        // it would act on the pause beneath the open dialog, so the settings must still be showing
        // afterwards.
        Bind(g, InputAction.Pause, BindSlot.Key, Key.O); // the key awaited is the dialog's, not the level's pause
        Assert.True(c.OptionsPanel!.ActiveInHierarchy);

        g.Tap(Key.Escape); // closes the dialog, the settings stay
        Assert.False(g.Find(RemapDialogView.Name).ActiveSelf);
        Assert.True(c.OptionsPanel.ActiveInHierarchy);
        // Escape still steps back although Pause is now on O. This second press leaves the
        // settings for the pause card, and O then resumes the level.
        g.Tap(Key.Escape);
        g.Tap(Key.O); // the new pause key resumes
        Assert.False(c.Panel[1].ActiveSelf);
        Assert.Equal(1f, g.Host.Clock.TimeScale);
        Assert.Equal("or walk him yourself: I/S walk, A/D turn, or the joystick", g.TextOf("Foot Keys"));
    }
}

/*
 * Plays the main menu and the Classic Farm menu in a headless game, by mouse, by keys and by
 * direct calls on MySelection, and checks the panel shown, the stored values, the click sounds and
 * the volume. Tests that need saved values from the start write them with SeedStore into a fresh
 * folder before the game opens on it. A frame is run after the scene is opened and before the menu
 * is used. Panels are known by their index in MySelection.Panel, so reordering that list breaks
 * the numbers here.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Options;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Looked up on every call, because loading a scene again builds a new menu and a kept
    /// reference would point at the old one.
    /// </summary>
    private static MySelection Menu(HeadlessGame g) => g.Scene.FindFirst<MySelection>()!;

    /// <summary>
    /// Gives the index of the first active panel, or -1 when none is active. In the main scene 0 is
    /// the title, 3 the settings, 7 the quit question, 8 the cargo loading panel and 11 the cargo
    /// level list.
    /// </summary>
    private static int ShownPanel(HeadlessGame g) => Menu(g).Panel.FindIndex(p => p.ActiveSelf);

    /// <summary>
    /// Counts from the start of the game and across scene loads, so tests compare running totals:
    /// an unchanged number means that no further click was played.
    /// </summary>
    private static int Clicks(HeadlessGame g) => g.Sound.Played.Count(n => n == "click");

    [Fact]
    public void Empty_store_shows_no_coins_and_the_level_lists_as_built()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        Assert.Equal("0", g.TextOf("Amount"));
        // The first level needs no win before it and is not in Levelcargo, so it is checked by
        // name.
        Assert.True(g.Find("Cargo Level 1").GetComponent<Button>()!.Interactable);
        var cargo = Menu(g).Levelcargo;
        Assert.Equal("Cargo Level 2", cargo[0].Name); // winning level 1 (index 0) opens level 2
        Assert.All(cargo, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        // Child 1 of a level button is what shows while the level is closed; it is hidden once the
        // level opens.
        Assert.All(cargo, b => Assert.True(b.Transform.GetChild(1).GameObject.ActiveSelf));
        Assert.Contains("0", g.Log.Messages); // the field mode's current level
    }

    /// <summary>
    /// Flags count from 0 and button names from 1: flag 3 belongs to level 4, and winning that
    /// opens level 5. The values 2 and -1 rule out a looser test such as "not zero" or "above
    /// zero".
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_level_opens_only_when_its_won_flag_is_exactly_one(int flag, bool opens)
    {
        var dir = TempDir();
        SeedStore(dir, s => s.SetInt("LevelNocARGO3", flag));
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        var entry = g.Find("Cargo Level 5");
        Assert.Equal(opens, entry.GetComponent<Button>()!.Interactable);
        Assert.Equal(!opens, entry.Transform.GetChild(1).GameObject.ActiveSelf);
        // Level 4 depends on flag 2, which was not seeded. A later win does not open the levels
        // before it.
        Assert.False(g.Find("Cargo Level 4").GetComponent<Button>()!.Interactable); // absent: as built
    }

    [Fact]
    public void Player_picks_a_cargo_level_with_the_mouse_and_its_loading_panel_loads_the_mode()
    {
        var dir = TempDir();
        SeedStore(dir, s => s.SetInt("LevelNocARGO0", 1));
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        Assert.Equal(11, ShownPanel(g));
        g.Click("Cargo Level 2");
        Assert.Equal(8, ShownPanel(g));
        // The chosen level is stored counting from 0, so level 2 is kept as 1.
        Assert.Equal(1, g.Store.GetInt("LevelNocargos"));
        Assert.True(g.RunUntil(() => g.Scene.Name == LevelScenes.Cargo, 5));
        g.Frame();
        // The name is the same as the menu button's, but the scene is now the cargo one, where the
        // object of the chosen level must be the active one.
        Assert.True(g.Find("Cargo Level 2").ActiveSelf);
        g.Click("Pause");
        g.Click("Pause Levels");
        g.RunFrames(2);
        Assert.Equal(SceneNames.Main, g.Scene.Name);
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void Keyboard_alone_reaches_the_settings_and_escape_goes_back()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Tap(Key.Tab); // Play
        g.Tap(Key.Down); // Garage
        g.Tap(Key.Down); // Settings
        Assert.Equal("Settings", g.Host.Ui.Focused?.GameObject.Name);
        g.Tap(Key.Enter);
        Assert.Equal(3, ShownPanel(g));
        // What Escape does depends on the panel: from the settings it goes back to the title, and
        // from the title it opens the quit question instead of quitting at once.
        g.Tap(Key.Escape);
        Assert.Equal(0, ShownPanel(g));
        g.Tap(Key.Escape);
        Assert.Equal(7, ShownPanel(g)); // quit?
    }

    [Fact]
    public void Returning_from_the_classic_farm_opens_its_level_list_once_with_one_click()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        // This flag is static, so it survives the scene load and tells the next menu to open its
        // level list. The menu clears it when it has used it.
        GameManagertracOld.isLevelOn = true; // as the older controller leaves it
        g.Host.Scenes.LoadScene(SceneNames.MySelection);
        g.RunFrames(2);
        Assert.Equal(SceneNames.MySelection, g.Scene.Name);
        Assert.Equal(1, ShownPanel(g));
        Assert.Empty(g.Log.Errors);
        // The automatic opening sounds like a single press: neither silent nor doubled.
        Assert.Equal(1, Clicks(g));
        Assert.False(GameManagertracOld.isLevelOn);
        g.Click("Classic Level 1");
        Assert.Equal(4, ShownPanel(g));
        Assert.Equal(2, Clicks(g));

        g.Host.Scenes.LoadScene(SceneNames.MySelection);
        g.RunFrames(2);
        Assert.Equal(0, ShownPanel(g)); // the flag was used up: the scene's own panel
        // Still 2, as opening on the scene's own panel plays no click.
        Assert.Equal(2, Clicks(g));
    }

    [Fact]
    public void Sound_slider_starts_at_half_and_stores_nothing_until_moved()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Settings");
        var slider = Menu(g).SOUNDSLIDER!;
        Assert.Equal(0.5f, slider.Value);
        // The half is only a default on show; writing it would make it look like a choice of the
        // player.
        Assert.False(g.Store.HasKey("Sound"));
        Assert.Equal(0.5f, g.Host.Audio.MasterVolume); // the menu plays at what its slider shows

        var box = slider.GameObject.GetComponent<UiRect>()!.ScreenBox;
        // Drags from the middle to a fifth of the width, so about 0.2 is expected, with 0.05
        // allowed either way.
        g.Drag(box.Center, new System.Numerics.Vector2(box.X + box.W * 0.2f, box.Center.Y));
        Assert.InRange(g.Store.GetFloat("Sound"), 0.15f, 0.25f);
        // Exact equality holds only if the store and the volume are given the same number.
        Assert.Equal(g.Store.GetFloat("Sound"), g.Host.Audio.MasterVolume);
    }

    [Fact]
    public void Stored_sound_is_shown_on_the_slider_and_sets_the_volume_even_after_a_muted_level()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Store.SetFloat("Sound", 0.3f);
        // Silence differs from both the stored 0.3 and the default 0.5, so the check below proves
        // that loading the menu sets the volume again.
        g.Host.Audio.MasterVolume = 0f; // as a level's failure or win panel leaves it
        g.Host.Scenes.LoadScene(SceneNames.Main);
        g.RunFrames(2);
        Assert.Equal(0.3f, Menu(g).SOUNDSLIDER!.Value);
        Assert.Equal(0.3f, g.Host.Audio.MasterVolume);
        Assert.Equal(0.3f, g.Store.GetFloat("Sound"));
    }

    [Theory]
    [InlineData(0, ControlMode.TouchButtons)]
    [InlineData(1, ControlMode.Tilt)]
    [InlineData(2, ControlMode.SteeringWheel)]
    [InlineData(3, ControlMode.Joystick)] // unchanged from the joystick set before
    [InlineData(-1, ControlMode.Joystick)]
    public void Control_choice_sets_the_driving_controls_but_not_the_stored_control(int choice, ControlMode expected)
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        // Joystick is the result of none of the choices 0 to 2, so it shows clearly whether a
        // choice out of range left the mode alone.
        GameServices.Driving(g.Host).ControlMode = ControlMode.Joystick;
        Menu(g).CTR(choice);
        Assert.Equal(expected, GameServices.Driving(g.Host).ControlMode);
        Assert.False(g.Store.HasKey("Control"));
        Assert.Equal(0, Clicks(g));
        // Only a choice from 0 to 2 is remembered; 3 and -1 must not leave a key behind.
        Assert.Equal(choice is >= 0 and <= 2, g.Store.HasKey(PlayerChoices.ControlKey));
    }

    [Theory]
    [InlineData("Control Buttons", ControlMode.TouchButtons)]
    [InlineData("Control Tilt", ControlMode.Tilt)]
    [InlineData("Control Wheel", ControlMode.SteeringWheel)]
    public void A_control_button_remembers_the_choice_under_our_key_and_lights_up(string button, ControlMode mode)
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Settings");
        g.Click("Tab Controls");
        g.Click(button);
        // The enum's number is what is stored, so renumbering ControlMode would change the meaning
        // of saved choices.
        Assert.Equal((int)mode, g.Store.GetInt(PlayerChoices.ControlKey));
        Assert.False(g.Store.HasKey("Control"));
        Assert.Equal(mode, GameServices.Driving(g.Host).ControlMode);
        foreach (var name in new[] { "Control Buttons", "Control Tilt", "Control Wheel" })
            Assert.Equal(name == button, g.Find(name).GetComponent<Image>()!.Color == GraphicsDP.Highlight);
    }

    [Fact]
    public void Without_our_keys_the_settings_row_shows_the_driving_as_it_is_and_nothing_is_written()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Settings");
        g.Click("Tab Controls");
        g.Frame();
        Assert.True(g.Find("Control Wheel").GetComponent<Image>()!.Color == GraphicsDP.Highlight); // the driving's own default
        // Opening the panel only reads. The lit button comes from the driving controls themselves,
        // not from a default written to the store.
        Assert.False(g.Store.HasKey(PlayerChoices.ControlKey));
        Assert.False(g.Store.HasKey(PlayerChoices.QualityKey));
        Assert.Equal(2, g.App.QualityLevel);
    }

    [Fact]
    public void A_remembered_quality_holds_from_the_first_screen_of_the_next_run()
    {
        var dir = TempDir();
        SeedStore(dir, s => s.SetInt(PlayerChoices.QualityKey, 0));
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        // Checked before the settings are opened, so the stored level must be applied at start and
        // not by the graphics tab. Without a stored choice the level would be 2.
        Assert.Equal(0, g.App.QualityLevel);
        g.Click("Settings");
        g.Click("Tab Graphics");
        Assert.Equal(GraphicsDP.Highlight, g.Find("Quality Low").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_remembered_control_choice_is_the_one_lit_when_the_menu_opens()
    {
        using var g = TestGame.At(SceneNames.Main);
        // Must come before the first frame, so that the value is already there when the menu first
        // runs. Tilt is used because the wheel is the default and would be lit anyway.
        g.Store.SetInt(PlayerChoices.ControlKey, (int)ControlMode.Tilt); // as a saved game has it
        g.Frame();
        g.Click("Settings");
        g.Click("Tab Controls");
        Assert.Equal(GraphicsDP.Highlight, g.Find("Control Tilt").GetComponent<Image>()!.Color);
        Assert.NotEqual(GraphicsDP.Highlight, g.Find("Control Wheel").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Quitting_plays_no_click_and_rate_us_opens_the_store_page()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Rate Us");
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.furrow.game"], g.App.OpenedUrls);
        Assert.False(g.Find("No Browser Message").ActiveSelf);
        // The one click so far belongs to Rate Us. Keeping the count lets the last check show that
        // quitting adds none.
        var before = Clicks(g);
        Assert.Equal(1, before);
        Menu(g).ExitGame_DP();
        // Quitting only raises a flag in the headless game, so the test can go on checking
        // afterwards.
        Assert.True(g.App.QuitRequested);
        Assert.Equal(before, Clicks(g));
    }

    [Fact]
    public void Rate_us_with_nothing_to_open_the_page_says_so_and_enter_closes_the_message()
    {
        using var g = TestGame.At(SceneNames.Main);
        // An opener that returns false means the page could not be shown. The address then appears
        // in the message and is not counted among the opened ones.
        g.App.Opener = _ => false; // no browser on this computer
        g.Frame();
        g.Click("Rate Us");
        Assert.True(g.Find("No Browser Message").ActiveSelf);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.furrow.game", g.TextOf("Address"));
        Assert.Empty(g.App.OpenedUrls);
        // Enter closes the message without a Tab or a click first, so a player using only the
        // keyboard is not stuck.
        g.Tap(Key.Enter);
        Assert.False(g.Find("No Browser Message").ActiveSelf);
        Assert.Equal(0, ShownPanel(g));
    }

    /// <summary>
    /// The last link starts with https but holds a space and a semicolon, so looking at the scheme
    /// alone would not be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/farm", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://x.org/a; rm -rf ~", false)]
    public void Open_url_hands_over_only_web_addresses(string link, bool opened)
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        Menu(g).Open_URL(link);
        Assert.Equal(opened, g.App.OpenedUrls.Count == 1);
        // The click is played for a refused link too, since it answers the press and not the
        // result.
        Assert.Equal(1, Clicks(g));
    }

    /// <summary>A fresh, existing save folder, removed when the test run ends.</summary>
    internal static string TempDir() => TestFolders.Fresh("menu");

    /// <summary>
    /// Writes through a store of its own to the settings file of the given folder, so it must run
    /// before a game is opened there. Flush is what puts the values on disk; without it the game
    /// would start on an empty store. The separate log keeps messages from seeding out of the
    /// game's log, which tests check for errors.
    /// </summary>
    internal static void SeedStore(string dir, Action<Furrow.Engine.Settings.SettingsStore> seed)
    {
        var store = new Furrow.Engine.Settings.SettingsStore(Furrow.Engine.Settings.DataPaths.SettingsFile(dir), new Furrow.Engine.Diagnostics.MemoryLog());
        seed(store);
        store.Flush();
    }
}

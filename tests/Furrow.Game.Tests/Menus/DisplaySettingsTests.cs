/*
 * Works the settings pages by clicking named buttons in a headless game, then reads the effect
 * from the application's display state, the interface scale and the log. Tests of persistence open
 * two games in turn on one store directory, and the first must be disposed before the second
 * starts. Tests of damaged values seed the store before the game opens, because the choices are
 * read at start. The rest run in a cargo level and check the frame rate rule, the HUD's size and
 * the way Escape backs out of the pages.
 */
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Input;
using Furrow.Engine.Platform;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Menus;

/// <summary>
/// The settings pages' display and graphics choices: made with the pointer, applied at once, kept for
/// the next run and applied at its start; damaged stored values fall back with one log line each; the
/// interface scale grows the HUD; a level opens the same pages over its pause card.
/// </summary>
public class DisplaySettingsTests
{
    /// <summary>
    /// One click on "Size Larger" is expected to end on the last entry, 1920x1080.
    /// </summary>
    private static readonly (int, int)[] MonitorSizes = [(800, 600), (1280, 720), (1920, 1080)];

    [Fact]
    public void Display_choices_made_on_the_pages_are_applied_at_once_and_hold_in_the_next_run()
    {
        var dir = MainMenuTests.TempDir();
        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            // Has to be in place before the size button is clicked, as the choice is made from
            // these sizes.
            g.App.Display.Sizes = MonitorSizes; // what the window host reads from the monitor
            g.Frame();
            g.Click("Settings");
            g.Click("Tab Display");
            g.Click("Size Larger");
            g.Click("Window Borderless");
            g.Click("VSync Off");
            g.Click("Cap 60");
            g.Click("Msaa On");
            g.Click("Tab Graphics");
            g.Click("Scale 125");

            var d = g.App.Display;
            // One tuple compares mode, width, height, vsync, frame cap and multisampling together,
            // so a click that disturbs another choice fails here too.
            Assert.Equal((WindowMode.Borderless, 1920, 1080, false, 60, true), (d.Mode, d.Width, d.Height, d.VSync, d.FrameCap, d.Multisampling));
            Assert.Equal(1.25f, g.Host.Ui.InterfaceScale);
            g.Click("Tab Display");
            Assert.False(g.Find("Size Larger").GetComponent<Button>()!.Interactable); // a borderless window has the desktop's size
            g.Frame();
            Assert.Equal("Shows from the next start.", g.TextOf("Msaa Note"));
        }

        // No monitor sizes are set and no page is opened in this run, so the values can only come
        // from what the first run stored.
        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            g.Frame();
            var d = g.App.Display;
            Assert.Equal((WindowMode.Borderless, 1920, 1080, false, 60, true), (d.Mode, d.Width, d.Height, d.VSync, d.FrameCap, d.Multisampling));
            Assert.Equal(1.25f, g.Host.Ui.InterfaceScale);
            Assert.DoesNotContain(g.Log.Lines, l => l.Level >= LogLevel.Warning);
        }
    }

    [Fact]
    public void A_level_that_asks_for_no_frame_rate_of_its_own_runs_at_the_players_cap_and_none_without_one()
    {
        using var g = TestGame.At(LevelScenes.Cargo, MainMenuTests.TempDir());
        g.Frame();
        Assert.Equal(0, g.App.TargetFrameRate); // the level's set-up leaves the rate to the player
        // Zero stands for no limit: with neither a scene rate nor a player's cap, the result stays
        // 0.
        Assert.Equal(0, g.App.Display.FrameRateFor(g.App.TargetFrameRate));
        g.App.Display.FrameCap = 30;
        Assert.Equal(30, g.App.Display.FrameRateFor(g.App.TargetFrameRate));
        // The cap is still 30 here, so a scene asking for 45 gets 45 and is not lowered to the
        // cap.
        Assert.Equal(45, g.App.Display.FrameRateFor(45)); // a scene's own rate comes first
    }

    /// <summary>
    /// Each row damages a single choice and names the words its warning must contain; the two frame
    /// cap rows show that a negative number and an unaccepted positive one are both refused.
    /// </summary>
    [Theory]
    [InlineData("OptWindowMode", 7, "window mode")]
    [InlineData("OptVSync", 3, "vsync")]
    [InlineData("OptFrameCap", -4, "frame cap")]
    [InlineData("OptFrameCap", 5, "frame cap")]
    [InlineData("OptMsaa", 2, "edge smoothing")]
    [InlineData("OptWindowWidth", 5, "window size")]
    public void A_damaged_stored_display_choice_falls_back_to_its_default_with_one_log_line(string key, int stored, string said)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt(key, stored);
            // The width is stored with an ordinary height, so the width is the damaged half. Both
            // still come back as 0, because the size is accepted or dropped as a pair.
            if (key == StoreKeys.OptWindowWidth) s.SetInt(StoreKeys.OptWindowHeight, 720);
        });
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        var d = g.App.Display;
        // These are the defaults with nothing chosen: windowed, no size, vsync on, no cap.
        // Multisampling is null rather than false, which keeps "not chosen" apart from "off".
        Assert.Equal((WindowMode.Windowed, 0, 0, true, 0, (bool?)null), (d.Mode, d.Width, d.Height, d.VSync, d.FrameCap, d.Multisampling));
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(said)));
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a check written
    /// only as "too small or too large" would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(3f)]
    [InlineData(0.5f)]
    public void A_damaged_stored_interface_scale_lays_the_interface_out_as_written_with_one_log_line(float stored)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetFloat(StoreKeys.OptUiScale, stored));
        using var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        Assert.Equal(1f, g.Host.Ui.InterfaceScale);
        Assert.Equal(1, g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("interface scale")));
    }

    [Fact]
    public void The_interface_scale_grows_the_hud_as_far_as_its_corners_stay_apart()
    {
        using var g = TestGame.At(LevelScenes.Cargo, MainMenuTests.TempDir());
        g.Input.ScreenSize = new Vector2(1280, 720);
        g.Frame();
        var pause = g.Find("Pause").GetComponent<UiRect>()!;
        // Later heights are divided by this one, so the test measures growth and does not depend
        // on the button's designed size.
        var plain = pause.ScreenBox.H;
        g.Host.Ui.InterfaceScale = 1.5f;
        // The width would allow 1280 / 880, about 1.45, and the height 720 / 500 = 1.44. The
        // smaller of the two is below the 1.5 asked for, so it decides.
        g.Frame();
        // A 16:9 window keeps the HUD's least area (880x500) in view: 1.44 times as large.
        Assert.InRange(pause.ScreenBox.H / plain, 1.43f, 1.45f);
        g.Input.ScreenSize = new Vector2(3440, 1440);
        // A new screen size changes the layout, so the plain height is measured again at scale 1
        // before the larger scale is tried.
        g.Host.Ui.InterfaceScale = 1f;
        g.Frame();
        var wide = pause.ScreenBox.H;
        g.Host.Ui.InterfaceScale = 1.5f;
        // The box is read only after a frame, which lets the layout take up the new scale.
        g.Frame();
        Assert.InRange(pause.ScreenBox.H / wide, 1.2f, 1.5f); // a wide window is bound by its height: about 1.24
    }

    [Fact]
    public void A_level_opens_the_same_pages_over_its_pause_card_and_escape_backs_out_one_step_at_a_time()
    {
        using var g = TestGame.At(LevelScenes.Cargo, MainMenuTests.TempDir());
        g.Frame();
        var c = g.Scene.FindFirst<LevelController>()!;
        // The first Escape pauses the level; the same key later closes the settings and then
        // resumes, depending on what is open.
        g.Tap(Key.Escape);
        Assert.True(c.Panel[1].ActiveSelf);
        g.Click("Settings");
        Assert.True(c.OptionsPanel!.ActiveInHierarchy);
        g.Click("Tab Graphics");
        g.Click("Quality Low");
        Assert.Equal(0, g.App.QualityLevel);

        g.Tap(Key.Escape); // closes the settings, the pause card stays
        Assert.False(c.OptionsPanel.ActiveInHierarchy);
        Assert.True(c.Panel[1].ActiveSelf);
        // The clock must stay stopped after the settings close, since the level is still paused
        // under its card.
        Assert.Equal(0f, g.Host.Clock.TimeScale);
        g.Tap(Key.Escape); // and resumes
        Assert.False(c.Panel[1].ActiveSelf);
        Assert.Equal(1f, g.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_driving_page_turns_the_reversing_help_off_and_the_choice_holds_in_the_next_run()
    {
        var dir = MainMenuTests.TempDir();
        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            g.Frame();
            g.Click("Settings");
            g.Click("Tab Driving");
            g.Click("Reverse Guide Off");
            Assert.False(Furrow.Game.Driving.ReverseHelp.Guide(g.Host));
            // The camera help is checked beside the guide, in both runs, to show that turning one
            // off leaves the other on.
            Assert.True(Furrow.Game.Driving.ReverseHelp.Camera(g.Host));
        }

        using (var g = TestGame.At(SceneNames.Main, dir))
        {
            g.Frame();
            Assert.False(Furrow.Game.Driving.ReverseHelp.Guide(g.Host));
            Assert.True(Furrow.Game.Driving.ReverseHelp.Camera(g.Host));
        }
    }
}

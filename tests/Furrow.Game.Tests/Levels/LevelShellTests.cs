/*
 * Runs the shared part of the game modes' level controllers, mostly through ControllerCase, which
 * opens a mode's level in a headless game and hands back that game with its controller. A test
 * then wins, pauses, restarts or moves on through the case's own calls, lets game time pass with
 * RunSeconds or RunUntil, and reads panels, clock, sound and store. Panel positions carry the
 * meaning: 0 is shown on failure, 1 on pause, 2 on a win and 4 for the classic settings. Level
 * indices are zero-based in the store, while the level objects are looked up by a number one
 * higher.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ads;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Levels;

public class LevelShellTests
{
    /// <summary>
    /// FindIndex stops at the first active panel and gives -1 when none is up, so a panel shown
    /// behind a lower-numbered one goes unnoticed. Tests that care about that also use PanelsShown.
    /// </summary>
    private static int Shown(LevelController c) => c.Panel.FindIndex(p => p.ActiveSelf);

    private static int PanelsShown(LevelController c) => c.Panel.Count(p => p.ActiveSelf);

    /// <summary>
    /// The label rounds to whole seconds, and the exact halves go to the even neighbour: 2.5 reads
    /// 00:02 but 3.5 reads 00:04. 59.5 carries into the minute and reads 01:00. Failure goes with a
    /// label of 00:00, so 0.5 fails and 0.51 does not; the negative time reads -01:00 and does not
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(125.0f, "02:05", false)]
    [InlineData(60.4f, "01:00", false)]
    [InlineData(59.5f, "01:00", false)]
    [InlineData(3.5f, "00:04", false)]
    [InlineData(2.5f, "00:02", false)]
    [InlineData(0.51f, "00:01", false)]
    [InlineData(0.5f, "00:00", true)]
    [InlineData(0.2f, "00:00", true)]
    [InlineData(-0.3f, "-01:00", false)]
    public void Countdown_label_and_failure(float seconds, string label, bool fails)
    {
        var (g, c) = ControllerCase.Cargo.Open();
        using var _ = g;
        c.UpdateLevelTimer(seconds);
        Assert.Equal(label, c.timer!.Text);
        Assert.Equal(fails ? 0 : -1, Shown(c));
        Assert.Equal(fails ? 0f : 1f, g.Host.Clock.TimeScale);
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void A_win_writes_its_flag_at_once_and_the_win_panel_follows_on_time(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open(level: 2);
        using var _ = g;
        k.Win(c);
        Assert.Equal(1, g.Store.GetInt(k.WonPrefix + "2"));
        // Stops 0.05 s short of the reward, and the next run ends 0.05 s past it, so both an early
        // and a late panel are caught. The flag is already written here, but the coins have to
        // wait for the panel.
        g.RunSeconds(k.RewardSeconds - 0.05);
        Assert.Equal(-1, Shown(c));
        Assert.Equal(0, g.Store.GetInt("TotalCash"));
        g.RunSeconds(0.1);
        Assert.Equal(2, Shown(c));
        Assert.Equal(0f, g.Host.Clock.TimeScale);
        Assert.Equal(0f, g.Host.Audio.MasterVolume);
        Assert.Equal(k.Coins, g.Store.GetInt("TotalCash"));
        Assert.Equal(k.PaysAdvert ? 1 : 0, AdsPackage.Instance(g.Host).Shown);
        Assert.Equal(k.Coins > 0, c.woaimage!.ActiveSelf); // paying modes leave the picture under the panel
        Assert.Empty(g.Log.Errors);
    }

    /// <summary>
    /// A second win before the first is rewarded is not swallowed: each brings its own advert and
    /// 500 coins, hence 1000. One wait covers both, as they are reported back to back.
    /// </summary>
    [Theory]
    [InlineData("cargo")]
    [InlineData("field")]
    [InlineData("tractor")]
    public void Two_wins_show_two_adverts_and_pay_twice(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open();
        using var _ = g;
        k.Win(c);
        k.Win(c);
        g.RunSeconds(k.RewardSeconds + 0.5);
        Assert.Equal(2, AdsPackage.Instance(g.Host).Shown);
        Assert.Equal(1000, g.Store.GetInt("TotalCash"));
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), true, MemberType = typeof(ControllerCase))]
    public void Running_out_of_time_fails_again_every_frame_while_the_clock_stands(string name)
    {
        var k = ControllerCase.Named(name);
        var last = k.Levels - 1;
        var (g, c) = k.Open(level: last);
        using var _ = g;
        // About 0.6 s is left, which still rounds up to 00:01, so nothing fails yet. The next 0.2
        // s leaves about 0.4, which rounds to 00:00 and fails.
        g.RunSeconds(c.levelTime[last] - 0.6);
        Assert.Equal(-1, Shown(c));
        g.RunSeconds(0.2);
        Assert.Equal(0, Shown(c));
        Assert.Equal("00:00", c.timer!.Text);
        Assert.Equal(0f, g.Host.Audio.MasterVolume);
        c.Panel[1].SetActive(true); // anything else shown is taken down again
        g.Frame();
        Assert.Equal(0, Shown(c));
        // Shown would give 0 even with panel 1 still up behind the failure panel; only the count
        // proves that panel 1 was taken down.
        Assert.Equal(1, PanelsShown(c));
    }

    [Fact]
    public void A_won_level_does_not_fail_behind_its_reward()
    {
        var (g, c) = ControllerCase.Cargo.Open(level: 4);
        using var _ = g;
        // One second is left at the win and five more are run, so a countdown still going would
        // expire behind the reward. The failure panel has the lower index, so Shown would then
        // give 0 instead of 2.
        g.RunSeconds(c.levelTime[4] - 1);
        ControllerCase.Cargo.Win(c);
        g.RunSeconds(5);
        Assert.Equal(2, Shown(c));
        Assert.True(c.CountdownHeld);
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Pause_then_resume_leaves_no_panel_and_the_clock_running(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open();
        using var _ = g;
        k.Pause(c);
        Assert.Equal(1, Shown(c));
        Assert.Equal(0f, g.Host.Clock.TimeScale);
        // The paused second must not take anything off the countdown, so the two values are
        // compared for exact equality. Opening without a seed leaves the sound unmuted, which is
        // why the volume returns to 1 after the resume.
        var left = c.TimeLeft;
        g.RunSeconds(1);
        Assert.Equal(left, c.TimeLeft);
        k.Resume(c);
        Assert.Equal(-1, Shown(c));
        Assert.Equal(1f, g.Host.Clock.TimeScale);
        Assert.Equal(1f, g.Host.Audio.MasterVolume);
    }

    [Fact]
    public void Escape_pauses_and_resumes()
    {
        var (g, c) = ControllerCase.Field.Open();
        using var _ = g;
        g.Tap(Furrow.Engine.Input.Key.Escape);
        Assert.Equal(1, Shown(c));
        g.Tap(Furrow.Engine.Input.Key.Escape);
        Assert.Equal(-1, Shown(c));
        Assert.Equal(1f, g.Host.Clock.TimeScale);
    }

    /// <summary>
    /// Only a stored "Sound" of 1 mutes. Both 0 and 2 count as audible, so resuming must read the
    /// setting and not simply turn the volume back up.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    public void Resume_keeps_the_sound_off_when_muted(int sound, float volume)
    {
        var (g, c) = ControllerCase.Cargo.Open(seed: s => s.SetInt("Sound", sound));
        using var _ = g;
        ControllerCase.Cargo.Pause(c);
        ControllerCase.Cargo.Resume(c);
        Assert.Equal(volume, g.Host.Audio.MasterVolume);
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Next_level_from_the_middle_writes_the_next_index_and_reloads(string name)
    {
        var k = ControllerCase.Named(name);
        // Third from the end, so a next level exists in each mode. With five levels this is index
        // 2: the key becomes 3 and the object looked up is number 4.
        var middle = k.Levels - 3;
        var (g, c) = k.Open(level: middle);
        using var _ = g;
        var scene = g.Scene;
        k.Next(c);
        // The reloaded scene has the same name as the old one, so only a change of the scene
        // object shows that the reload took place.
        Assert.True(g.RunUntil(() => g.Scene != scene, 3.5));
        Assert.Equal(k.Scene, g.Scene.Name);
        Assert.Equal(middle + 1, g.Store.GetInt(k.LevelKey));
        g.Frame();
        Assert.True(g.Find(k.LevelObject(middle + 2)).ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Next_level_after_the_last_returns_to_the_menu_with_the_key_unchanged(string name)
    {
        var k = ControllerCase.Named(name);
        var (g, c) = k.Open(level: k.Levels - 1);
        using var _ = g;
        // Counted before Next, so that clicks played while the level opened do not matter. For the
        // classic mode the way back to the menu adds exactly two.
        var clicks = g.Sound.Played.Count(n => n == "click");
        k.Next(c);
        Assert.True(g.RunUntil(() => g.Scene.Name == k.MenuScene, 3.5));
        Assert.Equal(k.Levels - 1, g.Store.GetInt(k.LevelKey));
        if (k == ControllerCase.Classic) Assert.Equal(clicks + 2, g.Sound.Played.Count(n => n == "click"));
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Restart_rebuilds_the_same_level(string name)
    {
        var k = ControllerCase.Named(name);
        var level = k.Levels - 2;
        var (g, c) = k.Open(level: level);
        using var _ = g;
        var scene = g.Scene;
        k.Restart(c);
        Assert.True(g.RunUntil(() => g.Scene != scene, 3.5));
        g.Frame();
        Assert.Equal(level, g.Store.GetInt(k.LevelKey));
        Assert.True(g.Find(k.LevelObject(level + 1)).ActiveSelf);
    }

    [Fact]
    public void The_countdown_stands_during_the_loading_wait()
    {
        var (g, c) = ControllerCase.Tractor.Open(level: 4);
        using var _ = g;
        // Two seconds are left when the restart begins and 2.9 are run, so a countdown that went
        // on during the loading wait would reach zero and show the failure panel.
        g.RunSeconds(c.levelTime[4] - 2);
        ControllerCase.Tractor.Restart(c);
        g.RunSeconds(2.9);
        Assert.Equal(-1, Shown(c));
    }

    /// <summary>
    /// The number is stored as given, even where it does not name a scheme of its own: 3 is kept as
    /// 3 yet drives with the wheel, as 0 does. The button on show is the one for the other scheme,
    /// so btnSteering appears while the touch buttons are in force.
    /// </summary>
    [Theory]
    [InlineData(3, 3, ControlMode.SteeringWheel)]
    [InlineData(1, 1, ControlMode.TouchButtons)]
    [InlineData(0, 0, ControlMode.SteeringWheel)]
    public void Control_button_stores_and_applies_the_scheme(int num, int stored, ControlMode mode)
    {
        var (g, c) = ControllerCase.Cargo.Open();
        using var _ = g;
        c.ControlButton(num);
        Assert.Equal(stored, g.Store.GetInt("Control"));
        Assert.Equal(mode, GameServices.Driving(g.Host).ControlMode);
        Assert.Equal(mode == ControlMode.TouchButtons, c.btnSteering!.ActiveSelf);
        Assert.Equal(mode != ControlMode.TouchButtons, c.btnTouch!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, ControlMode.SteeringWheel)]
    [InlineData(1, ControlMode.TouchButtons)]
    [InlineData(2, ControlMode.Tilt)]
    [InlineData(3, ControlMode.Joystick)]
    [InlineData(-1, ControlMode.Joystick)]
    public void Ctrl_sets_the_scheme_for_the_scene_only(int value, ControlMode mode)
    {
        var (g, c) = ControllerCase.Cargo.Open();
        using var _ = g;
        // Starting from Joystick, the rows for 0, 1 and 2 have to change the scheme, while 3 and
        // -1 end where they began.
        GameServices.Driving(g.Host).ControlMode = ControlMode.Joystick;
        ((GameManagecARGODP)c).Ctrl(value);
        Assert.Equal(mode, GameServices.Driving(g.Host).ControlMode);
        // Only the "Control" key is left alone. The choice itself is remembered through
        // PlayerChoices, as PlayerChoiceLevelTests checks with Ctrl(2).
        Assert.False(g.Store.HasKey("Control"));
    }

    [Fact]
    public void The_playlist_does_not_wrap()
    {
        var (g, c) = ControllerCase.Cargo.Open();
        using var _ = g;
        // Already at the first clip, so going back leaves the index at 0.
        c.buttonfunction("previousmusic");
        Assert.Equal(0, c.MusicIndex);
        c.buttonfunction("musicpuse");
        Assert.True(c.musicstopbtn!.ActiveSelf);
        c.buttonfunction("nextmusic");
        Assert.False(c.musicstopbtn.ActiveSelf);
        Assert.True(c.musicplaybtn!.ActiveSelf);
        // Together with the press above, these have to reach the end of the list and stay there. A
        // longer audios list may need more presses before the index equals Count - 1.
        c.buttonfunction("nextmusic");
        c.buttonfunction("nextmusic");
        Assert.Equal(c.audios.Count - 1, c.MusicIndex);
        Assert.Same(c.audios[^1], c.musicplay!.Clip);
        c.buttonfunction("Nextmusic");
        Assert.Equal(c.audios.Count - 1, c.MusicIndex);
    }

    /// <summary>
    /// View distance and quality have separate limits. The distance changes just above 2048 MB,
    /// while quality steps up at exactly 2500 and exactly 5000, so 2049 MB already sees far but
    /// stays at quality 0. The log carries the quality plus one.
    /// </summary>
    [Theory]
    [InlineData(2048, 70f, 0)]
    [InlineData(2049, 130f, 0)]
    [InlineData(2499, 130f, 0)]
    [InlineData(2500, 130f, 1)]
    [InlineData(4999, 130f, 1)]
    [InlineData(5000, 130f, 2)]
    public void Quality_and_view_distance_follow_the_memory(int mb, float far, int quality)
    {
        var (g, c) = ControllerCase.Field.Open(memoryMB: mb);
        using var _ = g;
        Assert.Equal(far, c.mycamera!.FarClip);
        Assert.Equal(quality, g.App.QualityLevel);
        Assert.Contains((quality + 1).ToString(), g.Log.Messages);
    }

    [Fact]
    public void Closing_the_classic_settings_leaves_the_pause_panel_and_the_stopped_clock()
    {
        var (g, c) = ControllerCase.Classic.Open();
        using var _ = g;
        var old = (GameManagertracOld)c;
        old.Paused();
        old.Settings();
        // The settings lie over the pause panel without replacing it. Shown would give 1 with or
        // without them, so both panels are checked by index here and counted after closing.
        Assert.True(c.Panel[4].ActiveSelf);
        Assert.True(c.Panel[1].ActiveSelf);
        old.SettingsBack();
        Assert.Equal(1, Shown(c));
        Assert.Equal(1, PanelsShown(c));
        Assert.Equal(0f, g.Host.Clock.TimeScale);
    }

    /// <summary>
    /// As on resume, only 1 mutes. btnOff is on show while sound is audible and btnOn while it is
    /// muted, never both.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, true)]
    [InlineData(2, 1f, true)]
    [InlineData(1, 0f, false)]
    public void Classic_sound_button(int num, float volume, bool offShown)
    {
        var (g, c) = ControllerCase.Classic.Open();
        using var _ = g;
        ((GameManagertracOld)c).SoundsButton(num);
        Assert.Equal(num, g.Store.GetInt("Sound"));
        Assert.Equal(volume, g.Host.Audio.MasterVolume);
        Assert.Equal(offShown, c.btnOff!.ActiveSelf);
        Assert.Equal(!offShown, c.btnOn!.ActiveSelf);
    }

    [Fact]
    public void The_win_panel_is_reached_by_the_player_with_the_mouse()
    {
        var (g, c) = ControllerCase.Cargo.Open();
        using var _ = g;
        g.Click("Finish Level");
        g.RunSeconds(4);
        Assert.Equal(2, Shown(c));
        Assert.Equal("Coins: 500", g.TextOf("Balance"));
        // The advert is closed before the win panel's button is clicked. The clock stands at 0 by
        // now, so these clicks also show that the interface still answers while game time is
        // stopped.
        g.Click("Interstitial Close");
        g.Click("Win Next");
        Assert.True(g.RunUntil(() => g.Store.GetInt("LevelNocargos") == 1, 4));
    }

}

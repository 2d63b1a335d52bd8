/*
 * Plays the accessibility options through whole headless games, from the stored setting or the
 * menu click to what the scene then shows. Each test gets its own temporary data folder, and
 * options are either seeded into it before the game starts or switched on the settings' Access
 * page. Frames are run after a change before the scene is checked, since the scene picks it up
 * while running. Captions, marker colours, camera travel and log lines are the evidence.
 */
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Scenes.Tractor.Stations;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Menus;
using Furrow.Game.Ui;

namespace Furrow.Game.Tests.Access;

/// <summary>The accessibility options as a player meets them: the settings' Access page, subtitles over a real hitch, calm cameras, damaged stored values.</summary>
public class AccessOptionsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hitching_the_trolley_by_driving_into_it_is_subtitled_for_a_few_seconds_only_with_subtitles_on(bool on)
    {
        var dir = MainMenuTests.TempDir();
        // Seeding has to come before the game starts. In the other case nothing is stored, which
        // must count as off.
        if (on) MainMenuTests.SeedStore(dir, s => s.SetInt(StoreKeys.OptSubtitles, 1));
        using var g = TestGame.At(LevelScenes.Cargo, dir);
        g.RunFrames(2);
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var subtitles = g.Scene.FindFirst<Subtitles>()!;
        var v = RunState.VehicleIndex;
        var farmer = c.farmer[v];
        g.Click("Walk To Tractor");
        // The farmer object is switched off on boarding, and that is the sign that the tractor has
        // been taken over.
        Assert.True(g.RunUntil(() => !farmer.ActiveSelf, 25), "the farmer never boarded");
        g.RunFrames(2);
        Assert.Equal(on ? "Engine started" : null, subtitles.Showing);

        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        var trolley = CargoLevels.All[0].World(CargoLevels.All[0].Trolley);
        var bot = new CargoBot(g);
        // Driving stops as soon as the black panel is up, which is how the test knows the trolley
        // has been reached.
        Assert.True(bot.Through(tractor, new Vector2(trolley.X, trolley.Z), 0, 40, () => c.black_panal!.ActiveSelf), "the bot never reached the trolley");
        bot.Release();
        // With subtitles on, the wait ends at the first caption, so the timing below starts close
        // to its appearance; "Engine started" must have cleared by then. With them off no caption
        // ever comes, and the wait ends when the panel closes.
        Assert.True(g.RunUntil(() => subtitles.Showing is not null || !c.black_panal!.ActiveSelf, 4));
        Assert.Equal(on ? "Trolley hitched" : null, subtitles.Showing);

        // Up for its few seconds, then gone.
        g.RunSeconds(Subtitles.ShowSeconds - 0.5);
        Assert.Equal(on ? "Trolley hitched" : null, subtitles.Showing);
        // This goes from half a second before the caption's time is up to about half a second
        // after it.
        g.RunSeconds(1);
        Assert.Null(subtitles.Showing);
    }

    [Fact]
    public void Colour_safe_markers_turned_on_in_a_levels_settings_repaint_its_markers_at_once_and_hold_after_a_restart()
    {
        var dir = MainMenuTests.TempDir();
        // The first game is disposed at the end of this block, before the second one opens the
        // same folder.
        using (var g = TestGame.At(LevelScenes.Cargo, dir))
        {
            g.Frame();
            Assert.Equal(Palette.Wheat, ColourOf(g, "Post L"));
            // The square on the pad is a cue by shape, present only while the colour-safe scheme
            // is on.
            Assert.False(g.Find("Pad Square").ActiveSelf);
            g.Tap(Key.Escape);
            g.Click("Settings");
            g.Click("Tab Access");
            g.Click("Colour-safe markers On");
            g.Frame();
            Assert.Equal(WorldPalette.MarkerBlue, ColourOf(g, "Post L"));
            Assert.Equal(WorldPalette.MarkerOrange, ColourOf(g, "Post"));
            Assert.True(g.Find("Pad Square").ActiveSelf);
        }

        // Nothing is seeded here, so the scheme can only be on because the first game stored the
        // click.
        using (var g = TestGame.At(LevelScenes.Cargo, dir))
        {
            g.Frame();
            Assert.Equal(WorldPalette.MarkerBlue, ColourOf(g, "Post L"));
            Assert.Equal(WorldPalette.White, ColourOf(g, "Flag"));
            Assert.True(g.Find("Pad Square").ActiveSelf);
            g.Tap(Key.Escape);
            g.Click("Settings");
            g.Click("Tab Access");
            g.Click("Colour-safe markers Off");
            g.Frame();
            Assert.Equal(Palette.Barn, ColourOf(g, "Flag"));
            Assert.False(g.Find("Pad Square").ActiveSelf);
        }
    }

    [Fact]
    public void A_marked_post_already_passed_keeps_its_passed_look_whichever_way_the_scheme_turns()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetInt(StoreKeys.OptColourSafe, 1));
        using var g = TestGame.At(LevelScenes.Tractor, dir);
        g.Frame();
        // Looks the banner up afresh on each call, so it returns the renderer with whatever
        // material it has at that moment.
        MeshRenderer Banner(int n) => g.Find($"Marked Post {n}").Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(WorldPalette.MarkerBlue, Banner(1).Material!.Color);
        Banner(1).Material = MarkedPosts.Passed; // as the tractor passing it does

        // The store was seeded with the option on, so going to off first makes both turns real
        // changes.
        foreach (var on in new[] { false, true })
        {
            AccessOptions.Set(g.Store, AccessOption.ColourSafe, on);
            g.Frame();
            // Compares the material object itself, not its colour: a repainted copy would fail
            // even if it looked the same.
            Assert.Same(MarkedPosts.Passed, Banner(1).Material);
            // A post still waiting follows the scheme.
            if (on) Assert.Equal(WorldPalette.MarkerBlue, Banner(2).Material!.Color);
            else Assert.Same(MarkedPosts.Waiting, Banner(2).Material);
        }
    }

    private static Color ColourOf(HeadlessGame g, string part) => g.Find(part).GetComponent<MeshRenderer>()!.Material!.Color;

    [Fact]
    public void Reduced_motion_turned_on_in_the_menus_settings_slows_the_menu_camera_to_a_crawl_and_stills_the_shaking_of_a_shut_button()
    {
        // Each call plays a separate game in a new folder, so the calm run's stored option cannot
        // reach the usual one.
        float Travel(bool calm)
        {
            using var g = TestGame.At(SceneNames.Main, MainMenuTests.TempDir());
            g.RunSeconds(1);
            if (calm)
            {
                g.Click("Settings");
                g.Click("Tab Access");
                g.Click("Reduced motion On");
            }

            // The camera eases after where it should be: a moment to settle into its new pace.
            g.RunSeconds(2);
            var eye = g.Scene.FindFirst<Furrow.Game.Ambience.MenuCamera>()!.Transform;
            var path = 0f;
            var last = eye.Position;
            for (var i = 0; i < 240; i++)
            {
                g.Frame();
                // Adds up the distance frame by frame. The camera swings to and fro, so the
                // straight line from start to end could be short even after a long path.
                path += Vector3.Distance(last, eye.Position);
                last = eye.Position;
            }

            var shake = g.Scene.FindAll<Shake>().First();
            shake.Play();
            // Play is called in both runs, but the shake may only start in the usual one.
            Assert.Equal(!calm, shake.IsShaking);
            return path;
        }

        var usual = Travel(false);
        var calm = Travel(true);
        // Guards the ratio below, which would mean nothing if the usual camera barely moved.
        Assert.True(usual > 1f, $"the menu camera hardly moved ({usual:0.00} m)");
        // The swing to and fro is a sine, so the share depends a little on where in it the camera is: under half, never still.
        Assert.InRange(calm / usual, 0.1f, 0.5f);
    }

    [Fact]
    public void Damaged_stored_options_count_as_off_with_one_log_line_each_and_a_good_one_holds()
    {
        var dir = MainMenuTests.TempDir();
        // Two kinds of damage and one good value: 7 is an int but neither 0 nor 1, and 1f is the
        // right number stored as the wrong type.
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt(StoreKeys.OptColourSafe, 7);
            s.SetFloat(StoreKeys.OptSubtitles, 1f);
            s.SetInt(StoreKeys.OptReducedMotion, 1);
        });
        using var g = TestGame.At(LevelScenes.Cargo, dir);
        // Several frames are run so that an option logging its warning on every read would push
        // the count above two.
        g.RunFrames(3);
        var warnings = g.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains("neither on nor off")).Select(l => l.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("Colour-safe markers"));
        Assert.Contains(warnings, w => w.Contains("Subtitles"));
        Assert.False(AccessOptions.IsOn(g.Store, AccessOption.ColourSafe));
        Assert.False(AccessOptions.IsOn(g.Store, AccessOption.Subtitles));
        Assert.True(AccessOptions.IsOn(g.Store, AccessOption.ReducedMotion));
        Assert.Equal(false, g.Scene.FindFirst<MarkerScheme>()!.Applied);
        // The marker in the world must agree with the option: the damaged value leaves the post in
        // its ordinary colour.
        var post = g.Scene.Find("Post L")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(Palette.Wheat, post.Material!.Color);
    }
}

/*
 * Checks the corner map by running real levels headlessly and reading back its marks, colours,
 * stored choices and log lines. The level number and any options are seeded into a store folder
 * before a game starts on it, through Cargo for the cargo mode or Open for a mode picked by name.
 * The tests then click, press keys or let a bot drive, and run some frames so the map can catch up
 * before they look. At, Caption and Warnings turn the scene and the log into values to compare,
 * while Under and Overlap serve the layout check.
 */
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;
using Furrow.Game.Tests.Menus;

namespace Furrow.Game.Tests.Kit;

/// <summary>The corner map as a player meets it in every mode: shown, hidden with its key, turned with its button, kept across a restart, drawing the route still to drive.</summary>
public class MinimapTests
{
    private static Minimap MapOf(HeadlessGame g) => g.Scene.FindFirst<Minimap>()!;

    /// <summary>
    /// Seeds only the level number, so options already stored in the folder survive; the restart
    /// test depends on that when it opens the same folder twice.
    /// </summary>
    private static HeadlessGame Cargo(string dir, int level = 0)
    {
        MainMenuTests.SeedStore(dir, s => s.SetInt(StoreKeys.LevelNocargos, level));
        var g = TestGame.At(LevelScenes.Cargo, dir);
        g.RunFrames(2);
        return g;
    }

    /// <summary>The mode's own scene (the cargo mode's, not its practice yard) at its first level, the Classic Farm's at its first drive.</summary>
    private static (HeadlessGame G, LevelController C) Open(string mode)
    {
        var c = ControllerCase.Named(mode);
        var dir = MainMenuTests.TempDir();
        // The Classic Farm has to be seeded with level index 2 to land on a drive; the other modes
        // start at index 0.
        MainMenuTests.SeedStore(dir, s => s.SetInt(c.LevelKey, c == ControllerCase.Classic ? 2 : 0));
        var g = TestGame.At(c == ControllerCase.Cargo ? LevelScenes.Cargo : c.Scene, dir);
        g.Frame();
        return (g, g.Scene.FindFirst<LevelController>()!);
    }

    /// <summary>
    /// The button's text names what a click would do, not the present state: it reads TurnToHeading
    /// while the map is north-up.
    /// </summary>
    private static string Caption(HeadlessGame g) => g.Find("Minimap Turn").Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Counts only warnings whose text contains the given words, so unrelated log lines cannot
    /// upset an exact count.
    /// </summary>
    private static int Warnings(HeadlessGame g, string about) => g.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(about));

    /// <summary>Where a mark's centre sits on the map, reference pixels from the window's centre.</summary>
    private static Vector2 At(Image mark)
    {
        // The mean of the two offsets is the centre whatever the mark's size: offsets (10, -30)
        // and (20, -20) give (15, -25). Y grows downwards, so a negative Y lies above the window's
        // centre.
        var r = mark.GameObject.GetComponent<UiRect>()!;
        return (r.OffsetMin + r.OffsetMax) / 2;
    }

    [Fact]
    public void The_map_key_hides_and_shows_the_map_and_both_choices_survive_a_restart()
    {
        var dir = MainMenuTests.TempDir();
        // The first game is disposed at the end of this block, so the second one starts from what
        // was left in the folder.
        using (var g = Cargo(dir))
        {
            var map = MapOf(g);
            Assert.True(map.Showing, "no map at the level's start");
            Assert.False(map.HeadingUp, "the map starts heading-up with nothing stored");
            Assert.Equal(Minimap.TurnToHeading, Caption(g));
            g.Click("Minimap Turn");
            g.Frame();
            Assert.True(map.HeadingUp);
            Assert.Equal(Minimap.TurnToNorth, Caption(g));

            g.Tap(Key.M);
            g.Frame();
            Assert.False(map.Showing, "the Map key did not hide the map");
            g.Tap(Key.M);
            g.Frame();
            Assert.True(map.Showing, "the Map key did not bring the map back");
            // The map is left hidden on purpose. Shown is the default, so leaving it shown would
            // let the restart pass even if nothing had been stored.
            g.Tap(Key.M);
            g.Frame();
            Assert.False(map.Showing);
        }

        using (var g = Cargo(dir))
        {
            var map = MapOf(g);
            Assert.False(map.Showing, "the hidden map came back after a restart");
            Assert.True(map.HeadingUp, "heading-up was forgotten over a restart");
            g.Tap(Key.M);
            g.Frame();
            Assert.True(map.Showing);
            Assert.Equal(Minimap.TurnToNorth, Caption(g));
            // Choices the game wrote itself must read back as valid, with no fallback warning.
            Assert.Equal(0, Warnings(g, "corner map"));
        }
    }

    /// <summary>
    /// Only 0 and 1 are valid. A shown value of 7 falls back to shown and a heading-up value of -2
    /// to north-up, one warning apiece; -1 with 5 damages both and gives two. The last row is
    /// valid, so its 0 really hides the map and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(7, 1, true, true, 1)]
    [InlineData(1, -2, true, false, 1)]
    [InlineData(-1, 5, true, false, 2)]
    [InlineData(0, 1, false, true, 0)]
    public void A_damaged_stored_choice_falls_back_with_one_log_line_each(int shown, int headingUp, bool showsAfter, bool headingUpAfter, int lines)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            s.SetInt(StoreKeys.OptMinimapShown, shown);
            s.SetInt(StoreKeys.OptMinimapHeadingUp, headingUp);
        });
        using var g = Cargo(dir);
        var map = MapOf(g);
        Assert.Equal(showsAfter, map.Showing);
        Assert.Equal(headingUpAfter, map.HeadingUp);
        Assert.Equal(lines, Warnings(g, "corner map"));
    }

    [Fact]
    public void A_float_stored_under_a_choice_is_damaged_not_a_zero()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetFloat(StoreKeys.OptMinimapShown, 0.5f));
        using var g = Cargo(dir);
        // Taken as the integer 0, the stored 0.5 would hide the map without a word; a shown map
        // together with one warning proves it was treated as damage.
        Assert.True(MapOf(g).Showing);
        Assert.Equal(1, Warnings(g, "corner map"));
    }

    [Fact]
    public void The_map_wears_the_colour_safe_scheme_when_chosen_and_follows_a_change_made_in_the_level()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetInt(StoreKeys.OptColourSafe, 1));
        using var g = Cargo(dir);
        // Both marks are looked up again at each call, so the checks after the change do not rest
        // on images found before it.
        Image Fail() => g.Find("Map Fail").GetComponent<Image>()!;
        // Filtered to active images because an inactive one of the same name may come first in the
        // scene.
        Image Finish() => g.Scene.FindAll<Image>().First(i => i.GameObject.Name == "Map Finish" && i.GameObject.ActiveInHierarchy);
        Assert.Equal(MinimapColours.FailColor(true).WithAlpha(0.75f), Fail().Color);
        Assert.Equal(MinimapColours.FailRim(true), Fail().OutlineColor);
        Assert.Equal(MinimapColours.FinishColor(true), Finish().OutlineColor);
        // The checks above compare the map with the scheme itself and would pass even if its
        // colours were alike, so these two make sure that fail, finish and route can be told
        // apart.
        Assert.NotEqual(MinimapColours.FailColor(true), MinimapColours.FinishColor(true));
        Assert.NotEqual(MinimapColours.RouteColor(true), MinimapColours.FailColor(true));

        // Written to the running game's settings, not to the seeded file: the map has to follow
        // without the level being reloaded.
        g.Host.Settings.SetInt(StoreKeys.OptColourSafe, 0);
        g.RunFrames(2);
        Assert.Equal(MinimapColours.FailColor(false).WithAlpha(0.75f), Fail().Color);
        Assert.Equal(MinimapColours.FinishColor(false), Finish().OutlineColor);
    }

    [Theory]
    [MemberData(nameof(ControllerCase.Names), false, MemberType = typeof(ControllerCase))]
    public void Every_mode_has_the_map_round_the_farmer_and_then_the_vehicle_and_none_over_the_pause_panel(string mode)
    {
        var (g, c) = Open(mode);
        using var _ = g;
        // Opening dialogs are dismissed first, since the test needs the plain level on foot. The
        // loop ends when no modal is active, so the first active button of a dialog must be one
        // that closes it.
        while (g.Scene.FindAll<Modal>().FirstOrDefault(m => m.GameObject.ActiveInHierarchy) is { } dialog)
            MenuWalk.ClickOn(g, dialog.GameObject.GetComponentsInChildren<Furrow.Engine.Ui.Button>().First(b => b.GameObject.ActiveInHierarchy));
        g.RunFrames(2);
        var map = MapOf(g);
        Assert.True(map.Showing, $"{mode}: no map while the farmer stands on foot");
        Assert.NotNull(map.Focus!.GameObject.GetComponent<Furrow.Engine.Vehicles.FootController>());
        Assert.True(map.Next!.GameObject.ActiveSelf, $"{mode}: the next target is not on the map");

        g.Click("Walk To Tractor");
        var foot = g.Find("On Foot");
        // The on-foot controls going away is the sign of boarding used here, because it needs no
        // knowledge of the mode's own controller.
        Assert.True(g.RunUntil(() => !foot.ActiveInHierarchy, 40), $"{mode}: the farmer never got aboard");
        g.RunFrames(3);
        Assert.True(map.Showing, $"{mode}: no map aboard");
        Assert.NotNull(map.Focus!.GameObject.GetComponent<Furrow.Engine.Vehicles.VehicleController>());

        // The panel is switched on directly, so the map has to react to the panel being active and
        // not to a pause button or key.
        c.Panel[1].SetActive(true); // the pause panel
        g.Frame();
        Assert.False(map.Showing, $"{mode}: the map shows over the pause panel");
        c.Panel[1].SetActive(false);
        g.Frame();
        Assert.True(map.Showing);
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void Heading_up_turns_the_map_with_the_tractor_and_north_up_keeps_north_at_the_top()
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s => s.SetInt(StoreKeys.OptMinimapHeadingUp, 1));
        using var g = Cargo(dir);
        var map = MapOf(g);
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !c.farmer[0].ActiveSelf, 40), "the farmer never boarded");
        var tractor = c.Player[0].Transform;
        var target = map.Guide!.Target!;

        // The trolley, seen from the tractor: on a heading-up map it lies the way it lies from the driver's seat.
        void SeenFromTheSeat(string when)
        {
            var d = target.Transform.Position - tractor.Position;
            var ahead = Vector3.Dot(d, tractor.Forward);
            var right = Vector3.Dot(d, Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tractor.Forward)));
            // Map Y grows downwards, so what lies ahead gets a negative Y: a trolley 10 m straight
            // ahead gives (0, -10), normalised to (0, -1), the top of the map. Only directions are
            // compared, which keeps the map's scale out of it.
            var want = Vector2.Normalize(new Vector2(right, -ahead));
            var got = Vector2.Normalize(At(map.Next!));
            // A dot product of 0.995 between unit vectors allows an error of about 6 degrees.
            Assert.True(Vector2.Dot(want, got) > 0.995f, $"{when}: the trolley is drawn towards {got}, the driver sees it towards {want}");
            // With heading up the map does the turning, so the player's arrow must stay upright.
            Assert.Equal(0f, map.Player!.Rotation);
        }

        g.Frame();
        SeenFromTheSeat("parked");
        var before = At(map.Next!);
        // Swing round to the left on the spot for a while: the trolley swings round the heading-up map.
        g.Input.KeyDown(Key.W);
        g.Input.KeyDown(Key.A);
        g.RunFrames(150);
        g.Input.ReleaseAll();
        g.Frame();
        SeenFromTheSeat("after the turn");
        // A distance of 0.3 between unit vectors is a swing of about 17 degrees. Without this
        // check the direction test could pass on a tractor that had hardly turned.
        Assert.True(Vector2.Distance(Vector2.Normalize(before), Vector2.Normalize(At(map.Next!))) > 0.3f, "the map did not turn as the tractor did");

        // North-up: the trolley lies the way it lies on the ground, east right and north up, and the arrow turns instead.
        g.Click("Minimap Turn");
        g.Frame();
        var ground = target.Transform.Position - tractor.Position;
        var north = Vector2.Normalize(new Vector2(ground.X, -ground.Z));
        Assert.True(Vector2.Dot(north, Vector2.Normalize(At(map.Next!))) > 0.995f, "north-up does not draw the ground as it lies");
        Assert.Equal(MinimapView.HeadingOf(tractor.Forward), map.Player!.Rotation, 1);
        // The north letter sits 9 pixels inside the middle of the top edge: a window 200 high puts
        // it at (0, -91).
        Assert.Equal(new Vector2(0, -(map.WindowSize.Y / 2 - 9f)), At(g.Find("Map North").GetComponent<Image>()!));
    }

    [Fact]
    public void The_route_shows_once_the_trolley_is_hitched_and_a_passed_checkpoint_leaves_the_map_with_its_leg()
    {
        using var g = Cargo(MainMenuTests.TempDir());
        var map = MapOf(g);
        var c = g.Scene.FindFirst<GameManagecARGODP>()!;
        var data = CargoLevels.All[0];
        // Counts active images only, so marks that are kept but switched off do not count as
        // shown.
        int Shown(string name) => g.Find("Minimap Route").GetComponentsInChildren<Image>().Count(i => i.GameObject.Name == name && i.GameObject.ActiveInHierarchy);
        // Before the hitch the target is the trolley, so no leg of the route is drawn yet, though
        // the finish is already marked.
        Assert.Equal(0, Shown("Map Leg"));
        Assert.Equal(1, Shown("Map Finish"));

        var bot = new CargoBot(g);
        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !c.farmer[0].ActiveSelf, 25), "the farmer never boarded");
        var tractor = c.Player[0].GetComponent<Rigidbody>()!;
        var trolley = data.World(data.Trolley);
        // The black panel coming up marks the start of the hitch and ends this drive; the route is
        // checked only after the panel has gone again.
        Assert.True(bot.Through(tractor, new Vector2(trolley.X, trolley.Z), 0, 40, () => c.black_panal!.ActiveSelf), "the bot never reached the trolley");
        bot.Release();
        Assert.True(g.RunUntil(() => !c.black_panal!.ActiveSelf, 3), "the hitch did not finish");
        g.Frame();
        // The last route point is not a ring. A route of four points has three rings, so four legs
        // and two plain dots; once the first ring is passed, three legs and one dot remain.
        var rings = data.Route.Length - 1;
        Assert.Equal(rings + 1, Shown("Map Leg"));
        // The next checkpoint is the blinking mark, the others plain dots.
        Assert.Equal(rings - 1, Shown("Map Checkpoint"));

        var first = data.World(data.Route[0]);
        Assert.True(bot.Through(tractor, new Vector2(first.X, first.Z), 4f, 60), "the bot never reached the first checkpoint");
        bot.Release();
        g.RunFrames(40);
        Assert.Equal(rings, Shown("Map Leg"));
        Assert.Equal(rings - 2, Shown("Map Checkpoint"));
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void A_route_of_marked_posts_shows_its_drive_line_and_loses_a_post_and_its_leg_as_the_bot_drives_through()
    {
        var play = Tractor.TractorPlay.Open(0);
        var g = play.G;
        using var _ = g;
        int Shown(string name) => g.Find("Minimap Route").GetComponentsInChildren<Image>().Count(i => i.GameObject.Name == name && i.GameObject.ActiveInHierarchy);
        play.Board();
        g.Frame();
        var posts = play.Guide.Posts[0];
        // Here there is one leg for each post, with none added for a finish: five posts give five
        // legs and four plain dots, then four and three after the first is passed.
        Assert.Equal(posts.Count, Shown("Map Leg"));
        Assert.Equal(posts.Count - 1, Shown("Map Checkpoint")); // the next post is the blinking mark

        var bot = new CargoBot(g);
        var at = posts[0].Transform.Position;
        // The drive ends on the counter's first entry, so the map is checked against a post the
        // game itself has counted, not just one the bot came near.
        Assert.True(bot.Through(play.Tractor, new Vector2(at.X, at.Z), 0, 60, () => play.Counter.Entries > 0), "the bot never passed the first post");
        bot.Release();
        g.Frame();
        Assert.Equal(posts.Count - 1, Shown("Map Leg"));
        Assert.Equal(posts.Count - 2, Shown("Map Checkpoint"));
        // The guide must have moved on to the second post, the one now left out of the plain dots.
        Assert.Same(posts[1], MapOf(g).Guide!.Target);
    }

    /// <summary>
    /// Six rows for each mode: a 4:3, a 16:9 and an ultrawide screen, each at normal and at one and
    /// a half times interface scale.
    /// </summary>
    public static TheoryData<string, int, int, float> Screens()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var mode in ControllerCase.All)
        {
            foreach (var (w, h) in new[] { (800, 600), (1280, 720), (3440, 1440) })
            {
                data.Add(mode.Name, w, h, 1f);
                data.Add(mode.Name, w, h, 1.5f);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_map_covers_no_label_bar_or_control_of_the_hud_on_foot_at_any_interface_scale(string mode, int width, int height, float scale)
    {
        var (g, _) = Open(mode);
        using var __ = g;
        g.Host.Ui.InterfaceScale = scale;
        g.Input.ScreenSize = new Vector2(width, height);
        // Scale and screen size change after the level has opened, so the layout needs these
        // frames before any screen box is read.
        g.RunFrames(2);
        var map = g.Find("Minimap").GetComponent<UiRect>()!.ScreenBox;
        Assert.True(map.X >= 0 && map.Y >= 0 && map.Right <= width && map.Bottom <= height, $"the map {map} runs off the {width}x{height} screen");
        foreach (var root in new[] { g.Find("HUD"), g.Find("On Foot") })
        {
            foreach (var r in root.GetComponentsInChildren<UiRect>())
            {
                var o = r.GameObject;
                // Rects with differing anchors stretch with their parent and would overlap the map
                // as mere containers, so they are passed over, as are hidden objects, the map's
                // own parts and the target marker.
                if (!o.ActiveInHierarchy || r.AnchorMin != r.AnchorMax || Under(o, "Minimap") || Under(o, "Target Marker")) continue;
                // What has neither an image nor a label with text draws nothing the map could
                // cover. An empty label counts as nothing, and a missing one fails the pattern in
                // the same way.
                if (o.GetComponent<Image>() is null && o.GetComponent<Label>() is not { Text.Length: > 0 }) continue;
                Assert.False(Overlap(map, r.ScreenBox), $"{mode} at {width}x{height}, scale {scale}: the map {map} covers '{o.Name}' at {r.ScreenBox}");
            }
        }
    }

    /// <summary>
    /// The walk starts at the object itself, so the named object counts as being under its own
    /// name; it ends with false past the root.
    /// </summary>
    private static bool Under(GameObject o, string name)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name == name) return true;
        }

        return false;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one ending at X 100 and
    /// one starting at X 100 pass.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}

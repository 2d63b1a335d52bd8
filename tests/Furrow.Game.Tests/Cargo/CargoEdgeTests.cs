/*
 * Checks the corners of a cargo level: set-up, boarding, the hitch blackout, the finish, the fail
 * volumes and the clock. Each test opens the cargo scene directly at a stored level, then either
 * calls a marker's trigger handler itself or teleports the tractor onto the marker so that physics
 * raises the entry. The results are read from the level manager's panels and objects, the store
 * and the failure text. Handlers called directly act at once, while destroyed objects and timed
 * steps need frames to run afterwards.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ambience;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Cargo;

public class CargoEdgeTests
{
    /// <summary>
    /// Seeds the zero-based level index before the game starts, since the scene picks its level
    /// from the store, and runs one frame so that the set-up is done before anything is read. The
    /// game is handed over still running, so the caller must dispose of it, which the tests do with
    /// a using declaration.
    /// </summary>
    private static (HeadlessGame G, GameManagecARGODP C) Open(int level)
    {
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNocargos", level));
        var g = TestGame.At(LevelScenes.Cargo, dir);
        g.Frame();
        return (g, g.Scene.FindFirst<GameManagecARGODP>()!);
    }

    private static Collider BoardingPoint(GameManagecARGODP c) => c.Player[0].Transform.Find("Boarding Point")!.GameObject.GetComponent<Collider>()!;

    private static Collider TractorBox(GameManagecARGODP c) => c.Player[0].GetComponent<BoxCollider>()!;

    [Theory]
    [InlineData(0, "LevelNo:1", false)]
    [InlineData(2, "LevelNo:3", true)]
    [InlineData(4, "LevelNo:5", false)]
    public void The_set_up_names_the_level_and_places_everything(int level, string label, bool working)
    {
        var (g, c) = Open(level);
        using var _ = g;
        Assert.Equal(label, c.LevelNO!.Text);
        // The message is expected for index 2 alone among the three cases, so its absence is
        // checked as well as its presence.
        Assert.Equal(working, g.Log.Messages.Contains("i m working"));
        Assert.True(c.Levelcargo[level].ActiveSelf && c.Props[level].ActiveSelf && c.info[level].ActiveSelf);
        Assert.True(c.Player[0].ActiveSelf && c.farmer[0].ActiveSelf);
        Assert.False(c.Player[1].ActiveSelf);
        var start = c.VehiclePosition[level].Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(start, c.Player[0].Transform.Position) < 0.1f);
        // Precision 0 compares whole seconds, because the opening frame may already have taken a
        // few hundredths off the clock: 89.98 would still match 90.
        Assert.Equal(c.levelTime[level], c.TimeLeft, 0);
    }

    [Theory]
    [InlineData(0, 8f, 3f)]
    [InlineData(1, 8f, 3f)]
    [InlineData(2, 8.02f, 2.2f)]
    [InlineData(3, 7.5f, 3f)]
    [InlineData(4, 7.5f, 3f)]
    public void Boarding_sets_the_camera_by_level_and_the_hitch_sets_it_wide(int level, float distance, float height)
    {
        var (g, c) = Open(level);
        using var _ = g;
        var board = c.farmer[0].GetComponent<farmercargoDp>()!;
        board.OnTriggerEnter(BoardingPoint(c));
        var cam = board.driveCam!.GetComponent<DrivingCamera>()!;
        Assert.True(board.driveCam.ActiveSelf);
        Assert.False(c.farmer[0].ActiveSelf);
        Assert.Equal((distance, height), (cam.distance, cam.height));

        // The camera is held from the boarding step, so the same object shows both the level's own
        // setting and the wide one that replaces it.
        var hitch = g.Scene.FindFirst<arrowchangeDP>()!;
        hitch.OnTriggerEnter(TractorBox(c));
        Assert.True(c.black_panal!.ActiveSelf);
        Assert.Equal(10f, c.Player[0].GetComponent<Rigidbody>()!.drag);
        // Just longer than the blackout. Before this the drag is 10 and the panel is up; after it
        // the drag is back to 0.01, the trailer is attached and the camera is at (15, 3) whatever
        // the level.
        g.RunSeconds(2.1);
        Assert.False(c.black_panal.ActiveSelf);
        Assert.Equal((15f, 3f), (cam.distance, cam.height));
        Assert.Equal(0.01f, c.Player[0].GetComponent<Rigidbody>()!.drag);
        Assert.False(hitch.GameObject.ActiveSelf);
        Assert.Same(c.Trolly!.GetComponent<Trailer>(), c.Player[0].GetComponent<Hitch>()!.Attached);
    }

    [Fact]
    public void Beyond_the_fifth_level_boarding_and_the_hitch_do_nothing_but_hide_the_hand()
    {
        var (g, c) = Open(0);
        using var _ = g;
        // Changed after the scene was set up for level 0, so the handlers meet an index of 5, one
        // past the last valid 4. This works only because they read the store when they are
        // triggered.
        g.Store.SetInt("LevelNocargos", 5);
        var board = c.farmer[0].GetComponent<farmercargoDp>()!;
        board.OnTriggerEnter(BoardingPoint(c));
        Assert.True(c.farmer[0].ActiveSelf);
        Assert.True(BoardingPoint(c).GameObject.ActiveSelf);

        var hitch = g.Scene.FindFirst<arrowchangeDP>()!;
        hitch.OnTriggerEnter(TractorBox(c));
        Assert.False(hitch.torlly_hand!.ActiveSelf);
        Assert.False(c.black_panal!.ActiveSelf);
        Assert.True(hitch.GameObject.ActiveSelf);
        Assert.Equal(0.01f, c.Player[0].GetComponent<Rigidbody>()!.drag);
    }

    [Fact]
    public void The_finish_wins_four_seconds_later_and_waits_while_the_clock_stands()
    {
        var (g, c) = Open(1);
        using var _ = g;
        var finish = c.Levelcargo[1].Transform.Find("Finish")!.GameObject;
        c.Player[0].GetComponent<PlayerControlcargo>()!.OnTriggerEnter(finish.GetComponent<Collider>()!);
        Assert.True(c.partical[1].ActiveSelf);
        Assert.False(c.finsh_point[1].ActiveSelf);
        Assert.False(c.driveCamera!.Enabled);
        // One second of the four passes here and 3.05 after the pause, 4.05 in all. If the ten
        // paused seconds counted too, the win would already be stored at the check between them.
        g.RunSeconds(1);
        c.Paused_DP();
        g.RunSeconds(10);
        Assert.Equal(0, g.Store.GetInt("LevelNocARGO1"));
        c.Resume_DP();
        g.RunSeconds(3.05);
        Assert.Equal(1, g.Store.GetInt("LevelNocARGO1"));
    }

    [Fact]
    public void A_fail_volume_fails_at_once_and_goes()
    {
        var (g, c) = Open(0);
        using var _ = g;
        var fail = c.Levelcargo[0].Transform.Find("Fail Pond")!.GameObject;
        c.Player[0].GetComponent<PlayerControlcargo>()!.OnTriggerEnter(fail.GetComponent<Collider>()!);
        Assert.True(c.Panel[0].ActiveSelf);
        // The volume is removed at the end of the frame, so looking for it before this would still
        // find it.
        g.Frame();
        Assert.Null(c.Levelcargo[0].Transform.Find("Fail Pond"));
    }

    [Fact]
    public void Markers_ignore_everything_but_the_tractor()
    {
        var (g, c) = Open(0);
        using var _ = g;
        var farmer = c.farmer[0].GetComponent<Collider>()!;
        foreach (var gate in g.Scene.FindAll<arrowchange1>()) gate.OnTriggerEnter(farmer);
        foreach (var cp in g.Scene.FindAll<Checkpoint>()) cp.OnTriggerEnter(farmer);
        // Lets any removal that a handler asked for take effect, otherwise the gates would be
        // found even if the farmer had set them off.
        g.Frame();
        Assert.NotEmpty(g.Scene.FindAll<arrowchange1>());
        Assert.All(g.Scene.FindAll<Checkpoint>(), cp => Assert.True(cp.checkpoint!.ActiveSelf));
    }

    /// <summary>Puts the tractor's body on <paramref name="spot"/> (as if it had driven there) and lets physics find the overlap.</summary>
    private static void DriveOnto(HeadlessGame g, GameManagecARGODP c, GameObject spot)
    {
        c.Player[0].GetComponent<Rigidbody>()!.Teleport(spot.Transform.Position, spot.Transform.Rotation);
        g.Frame();
    }

    private static GameObject HitchZone(HeadlessGame g) => g.Scene.FindFirst<arrowchangeDP>()!.GameObject;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clock_running_out_under_the_hitch_blackout_leaves_a_failure_panel_the_player_can_use(bool keys)
    {
        var (g, c) = Open(0);
        using var _ = g;
        // The blackout lasts about two seconds, so starting it with less than 1.2 left makes the
        // clock run out while the black panel is still up.
        Assert.True(g.RunUntil(() => c.TimeLeft < 1.2f, c.levelTime[0]));
        DriveOnto(g, c, HitchZone(g));
        Assert.True(c.black_panal!.ActiveSelf);
        Assert.True(g.RunUntil(() => c.Panel[0].ActiveSelf, 2));
        var scene = g.Scene;
        if (keys)
        {
            // The keyboard way to the same button: Tab has to bring the focus to Retry for Enter
            // to press it, even with the blackout over the screen.
            g.Tap(Key.Tab);
            g.Tap(Key.Enter);
        }
        else
        {
            g.Click("Failed Retry");
        }

        // Retry loads the same scene name again, so the scene object is compared and not the name.
        Assert.True(g.RunUntil(() => g.Scene != scene, 4), "Retry under the blackout did nothing");
        Assert.Equal(LevelScenes.Cargo, g.Scene.Name);
    }

    [Fact]
    public void Escape_under_the_hitch_blackout_does_not_pause()
    {
        var (g, c) = Open(0);
        using var _ = g;
        DriveOnto(g, c, HitchZone(g));
        Assert.True(c.black_panal!.ActiveSelf);
        g.Tap(Key.Escape);
        Assert.False(c.Panel[1].ActiveSelf);
        Assert.True(g.RunUntil(() => !c.black_panal.ActiveSelf, 2.5), "the blackout never lifted");
        // Checked again once the blackout has lifted, so that a pause merely put off until then
        // would also be caught.
        Assert.False(c.Panel[1].ActiveSelf);
    }

    [Fact]
    public void Reaching_the_finish_with_two_seconds_left_wins_and_pays()
    {
        var (g, c) = Open(0);
        using var _ = g;
        // Less than two seconds remain but the win comes four seconds after the finish, so the
        // test passes only if crossing the line keeps the clock from failing the level meanwhile.
        Assert.True(g.RunUntil(() => c.TimeLeft < 2f, c.levelTime[0]));
        DriveOnto(g, c, c.Levelcargo[0].Transform.Find("Finish")!.GameObject);
        Assert.False(c.finsh_point[0].ActiveSelf);
        // Waits for either panel, so that a wrong failure is reported as such by the next check
        // and not as a timeout.
        Assert.True(g.RunUntil(() => c.Panel[0].ActiveSelf || c.Panel[2].ActiveSelf, 10));
        Assert.True(c.Panel[2].ActiveSelf, "a win at the line was reported as a failure");
        Assert.False(c.Panel[0].ActiveSelf);
        Assert.Equal(1, g.Store.GetInt("LevelNocARGO0"));
        Assert.Equal(500, g.Store.GetInt("TotalCash"));
    }

    [Fact]
    public void The_finish_camera_stands_still_while_the_win_panel_stops_the_clock()
    {
        var (g, c) = Open(0);
        using var _ = g;
        DriveOnto(g, c, c.Levelcargo[0].Transform.Find("Finish")!.GameObject);
        Assert.True(g.RunUntil(() => c.Panel[2].ActiveSelf, 10));
        var cam = g.Scene.FindFirst<OrbitSelected>()!.Transform;
        var at = cam.Position;
        // Frames go on being run while the game clock stands, so a camera that turned by frames
        // instead of game time would have moved by the exact comparison below.
        g.RunSeconds(1);
        Assert.Equal(at, cam.Position);
    }

    [Theory]
    [InlineData(0, "pond")]
    [InlineData(1, "ditch")]
    [InlineData(2, "crops")]
    public void The_failure_panel_names_what_the_tractor_drove_into(int level, string word)
    {
        var (g, c) = Open(level);
        using var _ = g;
        // Takes the first child tagged Fail in the level's content, so the expected word depends
        // on the order in which that level's hazards are placed.
        var fail = Enumerable.Range(0, c.Levelcargo[level].Transform.ChildCount).Select(i => c.Levelcargo[level].Transform.GetChild(i).GameObject).First(o => o.Tag == "Fail");
        DriveOnto(g, c, fail);
        Assert.True(c.Panel[0].ActiveSelf);
        var line = g.TextOf("Failed Line");
        Assert.Contains(word, line, StringComparison.OrdinalIgnoreCase);
        // Running out of time opens the same panel, so the text must also be shown not to blame
        // the clock.
        Assert.DoesNotContain("clock", line, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_failure_panel_blames_the_clock_when_time_runs_out()
    {
        var (g, c) = Open(0);
        using var _ = g;
        // Nobody touches the controls, so only the clock can end the level; the extra second is a
        // margin.
        Assert.True(g.RunUntil(() => c.Panel[0].ActiveSelf, c.levelTime[0] + 1));
        Assert.Contains("clock", g.TextOf("Failed Line"), StringComparison.OrdinalIgnoreCase);
    }
}

/*
 * Plays single tractor levels in a headless game and checks what each contact changes at once and
 * what changes only after a delay. Open loads a level and normally boards the farmer; the test
 * then hands a collider straight to OnTriggerEnter, or in the finish test drives into one, and
 * steps the clock itself. A win is read from the store, where LevelNoplayed plus the zero-based
 * level index turns from 0 to 1. Delays are bracketed by one check just before the due time and
 * one just after.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Tractor.Stations;

namespace Furrow.Game.Tests.Tractor;

/// <summary>
/// The tractor mode's scripts in the real scene, met the way the engine reports them: the marked posts
/// counted by entries, the finish, the failing zone, the milk yard met twice, the fuel forecourt's
/// timing, and the boarding and milking start one frame after the contact.
/// </summary>
public class TractorTriggerTests
{
    /// <summary>
    /// Boarding plays out in game time through the walk button and fails the test if the farmer is
    /// still out after 25 seconds; pass false to keep him on foot. The caller has to dispose the
    /// returned game.
    /// </summary>
    private static (TractorPlay Play, Furrow.Engine.Hosting.HeadlessGame G) Open(int level, bool board = true)
    {
        var play = TractorPlay.Open(level);
        if (board) play.Board();
        return (play, play.G);
    }

    private static Collider Box(GameObject o) => o.GetComponent<BoxCollider>()!;

    /// <summary>
    /// The true case enters the first post seven times and the false case seven different posts, so
    /// together they pin the count to entries rather than distinct posts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_six_marked_entries_only_recolour_and_the_seventh_wins_three_seconds_later(bool sameFirstPostEveryTime)
    {
        var (play, g) = Open(level: 0);
        using var _ = g;
        var posts = play.Guide.Posts[0];
        var counter = play.Counter;
        for (var k = 0; k < 6; k++)
        {
            var post = posts[sameFirstPostEveryTime ? 0 : k];
            counter.OnTriggerEnter(Box(post));
            g.Frame();
            Assert.Same(MarkedPosts.Passed, post.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material);
        }

        // Four seconds outlast the three-second win delay, so a win started by the sixth entry
        // would already be in the store.
        g.RunSeconds(4);
        Assert.True(play.C.Ui!.ActiveSelf, "six entries ended the level");
        Assert.Equal(0, g.Store.GetInt("LevelNoplayed0"));

        counter.OnTriggerEnter(Box(posts[sameFirstPostEveryTime ? 0 : 6]));
        g.Frame();
        Assert.False(play.C.Ui.ActiveSelf);
        Assert.Equal(10f, play.Tractor.drag);
        Assert.True(play.C.Player[play.V].GetComponent<PlayerTractor>()!.partical!.ActiveSelf);
        // One frame has already run since the seventh entry, so at 60 frames a second the two
        // checks fall at about 2.92 and 3.12 seconds.
        g.RunSeconds(2.9);
        Assert.Equal(0, g.Store.GetInt("LevelNoplayed0"));
        g.RunSeconds(0.2);
        Assert.Equal(1, g.Store.GetInt("LevelNoplayed0"));
    }

    [Fact]
    public void Driving_into_a_finish_wins_five_seconds_later_and_the_finish_does_not_fire_again()
    {
        var (play, g) = Open(level: 1);
        using var _ = g;
        var tractor = play.C.Player[play.V];
        // The finish is made here, nine units straight ahead of the tractor, so holding W reaches
        // it without steering.
        var finish = g.Scene.Create("Test Finish");
        finish.Tag = Tags.Finish;
        finish.Transform.Position = tractor.Transform.Position + tractor.Transform.Forward * 9f;
        finish.AddComponent(new BoxCollider { size = new Vector2(8f, 4f), isTrigger = true });
        g.Input.KeyDown(Furrow.Engine.Input.Key.W);
        Assert.True(g.RunUntil(() => play.C.black!.ActiveSelf, 10), "the tractor never reached the finish");
        g.Input.ReleaseAll();
        Assert.False(finish.GetComponent<BoxCollider>()!.Enabled);
        g.RunSeconds(4.9);
        Assert.Equal(0, g.Store.GetInt("LevelNoplayed1"));
        g.RunSeconds(0.2);
        Assert.Equal(1, g.Store.GetInt("LevelNoplayed1"));
    }

    [Fact]
    public void A_failing_zone_shows_the_failure_panel_at_once_and_is_gone_afterwards()
    {
        var (play, g) = Open(level: 2);
        using var _ = g;
        var zone = g.Scene.FindAll<FailSpot>().First(f => f.GameObject.ActiveInHierarchy).GameObject;
        play.C.Player[play.V].GetComponent<PlayerTractor>()!.OnTriggerEnter(Box(zone));
        g.Frame();
        Assert.True(play.C.Panel[0].ActiveSelf);
        // Being switched off or having its destruction requested will both do here; after the next
        // frame the scene's search must no longer find it.
        Assert.False(zone.ActiveInHierarchy && !zone.IsDestroyRequested);
        g.Frame();
        Assert.DoesNotContain(g.Scene.FindAll<FailSpot>(), f => f.GameObject == zone);
    }

    [Fact]
    public void Meeting_the_milk_yard_twice_runs_its_steps_twice()
    {
        var (play, g) = Open(level: 1);
        using var _ = g;
        var driver = play.C.Player[play.V].GetComponent<PlayerTractor>()!;
        var yard = play.Guide.Stations[1];
        driver.OnTriggerEnter(Box(yard));
        g.Frame();
        Assert.True(play.MilkPanel.ActiveSelf);
        Assert.True(play.C.farmingwalk!.ActiveSelf);
        Assert.False(play.C.driveCAm!.ActiveSelf);
        Assert.Equal(10f, play.Tractor.drag);
        // The farmer is getting down: the keys no longer drive the held tractor (nor back it out to come in again).
        var before = play.Tractor.Transform.Position;
        g.Input.KeyDown(Furrow.Engine.Input.Key.S);
        g.RunSeconds(5);
        g.Input.ReleaseAll();
        Assert.True(Vector3.Distance(before, play.Tractor.Transform.Position) < 0.1f, "the held tractor still answers the keys");
        // The panel and camera are put back by hand, so the last checks pass only if the second
        // contact runs the steps again.
        play.MilkPanel.SetActive(false);
        play.C.driveCAm.SetActive(true);
        driver.OnTriggerEnter(Box(yard));
        g.Frame();
        Assert.True(play.MilkPanel.ActiveSelf);
        Assert.False(play.C.driveCAm.ActiveSelf);
    }

    [Fact]
    public void The_fuel_forecourt_releases_the_tractor_and_shows_the_finish_at_five_seconds_and_wins_two_seconds_later()
    {
        var (play, g) = Open(level: 2);
        using var _ = g;
        play.C.Player[play.V].GetComponent<PlayerTractor>()!.OnTriggerEnter(Box(play.C.fueltriger!));
        g.Frame();
        Assert.Equal(10f, play.Tractor.drag);
        Assert.False(play.C.fueltriger!.ActiveSelf);
        // Counting the frame above, the checks fall at about 4.92, 5.12 and 7.12 seconds: finish
        // hidden, then finish shown and drag down from 10 to 0.01 without a win, then won.
        g.RunSeconds(4.9);
        Assert.False(play.C.finshpoint!.ActiveSelf);
        g.RunSeconds(0.2);
        Assert.True(play.C.finshpoint.ActiveSelf);
        Assert.Equal(0.01f, play.Tractor.drag);
        Assert.Equal(0, g.Store.GetInt("LevelNoplayed2"));
        g.RunSeconds(2);
        Assert.Equal(1, g.Store.GetInt("LevelNoplayed2"));
    }

    [Fact]
    public void Boarding_and_the_milking_start_happen_one_frame_after_the_contact()
    {
        var (play, g) = Open(level: 1, board: false);
        using var _ = g;
        var farmer = play.C.farmer[play.V];
        var point = play.C.Player[play.V].Transform.Find("Boarding Point")?.GameObject
            ?? g.Scene.FindAll<BoxCollider>().First(b => b.GameObject.Tag == Tags.FarmerPoint && b.GameObject.ActiveInHierarchy).GameObject;
        // No frame runs between the contact and the next two checks, so they see only what
        // OnTriggerEnter did itself.
        farmer.GetComponent<farmerTractorDP>()!.OnTriggerEnter(Box(point));
        Assert.True(farmer.ActiveSelf);
        Assert.False(play.C.check_point4!.ActiveSelf);
        g.Frame();
        Assert.False(farmer.ActiveSelf);
        Assert.True(play.C.check_point4.ActiveSelf);

        // Starts the milk walk directly, skipping the drive to the yard and the panel's button;
        // the walker has to be out before his contact can be tested.
        play.C.MilkCharc_DP();
        var walker = play.C.farmingwalk!;
        walker.GetComponent<farmerTractorDP>()!.OnTriggerEnter(Box(play.MilkPoint));
        Assert.True(walker.ActiveSelf);
        g.Frame();
        Assert.False(walker.ActiveSelf);
        Assert.True(play.C.arrowmilk is { ActiveSelf: false });
    }
}

/*
 * Tests the rules of field work by handing colliders straight to the trigger handlers, so no
 * driving is needed to reach a given state. Strips go to the counter, the vehicle's collider to
 * the hitch, and tagged volumes to the vehicle or the boarding part. Their effects meet in the
 * controller's panels, the countdown and the vehicles' drag, which serves as the brake. Timed
 * steps are checked just before and just after they fall due, and some also with the clock
 * stopped, because they must run on game time.
 */
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Vehicles;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Tests.Field;

/// <summary>The field's strips, the cultivator's hitch and the vehicle's volumes, on the small field fixture.</summary>
public class FieldWorkTests
{
    [Fact]
    public void Strips_fill_the_bar_drop_every_tenth_and_each_counts_once()
    {
        using var f = FieldFixture.Open(0);
        var strips = f.Strips.ToList();
        var dropsAfter = new Dictionary<int, int>();
        var fillAfter = new Dictionary<int, float>();
        // Stopping at 79 keeps the level one strip short of its end. Drops and fill are stored
        // under the number of strips worked, hence i + 1.
        for (var i = 0; i < 79; i++)
        {
            f.Counter.OnTriggerEnter(strips[i]);
            dropsAfter[i + 1] = f.Drops;
            fillAfter[i + 1] = f.Bar.FillAmount;
        }

        // A drop comes with each full ten: strip 10 brings the first, 11 adds none, 20 brings the
        // second, and 79 still leaves seven.
        Assert.Equal((1, 1, 2, 7), (dropsAfter[10], dropsAfter[11], dropsAfter[20], dropsAfter[79]));
        Assert.Equal(0, dropsAfter[9]);
        Assert.True(fillAfter[76] < 1f, "76 strips already fill the bar");
        // Full at 77 but not at 76 puts the fill per strip between 1/77 and 1/76, about 0.013, so
        // the bar is full shortly before the 80th strip ends the level.
        Assert.True(fillAfter[77] >= 1f, "77 strips do not fill the bar");
        Assert.Same(FieldFixture.Worked, strips[3].Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.False(strips[3].Enabled);

        // Driving over worked strips again (or a second collider meeting one in the same step) counts nothing.
        f.Counter.OnTriggerEnter(strips[3]);
        // Direct calls bypass the disabled collider, so the counter itself must refuse a strip it
        // has already worked.
        f.Counter.OnTriggerEnter(strips[78]);
        Assert.Equal(79, f.Counter.StripsWorked);

        // Strips 1 to 79 only count: the level goes on.
        f.G.RunSeconds(5);
        // Five seconds outlast the four-second wait before a win, so a win wrongly started by
        // strip 79 would show here.
        Assert.False(f.Won);
        Assert.True(f.C.Ui!.ActiveSelf);
        Assert.Equal(0.01f, FieldFixture.DragOf(f.C.Player[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_80th_strip_stops_both_vehicles_and_wins_four_seconds_of_game_time_later(bool pausedMeanwhile)
    {
        using var f = FieldFixture.Open(0);
        foreach (var strip in f.Strips) f.Counter.OnTriggerEnter(strip);
        // A drag of 100 pins both vehicles, so the one that worked the last strip can't roll on
        // during the wait.
        Assert.Equal(100f, FieldFixture.DragOf(f.C.Player[0]));
        Assert.Equal(100f, FieldFixture.DragOf(f.C.Harverster!));
        Assert.True(f.Vehicle.particals!.ActiveSelf, "no finish effect");
        Assert.False(f.C.drive_cam!.ActiveSelf);
        Assert.False(f.C.Ui!.ActiveSelf);
        Assert.True(f.C.CountdownHeld, "the clock could still take the level after the last strip");

        if (pausedMeanwhile)
        {
            f.G.Host.Clock.TimeScale = 0f;
            // Ten seconds is well past the four-second wait, so a timer that ignored the time
            // scale would have won by now.
            f.G.RunSeconds(10);
            Assert.False(f.Won, "the wait ran on with the clock stopped");
            f.G.Host.Clock.TimeScale = 1f;
        }

        // The win must fall between 3.8 and 4.2 seconds of game time. The same bounds hold after a
        // pause, since the stopped seconds add nothing.
        f.G.RunSeconds(3.8);
        Assert.False(f.Won);
        f.G.RunSeconds(0.4);
        Assert.True(f.Won);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(GameManageFiledDP.HarvestLevel, 0)]
    public void The_hitch_puts_the_selected_tractor_on_its_hitched_pose_under_two_seconds_of_black(int level, int tractor)
    {
        using var f = FieldFixture.Open(level, tractor);
        var c = f.C;
        var player = c.Player[tractor];
        // At the harvesting level the harvester is what drives in; the hitch still moves the tractor.
        var entering = level == GameManageFiledDP.HarvestLevel ? c.Harverster! : player;
        f.Hitch.OnTriggerEnter(entering.GetComponent<Collider>()!);
        Assert.False(c.Ui!.ActiveSelf);
        Assert.Equal(10f, FieldFixture.DragOf(entering));
        // The blackout is looked for only after a frame has run, while the hidden controls and the
        // braking are already there when the handler returns.
        f.G.Frame();
        Assert.True(c.black_pnl!.ActiveSelf, "no blackout");

        f.G.Host.Clock.TimeScale = 0f;
        f.G.RunSeconds(5);
        Assert.True(c.black_pnl.ActiveSelf, "the blackout ran on with the clock stopped");
        f.G.Host.Clock.TimeScale = 1f;

        // The stopped five seconds must not count, so the two seconds of black still have to pass
        // here, with 0.1 to spare.
        f.G.RunSeconds(2.1);
        Assert.False(c.black_pnl.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(FieldFixture.Hitched, player.Transform.Position) < 0.1f, "the tractor is not on the hitched pose");
        Assert.False(f.Hitch.Cultivator!.ActiveSelf);
        Assert.True(f.Hitch.Cultivatortract[tractor].ActiveSelf);
        // Each tractor has its own mounted cultivator, and exactly one may show, or the implement
        // would appear on a tractor not in use.
        Assert.Equal(1, f.Hitch.Cultivatortract.Count(m => m.ActiveSelf));
        Assert.False(f.Hitch.arrow!.ActiveSelf);
        Assert.True(f.Hitch.chackpoints!.ActiveSelf);
        Assert.True(f.Hitch.GameObject.IsDestroyed);
        Assert.True(c.Ui.ActiveSelf);
        // The tractor waits on the hitch point until the work starts.
        Assert.Equal(10f, FieldFixture.DragOf(entering));
    }

    [Fact]
    public void After_the_hitch_the_first_throttle_starts_the_work_and_the_tractor_drives_off_the_hitch_point()
    {
        using var f = FieldFixture.Open(0);
        var tractor = f.C.Player[0];
        // The hitch is called without boarding first, so control is given by hand. Otherwise the
        // throttle key would not drive this tractor.
        tractor.GetComponent<VehicleController>()!.IsPlayerControlled = true; // boarded
        f.Hitch.OnTriggerEnter(tractor.GetComponent<Collider>()!);
        f.G.RunSeconds(2.2);
        var work = f.C.GameObject.GetComponent<WorkStart>()!;
        // Waiting holds the tractor on its hitched pose until the throttle is pressed, and then
        // the drag falls from 10 to 0.01 and it can pull away.
        Assert.True(work.Waiting);
        Assert.Equal(10f, FieldFixture.DragOf(tractor));

        f.G.Input.KeyDown(Furrow.Engine.Input.Key.W);
        f.G.RunSeconds(3);
        f.G.Input.KeyUp(Furrow.Engine.Input.Key.W);
        Assert.False(work.Waiting);
        Assert.Equal(0.01f, FieldFixture.DragOf(tractor));
        Assert.True(System.Numerics.Vector3.Distance(FieldFixture.Hitched, tractor.Transform.Position) > 4f, "the tractor did not drive off the hitch point");
    }

    [Fact]
    public void A_body_not_tagged_as_the_player_does_not_hitch()
    {
        using var f = FieldFixture.Open(0);
        f.Hitch.OnTriggerEnter(f.Strips.First());
        // Three seconds outlast the blackout, so a hitch wrongly begun would have destroyed its
        // object by now.
        f.G.RunSeconds(3);
        Assert.False(f.Hitch.GameObject.IsDestroyed);
        Assert.True(f.C.Ui!.ActiveSelf);
    }

    [Fact]
    public void The_finish_wins_three_seconds_later_and_the_animation_volume_starts_all_five_animations()
    {
        using var f = FieldFixture.Open(5);
        var vehicle = f.Vehicle;
        var work = f.G.Scene.Create("Work Volume");
        work.Tag = "animation";
        vehicle.OnTriggerEnter(work.AddComponent(new BoxCollider { isTrigger = true }));
        Assert.False(f.C.ending_cub[5].ActiveSelf);
        // The work volume sets a light drag of 0.1 on both vehicles, against 10 at the finish, so
        // the sowing run goes on while the animations play.
        Assert.Equal(0.1f, FieldFixture.DragOf(f.C.Player[0]));
        Assert.Equal(0.1f, FieldFixture.DragOf(f.C.Harverster!));
        Assert.False(vehicle.hardIdea!.ActiveSelf);
        Assert.True(vehicle.hardani!.ActiveSelf && vehicle.hard!.ActiveSelf && f.C.level_5things!.ActiveSelf);
        Assert.All(new[] { vehicle.gap, vehicle.drill, vehicle.WATER, vehicle.khad, vehicle.Harvester }, a => Assert.True(a!.Enabled));

        var finish = f.G.Scene.Create("Finish Volume");
        finish.Tag = "Finish";
        vehicle.OnTriggerEnter(finish.AddComponent(new BoxCollider { isTrigger = true }));
        Assert.False(finish.ActiveSelf);
        Assert.Equal(10f, FieldFixture.DragOf(vehicle.GameObject));
        Assert.True(vehicle.particals!.ActiveSelf);
        // The win must fall between 2.9 and 3.1 seconds after the finish. The finesh_ponit object
        // shows during that wait and is gone once the level is won.
        f.G.RunSeconds(2.9);
        Assert.False(f.Won);
        Assert.True(vehicle.finesh_ponit!.ActiveSelf);
        f.G.RunSeconds(0.2);
        Assert.True(f.Won);
        Assert.False(vehicle.finesh_ponit.ActiveSelf);
    }

    [Fact]
    public void A_fail_volume_loses_the_level_once()
    {
        using var f = FieldFixture.Open(1);
        var ditch = f.G.Scene.Create("Ditch");
        ditch.Tag = "Fail";
        var box = ditch.AddComponent(new BoxCollider { isTrigger = true });
        f.Vehicle.OnTriggerEnter(box);
        Assert.True(f.C.Panel[0].ActiveSelf);
        Assert.Equal(0f, f.G.Host.Clock.TimeScale);
        // Destruction is checked after a frame has run, which works even though the failure has
        // set the time scale to zero. With the volume gone, it can't fail the level again.
        f.G.Frame();
        Assert.True(ditch.IsDestroyed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(GameManageFiledDP.HarvestLevel, true)]
    public void Boarding_puts_the_player_in_the_harvester_only_at_the_harvesting_level(int level, bool harvester)
    {
        using var f = FieldFixture.Open(level, tractor: 1);
        var point = f.G.Scene.Create("Boarding Point");
        point.Tag = "farmerpoint";
        // The controls are hidden first, so finding them active below proves that boarding brought
        // them back.
        f.C.Ui!.SetActive(false);
        f.Boarding.OnTriggerEnter(point.AddComponent(new BoxCollider { isTrigger = true }));
        Assert.False(point.ActiveSelf);
        Assert.True(f.C.Ui.ActiveSelf && f.C.drive_cam!.ActiveSelf && f.Boarding.driver[1].ActiveSelf);
        Assert.Equal(harvester, f.C.Harverster!.GetComponent<VehicleController>()!.IsPlayerControlled);
        // The two checks are opposites, so exactly one of the two vehicles answers to the player
        // after boarding.
        Assert.Equal(!harvester, f.C.Player[1].GetComponent<VehicleController>()!.IsPlayerControlled);
    }
}

/*
 * Calls the tractor controller's methods directly on a TractorFixture, in place of the buttons and
 * triggers, and checks which pieces are shown or hidden as game time runs. The timed chores are
 * checked just before and just after each moment, which pins the delay to within a few tenths of a
 * second. StandsStill is shared by these tests to prove that a chore waits while the clock is
 * stopped. Level numbers are zero-based here, so level 2 is the one labelled LevelNo:3.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Tests.Tractor;

/// <summary>What the tractor controller's set-up lays out, and the chores it runs: refuelling, the tubewell, the milk, the drag buttons.</summary>
public class TractorChoreTests
{
    [Theory]
    [InlineData(0, "LevelNo:1", false)]
    [InlineData(1, "LevelNo:2", false)]
    [InlineData(2, "LevelNo:3", true)]
    [InlineData(3, "LevelNo:4", false)]
    [InlineData(9, "LevelNo:10", false)]
    public void The_set_up_shows_the_level_its_number_and_the_fuel_gauge_only_in_the_fuel_level(int level, string label, bool gauge)
    {
        // The first frame has already run when Open returns, so the controller's set-up is done
        // and can be checked at once.
        using var f = TractorFixture.Open(level, tractor: 2);
        var c = f.C;
        Assert.Equal(label, c.LevelNO!.Text);
        Assert.Equal(gauge, c.fuelbar!.ActiveSelf);
        Assert.True(c.Leveltractor[level].ActiveSelf && c.info[level].ActiveSelf && c.Player[2].ActiveSelf && c.farmer[2].ActiveSelf);
        // Only the chosen tractor and its farmer may show; number 0 stands for the ones not
        // chosen.
        Assert.False(c.Player[0].ActiveSelf || c.farmer[0].ActiveSelf);
        Assert.True(Vector3.Distance(c.VehiclePosition[level].Transform.Position, c.Player[2].Transform.Position) < 0.1f, "the tractor is not on the start pose");
        Assert.True(Vector3.Distance(c.FarmerPosition[level].Transform.Position, c.farmer[2].Transform.Position) < 0.1f, "the farmer is not on the start pose");
        Assert.Equal(300f, c.TimeLeft, 0);
        Assert.Equal(1f, f.G.Host.Clock.TimeScale);
        Assert.Empty(f.G.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refuelling_holds_the_tractor_for_five_seconds_and_releases_it_as_the_finish_shows(bool pausedMeanwhile)
    {
        using var f = TractorFixture.Open(2, tractor: 1);
        f.C.fuelFill_DP();
        Assert.Equal(10f, f.Drag);
        Assert.False(f.C.Ui!.ActiveSelf);
        Assert.True(f.C.Fillbar!.ActiveSelf);
        Assert.False(f.C.fueltriger!.ActiveSelf);
        if (pausedMeanwhile) StandsStill(f, () => Assert.False(f.C.finshpoint!.ActiveSelf, "the fill ran on with the clock stopped"));

        // The two runs bracket the five seconds: at 4.8 the tractor is still held, at 5.2 it is
        // free. A pause before them adds nothing, since stopped time does not count.
        f.G.RunSeconds(4.8);
        Assert.Equal(10f, f.Drag);
        Assert.False(f.C.finshpoint!.ActiveSelf);
        f.G.RunSeconds(0.4);
        Assert.True(f.C.finshpoint.ActiveSelf);
        Assert.Equal(0.01f, f.Drag);
        Assert.True(f.C.Ui.ActiveSelf);
    }

    [Fact]
    public void Down_then_up_leaves_the_drag_at_one_and_up_then_down_at_a_hundredth()
    {
        using var f = TractorFixture.Open(0);
        f.C.Down_DP();
        f.C.Up_DP();
        Assert.Equal(1f, f.Drag);
        f.C.Down_DP();
        // Each button sets the drag outright, so the last one pressed decides: down gives 0.01, up
        // gives 1.
        Assert.Equal(0.01f, f.Drag);
    }

    [Fact]
    public void The_walk_buttons_set_the_selected_farmer_and_the_milk_farmer_walking()
    {
        using var f = TractorFixture.Open(0, tractor: 1);
        f.C.formermode3();
        Assert.True(f.C.farmer[1].GetComponent<Animator>()!.GetBool("walk"));
        Assert.True(f.C.farmer[1].GetComponent<WaypointFollower>()!.Enabled);
        // The farmer of a tractor that was not chosen must stay put.
        Assert.False(f.C.farmer[0].GetComponent<WaypointFollower>()!.Enabled);
        f.C.former2mode();
        Assert.True(f.C.farmingwalk!.GetComponent<Animator>()!.GetBool("walk"));
        Assert.True(f.C.farmingwalk.GetComponent<WaypointFollower>()!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_milk_chore_hands_over_to_the_walking_farmer_and_stores_the_win_eleven_seconds_after_the_milk_point(bool pausedMeanwhile)
    {
        using var f = TractorFixture.Open(3, tractor: 2);
        var c = f.C;
        // The first step only swaps cameras, canvases and farmers and holds the tractor; the timed
        // milking begins with fishmilk_DP below.
        c.MilkCharc_DP();
        Assert.Equal(20f, f.Drag);
        Assert.True(c.joystickbtn!.ActiveSelf && c.canvasmilk!.ActiveSelf && c.farmingwalk!.ActiveSelf && c.farmingcam!.ActiveSelf && c.arrowmilk!.ActiveSelf);
        Assert.False(c.farmerDrive[2].ActiveSelf || c.cam!.ActiveSelf || c.canvasfarmer!.ActiveSelf || c.driveCAm!.ActiveSelf || c.Ui!.ActiveSelf);

        c.fishmilk_DP();
        if (pausedMeanwhile) StandsStill(f, () => Assert.False(c.black!.ActiveSelf, "the milking ran on with the clock stopped"));
        // Times add up from fishmilk_DP: the black screen shows by 5.1 s, the drive camera is back
        // by 8.1 s, and the win is still missing at 10.9 s but stored at 11.1 s.
        f.G.RunSeconds(5.1);
        Assert.True(c.black!.ActiveSelf);
        Assert.False(c.canvasmilk1!.ActiveSelf);
        f.G.RunSeconds(3);
        Assert.False(c.black.ActiveSelf || c.farmingwalk.ActiveSelf);
        Assert.True(c.driveCAm.ActiveSelf && c.partical!.ActiveSelf);
        f.G.RunSeconds(2.8);
        Assert.False(f.Won);
        f.G.RunSeconds(0.2);
        Assert.True(f.Won);
        // The level's countdown must be held once the win is stored.
        Assert.True(c.CountdownHeld);
    }

    [Fact]
    public void The_tubewell_tells_its_story_in_order_and_its_end_stores_the_win_and_pays()
    {
        using var f = TractorFixture.Open(1, tractor: 1);
        var c = f.C;
        // Taken before the chore, so the payment is checked as a difference, whatever the store
        // held.
        var cash = f.G.Store.GetInt("TotalCash");
        c.tubewell_DP();
        Assert.False(c.Poli!.ActiveSelf || c.Ui!.ActiveSelf || c.driveCAm!.ActiveSelf || c.Player[1].ActiveSelf);
        Assert.True(c.chotipoli!.ActiveSelf && c.baripoli!.ActiveSelf && c.newcam!.ActiveSelf && c.tubeplayer[1].ActiveSelf && c.Shafit!.ActiveSelf);
        Assert.False(c.tubeplayer[0].ActiveSelf);

        // Ten stopped seconds are far longer than the 1.5 s to the first water, so a chore that
        // ignored the clock would show it here.
        StandsStill(f, () => Assert.False(c.waterfall!.ActiveSelf, "the pump ran on with the clock stopped"));
        // Each piece just before and just after its moment.
        var story = new (double At, Func<bool> Shown)[]
        {
            (1.5, () => c.waterfall!.ActiveSelf && c.waterani1st!.Enabled), (3.5, () => c.waterfallN!.ActiveSelf), (4, () => c.watera1st!.ActiveSelf),
            (9, () => c.waterlast!.ActiveSelf), (10, () => c.Cube1!.ActiveSelf), (11, () => c.cube2!.ActiveSelf), (12.5, () => c.cube3!.ActiveSelf),
            (13.5, () => c.cube4!.ActiveSelf), (14.5, () => c.cube5!.ActiveSelf), (19.5, () => c.canvasmilk!.ActiveSelf && !c.newcam.ActiveSelf), (22.5, () => f.Won),
        };
        var now = 0.0;
        foreach (var (at, shown) in story)
        {
            // Stops 0.1 s short of the moment. For the entry at 3.5 s, now is 1.6, so this runs
            // 1.8 s to 3.4 s, and the next run ends at 3.6 s.
            f.G.RunSeconds(at - 0.1 - now);
            Assert.False(shown(), $"shown before {at} s");
            f.G.RunSeconds(0.2);
            Assert.True(shown(), $"not shown at {at} s");
            now = at + 0.1;
        }

        // The loop ends at 22.6 s, just after the win is stored; the win panel and the pay are
        // checked later, at 27.1 s.
        f.G.RunSeconds(4.5);
        Assert.True(c.Panel[2].ActiveSelf, "no win panel");
        Assert.Equal(cash + 500, f.G.Store.GetInt("TotalCash"));
    }

    /// <summary>With the clock stopped for ten seconds the running chore stands still; then the clock runs again.</summary>
    private static void StandsStill(TractorFixture f, Action stillUnchanged)
    {
        // RunSeconds still runs its frames at a time scale of 0, but the chores' timers must not
        // advance. The scale is put back to 1 so that the caller's later timings hold.
        f.G.Host.Clock.TimeScale = 0f;
        f.G.RunSeconds(10);
        stillUnchanged();
        f.G.Host.Clock.TimeScale = 1f;
    }
}

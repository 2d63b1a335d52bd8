/*
 * Opens the small field fixture at a chosen level and tractor, then checks what the controller has
 * put out before anything moves. The remaining tests call the controller's operations directly, as
 * a bound button would, and read the effect on drag, the farmer or the panels. Each test opens its
 * own fixture, so no scene state passes between them.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Vehicles;
using Furrow.Game.Levels;

namespace Furrow.Game.Tests.Field;

/// <summary>What the field controller's set-up puts out at each kind of level, and its bound operations.</summary>
public class FieldSetUpTests
{
    [Theory]
    [InlineData(0, "LevelNo:1", true, false)]
    [InlineData(3, "LevelNo:4", true, false)]
    [InlineData(GameManageFiledDP.HarvestLevel, "LevelNo:5", true, true)]
    [InlineData(5, "LevelNo:6", false, false)]
    public void The_set_up_shows_the_level_its_bar_and_the_one_vehicle_it_is_driven_in(int level, string label, bool bar, bool harvest)
    {
        using var f = FieldFixture.Open(level, tractor: 2);
        var c = f.C;
        // The label counts from one while the table counts from zero, so level 3 reads
        // "LevelNo:4".
        Assert.Equal(label, c.LevelNO!.Text);
        Assert.Equal(bar, c.progressbBar!.ActiveSelf);
        Assert.True(c.Levelfiled[level].ActiveSelf && c.info[level].ActiveSelf && c.farmer[2].ActiveSelf);
        Assert.Equal(!harvest, c.Player[2].ActiveSelf);
        Assert.Equal(harvest, c.Harverster!.ActiveSelf);
        Assert.False(c.Player[0].ActiveSelf);
        var start = c.VehiclePosition[level].Transform.Position;
        // Both vehicles are placed on the start pose, the hidden one too, so the pose doesn't
        // depend on which is driven.
        Assert.True(Vector3.Distance(start, c.Harverster.Transform.Position) < 0.1f, "the harvester is not on the start pose");
        Assert.True(Vector3.Distance(start, c.Player[2].Transform.Position) < 0.1f, "the tractor is not on the start pose");
        Assert.True(Vector3.Distance(c.FarmerPosition[level].Transform.Position, c.farmer[2].Transform.Position) < 0.1f);
        Assert.Equal(1f, f.G.Host.Clock.TimeScale);
        Assert.False(GameManageFiledDP.isLevelOn);
        Assert.Empty(f.G.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(GameManageFiledDP.HarvestLevel)]
    public void Up_and_down_set_both_vehicles_drag_whichever_is_driven(int level)
    {
        using var f = FieldFixture.Open(level);
        f.C.Up_DP();
        // The pair compares the tractor's and the harvester's drag at once: 0.7 slows them after
        // Up_DP, and 0.01 lets them roll after Down_DP.
        Assert.Equal((0.7f, 0.7f), (FieldFixture.DragOf(f.C.Player[0]), FieldFixture.DragOf(f.C.Harverster!)));
        f.C.Down_DP();
        Assert.Equal((0.01f, 0.01f), (FieldFixture.DragOf(f.C.Player[0]), FieldFixture.DragOf(f.C.Harverster!)));
    }

    [Fact]
    public void The_farmer_button_sets_the_selected_tractors_farmer_walking()
    {
        using var f = FieldFixture.Open(0, tractor: 1);
        f.C.formermode1();
        Assert.True(f.C.farmer[1].GetComponent<Animator>()!.GetBool("walk"));
        Assert.True(f.C.farmer[1].GetComponent<WaypointFollower>()!.Enabled);
        // Another tractor's farmer must stay put, which shows that the button goes by the selected
        // index.
        Assert.False(f.C.farmer[0].GetComponent<WaypointFollower>()!.Enabled);
    }

    [Fact]
    public void The_failure_routine_waits_no_time_and_changes_nothing_even_with_the_clock_stopped()
    {
        using var f = FieldFixture.Open(0);
        f.G.Host.Clock.TimeScale = 0f;
        var routine = f.C.dely2();
        // The routine is stepped by hand, without the engine's scheduler: it yields once and ends
        // on the second step, so no timed wait can hang on the stopped clock.
        Assert.True(routine.MoveNext());
        Assert.False(routine.MoveNext());
        Assert.Equal(0f, f.G.Host.Clock.TimeScale);
        Assert.DoesNotContain(f.C.Panel, p => p.ActiveSelf);
    }
}

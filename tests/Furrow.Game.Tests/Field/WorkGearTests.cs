using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;

namespace Furrow.Game.Tests.Field;

/// <summary>The slow work gear on the Q key: no use on foot or while the tractor waits on the hitch point, then slow and back to full speed.</summary>
public class WorkGearTests
{
    [Fact]
    public void The_low_gear_key_slows_the_working_tractor_and_gives_full_speed_back_but_not_before_the_work_starts()
    {
        var (g, lc) = ControllerCase.Field.Open(level: 0);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var v = RunState.VehicleIndex;
        var hint = g.Find("Work Gear Hint");
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;

        g.Tap(Key.Q);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(0.01f, tractor.drag);

        FieldPlay.Board(g, c);
        // Aboard but not yet hitched: no field is being worked.
        g.RunFrames(5);
        g.Tap(Key.Q);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(0.01f, tractor.drag);
        var level = FieldLevels.All[0];
        FieldPlay.Hitch(g, c, tractor, level);

        // Held on the hitch point: the key leaves the hold alone.
        g.Tap(Key.Q);
        Assert.Equal(10f, tractor.drag);
        Assert.False(hint.ActiveSelf);

        g.Input.KeyDown(Key.W);
        g.RunSeconds(1);
        Assert.Equal(0.01f, tractor.drag);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(WorkGear.NormalHint, hint.GetComponent<Label>()!.Text);

        g.Tap(Key.Q);
        Assert.Equal(0.7f, tractor.drag);
        Assert.Equal(WorkGear.SlowHint, hint.GetComponent<Label>()!.Text);
        g.RunSeconds(6);
        var slow = tractor.Velocity.Length();

        g.Tap(Key.Q);
        Assert.Equal(0.01f, tractor.drag);
        g.RunSeconds(4);
        Assert.True(tractor.Velocity.Length() > slow * 1.3f, $"full speed {tractor.Velocity.Length():F1} m/s is hardly faster than the slow gear's {slow:F1} m/s");
        g.Input.KeyUp(Key.W);
        Assert.Empty(g.Log.Errors);
    }
}

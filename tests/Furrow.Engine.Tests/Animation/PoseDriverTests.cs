using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Physics;

namespace Furrow.Engine.Tests.Animation;

/// <summary>The pose drivers on a small machine: a spinning reel, a row of working tines, a spray of bits.</summary>
public class PoseDriverTests
{
    private const string Work = "work";

    /// <summary>A machine whose animator starts disabled: a reel that turns whenever it runs, two tines and a spray that run only while "work" is set.</summary>
    private static HeadlessGame Machine() => PhysicsScene.Run(s =>
    {
        var m = s.Create("Machine");
        var a = m.AddComponent(new Animator { Enabled = false });
        s.Create("Reel", m).AddComponent(new Spin { animator = a, degreesPerSecond = 90f });
        GameObject[] tines = [s.Create("Tine 1", m).At(new Vector3(-1, 0, 0)), s.Create("Tine 2", m).At(new Vector3(1, 0, 0))];
        m.AddComponent(new Oscillate { animator = a, parameter = Work, parts = tines, offset = new Vector3(0, 0.1f, 0), swingDegrees = 10f });
        var spray = s.Create("Spray", m);
        var bits = Enumerable.Range(0, 6).Select(i => s.Create("Bit " + i, spray)).ToArray();
        spray.AddComponent(new Spray { animator = a, parameter = Work, parts = bits, velocity = new Vector3(0, 2, 1), lifetime = 0.5f });
    });

    /// <summary>Where every driven part is: the reel's turn, the tines' and bits' poses, and whether the bits show.</summary>
    private static string Pose(HeadlessGame g)
    {
        var parts = new[] { "Reel", "Tine 1", "Tine 2" }.Concat(Enumerable.Range(0, 6).Select(i => "Bit " + i));
        return string.Join(" ", parts.Select(n => g.Find(n)).Select(o => $"{o.Transform.LocalPosition}{o.Transform.LocalRotation}{o.ActiveSelf}"));
    }

    [Fact]
    public void An_enabled_animator_moves_the_parts_with_game_time_and_they_hold_when_it_is_disabled_or_the_clock_stops()
    {
        using var g = Machine();
        var animator = g.Find("Machine").GetComponent<Animator>()!;
        var spray = g.Find("Spray").GetComponent<Spray>()!;
        var built = Pose(g);
        animator.SetBool(Work, true);
        g.RunSeconds(1);
        Assert.Equal(built, Pose(g));
        Assert.False(spray.Showing, "the spray showed before its machine ran");

        animator.Enabled = true;
        g.RunSeconds(0.5);
        Assert.Equal(45f, g.Find("Reel").GetComponent<Spin>()!.Angle, 1f);
        Assert.True(spray.Showing);
        var running = Pose(g);
        g.RunSeconds(0.2);
        Assert.NotEqual(running, Pose(g));
        Assert.NotEqual(new Vector3(-1, 0, 0), g.Find("Tine 1").Transform.LocalPosition);

        // Paused: nothing moves, whatever the animator says.
        g.Host.Clock.TimeScale = 0f;
        var paused = Pose(g);
        g.RunSeconds(1);
        Assert.Equal(paused, Pose(g));

        g.Host.Clock.TimeScale = 1f;
        animator.Enabled = false;
        g.RunSeconds(1);
        Assert.Equal(paused, Pose(g));

        // Work off: the tines go back to how they were built and the spray hides; the reel, which needs no parameter, turns on.
        animator.Enabled = true;
        animator.SetBool(Work, false);
        var angle = g.Find("Reel").GetComponent<Spin>()!.Angle;
        g.RunSeconds(0.2);
        Assert.Equal(new Vector3(-1, 0, 0), g.Find("Tine 1").Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, g.Find("Tine 2").Transform.LocalRotation);
        Assert.False(spray.Showing);
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(g.Find("Bit " + i).ActiveSelf));
        Assert.NotEqual(angle, g.Find("Reel").GetComponent<Spin>()!.Angle);
    }

    [Fact]
    public void Running_drivers_allocate_nothing_per_frame()
    {
        using var g = Machine();
        var animator = g.Find("Machine").GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.SetBool(Work, true);
        g.RunSeconds(0.5);
        PoseDriver[] drivers = [g.Find("Reel").GetComponent<Spin>()!, g.Find("Machine").GetComponent<Oscillate>()!, g.Find("Spray").GetComponent<Spray>()!];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            foreach (var d in drivers) d.Update();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/*
 * Checks when trigger volumes report enter and exit, and to which objects. Most tests start from
 * DriveThroughGate, where gate and tractor each carry a TriggerLog, so both sides of one overlap
 * can be compared call by call. The tests then stop, teleport, disable or deactivate one side
 * between frames and compare the whole log, which catches extra calls as well as missing ones. The
 * remaining scenes cover compound, kinematic and static colliders.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Physics;

public sealed class TriggerTests
{
    // A gate across the road at z = 10 (z 9..11) and a tractor driving through it at 5 m/s.
    private static Furrow.Engine.Hosting.HeadlessGame DriveThroughGate(float speed = 5f, Action<Scene>? extra = null) => PhysicsScene.Run(s =>
    {
        PhysicsScene.Volume(s, "Gate", new Vector3(0, 0, 10), new Vector2(6, 2));
        // The tractor is 3 m long, so it overlaps the gate while its centre is between z 7.5 and
        // 12.5, which at 5 m/s is from about 1.5 s to 2.5 s.
        var rb = PhysicsScene.Body(s, "Tractor", Vector3.Zero, new Vector2(2, 3), tag: "Player");
        rb.Velocity = new Vector3(0, 0, speed);
        rb.GameObject.AddComponent(new TriggerLog());
        extra?.Invoke(s);
    });

    [Fact]
    public void Passing_through_a_volume_gives_each_side_one_enter_and_one_exit_with_the_other_collider()
    {
        using var g = DriveThroughGate();

        g.RunSeconds(5);

        Assert.Equal(["enter Tractor/Player", "exit Tractor/Player"], g.Find("Gate").GetComponent<TriggerLog>()!.Calls);
        Assert.Equal(["enter Gate/Untagged", "exit Gate/Untagged"], g.Find("Tractor").GetComponent<TriggerLog>()!.Calls);
        // A trigger is not in the way.
        Assert.Equal(25f, g.Find("Tractor").Transform.Position.Z, 0.2f);
    }

    [Fact]
    public void Staying_inside_repeats_nothing_and_every_new_entry_is_a_new_enter()
    {
        using var g = DriveThroughGate();
        var gate = g.Find("Gate").GetComponent<TriggerLog>()!;
        var tractor = g.Find("Tractor").GetComponent<Rigidbody>()!;
        // Waiting for the call itself, with 5 s as the limit, stops the tractor just inside the
        // gate without relying on an exact frame.
        Assert.True(g.RunUntil(() => gate.Enters == 1, 5));
        tractor.Stop();

        g.RunSeconds(3);
        Assert.Equal(["enter Tractor/Player"], gate.Calls);

        // At z -5 the tractor is well clear of the gate. The half second there gives the world
        // steps in which to see it outside, so that the return counts as a new entry.
        tractor.Teleport(new Vector3(0, 0, -5), Quaternion.Identity);
        g.RunSeconds(0.5);
        tractor.Teleport(new Vector3(0, 0, 10), Quaternion.Identity);
        g.RunSeconds(0.5);
        Assert.Equal(["enter Tractor/Player", "exit Tractor/Player", "enter Tractor/Player"], gate.Calls);
    }

    [Fact]
    public void A_volume_whose_collider_is_off_reports_nothing_and_reports_anew_when_switched_on_around_a_body()
    {
        using var g = DriveThroughGate(speed: 2f);
        var gate = g.Find("Gate");
        var log = gate.GetComponent<TriggerLog>()!;
        gate.GetComponent<BoxCollider>()!.Enabled = false;

        // At 2 m/s the tractor is inside the gate (z 9..11) from about 4.3 s to 6.8 s.
        g.RunSeconds(5);
        Assert.Empty(log.Calls);
        Assert.Empty(g.Find("Tractor").GetComponent<TriggerLog>()!.Calls);

        // After 5 s at 2 m/s the tractor's centre is at z 10, in the middle of the gate, so the
        // enter must come from switching on and not from crossing an edge. The next 5 s take it to
        // z 20 and give the exit.
        gate.GetComponent<BoxCollider>()!.Enabled = true;
        g.RunSeconds(5);
        Assert.Equal(["enter Tractor/Player", "exit Tractor/Player"], log.Calls);
    }

    /// <summary>
    /// The cases pair each side with both timings; with sameFrame true no frame runs between off
    /// and on, yet a second enter is still expected.
    /// </summary>
    [Theory]
    [InlineData("Gate", false)]
    [InlineData("Tractor", false)]
    [InlineData("Gate", true)]
    [InlineData("Tractor", true)]
    public void Switching_either_side_off_inside_ends_the_overlap_silently_and_switching_it_on_enters_again(string which, bool sameFrame)
    {
        using var g = DriveThroughGate();
        var gate = g.Find("Gate").GetComponent<TriggerLog>()!;
        var tractor = g.Find("Tractor").GetComponent<Rigidbody>()!;
        Assert.True(g.RunUntil(() => gate.Enters == 1, 5));
        tractor.Stop();
        var target = g.Find(which);

        target.SetActive(false);
        if (!sameFrame) g.RunSeconds(0.5);
        target.SetActive(true);
        g.RunSeconds(0.5);

        // Two enters with no exit between them: a script that counts enters against exits must
        // allow for a side being switched off.
        Assert.Equal(["enter Tractor/Player", "enter Tractor/Player"], gate.Calls);
        Assert.Equal(["enter Gate/Untagged", "enter Gate/Untagged"], g.Find("Tractor").GetComponent<TriggerLog>()!.Calls);
    }

    [Fact]
    public void A_part_of_a_compound_body_and_a_kinematic_body_moved_by_its_transform_both_trigger()
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Volume(s, "Gate", new Vector3(0, 0, 10), new Vector2(6, 2));
            var tractor = s.Create("Tractor").At(new Vector3(-20, 0, 0));
            // The body's object has no collider of its own; the cabin's box, on a child object, is
            // its only shape.
            tractor.AddComponent(new Rigidbody());
            tractor.AddComponent(new TriggerLog());
            var cabin = s.Create("Cabin", tractor);
            cabin.Transform.LocalPosition = new Vector3(0, 0, 1);
            cabin.AddComponent(new BoxCollider { size = new Vector2(2, 2) });
            cabin.Tag = "Player";
            var cart = s.Create("Cart").At(new Vector3(2, 0, 0));
            cart.AddComponent(new Rigidbody { isKinematic = true });
            cart.AddComponent(new SphereCollider { radius = 0.5f });
        });
        g.Frame();
        // The cabin sits 1 m ahead of the body, so this puts it at z 10, inside the gate, before
        // the cart arrives.
        g.Find("Tractor").GetComponent<Rigidbody>()!.Teleport(new Vector3(0, 0, 9), Quaternion.Identity);
        var cart = g.Find("Cart");
        // The cart travels 12 m in 0.2 m moves and overlaps the gate from z 8.5 to 11.5, so it
        // leaves before the loop ends. At x 2 with radius 0.5 it passes clear of the cabin, whose
        // side is at x 1.
        for (var i = 0; i < 60; i++)
        {
            cart.Transform.Position += new Vector3(0, 0, 0.2f);
            g.Frame();
        }

        // The gate is told of the cabin, the object that holds the collider, with the cabin's own
        // tag and not the tractor's.
        Assert.Equal(["enter Cabin/Player", "enter Cart/Untagged", "exit Cart/Untagged"], g.Find("Gate").GetComponent<TriggerLog>()!.Calls);
        // The body's own object hears of its part's overlap.
        Assert.Equal(["enter Gate/Untagged"], g.Find("Tractor").GetComponent<TriggerLog>()!.Calls);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_with_its_path_and_the_other_side_still_hears_of_it()
    {
        using var g = DriveThroughGate();
        g.Find("Gate").GetComponent<TriggerLog>()!.OnEnter = _ => throw new InvalidOperationException("gate stuck");

        g.RunSeconds(5);

        // A single error also shows that the failed enter is not delivered again while the tractor
        // stays inside.
        var error = Assert.Single(g.Log.Errors);
        Assert.Contains("Gate", error);
        Assert.Contains("OnTriggerEnter", error);
        Assert.Contains("gate stuck", error);
        Assert.Equal(["enter Gate/Untagged", "exit Gate/Untagged"], g.Find("Tractor").GetComponent<TriggerLog>()!.Calls);
    }

    [Fact]
    public void Static_colliders_never_trigger_each_other()
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Volume(s, "Zone", Vector3.Zero, new Vector2(10, 10));
            PhysicsScene.Wall(s, "Shed", Vector3.Zero, new Vector2(2, 2)).GameObject.AddComponent(new TriggerLog());
            PhysicsScene.Volume(s, "Inner zone", Vector3.Zero, new Vector2(4, 4));
        });

        g.RunSeconds(1);

        Assert.Empty(g.Find("Zone").GetComponent<TriggerLog>()!.Calls);
        Assert.Empty(g.Find("Shed").GetComponent<TriggerLog>()!.Calls);
        // The count shows that no overlap is even tracked, which also covers pairs with the inner
        // zone, whose log is not read.
        Assert.Equal(0, g.Physics().TriggerOverlapCount);
    }
}

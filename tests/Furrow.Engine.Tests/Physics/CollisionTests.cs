/*
 * Checks how bodies move, collide and turn when the physics world is stepped by whole game frames.
 * Each test builds a small scene through PhysicsScene, changes a body or transform between frames,
 * and reads the result back from transforms and Rigidbody state. Sizes are full extents on the x-z
 * plane, so contact distances are sums of half sizes. Bodies have no drag unless a test passes
 * one, which lets distances be worked out as speed times time.
 */
using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Theory]
    [InlineData(0.1f, 5f)]
    [InlineData(0.1f, 12f)]
    [InlineData(1f, 12f)]
    public void A_body_thrown_at_a_static_wall_stops_at_it_however_thin_the_wall(float thickness, float speed)
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Wall(s, "Fence", new Vector3(0, 0, 10), new Vector2(20, thickness));
            PhysicsScene.Body(s, "Crate", Vector3.Zero, new Vector2(2, 2)).Velocity = new Vector3(0, 0, speed);
        });
        var crate = g.Find("Crate");

        // The peak is kept as well as the final place, because a crate that went deep into the
        // wall and was pushed back would look right at the end.
        var farthest = 0f;
        // Three seconds leave time to settle: at 5 m/s the front covers the 8.75 m to the thin
        // fence in 1.75 s.
        for (var i = 0; i < 180; i++)
        {
            g.Frame();
            farthest = MathF.Max(farthest, crate.Transform.Position.Z);
        }

        // The crate's front (1 m ahead of its centre) sinks into the fence's near face (widened to 0.5 m) by
        // at most one step's travel, and is pushed back out to it.
        var nearFace = 10f - MathF.Max(thickness, 0.5f) / 2f;
        Assert.True(farthest + 1f < nearFace + speed / 60f, $"crate reached z {farthest}");
        Assert.InRange(crate.Transform.Position.Z + 1f, nearFace - 0.05f, nearFace + 0.02f);
    }

    [Fact]
    public void A_static_collider_follows_its_object_when_a_script_moves_it()
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Wall(s, "Gate", new Vector3(0, 0, 10), new Vector2(6, 1));
            PhysicsScene.Body(s, "Crate", Vector3.Zero, new Vector2(2, 2)).Velocity = new Vector3(0, 0, 5);
        });
        // One frame runs with the gate still in the road, so the move below has to shift a
        // collider already in the simulation.
        g.Frame();

        g.Find("Gate").Transform.Position = new Vector3(20, 0, 10);
        g.RunSeconds(4);

        // Left at z 10, the gate's near face at 9.5 would hold the crate's centre at about 8.5;
        // only an open road lets it pass 15.
        Assert.True(g.Find("Crate").Transform.Position.Z > 15f);
    }

    [Fact]
    public void Teleport_puts_a_body_on_a_marker_and_stops_it_while_a_script_move_keeps_its_speed()
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Body(s, "Tractor", new Vector3(0, 1, 0), new Vector2(2, 3)).Velocity = new Vector3(0, 0, 4);
            s.Create("Marker").At(new Vector3(50, 0.3f, 50), new Vector3(0, 90, 0));
        });
        var tractor = g.Find("Tractor");
        var rb = tractor.GetComponent<Rigidbody>()!;
        g.RunSeconds(1);

        // Writing the transform also puts z back to 0, so one more second at 4 m/s must end near z
        // 4, not 8.
        tractor.Transform.Position = new Vector3(-30, 1, 0);
        g.RunSeconds(1);
        Assert.Equal(-30f, tractor.Transform.Position.X, 1e-3f);
        Assert.Equal(4f, tractor.Transform.Position.Z, 0.1f);
        Assert.Equal(4f, rb.Velocity.Z, 0.01f);

        rb.PlaceOn(g.Find("Marker").Transform);
        g.RunSeconds(1);
        // The marker's height of 0.3 is taken over too, and the match can be exact because the
        // body is at rest after PlaceOn.
        Assert.Equal(new Vector3(50, 0.3f, 50), tractor.Transform.Position);
        Assert.Equal(90f, rb.Heading, 0.01f);
        Assert.Equal(Vector3.Zero, rb.Velocity);
    }

    [Fact]
    public void A_body_switched_to_kinematic_stays_where_scripts_put_it_and_pushes_dynamic_bodies_aside()
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Body(s, "Tractor", Vector3.Zero, new Vector2(2, 3)).Velocity = new Vector3(0, 0, 4);
            PhysicsScene.Body(s, "Bale", new Vector3(0, 0, 12), new Vector2(1, 1), drag: 1f, mass: 200f);
        });
        var tractor = g.Find("Tractor");
        var rb = tractor.GetComponent<Rigidbody>()!;
        g.RunSeconds(1);

        rb.isKinematic = true;
        g.RunSeconds(1);
        // Read a second after the switch and compared exactly a second later, so even a slow creep
        // would show.
        var held = tractor.Transform.Position.Z;
        g.RunSeconds(1);
        Assert.Equal(held, tractor.Transform.Position.Z);

        // Moved by its transform, the kinematic tractor sweeps the bale ahead of it.
        for (var i = 0; i < 120; i++)
        {
            tractor.Transform.Position += new Vector3(0, 0, 0.1f);
            g.Frame();
        }

        var bale = g.Find("Bale").Transform.Position.Z;
        // Touching centres are 2 m apart (1.5 m of tractor plus 0.5 m of bale); 1.9 allows an
        // overlap of one 0.1 m move.
        Assert.True(bale > tractor.Transform.Position.Z + 1.9f, $"bale at {bale}, tractor at {tractor.Transform.Position.Z}");

        rb.isKinematic = false;
        rb.Velocity = new Vector3(3, 0, 0);
        g.RunSeconds(1);
        Assert.Equal(3f, tractor.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void Mass_and_heading_sign_a_torque_turns_a_heavy_body_slower_and_positive_turns_right()
    {
        using var g = PhysicsScene.Run(s =>
        {
            PhysicsScene.Body(s, "Light", Vector3.Zero, new Vector2(2, 4), mass: 1000f);
            PhysicsScene.Body(s, "Heavy", new Vector3(10, 0, 0), new Vector2(2, 4), mass: 4000f);
        });
        g.Frame();
        var light = g.Find("Light").GetComponent<Rigidbody>()!;
        var heavy = g.Find("Heavy").GetComponent<Rigidbody>()!;
        // A solid box turns about its centre with m (w² + l²) / 12, here about 1667 for 1000 kg
        // and 2 by 4 m.
        Assert.Equal(1000f * (4 + 16) / 12f, light.Inertia, 1f);

        for (var i = 0; i < 30; i++)
        {
            light.AddTorque(2000f);
            heavy.AddTorque(2000f);
            g.Frame();
        }

        Assert.True(light.Heading > 0f, "a positive torque turns towards +X");
        // Equal boxes under equal torque differ only by mass, 4000 / 1000, and PhysicsScene.Body
        // sets angular drag to 0, so the ratio stays 4.
        Assert.Equal(4f, light.AngularVelocity / heavy.AngularVelocity, 0.01f);
        // The object's forward follows the body's heading.
        var forward = light.Transform.Forward;
        // Atan2 takes x before z because heading 0 looks along +z and grows towards +x.
        Assert.Equal(light.Heading, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 0.01f);
    }
}

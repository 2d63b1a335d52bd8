/*
 * Checks which bodies and colliders the physics world holds as scenes are switched and objects
 * copied or destroyed, and that it works however it is added to the host. Yard supplies the
 * traffic: crates moving at 5 m/s through a wide trigger, so positions and trigger logs show
 * whether the right objects are being simulated.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Physics;

public sealed class PhysicsWorldTests
{
    private static void Yard(Scene s, int crates)
    {
        PhysicsScene.Volume(s, "Gate", new Vector3(0, 0, 5), new Vector2(40, 2));
        // Crates stand 3 m apart and are 1 m wide, so they do not touch. Each overlaps the gate (z
        // 4..6) while its centre is between 3.5 and 6.5, about 0.7 s to 1.3 s after the start.
        for (var i = 0; i < crates; i++) PhysicsScene.Body(s, $"Crate {i}", new Vector3(i * 3, 0, 0), Vector2.One).Velocity = new Vector3(0, 0, 5);
    }

    [Fact]
    public void A_scene_switch_drops_the_old_bodies_and_the_new_scene_simulates_its_own()
    {
        var catalogue = new SceneCatalogue()
            .Add(SceneDefinition.Simple("First", s => Yard(s, 3)))
            .Add(SceneDefinition.Simple("Second", s => Yard(s, 2)));
        using var g = new HeadlessGame(catalogue, configure: h => PhysicsWorld.Install(h)).Start();
        g.RunSeconds(0.5);
        // The same world object is asked before and after the switch, so bodies left over from the
        // first scene would raise its counts.
        var physics = g.Physics();
        Assert.Equal(3, physics.BodyCount);

        g.Host.Scenes.LoadScene("Second");
        g.RunSeconds(2);

        Assert.Equal(2, physics.BodyCount);
        Assert.Equal(3, physics.ColliderCount);
        // Both crates cross in step, so the calls are sorted to keep the check free of their
        // order.
        Assert.Equal(["enter Crate 0/Untagged", "enter Crate 1/Untagged", "exit Crate 0/Untagged", "exit Crate 1/Untagged"], g.Find("Gate").GetComponent<TriggerLog>()!.Calls.Order());
        Assert.Equal(10f, g.Find("Crate 1").Transform.Position.Z, 0.2f);
    }

    [Fact]
    public void A_world_added_only_as_a_fixed_system_takes_in_the_running_scene_and_becomes_its_service()
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple("T", s => Yard(s, 1)));
        using var g = new HeadlessGame(catalogue, configure: h => h.AddFixedSystem(new PhysicsWorld())).Start();

        g.RunSeconds(2);

        Assert.NotNull(PhysicsWorld.Of(g.Host));
        Assert.Equal(10f, g.Find("Crate 0").Transform.Position.Z, 0.2f);
        Assert.Equal(["enter Crate 0/Untagged", "exit Crate 0/Untagged"], g.Find("Gate").GetComponent<TriggerLog>()!.Calls);
    }

    [Fact]
    public void A_copied_body_joins_the_world_at_rest_as_its_own_and_a_removed_one_leaves_it()
    {
        using var g = PhysicsScene.Run(s => Yard(s, 1));
        g.Frame();
        var original = g.Find("Crate 0");
        var copy = g.Scene.Copy(original, new Vector3(10, 0, 0), Quaternion.Identity);
        g.RunSeconds(1);
        Assert.Equal(2, g.Physics().BodyCount);
        // The original was already moving when copied; an exact match after a second shows that
        // its velocity did not come along.
        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
        Assert.Equal(5f, original.Transform.Position.Z, 0.2f);

        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 5);
        original.Destroy();
        g.RunSeconds(1);
        Assert.Equal(1, g.Physics().BodyCount);
        Assert.Equal(5f, copy.Transform.Position.Z, 0.2f);
    }
}

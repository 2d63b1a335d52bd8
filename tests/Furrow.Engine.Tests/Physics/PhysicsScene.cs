using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Tests.Physics;

/// <summary>Small scenes on a headless game with the physics world installed.</summary>
internal static class PhysicsScene
{
    /// <summary>A game showing one scene, "T", built by <paramref name="build"/>, with physics.</summary>
    public static HeadlessGame Run(Action<Scene> build)
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple("T", build));
        return new HeadlessGame(catalogue, configure: h => PhysicsWorld.Install(h)).Start();
    }

    /// <summary>The game's physics world.</summary>
    public static PhysicsWorld Physics(this HeadlessGame g) => PhysicsWorld.Of(g.Host)!;

    /// <summary>A dynamic box body of <paramref name="size"/> (x, z) at <paramref name="at"/>, facing <paramref name="heading"/> degrees.</summary>
    public static Rigidbody Body(Scene s, string name, Vector3 at, Vector2 size, float drag = 0f, float mass = 1000f, float heading = 0f, string tag = "Untagged")
    {
        var o = s.Create(name).At(at, new Vector3(0, heading, 0));
        o.Tag = tag;
        var rb = o.AddComponent(new Rigidbody { drag = drag, mass = mass, angularDrag = 0f });
        o.AddComponent(new BoxCollider { size = size });
        return rb;
    }

    /// <summary>A static solid box (a wall, a building).</summary>
    public static BoxCollider Wall(Scene s, string name, Vector3 at, Vector2 size, float heading = 0f) =>
        s.Create(name).At(at, new Vector3(0, heading, 0)).AddComponent(new BoxCollider { size = size });

    /// <summary>A static trigger box that logs what enters and leaves it.</summary>
    public static TriggerLog Volume(Scene s, string name, Vector3 at, Vector2 size)
    {
        var o = s.Create(name).At(at);
        o.AddComponent(new BoxCollider { size = size, isTrigger = true });
        return o.AddComponent(new TriggerLog());
    }

    /// <summary>The plane position (x, z) of an object.</summary>
    public static Vector2 Flat(this GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);
}

using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Physics;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

/// <summary>Tractors, trolleys and helpers for the driving tests.</summary>
internal static class VehicleScene
{
    /// <summary>The tractor's box, x by z.</summary>
    public static readonly Vector2 TractorSize = new(2.2f, 4f);

    /// <summary>The trolley's box, x by z.</summary>
    public static readonly Vector2 TrolleySize = new(2.2f, 3.6f);

    /// <summary>A game on one scene with physics.</summary>
    public static HeadlessGame Run(Action<Scene> build) => PhysicsScene.Run(build);

    /// <summary>A drivable tractor (player controlled) at <paramref name="at"/> facing <paramref name="heading"/> degrees, with a hitch 0.8 m behind its back.</summary>
    public static VehicleController Tractor(Scene s, string name = "Tractor", Vector3? at = null, float heading = 0f, VehicleTuning? tuning = null, float drag = 0.01f)
    {
        var o = s.Create(name).At(at ?? Vector3.Zero, new Vector3(0, heading, 0));
        o.Tag = "Player";
        o.AddComponent(new Rigidbody { drag = drag });
        o.AddComponent(new BoxCollider { size = TractorSize });
        o.AddComponent(new Hitch { point = new Vector3(0, 0, -2.8f), maxAngle = 80f });
        return o.AddComponent(new VehicleController { Tuning = tuning ?? new VehicleTuning() });
    }

    /// <summary>
    /// A trolley whose drawbar reaches 1.7 m ahead of its front, parked at <paramref name="at"/>: folded to
    /// 80 degrees behind the tractor its front corner still clears the tractor's back.
    /// </summary>
    public static Trailer Trolley(Scene s, Vector3 at, float heading = 0f)
    {
        var o = s.Create("Trolley").At(at, new Vector3(0, heading, 0));
        o.AddComponent(new Rigidbody { mass = 1500f, drag = 0.01f });
        o.AddComponent(new BoxCollider { size = TrolleySize });
        return o.AddComponent(new Trailer { drawbar = new Vector3(0, 0, 3.5f) });
    }

    /// <summary>The heading in degrees (-180..180) of an object.</summary>
    public static float Heading(this GameObject o)
    {
        var f = o.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>The box of <paramref name="size"/> around an object, as its four corners on the ground plane.</summary>
    public static Vector2[] Corners(GameObject o, Vector2 size)
    {
        var c = new Vector2(o.Transform.Position.X, o.Transform.Position.Z);
        var r = o.Transform.Right;
        var f = o.Transform.Forward;
        var x = Vector2.Normalize(new Vector2(r.X, r.Z)) * size.X / 2;
        var z = Vector2.Normalize(new Vector2(f.X, f.Z)) * size.Y / 2;
        return [c - x - z, c + x - z, c + x + z, c - x + z];
    }

    /// <summary>Whether two convex outlines overlap (separating axes on both outlines' edges).</summary>
    public static bool Overlap(Vector2[] a, Vector2[] b) => !HasGap(a, b) && !HasGap(b, a);

    private static bool HasGap(Vector2[] edgesOf, Vector2[] other)
    {
        for (var i = 0; i < edgesOf.Length; i++)
        {
            var e = edgesOf[(i + 1) % edgesOf.Length] - edgesOf[i];
            var n = new Vector2(-e.Y, e.X);
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            foreach (var p in edgesOf)
            {
                minA = MathF.Min(minA, Vector2.Dot(p, n));
                maxA = MathF.Max(maxA, Vector2.Dot(p, n));
            }

            foreach (var p in other)
            {
                minB = MathF.Min(minB, Vector2.Dot(p, n));
                maxB = MathF.Max(maxB, Vector2.Dot(p, n));
            }

            if (maxA < minB || maxB < minA) return true;
        }

        return false;
    }
}

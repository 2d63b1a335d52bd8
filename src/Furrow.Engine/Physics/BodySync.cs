using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Furrow.Engine.Physics;

/// <summary>Keeps the solver's bodies and the objects' transforms in step, before and after each solver step.</summary>
internal static class BodySync
{
    // A kinematic body further than this from its transform jumps instead of sweeping (the solver
    // would clamp a longer step anyway).
    private const float SweepLimit = 1.5f;

    /// <summary>
    /// Before the solver: kinematic bodies get the velocity that carries them to their transforms in this
    /// step; dynamic bodies whose objects a script moved jump there; drag is set; static bodies follow
    /// their objects.
    /// </summary>
    public static void BeforeStep(WorldRoster roster, float dt)
    {
        var bodies = roster.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            var t = rb.Transform;
            var at = PlaneMath.Flat(t.Position);
            var heading = PlaneMath.HeadingOf(t.Rotation);
            if (rb.BuiltKinematic)
            {
                var delta = at - PlaneMath.ToNumerics(body.Position);
                var turn = PlaneMath.WrapPi(PlaneMath.BodyAngle(heading) - body.Rotation);
                if (delta.LengthSquared() > SweepLimit * SweepLimit)
                {
                    body.SetTransform(PlaneMath.ToAether(at), PlaneMath.BodyAngle(heading));
                    body.LinearVelocity = AVector2.Zero;
                    body.AngularVelocity = 0;
                }
                else
                {
                    body.LinearVelocity = PlaneMath.ToAether(delta / dt);
                    body.AngularVelocity = turn / dt;
                    if (delta != Vector2.Zero || turn != 0) body.Awake = true;
                }

                continue;
            }

            if (Vector2.DistanceSquared(at, rb.WrittenPosition) > 1e-8f || MathF.Abs(PlaneMath.WrapPi(heading - rb.WrittenHeading)) > 1e-5f)
            {
                // A script moved the object: the body jumps there, keeping its velocity.
                body.SetTransform(PlaneMath.ToAether(at), PlaneMath.BodyAngle(heading));
                body.Awake = true;
                rb.WrittenPosition = at;
                rb.WrittenHeading = heading;
            }

            // The solver damps as v *= 1 - dt * d; this d turns that into v / (1 + dt * drag).
            var drag = MathF.Max(rb.drag, 0f);
            var spinDrag = MathF.Max(rb.angularDrag, 0f);
            body.LinearDamping = drag / (1f + drag * dt);
            body.AngularDamping = spinDrag / (1f + spinDrag * dt);
        }

        var statics = roster.Statics;
        for (var i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            var t = c.Transform;
            // Scenery that did not move since it was placed costs one comparison.
            if (t.Version == c.PlacedVersion) continue;
            c.PlacedVersion = t.Version;
            var at = PlaneMath.Flat(t.Position);
            var heading = PlaneMath.HeadingOf(t.Rotation);
            if (at == c.PlacedPosition && heading == c.PlacedHeading) continue;
            ColliderFixtures.Replace(c, roster.MinimumWallThickness);
        }
    }

    /// <summary>After the solver: every awake dynamic body writes its x/z and heading to its object (height and tilt stay).</summary>
    public static void AfterStep(WorldRoster roster)
    {
        var bodies = roster.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.BuiltKinematic || !body.Awake) continue;
            var t = rb.Transform;
            var p = body.Position;
            t.Position = new Vector3(p.X, t.Position.Y, p.Y);
            t.Rotation = PlaneMath.WithHeading(t.Rotation, PlaneMath.Heading(body.Rotation));
            // Read back what the transform holds, so that a parent's rounding is not taken for a script's move.
            rb.WrittenPosition = PlaneMath.Flat(t.Position);
            rb.WrittenHeading = PlaneMath.HeadingOf(t.Rotation);
        }
    }
}

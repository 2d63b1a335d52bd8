using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Furrow.Engine.Physics;

/// <summary>Makes the solver's joint for a <see cref="PhysicsJoint"/> from the bodies' current poses, putting the held body back on the pin first when they drifted apart.</summary>
internal static class JointBuilder
{
    /// <summary>Called when both bodies of a joint are in the world and the solver has no joint for them yet.</summary>
    public static Joint Make(PhysicsJoint j, Body a, Body b)
    {
        var anchorA = a.GetLocalPoint(PlaneMath.ToPlane(j.A.Transform.TransformPoint(j.LocalAnchorA)));
        var anchorB = b.GetLocalPoint(PlaneMath.ToPlane(j.B.Transform.TransformPoint(j.LocalAnchorB)));
        // Body angles turn the other way from headings.
        var reference = -j.ReferenceHeading;
        if (j.Kind == JointKind.Weld)
        {
            return new WeldJoint(a, b, anchorA, anchorB, false)
            {
                ReferenceAngle = reference,
                CollideConnected = false,
            };
        }

        var limit = Math.Clamp(j.LimitDegrees, 0f, 179f) * (MathF.PI / 180f);
        // A trolley folded up to its limit may touch the tractor's back: let them collide rather than overlap.
        var hinge = new RevoluteJoint(a, b, anchorA, anchorB, false)
        {
            ReferenceAngle = reference,
            CollideConnected = true,
            LimitEnabled = true,
        };
        hinge.SetLimits(-limit, limit);
        return hinge;
    }

    /// <summary>
    /// A joint taking hold again after its bodies were apart (one was switched off while the other moved
    /// on) puts the held body back on the pin, at rest, rather than letting the solver yank it there.
    /// </summary>
    public static void Reseat(PhysicsJoint j)
    {
        var pin = j.A.Transform.TransformPoint(j.LocalAnchorA);
        var held = j.B.Transform.TransformPoint(j.LocalAnchorB);
        var gap = new Vector2(pin.X - held.X, pin.Z - held.Z);
        var turn = j.Kind == JointKind.Weld
            ? PlaneMath.WrapPi(PlaneMath.HeadingOf(j.A.Transform.Rotation) + j.ReferenceHeading - PlaneMath.HeadingOf(j.B.Transform.Rotation))
            : 0f;
        if (gap.LengthSquared() < 0.3f * 0.3f && MathF.Abs(turn) < 0.05f) return;
        var t = j.B.Transform;
        var rotation = PlaneMath.WithHeading(t.Rotation, PlaneMath.HeadingOf(t.Rotation) + turn);
        var offset = Vector3.Transform(held - t.Position, rotation * Quaternion.Inverse(t.Rotation));
        var position = pin - offset;
        j.B.Teleport(new Vector3(position.X, t.Position.Y, position.Z), rotation);
    }
}

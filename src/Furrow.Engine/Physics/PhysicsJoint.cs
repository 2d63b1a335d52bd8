using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Furrow.Engine.Physics;

/// <summary>
/// Two rigid bodies held together at a point, made by <see cref="PhysicsWorld.Connect"/>. The joint is
/// kept while it exists: when either body leaves the world (its object switched off) the joint waits and
/// holds again when both are back. <see cref="Remove"/> ends it.
/// </summary>
public sealed class PhysicsJoint
{
    internal PhysicsJoint(PhysicsWorld world, JointKind kind, Rigidbody a, Rigidbody b, Vector3 localAnchorA, Vector3 localAnchorB, float limitDegrees, float referenceHeading)
    {
        World = world;
        Kind = kind;
        A = a;
        B = b;
        LocalAnchorA = localAnchorA;
        LocalAnchorB = localAnchorB;
        LimitDegrees = limitDegrees;
        ReferenceHeading = referenceHeading;
    }

    /// <summary>How the bodies are held.</summary>
    public JointKind Kind { get; }

    /// <summary>The leading body (the tractor).</summary>
    public Rigidbody A { get; }

    /// <summary>The held body (the trolley or implement).</summary>
    public Rigidbody B { get; }

    /// <summary>The pin in <see cref="A"/>'s object's local frame.</summary>
    public Vector3 LocalAnchorA { get; }

    /// <summary>The pin in <see cref="B"/>'s object's local frame.</summary>
    public Vector3 LocalAnchorB { get; }

    /// <summary>For a hinge: how far in degrees <see cref="B"/>'s heading may swing either way from <see cref="A"/>'s.</summary>
    public float LimitDegrees { get; }

    /// <summary>The heading of B relative to A (radians) that the joint holds as straight.</summary>
    internal float ReferenceHeading { get; }

    /// <summary>True until <see cref="Remove"/> is called or the joint's scene is replaced.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>True while the solver holds the bodies (both are in the world).</summary>
    public bool IsHolding => Live is not null;

    /// <summary>B's heading minus A's in degrees, -180 to 180, less the straight-ahead reference: 0 when in line.</summary>
    public float AngleDegrees => PlaneMath.WrapPi(PlaneMath.HeadingOf(B.Transform.Rotation) - PlaneMath.HeadingOf(A.Transform.Rotation) - ReferenceHeading) * (180f / MathF.PI);

    internal PhysicsWorld World { get; }

    internal Joint? Live { get; set; }

    internal Body? BuiltA { get; set; }

    internal Body? BuiltB { get; set; }

    /// <summary>The world dropped the joint with its scene.</summary>
    internal void Dropped() => Exists = false;

    /// <summary>Ends the joint; the bodies move apart freely from the next fixed step.</summary>
    public void Remove()
    {
        if (!Exists) return;
        Exists = false;
        World.Disconnect(this);
    }
}

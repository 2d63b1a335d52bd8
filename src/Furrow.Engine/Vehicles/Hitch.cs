using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// The tractor's hitch: a pin at <see cref="point"/> (usually behind the rear axle) that takes one
/// <see cref="Trailer"/> on a hinge limited to <see cref="maxAngle"/> either way, or one
/// <see cref="Implement"/> held rigidly. Put it on the tractor's object or a child of it; the tractor's
/// rigid body is the nearest one at or above it.
/// </summary>
public sealed class Hitch : Component, IFixedUpdate
{
    // A trolley hitched at a sharp angle is turned in to this much short of the limit.
    private const float SnapMargin = 5f;

    /// <summary>The hitch pin in this object's local frame.</summary>
    public Vector3 point = new(0, 0, -2.5f);

    /// <summary>
    /// How far a trolley may swing either way from straight behind, degrees. Keep the pin far enough
    /// behind the tractor and the drawbar long enough that a trolley folded this far clears the tractor.
    /// </summary>
    public float maxAngle = 80f;

    /// <summary>How near (metres) a drawbar must be to the pin for <see cref="InReach"/>.</summary>
    public float reach = 2f;

    /// <summary>What the hitch holds, or null.</summary>
    public Hitchable? Attached { get; private set; }

    /// <summary>The joint holding it, or null.</summary>
    public PhysicsJoint? Joint { get; private set; }

    /// <summary>The pin in the world.</summary>
    public Vector3 WorldPoint => Transform.TransformPoint(point);

    /// <summary>The tractor's rigid body: the nearest one on this object or above it.</summary>
    public Rigidbody? Tractor
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var rb = t.GameObject.GetComponent<Rigidbody>();
                if (rb is not null) return rb;
            }

            return null;
        }
    }

    /// <summary>Whether <paramref name="item"/>'s drawbar is within <see cref="reach"/> of the pin (on the ground plane).</summary>
    public bool InReach(Hitchable item)
    {
        var d = item.WorldDrawbar - WorldPoint;
        return d.X * d.X + d.Z * d.Z <= reach * reach;
    }

    /// <summary>
    /// Hitches <paramref name="item"/>: it is put with its drawbar on the pin (a trolley turned within the
    /// limit, an implement in line) and stopped, and the joint holds from the next fixed step. Whatever the
    /// hitch held before is let go. Returns false when there is no physics world or tractor body.
    /// </summary>
    public bool Attach(Hitchable item)
    {
        var tractor = Tractor;
        var physics = PhysicsWorld.Of(Host);
        if (tractor is null || physics is null || item.Body == tractor) return false;
        Detach();
        item.HitchedTo?.Detach();

        var pin = WorldPoint;
        var tractorHeading = PlaneMath.HeadingOf(tractor.Transform.Rotation);
        var itemRotation = item.Transform.Rotation;
        var relative = PlaneMath.WrapPi(PlaneMath.HeadingOf(itemRotation) - tractorHeading);
        var limit = MathF.Max(maxAngle - SnapMargin, 0f) * (MathF.PI / 180f);
        relative = item.Kind == JointKind.Weld ? 0f : Math.Clamp(relative, -limit, limit);
        var rotation = PlaneMath.WithHeading(itemRotation, tractorHeading + relative);
        var offset = Vector3.Transform(item.WorldDrawbar - item.Transform.Position, rotation * Quaternion.Inverse(itemRotation));
        var position = pin - offset;
        item.Body.Teleport(new Vector3(position.X, item.Transform.Position.Y, position.Z), rotation);

        Joint = physics.Connect(item.Kind, tractor, item.Body, pin, maxAngle);
        Attached = item;
        item.HitchedTo = this;
        return true;
    }

    /// <summary>Lets go of what the hitch holds; it rolls on freely from the next fixed step.</summary>
    public void Detach()
    {
        Joint?.Remove();
        Joint = null;
        if (Attached is not null) Attached.HitchedTo = null;
        Attached = null;
    }

    /// <summary>Called every fixed step: holds again what the hitch held if the world dropped the joint (a scene switch).</summary>
    public void FixedUpdate()
    {
        if (Attached is null || Joint is null || Joint.Exists) return;
        var physics = PhysicsWorld.Of(Host);
        if (physics is null) return;
        Joint = physics.Connect(Attached.Kind, Joint.A, Joint.LocalAnchorA, Joint.B, Joint.LocalAnchorB, maxAngle);
    }

    /// <summary>Called when the tractor is removed: lets go.</summary>
    protected internal override void OnDestroy() => Detach();

    /// <summary>A copy holds nothing.</summary>
    protected internal override Component CloneForCopy()
    {
        var copy = (Hitch)base.CloneForCopy();
        copy.Attached = null;
        copy.Joint = null;
        return copy;
    }
}

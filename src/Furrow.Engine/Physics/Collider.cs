using System.Numerics;
using Furrow.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Furrow.Engine.Physics;

/// <summary>
/// A shape in the ground plane that bodies bump into or, as a trigger, that reports who enters it.
/// <para>On an object with a <see cref="Rigidbody"/> (or under one, as a compound part such as a
/// tractor's cabin) it moves with that body; anywhere else it is static: fences, buildings, trees,
/// checkpoints. Switching the component off (or its object) takes it out of the world at the next
/// fixed step and ends its trigger overlaps silently; switching it on again brings it back.</para>
/// <para>Its outline is taken from its object's pose and scale when it joins the world; a static
/// collider follows later moves of its object, a part under a body keeps its place on the body until
/// <see cref="Refresh"/> is called.</para>
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector2 _center;

    /// <summary>A trigger volume: nothing bumps into it; bodies entering and leaving it are reported to <see cref="ITriggerEnter"/>/<see cref="ITriggerExit"/>.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Refresh();
        }
    }

    /// <summary>The shape's centre in its object's local frame, as (x, z); scaled with the object.</summary>
    public Vector2 center
    {
        get => _center;
        set
        {
            if (_center == value) return;
            _center = value;
            Refresh();
        }
    }

    /// <summary>The body this collider moves with while it is in the world, or null when it is static (or not in the world).</summary>
    public Rigidbody? AttachedRigidbody => Fixture is null ? null : Owner;

    /// <summary>True while the collider takes part in the physics world (from the fixed step after it was switched on).</summary>
    public bool IsInWorld => Fixture is not null;

    internal Fixture? Fixture { get; set; }

    /// <summary>The world's scenery body, for a collider that has no rigid body.</summary>
    internal Body? StaticBody { get; set; }

    internal Rigidbody? Owner { get; set; }

    /// <summary>The outline relative to the body it sits on (plane coordinates).</summary>
    internal PlaneShape LocalShape { get; set; }

    /// <summary>A number unique within the physics world, for pairing colliders in trigger overlaps.</summary>
    internal int Id { get; set; }

    /// <summary>The static body's pose as last placed (plane position, heading), to notice when its object moves.</summary>
    internal Vector2 PlacedPosition { get; set; }

    internal float PlacedHeading { get; set; }

    /// <summary>The transform's <see cref="Transform.Version"/> when the static body was last placed (-1: never).</summary>
    internal int PlacedVersion { get; set; } = -1;

    internal bool Queued { get; set; }

    /// <summary>The outline in the world now, from the body's current pose.</summary>
    internal PlaneShape WorldShape
    {
        get
        {
            var body = Fixture!.Body;
            var p = body.Position;
            return LocalShape.Placed(new Vector2(p.X, p.Y), body.Rotation);
        }
    }

    /// <summary>
    /// Asks for the collider to be rebuilt at the next fixed step: after its object was moved or scaled
    /// on its body, re-parented, or its shape fields changed (the fields call this themselves).
    /// </summary>
    public void Refresh()
    {
        if (GameObject is null) return;
        PhysicsWorld.Of(Host)?.Queue(this);
    }

    /// <summary>
    /// The outline relative to a body whose origin is at <paramref name="bodyPosition"/> turned by
    /// <paramref name="bodyAngle"/> (plane coordinates and counter-clockwise radians), with a box never
    /// thinner than <paramref name="minThickness"/>.
    /// </summary>
    internal abstract PlaneShape Outline(Vector2 bodyPosition, float bodyAngle, float minThickness);

    /// <summary>Called when the collider starts running: it joins the world at the next fixed step.</summary>
    protected internal override void OnEnable() => PhysicsWorld.Of(Host)?.Queue(this);

    /// <summary>Called when the collider stops running: its trigger overlaps end now, silently; it leaves the world at the next fixed step.</summary>
    protected internal override void OnDisable() => PhysicsWorld.Of(Host)?.ColliderSwitchedOff(this);

    /// <summary>A copy starts outside the world; it joins when it wakes.</summary>
    protected internal override Component CloneForCopy()
    {
        var copy = (Collider)base.CloneForCopy();
        copy.Fixture = null;
        copy.StaticBody = null;
        copy.Owner = null;
        copy.Id = 0;
        copy.Queued = false;
        return copy;
    }

    /// <summary>The object's centre point in the plane and its axes, for the outlines.</summary>
    internal (Vector2 Center, Vector2 Right, Vector3 Scale) Placement()
    {
        var t = Transform;
        var c = t.TransformPoint(new Vector3(_center.X, 0, _center.Y));
        var r = t.Right;
        var right = new Vector2(r.X, r.Z);
        right = right.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(right);
        return (new Vector2(c.X, c.Z), right, t.LossyScale);
    }
}

using Furrow.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Furrow.Engine.Physics;

/// <summary>
/// What is in the solver's world: the bodies, the colliders (static and on bodies) and the joints, and
/// the queue of components whose state changed since the last step. Changes are applied at the start
/// of a fixed step, never while the solver runs.
/// </summary>
internal sealed class WorldRoster
{
    private readonly List<Component> _queue = new();
    private readonly List<Rigidbody> _massChanged = new();
    private readonly TriggerTracker _triggers;
    private int _nextId;

    public WorldRoster(TriggerTracker triggers)
    {
        _triggers = triggers;
        (World, Scenery) = NewWorld();
    }

    /// <summary>The solver's world.</summary>
    public World World { get; private set; }

    /// <summary>The one static body every static collider's outline sits on, at the origin unturned.</summary>
    public Body Scenery { get; private set; }

    /// <summary>The scene whose components are in the world.</summary>
    public Scene? Scene { get; set; }

    /// <summary>The rigid bodies in the world.</summary>
    public List<Rigidbody> Bodies { get; } = new();

    /// <summary>The static colliders (their outlines on <see cref="Scenery"/>).</summary>
    public List<Collider> Statics { get; } = new();

    /// <summary>The colliders on rigid bodies.</summary>
    public List<Collider> Movers { get; } = new();

    /// <summary>Every joint that exists, holding or waiting for its bodies.</summary>
    public List<PhysicsJoint> Joints { get; } = new();

    /// <summary>Thickness that thin static solids are widened to.</summary>
    public float MinimumWallThickness { get; set; }

    /// <summary>Queues a body or collider to be built, rebuilt or taken out at the next step.</summary>
    public void Queue(Component c)
    {
        switch (c)
        {
            case Rigidbody rb when !rb.Queued:
                rb.Queued = true;
                _queue.Add(rb);
                break;
            case Collider col when !col.Queued:
                col.Queued = true;
                _queue.Add(col);
                break;
        }
    }

    /// <summary>
    /// Drops every body and collider and starts a new, empty solver world. Joints between objects that
    /// still exist (those of a scene being switched to, made while it was built) wait for their bodies.
    /// </summary>
    public void Clear()
    {
        foreach (var rb in Bodies) rb.Body = null;
        foreach (var c in Statics) Unplace(c);
        foreach (var c in Movers) Unplace(c);
        foreach (var c in _queue) Unqueue(c);
        Bodies.Clear();
        Statics.Clear();
        Movers.Clear();
        _queue.Clear();
        _massChanged.Clear();
        for (var i = Joints.Count - 1; i >= 0; i--)
        {
            var j = Joints[i];
            j.Live = null;
            j.BuiltA = null;
            j.BuiltB = null;
            if (!j.A.GameObject.IsDestroyed && !j.B.GameObject.IsDestroyed) continue;
            j.Dropped();
            Joints.RemoveAt(i);
        }

        (World, Scenery) = NewWorld();
        Scene = null;
    }

    /// <summary>Start of a step: builds, rebuilds and removes what was queued.</summary>
    public void ApplyChanges()
    {
        if (_queue.Count == 0) return;
        // Bodies first, so that colliders find the body they belong to; building a body queues its colliders.
        for (var i = 0; i < _queue.Count; i++)
        {
            if (_queue[i] is Rigidbody rb) UpdateBody(rb);
        }

        for (var i = 0; i < _queue.Count; i++)
        {
            if (_queue[i] is Collider c) UpdateCollider(c);
        }

        foreach (var c in _queue) Unqueue(c);
        _queue.Clear();
        foreach (var rb in _massChanged)
        {
            if (rb.Body is not null) BodyMass.Apply(rb);
        }

        _massChanged.Clear();
    }

    /// <summary>Before the solver: makes the solver's joint for every joint whose bodies are both in the world.</summary>
    public void HoldJoints()
    {
        for (var i = 0; i < Joints.Count; i++)
        {
            var j = Joints[i];
            if (j.A.Scene != Scene || j.B.Scene != Scene) continue;
            var a = j.A.Body;
            var b = j.B.Body;
            if (a is null || b is null) continue;
            if (j.Live is not null && j.BuiltA == a && j.BuiltB == b) continue;
            if (j.Live is { } old && old.World is not null) World.Remove(old);
            JointBuilder.Reseat(j);
            j.Live = JointBuilder.Make(j, a, b);
            j.BuiltA = a;
            j.BuiltB = b;
            World.Add(j.Live);
        }
    }

    /// <summary>Ends a joint now.</summary>
    public void Disconnect(PhysicsJoint joint)
    {
        if (joint.Live is { } live && live.World is not null) World.Remove(live);
        joint.Live = null;
        Joints.Remove(joint);
    }

    private void UpdateBody(Rigidbody rb)
    {
        var wanted = rb.IsActiveAndEnabled && rb.Scene == Scene;
        if (!wanted)
        {
            if (rb.Body is not null) RemoveBody(rb);
            return;
        }

        if (rb.Body is null)
        {
            AddBody(rb);
            return;
        }

        if (rb.BuiltKinematic != rb.isKinematic)
        {
            rb.Body.BodyType = rb.isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
            rb.BuiltKinematic = rb.isKinematic;
            var t = rb.Transform;
            rb.WrittenPosition = PlaneMath.Flat(t.Position);
            rb.WrittenHeading = PlaneMath.HeadingOf(t.Rotation);
        }

        if (rb.BuiltFreezeRotation != rb.freezeRotation)
        {
            rb.Body.FixedRotation = rb.freezeRotation;
            rb.BuiltFreezeRotation = rb.freezeRotation;
        }

        _massChanged.Add(rb);
    }

    private void AddBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var heading = PlaneMath.HeadingOf(t.Rotation);
        var body = World.CreateBody(PlaneMath.ToPlane(t.Position), PlaneMath.BodyAngle(heading), rb.isKinematic ? BodyType.Kinematic : BodyType.Dynamic);
        body.Tag = rb;
        body.FixedRotation = rb.freezeRotation;
        rb.Body = body;
        rb.BuiltKinematic = rb.isKinematic;
        rb.BuiltFreezeRotation = rb.freezeRotation;
        rb.WrittenPosition = PlaneMath.Flat(t.Position);
        rb.WrittenHeading = heading;
        if (!rb.isKinematic)
        {
            body.LinearVelocity = PlaneMath.ToAether(rb.PendingVelocity);
            body.AngularVelocity = -rb.PendingSpin;
        }

        Bodies.Add(rb);
        _massChanged.Add(rb);
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>()) Queue(c);
    }

    private void RemoveBody(Rigidbody rb)
    {
        for (var i = Movers.Count - 1; i >= 0; i--)
        {
            var c = Movers[i];
            if (c.Owner != rb) continue;
            _triggers.Forget(c);
            Unplace(c);
            Movers.RemoveAt(i);
            Queue(c);
        }

        // Removing the body from the solver also removes its joints there; ours wait for it to return.
        World.Remove(rb.Body!);
        rb.Body = null;
        rb.ForgetMotion();
        Bodies.Remove(rb);
        foreach (var j in Joints)
        {
            if (j.A == rb || j.B == rb) j.Live = null;
        }
    }

    private void UpdateCollider(Collider c)
    {
        var wanted = c.IsActiveAndEnabled && c.Scene == Scene;
        var owner = wanted ? OwnerOf(c) : null;
        if (owner is not null && owner.Body is null) wanted = false;
        if (c.Fixture is not null)
        {
            _triggers.Forget(c);
            RemoveFixture(c);
        }

        if (!wanted) return;
        ColliderFixtures.Attach(Scenery, c, owner, ++_nextId, MinimumWallThickness);
        if (owner is null) Statics.Add(c);
        else
        {
            Movers.Add(c);
            _massChanged.Add(owner);
        }
    }

    private void RemoveFixture(Collider c)
    {
        if (c.StaticBody is not null)
        {
            c.StaticBody.Remove(c.Fixture!);
            Statics.Remove(c);
        }
        else
        {
            var body = c.Fixture!.Body;
            if (body.World is not null) body.Remove(c.Fixture);
            Movers.Remove(c);
            if (c.Owner is not null) _massChanged.Add(c.Owner);
        }

        Unplace(c);
    }

    /// <summary>The rigid body a collider belongs to: the nearest one on its object or above it.</summary>
    private static Rigidbody? OwnerOf(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb;
        }

        return null;
    }

    private static void Unplace(Collider c)
    {
        c.Fixture = null;
        c.StaticBody = null;
        c.Owner = null;
    }

    private static void Unqueue(Component c)
    {
        if (c is Rigidbody rb) rb.Queued = false;
        else if (c is Collider col) col.Queued = false;
    }

    private static (World World, Body Scenery) NewWorld()
    {
        // Continuous collision allocates on every contact in this version of the solver; vehicles are
        // slow enough for discrete steps, and thin static walls are thickened instead.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        var world = new World(AVector2.Zero);
        return (world, world.CreateBody(AVector2.Zero, 0f, BodyType.Static));
    }
}

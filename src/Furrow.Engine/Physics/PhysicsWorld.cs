using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Physics;

/// <summary>
/// The rigid bodies, colliders and joints of the showing scene, simulated in the ground plane (world
/// x/z, heading about Y) with no gravity. One per host: <see cref="Install"/> registers it as the
/// host's fixed-step system and as the service that components and queries reach.
/// <para>Every fixed step, after the components' own fixed steps: bodies and colliders switched on or
/// off since the last step join or leave; kinematic bodies sweep to their transforms; the solver steps;
/// dynamic bodies write their x/z and heading back to their transforms (height stays the transform's
/// own); then the trigger overlaps that began or ended are dispatched, outside the solver.
/// <see cref="Reset"/> (a scene switch) drops everything.</para>
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    private readonly TriggerTracker _triggers = new();
    private readonly PlaneQueries _queries = new();
    private readonly WorldRoster _roster;

    /// <summary>Creates an empty world; <see cref="Install"/> creates and registers one.</summary>
    public PhysicsWorld() => _roster = new WorldRoster(_triggers) { MinimumWallThickness = 0.5f };

    /// <summary>
    /// Solid static boxes and circles thinner than this (metres) are widened to it when they join the
    /// world, so that a vehicle at top speed, which covers up to 0.2 m a step, cannot slip through a fence.
    /// </summary>
    public float MinimumWallThickness
    {
        get => _roster.MinimumWallThickness;
        set => _roster.MinimumWallThickness = value;
    }

    /// <summary>How many rigid bodies are in the world.</summary>
    public int BodyCount => _roster.Bodies.Count;

    /// <summary>How many colliders are in the world, static and on bodies.</summary>
    public int ColliderCount => _roster.Statics.Count + _roster.Movers.Count;

    /// <summary>How many trigger overlaps held after the last step.</summary>
    public int TriggerOverlapCount => _triggers.OverlapCount;

    /// <summary>Creates a world and registers it on <paramref name="host"/> (fixed steps and services); called once, before the first scene opens.</summary>
    public static PhysicsWorld Install(GameHost host)
    {
        var world = new PhysicsWorld();
        host.AddFixedSystem(world);
        host.Services.Set(world);
        return world;
    }

    /// <summary>The physics world of <paramref name="host"/>, or null when the game has none.</summary>
    public static PhysicsWorld? Of(GameHost host) => host.Services.Get<PhysicsWorld>();

    /// <summary>Called by the host for every fixed step of game time.</summary>
    public void Step(Scene scene, float dt)
    {
        if (!ReferenceEquals(scene, _roster.Scene)) Adopt(scene);
        _roster.ApplyChanges();
        BodySync.BeforeStep(_roster, dt);
        _roster.HoldJoints();
        _roster.World.Step(dt);
        BodySync.AfterStep(_roster);
        _triggers.Update(_roster.World, _roster.Movers);
        _triggers.Dispatch(scene.Host.Log);
    }

    /// <summary>Called by the host when the scene is replaced: every body, collider and joint is dropped.</summary>
    public void Reset()
    {
        _roster.Clear();
        _triggers.Clear();
    }

    /// <summary>The first collider of <paramref name="targets"/> on the segment from <paramref name="from"/> to <paramref name="to"/> in the ground plane; shapes around the start are not seen.</summary>
    public bool Raycast(Vector3 from, Vector3 to, out RaycastHit hit, QueryTargets targets = QueryTargets.Solid, Rigidbody? ignore = null) =>
        _queries.Raycast(_roster.World, from, to, out hit, targets, ignore);

    /// <summary>Whether any collider of <paramref name="targets"/> overlaps a circle of <paramref name="radius"/> around <paramref name="center"/>.</summary>
    public bool CheckCircle(Vector3 center, float radius, QueryTargets targets = QueryTargets.Solid, Rigidbody? ignore = null) =>
        _queries.Overlap(_roster.World, PlaneShape.Circle(PlaneMath.Flat(center), radius), null, targets, ignore) > 0;

    /// <summary>Adds to <paramref name="results"/> every collider of <paramref name="targets"/> overlapping the circle; returns how many.</summary>
    public int OverlapCircle(Vector3 center, float radius, List<Collider> results, QueryTargets targets = QueryTargets.All, Rigidbody? ignore = null) =>
        _queries.Overlap(_roster.World, PlaneShape.Circle(PlaneMath.Flat(center), radius), results, targets, ignore);

    /// <summary>Adds to <paramref name="results"/> every collider overlapping a box of <paramref name="size"/> (x, z) turned to <paramref name="headingDegrees"/>; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector2 size, float headingDegrees, List<Collider> results, QueryTargets targets = QueryTargets.All, Rigidbody? ignore = null)
    {
        var angle = PlaneMath.BodyAngle(headingDegrees * (MathF.PI / 180f));
        var shape = PlaneShape.Box(PlaneMath.Flat(center), new Vector2(MathF.Cos(angle), MathF.Sin(angle)), size * 0.5f);
        return _queries.Overlap(_roster.World, shape, results, targets, ignore);
    }

    /// <summary>
    /// Joins two bodies at a world point. A hinge lets <paramref name="b"/> swing up to
    /// <paramref name="limitDegrees"/> either way from straight behind <paramref name="a"/>; a weld holds
    /// it as it stands now. The joint holds from the next fixed step, and again whenever both bodies are back.
    /// </summary>
    public PhysicsJoint Connect(JointKind kind, Rigidbody a, Rigidbody b, Vector3 anchor, float limitDegrees = 90f) =>
        Connect(kind, a, a.Transform.InverseTransformPoint(anchor), b, b.Transform.InverseTransformPoint(anchor), limitDegrees);

    /// <summary>
    /// Joins two bodies at a pin given in each object's local frame (the solver pulls the two points
    /// together). A weld holds the bodies' headings as they stand now; a hinge holds them straight, within
    /// <paramref name="limitDegrees"/> either way.
    /// </summary>
    public PhysicsJoint Connect(JointKind kind, Rigidbody a, Vector3 localAnchorA, Rigidbody b, Vector3 localAnchorB, float limitDegrees = 90f)
    {
        var reference = kind == JointKind.Weld
            ? PlaneMath.WrapPi(PlaneMath.HeadingOf(b.Transform.Rotation) - PlaneMath.HeadingOf(a.Transform.Rotation))
            : 0f;
        var joint = new PhysicsJoint(this, kind, a, b, localAnchorA, localAnchorB, limitDegrees, reference);
        _roster.Joints.Add(joint);
        return joint;
    }

    /// <summary>Queues a body or collider to be built, rebuilt or taken out at the next fixed step.</summary>
    internal void Queue(Component c) => _roster.Queue(c);

    /// <summary>A collider stopped running: its overlaps end now, silently, and it leaves at the next step.</summary>
    internal void ColliderSwitchedOff(Collider c)
    {
        _triggers.Forget(c);
        _roster.Queue(c);
    }

    internal void Disconnect(PhysicsJoint joint) => _roster.Disconnect(joint);

    /// <summary>The first step on a scene: the world becomes its own and takes in what already runs there.</summary>
    private void Adopt(Scene scene)
    {
        // Stepped on another scene without a reset in between: start clean.
        if (_roster.Scene is not null) Reset();
        _roster.Scene = scene;
        if (scene.Host.Services.Get<PhysicsWorld>() is null) scene.Host.Services.Set(this);
        foreach (var rb in scene.FindAll<Rigidbody>())
        {
            if (rb.IsActiveAndEnabled) _roster.Queue(rb);
        }

        foreach (var c in scene.FindAll<Collider>())
        {
            if (c.IsActiveAndEnabled) _roster.Queue(c);
        }
    }
}

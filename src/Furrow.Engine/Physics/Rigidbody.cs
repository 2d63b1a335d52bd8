using System.Numerics;
using Furrow.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Furrow.Engine.Physics;

/// <summary>
/// A rigid body in the ground plane. The physics world moves its object's x/z and heading every fixed
/// step; the object's height (and tilt) stay its own. Colliders on the object and under it are its shape.
/// <para><see cref="drag"/> slows it every step as v &lt;- v / (1 + drag * dt), on top of any driving
/// force. Coasting from 10 m/s it therefore rolls 10 / drag metres in all:</para>
/// <list type="table">
/// <listheader><term>drag</term><description>stopping distance from 10 m/s</description></listheader>
/// <item><term>0.01</term><description>1000 m: it rolls on (released)</description></item>
/// <item><term>1</term><description>10 m: slows down</description></item>
/// <item><term>7</term><description>1.4 m: brakes hard</description></item>
/// <item><term>10</term><description>1 m: brakes hard</description></item>
/// <item><term>20</term><description>0.5 m: stops at once; a vehicle cannot drive away</description></item>
/// <item><term>100</term><description>0.1 m: stops at once</description></item>
/// </list>
/// <para>A kinematic body (<see cref="isKinematic"/>, switchable at any time) is moved only by its
/// transform: scripts set the transform and the body sweeps there during the next step, pushing dynamic
/// bodies aside. A dynamic body whose transform a script sets jumps there and keeps its velocity;
/// <see cref="Teleport"/> and <see cref="PlaceOn"/> also stop it.</para>
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1000f;
    private bool _isKinematic;
    private bool _freezeRotation;
    private Vector2 _pendingVelocity;
    private float _pendingSpin;

    /// <summary>Linear drag per second, read every fixed step (0.01 rolls, 1 slows, 7 and 10 brake, 20 and 100 stop).</summary>
    public float drag = 0.01f;

    /// <summary>Angular drag per second, read every fixed step, acting on the turning rate as <see cref="drag"/> does on speed.</summary>
    public float angularDrag = 0.05f;

    /// <summary>Mass in kilograms; a change applies at the next fixed step.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (_mass == value) return;
            _mass = value;
            Queue();
        }
    }

    /// <summary>Whether only its transform moves the body (scripts, waypoints, a parent); switchable at any time.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            Queue();
        }
    }

    /// <summary>Keeps collisions from turning the body; only scripts (and <see cref="AngularVelocity"/>) turn it.</summary>
    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value) return;
            _freezeRotation = value;
            Queue();
        }
    }

    /// <summary>True while the body is in the physics world (from the fixed step after it was switched on).</summary>
    public bool IsSimulated => Body is not null;

    /// <summary>Velocity in the world's x/z in metres per second (y is 0). Setting it on a kinematic body has no effect.</summary>
    public Vector3 Velocity
    {
        get
        {
            if (Body is null) return new Vector3(_pendingVelocity.X, 0, _pendingVelocity.Y);
            var v = Body.LinearVelocity;
            return new Vector3(v.X, 0, v.Y);
        }
        set
        {
            if (!Finite(value)) return;
            _pendingVelocity = new Vector2(value.X, value.Z);
            if (Body is null || _isKinematic) return;
            Body.LinearVelocity = new AVector2(value.X, value.Z);
            if (value.X != 0 || value.Z != 0) Body.Awake = true;
        }
    }

    /// <summary>Turning rate in degrees per second about world Y; positive turns right (the heading grows).</summary>
    public float AngularVelocity
    {
        get => (Body is null ? _pendingSpin : -Body.AngularVelocity) * (180f / MathF.PI);
        set
        {
            if (!float.IsFinite(value)) return;
            _pendingSpin = value * (MathF.PI / 180f);
            if (Body is null || _isKinematic) return;
            Body.AngularVelocity = -_pendingSpin;
            if (value != 0) Body.Awake = true;
        }
    }

    /// <summary>The body's heading in degrees, -180 to 180 (0 faces +Z, 90 faces +X).</summary>
    public float Heading => PlaneMath.WrapPi(Body is null ? PlaneMath.HeadingOf(Transform.Rotation) : PlaneMath.Heading(Body.Rotation)) * (180f / MathF.PI);

    /// <summary>Rotational inertia about the body's centre in kg·m² (derived from its solid colliders and <see cref="mass"/>).</summary>
    public float Inertia
    {
        get
        {
            if (Body is null || _isKinematic) return 0f;
            var lc = Body.LocalCenter;
            return Body.Inertia - Body.Mass * (lc.X * lc.X + lc.Y * lc.Y);
        }
    }

    /// <summary>The body's centre of mass in the world, at the object's height.</summary>
    public Vector3 WorldCenterOfMass
    {
        get
        {
            if (Body is null) return Transform.Position;
            return PlaneMath.ToWorld(Body.WorldCenter, Transform.Position.Y);
        }
    }

    internal Body? Body { get; set; }

    internal bool BuiltKinematic { get; set; }

    internal bool BuiltFreezeRotation { get; set; }

    internal Vector2 WrittenPosition { get; set; }

    internal float WrittenHeading { get; set; }

    internal bool Queued { get; set; }

    internal Vector2 PendingVelocity => _pendingVelocity;

    internal float PendingSpin => _pendingSpin;

    /// <summary>Pushes the body during the coming fixed step with a force in newtons along world x/z (applied at its centre of mass).</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is null || _isKinematic || !Finite(force)) return;
        Body.ApplyForce(new AVector2(force.X, force.Z));
    }

    /// <summary>Pushes the body during the coming fixed step with a force in newtons applied at a world point (it also turns it).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point)
    {
        if (Body is null || _isKinematic || !Finite(force) || !Finite(point)) return;
        Body.ApplyForce(new AVector2(force.X, force.Z), new AVector2(point.X, point.Z));
    }

    /// <summary>Turns the body during the coming fixed step with a torque in N·m about world Y; positive turns right.</summary>
    public void AddTorque(float torque)
    {
        if (Body is null || _isKinematic || !float.IsFinite(torque)) return;
        Body.ApplyTorque(-torque);
    }

    /// <summary>The velocity (x/z, m/s) of the body's material at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 point)
    {
        if (Body is null) return Velocity;
        var v = Body.GetLinearVelocityFromWorldPoint(new AVector2(point.X, point.Z));
        return new Vector3(v.X, 0, v.Y);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/>: a kinematic body sweeps there during the next fixed
    /// step (pushing what is in the way); a dynamic body jumps there and stops.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic) Transform.Position = position;
        else Teleport(position, Transform.Rotation);
    }

    /// <summary>Turns the body to <paramref name="rotation"/>: a kinematic body during the next step, a dynamic one at once (keeping its velocity).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        if (_isKinematic || Body is null) return;
        Place(Transform.Position, PlaneMath.HeadingOf(rotation));
    }

    /// <summary>Puts the body (and its object) at a pose at once and stops it: no velocity, no turning.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        _pendingVelocity = Vector2.Zero;
        _pendingSpin = 0;
        if (Body is null) return;
        Place(position, PlaneMath.HeadingOf(rotation));
        Body.LinearVelocity = AVector2.Zero;
        Body.AngularVelocity = 0;
    }

    /// <summary>Puts the body on a marker (its position and rotation) and stops it, as a level does at its start.</summary>
    public void PlaceOn(Transform marker) => Teleport(marker.Position, marker.Rotation);

    /// <summary>Stops the body where it is.</summary>
    public void Stop()
    {
        _pendingVelocity = Vector2.Zero;
        _pendingSpin = 0;
        if (Body is null) return;
        Body.LinearVelocity = AVector2.Zero;
        Body.AngularVelocity = 0;
    }

    /// <summary>Forgets a velocity set before the body joined the world (it left the world: it comes back at rest).</summary>
    internal void ForgetMotion()
    {
        _pendingVelocity = Vector2.Zero;
        _pendingSpin = 0;
    }

    /// <summary>Called when the body starts running: it joins the world at the next fixed step.</summary>
    protected internal override void OnEnable() => Queue();

    /// <summary>Called when the body stops running: it leaves the world at the next fixed step.</summary>
    protected internal override void OnDisable() => Queue();

    /// <summary>A copy starts outside the world, at rest; it joins when it wakes.</summary>
    protected internal override Component CloneForCopy()
    {
        var copy = (Rigidbody)base.CloneForCopy();
        copy.Body = null;
        copy.Queued = false;
        copy.ForgetMotion();
        return copy;
    }

    // A NaN pushed into the solver would spread to every body it touches: such pushes are dropped.
    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Z);

    private void Place(Vector3 position, float heading)
    {
        var p = new Vector2(position.X, position.Z);
        Body!.SetTransform(new AVector2(p.X, p.Y), PlaneMath.BodyAngle(heading));
        Body.Awake = true;
        var t = Transform;
        WrittenPosition = new Vector2(t.Position.X, t.Position.Z);
        WrittenHeading = PlaneMath.HeadingOf(t.Rotation);
    }

    private void Queue()
    {
        if (GameObject is null) return;
        PhysicsWorld.Of(Host)?.Queue(this);
    }
}

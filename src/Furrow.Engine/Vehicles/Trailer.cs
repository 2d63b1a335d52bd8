using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// A trolley on a drawbar. Its axle's tyres grip sideways, so hitched it swings about the hitch pin
/// and tracks the tractor through turns, can be reversed, and jack-knifes when pushed too far back, up
/// to the hitch's angle limit so it never swings into the tractor. Unhitched it rolls and then stands.
/// </summary>
public sealed class Trailer : Hitchable, IFixedUpdate
{
    private const float Gravity = 9.81f;

    /// <summary>The axle's centre in this object's local frame.</summary>
    public Vector3 axle;

    /// <summary>Tyre grip: the largest sideways force as a share of the trolley's weight.</summary>
    public float grip = 0.8f;

    /// <summary>Rolling resistance as a share of the trolley's weight.</summary>
    public float rollingResistance = 0.03f;

    /// <summary>
    /// How much of the swing between trolley and tractor the drawbar's damper takes out each second
    /// (0 none): it stops the rig rocking on after a turn without stiffening the hinge itself.
    /// </summary>
    public float swingDamping = 4f;

    /// <inheritdoc />
    internal override JointKind Kind => JointKind.Hinge;

    /// <summary>Called every fixed step, before the physics world steps: the axle's grip and rolling resistance.</summary>
    public void FixedUpdate()
    {
        var rb = Body;
        if (!rb.IsSimulated || rb.isKinematic) return;
        var dt = Clock.FixedStep;
        var heading = rb.Heading * (MathF.PI / 180f);
        var forward = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
        AxleGrip.Apply(rb, Transform.TransformPoint(axle), forward, grip, 1f, dt);
        var speed = Vector3.Dot(rb.Velocity, forward);
        var hold = MathF.Min(rollingResistance * rb.mass * Gravity, rb.mass * MathF.Abs(speed) / dt);
        rb.AddForce(forward * (-MathF.Sign(speed) * hold));
        DampSwing(rb, dt);
    }

    /// <summary>Equal and opposite torques on trolley and tractor against their difference in turning rate.</summary>
    private void DampSwing(Rigidbody rb, float dt)
    {
        var tractor = HitchedTo?.Tractor;
        if (tractor is null || !tractor.IsSimulated || tractor.isKinematic || swingDamping <= 0f) return;
        var ia = rb.Inertia;
        var ib = tractor.Inertia;
        if (ia <= 0f || ib <= 0f) return;
        var relative = (rb.AngularVelocity - tractor.AngularVelocity) * (MathF.PI / 180f);
        var shared = 1f / (1f / ia + 1f / ib);
        // Never more than the whole difference in one step, so the damper cannot flip the swing over.
        var share = MathF.Min(swingDamping * dt, 0.5f);
        var torque = -relative * shared * share / dt;
        rb.AddTorque(torque);
        tractor.AddTorque(-torque);
    }
}

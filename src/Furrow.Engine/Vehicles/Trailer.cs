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
    }
}

using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// The sideways grip of one axle: the force that stops the axle sliding across its wheels' direction,
/// up to what the tyres can hold. Within the limit the vehicle follows its wheels (a bicycle model);
/// past it the axle skids.
/// </summary>
internal static class AxleGrip
{
    private const float Gravity = 9.81f;

    // Share of the sideways slip an axle removes per step; below 1 so the two axles do not overshoot each other.
    private const float Stiffness = 0.5f;

    /// <summary>
    /// Pushes the body at the axle at <paramref name="point"/> whose wheels point along
    /// <paramref name="rolling"/> (a unit x/z direction); returns how fast the axle slides sideways (m/s).
    /// Called every fixed step for each axle of a driven vehicle.
    /// </summary>
    public static float Apply(Rigidbody rb, Vector3 point, Vector3 rolling, float grip, float loadShare, float dt)
    {
        var across = new Vector3(rolling.Z, 0, -rolling.X);
        var slip = Vector3.Dot(rb.GetPointVelocity(point), across);
        var centre = rb.WorldCenterOfMass;
        var arm = new Vector2(point.X - centre.X, point.Z - centre.Z);
        var cross = arm.X * across.Z - arm.Y * across.X;
        var inertia = rb.Inertia;
        var inverseMass = 1f / rb.mass + (inertia > 0 ? cross * cross / inertia : 0f);
        var wanted = -slip / inverseMass / dt * Stiffness;
        var limit = grip * rb.mass * Gravity * loadShare;
        rb.AddForceAtPosition(across * Math.Clamp(wanted, -limit, limit), point);
        return slip;
    }
}

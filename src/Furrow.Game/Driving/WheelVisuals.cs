using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>Turns the model's wheels with the tractor's speed and swings the front ones with the steering.</summary>
public sealed class WheelVisuals : Component, ILateUpdate
{
    public VehicleController? Vehicle;
    public List<Transform> Rear = new();
    public List<Transform> Front = new();

    /// <summary>How much faster the small front wheels turn than the big rear ones.</summary>
    public float FrontRatio = 1.8f;

    public void LateUpdate()
    {
        if (Vehicle is null) return;
        var spin = Vehicle.WheelSpin * MathF.PI / 180f;
        var steer = Vehicle.Steer * MathF.PI / 180f;
        foreach (var w in Rear) w.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin);
        foreach (var w in Front)
            w.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * FrontRatio);
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Flow;

namespace Furrow.Game.Ambience;

/// <summary>The finish camera: circles slowly around the selected tractor from the moment it is switched on, in game time (it stands while a panel stops the clock), slower still under reduced motion.</summary>
public sealed class OrbitSelected : Component, ILateUpdate
{
    public List<GameObject> Targets = new();
    public float Radius = 12f;
    public float Height = 5f;
    public float Speed = 20f;
    private float _angle;

    protected override void OnEnable() => _angle = 0;

    public void LateUpdate()
    {
        if (Targets.Count == 0) return;
        var t = Targets[Math.Clamp(RunState.VehicleIndex, 0, Targets.Count - 1)].Transform;
        _angle += Speed * AccessOptions.CameraPace(Store) * Clock.DeltaTime;
        var heading = t.EulerAngles.Y + 140f + _angle;
        var a = heading * MathF.PI / 180f;
        var centre = t.Position + new Vector3(0, 1.2f, 0);
        var eye = centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.SetPositionAndRotation(eye, Look.Along(centre - eye));
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Driving;

/// <summary>Points a driving camera at the selected tractor's entry of a per-tractor list (its farmer, or the tractor), with that tractor's driver's eye.</summary>
public sealed class FollowSelected : Component
{
    public List<GameObject> Targets = new();

    /// <summary>The driver's eye of each tractor for the cabin view, by tractor; the camera's own when empty.</summary>
    public List<Vector3> CabinEyes = new();

    protected override void Awake()
    {
        var cam = GameObject.GetComponent<DrivingCamera>();
        if (cam is null || Targets.Count == 0) return;
        var v = Math.Clamp(RunState.VehicleIndex, 0, Targets.Count - 1);
        cam.target = Targets[v];
        if (v < CabinEyes.Count) cam.cabinEye = CabinEyes[v];
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Driving;

/// <summary>
/// Points a driving camera at the selected tractor's entry of a per-tractor list (its farmer, or the
/// tractor), with that tractor's driver's eye. Once that entry is gone, the camera follows the first
/// of <see cref="ThenTargets"/> that shows (a chore's farmer on foot, the tractor parked at a chore).
/// </summary>
public sealed class FollowSelected : Component, IUpdate
{
    public List<GameObject> Targets = new();

    /// <summary>Whom the camera follows, in this order, once its selected target has gone.</summary>
    public List<GameObject> ThenTargets = new();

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

    public void Update()
    {
        if (ThenTargets.Count == 0) return;
        var cam = GameObject.GetComponent<DrivingCamera>();
        if (cam is null || cam.target is { ActiveInHierarchy: true }) return;
        foreach (var next in ThenTargets)
        {
            if (!next.ActiveInHierarchy) continue;
            cam.target = next;
            cam.Snap();
            return;
        }
    }
}

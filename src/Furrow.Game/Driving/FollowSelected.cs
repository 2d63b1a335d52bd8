using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Menus;

namespace Furrow.Game.Driving;

/// <summary>Points a driving camera at the selected tractor's entry of a per-tractor list (its farmer, or the tractor).</summary>
public sealed class FollowSelected : Component
{
    public List<GameObject> Targets = new();

    protected override void Awake()
    {
        var cam = GameObject.GetComponent<DrivingCamera>();
        if (cam is not null && Targets.Count > 0) cam.target = Targets[Math.Clamp(garageDP._index, 0, Targets.Count - 1)];
    }
}

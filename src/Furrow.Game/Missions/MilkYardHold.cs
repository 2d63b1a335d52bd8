using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// On the milk panel: once it shows, the farmer is getting down at the dairy, so the tractor no longer
/// answers the keys. The same keys then walk him to the cow instead of creeping the held tractor about,
/// and the tractor cannot be backed out of the milk yard and driven in a second time.
/// </summary>
public sealed class MilkYardHold : Component
{
    public GameManageTractorDP? Level;

    protected override void OnEnable()
    {
        var vehicle = Level?.Player[RunState.VehicleIndex].GetComponent<VehicleController>();
        if (vehicle is null) return;
        vehicle.IsPlayerControlled = false;
        vehicle.Input = default;
    }
}

using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// Boarding in the field mode: when the walking farmer reaches the vehicle's boarding point, the level
/// switches from walking to driving, with the level's controls shown once the driver sits in. At the
/// harvesting level the farmer boards the harvester, at every other level the selected tractor.
/// </summary>
public sealed class farmerFildDp : FarmerBoarding
{
    /// <summary>The field level controller, whose in-level controls come on.</summary>
    public GameManageFiledDP? LevelNew;

    /// <summary>The harvester, the vehicle of the harvesting level.</summary>
    public GameObject? harverster;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.FarmerPoint) return;
        var vehicle = Store.GetInt(StoreKeys.LevelNo) == GameManageFiledDP.HarvestLevel ? harverster! : tractor[RunState.VehicleIndex];
        Switch(other.GameObject, vehicle, withDriver: () => LevelNew?.Ui?.SetActive(true));
    }
}

using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Missions;

/// <summary>
/// Boarding in the cargo mode: when the walking farmer reaches the tractor's boarding point, the level
/// switches from walking to driving — driving camera and controls on, the reverse control with them,
/// the driver in the seat, the walking farmer and his joystick gone — and the camera takes the level's
/// distance and height. Only the cargo mode's five levels board this way.
/// </summary>
public sealed class farmercargoDp : FarmerBoarding
{
    /// <summary>The reverse control, shown with the driving controls.</summary>
    public GameObject? Reverse;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.FarmerPoint) return;
        var level = Store.GetInt(StoreKeys.LevelNocargos);
        if (level is < 0 or > 4) return;
        Switch(other.GameObject, tractor[RunState.VehicleIndex], withControls: () => Reverse?.SetActive(true));
        switch (level)
        {
            case 2:
                MissionSteps.Follow(driveCam, 8.02f, 2.2f);
                break;
            case 3:
            case 4:
                MissionSteps.Follow(driveCam, 7.5f, 3f);
                break;
        }
    }
}

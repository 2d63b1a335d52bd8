using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// On the harvesting level the harvester, not the selected tractor, is what the player drives: the
/// driving camera follows it and the on-screen controls and the speedometer work it.
/// </summary>
public sealed class HarvestDrive : Component
{
    /// <summary>The level controller, whose level decides the vehicle.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The harvester.</summary>
    public VehicleController? Harvester;

    /// <summary>The driving camera's choice of target, made when the camera first comes on at boarding.</summary>
    public FollowSelected? Camera;

    /// <summary>The on-screen driving controls.</summary>
    public OnScreenDriving? Drive;

    /// <summary>The speedometer.</summary>
    public SpeedHud? Speedometer;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Level is null || Harvester is null || Level.LevelIndex != GameManageFiledDP.HarvestLevel) return;
        if (Camera is not null)
        {
            Camera.Targets = [Harvester.GameObject];
            Camera.CabinEyes = [HarvesterModel.CabinEye];
            // The combine is twice a tractor's height and length: the chase view stands further back and higher.
            if (Camera.GameObject.GetComponent<DrivingCamera>() is { } chase)
            {
                chase.distance = HarvesterModel.ChaseDistance;
                chase.height = HarvesterModel.ChaseHeight;
                chase.lookHeight = 2.5f;
            }
        }

        if (Drive is not null) Drive.Target = Harvester;
        if (Speedometer is not null) Speedometer.Vehicle = Harvester;
    }
}

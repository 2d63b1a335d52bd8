using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The developers' demo driver of the cargo mode (only with the autopilot option): it sends the
/// farmer walking, then drives the selected tractor into the trolley, through the checkpoints and
/// to the finish, through the same controls a player uses.
/// </summary>
public sealed class CargoAutopilot : Component, IUpdate
{
    public GameManagecARGODP? Level;
    public CargoGuide? Guide;
    private bool _sentWalking;

    public void Update()
    {
        if (Level is null || Guide is null || !GameServices.Driving(Host).Autopilot) return;
        if (!_sentWalking)
        {
            _sentWalking = true;
            Level.former();
        }

        var vehicle = Level.Player[RunState.VehicleIndex].GetComponent<VehicleController>();
        if (vehicle is null || Guide.Stage == CargoStage.Board || !Level.Ui!.ActiveSelf) return;
        AutopilotDrive.Towards(vehicle, Guide.Target);
    }
}

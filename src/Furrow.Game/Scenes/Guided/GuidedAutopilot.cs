using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// The developers' demo driver of the guided deliveries (only with the autopilot option): it sends
/// the farmer walking, then drives the chosen tractor after the guide's marker to the finish,
/// through the same controls a player uses.
/// </summary>
public sealed class GuidedAutopilot : Component, IUpdate
{
    public TractorMOde? Level;
    public GuidedGuide? Guide;
    private bool _sentWalking;

    public void Update()
    {
        if (Level?.farmer is null || Guide is null || !GameServices.Driving(Host).Autopilot) return;
        if (!_sentWalking)
        {
            _sentWalking = true;
            FarmerWalk.Start(Level.farmer);
        }

        var vehicle = Level.Player[RunState.VehicleIndex].GetComponent<VehicleController>();
        if (vehicle is null || Guide.Stage == GuidedStage.Board || !Level.Ui!.ActiveSelf) return;
        AutopilotDrive.Towards(vehicle, Guide.Target);
    }
}

using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The developers' demo driver of the Classic Farm (only with the autopilot option): it sends the
/// farmer walking (to the machine, or to the milk shed), then drives the level's machine after the
/// guide's marker, through the same controls a player uses.
/// </summary>
public sealed class ClassicAutopilot : Component, IUpdate
{
    public ClassicRun? Run;
    public ClassicGuide? Guide;
    private bool _sentWalking;

    public void Update()
    {
        if (Run?.Level?.farmer is not { } farmer || Guide is null || !GameServices.Driving(Host).Autopilot) return;
        if (!_sentWalking && farmer.ActiveInHierarchy)
        {
            _sentWalking = true;
            FarmerWalk.Start(farmer);
        }

        var vehicle = Run.Machine?.GetComponent<VehicleController>();
        if (vehicle is null || Run.Stage is ClassicStage.Board or ClassicStage.Walk || !Run.Level.Ui!.ActiveSelf) return;
        AutopilotDrive.Towards(vehicle, Run.Busy ? null : Guide.Target);
    }
}

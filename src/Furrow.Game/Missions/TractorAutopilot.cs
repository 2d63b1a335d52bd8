using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The developers' demo driver of the tractor mode (only with the autopilot option): it sends the
/// farmer walking, drives the selected tractor after the guide's marker to the chore, presses the
/// milk panel's button and sends the milk walk's farmer to the cows, through the controls a player uses.
/// </summary>
public sealed class TractorAutopilot : Component, IUpdate
{
    public GameManageTractorDP? Level;
    public TractorGuide? Guide;

    /// <summary>The milk panel's button that takes the farmer on foot.</summary>
    public Button? MilkGo;

    private bool _sentWalking;
    private bool _sentToCows;

    public void Update()
    {
        if (Level is null || Guide is null || !GameServices.Driving(Host).Autopilot) return;
        if (!_sentWalking)
        {
            _sentWalking = true;
            Level.formermode3();
        }

        if (MilkGo is { GameObject.ActiveInHierarchy: true }) MilkGo.Click();
        if (!_sentToCows && Level.canvasmilk is { ActiveInHierarchy: true } && Level.farmingwalk is { ActiveInHierarchy: true })
        {
            _sentToCows = true;
            Level.former2mode();
        }

        var vehicle = Level.Player[RunState.VehicleIndex].GetComponent<VehicleController>();
        if (vehicle is null) return;
        if (Guide.Stage == TractorStage.Board || !Level.Ui!.ActiveSelf) vehicle.Input = default;
        else AutopilotDrive.Towards(vehicle, Guide.Target);
    }
}

using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Guided;

/// <summary>The guided deliveries' demo driver: the farmer to the chosen tractor, then the tractor after the marker to the finish.</summary>
public sealed class GuidedAutopilot : DemoDriver
{
    public TractorMOde? Level;
    public GuidedGuide? Driven;

    protected override GameObject? Farmer => Level?.farmer;

    protected override VehicleController? Vehicle => Level?.Player[RunState.VehicleIndex].GetComponent<VehicleController>();

    protected override ObjectiveGuide? Guide => Driven;

    protected override bool Holding => Driven is null || Driven.Stage == GuidedStage.Board || Level?.Ui is not { ActiveSelf: true };
}

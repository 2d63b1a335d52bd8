using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Classic;

/// <summary>The Classic Farm's demo driver: the farmer to the machine (or the milk shed), then the machine after the marker, still while a hitch or a load holds it.</summary>
public sealed class ClassicAutopilot : DemoDriver
{
    public ClassicRun? Run;
    public ClassicGuide? Driven;

    protected override GameObject? Farmer => Run?.Level?.farmer;

    protected override VehicleController? Vehicle => Run?.Machine?.GetComponent<VehicleController>();

    protected override ObjectiveGuide? Guide => Driven;

    protected override bool Holding => Run is null || Run.Busy || Run.Stage is ClassicStage.Board or ClassicStage.Walk || Run.Level?.Ui is not { ActiveSelf: true };
}

using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes.Tractor.Stations;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The village fuel station: what it shows at first, what the tractor meets driving in, and the fill.</summary>
public class FuelStationTests
{
    // The station's forecourt 40 m up the lane from the tractor's start.
    private static readonly Vector3 At = new(0, 0, 40);

    private static StationYard Yard(int tractor = 0) => StationYard.Open((s, parent) => FuelStation.Build(s, parent, At, 0), tractor);

    private static FuelStation.Parts Parts(StationYard yard)
    {
        var root = yard.G.Find("Fuel Station");
        GameObject Child(string name) => root.Transform.Find(name)!.GameObject;
        return new FuelStation.Parts(root, Child("Fuel Forecourt"), Child("Filling"), Child("Tank Full"));
    }

    [Fact]
    public void The_station_starts_with_its_forecourt_trigger_on_and_the_fill_and_the_full_sign_off()
    {
        using var yard = Yard();
        var p = Parts(yard);
        Assert.Equal(Tags.FuelTrigger, p.Trigger.Tag);
        var trigger = p.Trigger.GetComponent<BoxCollider>()!;
        Assert.True(trigger.isTrigger && p.Trigger.ActiveInHierarchy);
        Assert.Equal(FuelStation.TriggerSize, trigger.size);
        Assert.False(p.Filling.ActiveSelf, "the hose is out before the tractor came");
        Assert.False(p.FinishPoint.ActiveSelf, "the full sign is lit before the fill");
        Assert.Contains(p.FinishPoint.GetComponentsInChildren<MeshRenderer>(), r => r.Material == FuelForecourt.FullGlow);
        // The pillars and the kiosk are solid, and every solid thing stands clear of the lane.
        var solids = p.Root.GetComponentsInChildren<Collider>().Where(c => !c.isTrigger).ToList();
        Assert.Contains(solids, c => c.GameObject.Name == "Pillar");
        Assert.Contains(solids, c => c.GameObject.Transform.Parent!.GameObject.Name == "Kiosk");
        Assert.All(solids, c => Assert.True(MathF.Abs(p.Root.Transform.InverseTransformPoint(c.Transform.Position).X) > 3.5f, $"{c.GameObject.Name} stands in the lane"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tractor_driven_straight_up_the_lane_passes_through_the_forecourt_touching_nothing(int tractor)
    {
        using var yard = Yard(tractor);
        yard.DrivesStraightThrough(At.Z + 25, Tags.FuelTrigger);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Held_on_the_forecourt_the_tractor_stops_by_the_pump_and_the_fill_reaches_its_tank_and_counts_up(int tractor)
    {
        using var yard = Yard(tractor);
        var p = Parts(yard);
        yard.Entered.BrakeOn = Tags.FuelTrigger;
        yard.Drive(); // the throttle kept down: the drag alone holds it
        Assert.True(yard.G.RunUntil(() => yard.Entered.Tags.Count > 0, 30));
        p.Filling.SetActive(true);
        var meter = p.Filling.GetComponentInChildren<PumpMeter>()!;
        yard.G.RunSeconds(2.5);
        Assert.InRange(meter.Lit, 3, 7);
        yard.G.RunSeconds(2.6);
        Assert.Equal(meter.Bars.Count, meter.Lit);

        var local = p.Root.Transform.InverseTransformPoint(yard.Body.Transform.Position);
        // With the throttle still down the drag lets it creep no faster than a walk, level with the pump island.
        Assert.True(yard.Tractor.Speed < 0.5f, $"still rolling at {yard.Tractor.Speed:F2} m/s");
        Assert.InRange(local.Z, -7f, 0f);
        var nozzle = p.Filling.Transform.Find("Nozzle")!.Position;
        var filler = yard.Body.Transform.Find("Body")!.TransformPoint(new Vector3(0.3f, 1.47f, 0.15f));
        Assert.True(Vector3.Distance(nozzle, filler) < 0.05f, $"the nozzle is {Vector3.Distance(nozzle, filler):F2} m from the tank");
        Assert.True(Vector3.Distance(nozzle, p.Filling.Transform.Find("Hose Outlet")!.Position) < 5f, "the hose stretches further than a pump's hose would");

        // Shown again, the display starts from nothing.
        p.Filling.SetActive(false);
        p.Filling.SetActive(true);
        yard.G.Frame();
        Assert.InRange(meter.Lit, 0, 1);
    }
}

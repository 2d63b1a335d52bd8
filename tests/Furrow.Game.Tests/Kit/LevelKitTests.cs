using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Flow;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Kit;

namespace Furrow.Game.Tests.Kit;

/// <summary>
/// A level that is not a cargo level, built from the level kit alone: a field controller, the kit's
/// cameras, HUD and crews, and a boarding script of its own. What the cargo mode gets from the kit,
/// any mode gets.
/// </summary>
public class LevelKitTests
{
    /// <summary>The yard's own boarding: every contact with a boarding point boards, with nothing besides.</summary>
    private sealed class YardBoarding : FarmerBoarding
    {
        public override void OnTriggerEnter(Collider other)
        {
            if (other.GameObject.Tag == Tags.FarmerPoint) Switch(other.GameObject, tractor[RunState.VehicleIndex]);
        }
    }

    private const string Yard = "Kit Yard";

    private static HeadlessGame Open(int tractor)
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(Yard, scene => Build(scene, tractor)));
        var g = new HeadlessGame(catalogue, configure: FurrowGame.Configure).Start(Yard);
        g.Frame();
        return g;
    }

    private static void Build(Scene scene, int tractor)
    {
        RunState.VehicleIndex = tractor; // as if chosen in the garage
        var c = scene.Create("Level Controller").AddComponent(new GameManageFiledDP { levelTime = [120f] });
        var field = scene.Create("Field 1");
        field.SetActive(false);
        c.Levelfiled.Add(field);
        var cams = LevelCameras.Build(scene);
        c.mycamera = cams.DriveCamera;
        var bindings = new LevelUi.Bindings(c.Paused_DP, c.Resume_DP, c.Restart_DP, c.Next_DP, c.GoToLevels_DP, c.Home, 500);
        GameObject? walker = null;
        var hud = LevelHud.Build(scene, c, bindings, ["Plough the field"], "Hitching the cultivator...", () => FarmerWalk.Start(walker!));
        var crew = TractorCrew.Build<YardBoarding>(scene, cams, hud);
        c.Player.AddRange(crew.Tractors);
        c.farmer.AddRange(crew.Farmers);
        walker = crew.Farmers[tractor];
        // The level's markers: the tractor starts where the crew parked it, the farmer where he stands.
        var start = scene.Create("Start", field);
        start.Transform.SetPositionAndRotation(crew.Tractors[tractor].Transform.Position, crew.Tractors[tractor].Transform.Rotation);
        c.info.Add(field);
        c.VehiclePosition.Add(start);
        c.FarmerPosition.Add(walker);
        walker.Transform.Position = new Vector3(-6, 0, -6);
        walker.SetActive(true);
    }

    public static TheoryData<int> Tractors() => new(Enumerable.Range(0, TractorCatalogue.Garage.Count));

    [Theory]
    [MemberData(nameof(Tractors))]
    public void The_chosen_tractors_farmer_walks_to_it_and_boards_into_the_driving_view(int tractor)
    {
        using var g = Open(tractor);
        var c = g.Scene.FindFirst<GameManageFiledDP>()!;
        var farmer = g.Find("Farmer " + (tractor + 1));
        var rig = c.Player[tractor];
        Assert.True(rig.ActiveSelf, "the controller did not put out the chosen tractor");
        Assert.Same(farmer, g.Find("Walk Camera").GetComponent<DrivingCamera>()!.target);
        Assert.False(rig.GetComponent<VehicleController>()!.IsPlayerControlled);

        g.Click("Walk To Tractor");
        Assert.True(g.RunUntil(() => !farmer.ActiveSelf, 40), "the farmer never boarded");

        Assert.True(g.Find("Drive Camera").ActiveSelf, "no driving view after boarding");
        Assert.Same(rig, g.Find("Drive Camera").GetComponent<DrivingCamera>()!.target);
        Assert.True(g.Find("Drive Controls").ActiveSelf, "no driving controls after boarding");
        Assert.False(g.Find("On Foot").ActiveSelf, "the on-foot controls stayed");
        Assert.True(rig.Transform.Find("Body")!.Find("Driver")!.GameObject.ActiveSelf, "nobody in the seat");
        Assert.True(rig.GetComponent<VehicleController>()!.IsPlayerControlled, "the tractor does not answer the keys");
        for (var other = 0; other < c.Player.Count; other++)
        {
            if (other != tractor) Assert.False(c.Player[other].ActiveSelf, $"tractor {other} came out too");
        }
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Guided;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes;

/// <summary>
/// The hand-guided deliveries' scene: one farm map holding the three deliveries, each in its own
/// area with its own route. The load is already on the tractor; the one farmer stands a short walk
/// from it and is sent walking by the player, and on boarding the first level's hand points at the
/// first checkpoint. Every level's content is here, switched off; the controller switches on the
/// chosen level and puts the chosen tractor and the farmer on its start.
/// </summary>
public static class GuidedScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in GuidedWorld.BuildGround(scene)) yield return p * 0.15f;

        var levels = GuidedLevels.All;
        var c = scene.Create("Level Controller").AddComponent(new TractorMOde { levelTime = levels.Select(l => l.TimeLimit).ToArray() });
        var cams = LevelCameras.Build(scene);
        c.mycamera = cams.DriveCamera;
        yield return 0.17f;

        var bindings = new LevelUi.Bindings(c.Paused, c.Resume, c.Restart, c.Next, c.GoToLevels, c.Home, 0);
        var hud = LevelHud.Build(scene, c, bindings, levels.Select(l => l.Name).ToList(), "", () => FarmerWalk.Start(c.farmer!));
        c.LevelNO = hud.LevelNumber;
        c.info.AddRange(hud.Info);

        var deliveries = new List<FinishArrival>();
        var built = 0;
        yield return 0.19f;
        var rigs = new List<TractorRig.Parts>();
        foreach (var p in TractorCrew.TractorsInSteps(scene, cams, hud, rigs, rig =>
                 {
                     GuidedLoads.Mount(scene, rig.Root, TractorCatalogue.Garage[built++].Look, levels);
                     deliveries.Add(rig.Root.AddComponent(new FinishArrival { Level = c, Completed = c.Completed, Failed = c.Failed, DriveCamera = cams.DriveCamera, FinishCamera = cams.Finish }));
                 }))
            yield return 0.19f + 0.05f * p;
        c.Player.AddRange(rigs.Select(r => r.Root));

        // The one farmer, whatever the tractor: on his feet from the start, a short walk from it.
        var farmer = TractorCrew.Walker(scene, "Farmer", cams.Walk, []);
        farmer.AddComponent(new WalkToChosen { BoardingPoints = rigs.Select(r => r.BoardingPoint).ToList() });
        var board = farmer.AddComponent(new GuidedBoarding { Level = c, driveCam = cams.Drive, driveCanvas = hud.Drive.GameObject, farmerObj = farmer, farmerjoy = hud.Foot });
        TractorCrew.Seat(board, rigs);
        hud.Joystick.Targets.AddRange(rigs.Select(_ => farmer.GetComponent<FootController>()!));
        cams.Walk.AddComponent(new FollowSelected { Targets = rigs.Select(_ => farmer).ToList() });
        c.farmer = farmer;
        yield return 0.25f;

        var routes = scene.Create("Routes");
        var guide = hud.Guide(new GuidedGuide { Level = c });
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var content = scene.Create($"Guided Level {i + 1}");
            c.Levelcargo.Add(content);
            var props = scene.Create($"Guided Props {i + 1}");
            foreach (var p in GuidedWorld.BuildArea(scene, i, props)) yield return 0.25f + 0.6f * (i + 0.9f * p) / levels.Length;
            props.SetActive(false);
            c.Props.Add(props);

            var start = LevelStarts.Place(scene, content, level.World(Vector2.Zero), 0, level.World(level.FarmerStart));
            c.VehiclePosition.Add(start.Tractor);
            c.FarmerPosition.Add(start.Farmer);

            var route = level.Route.Select(level.World).ToArray();
            var root = RouteMarkers.Build(scene, routes, content, i, level.World(Vector2.Zero), route, _ => RouteDress.Plain);
            guide.Routes.Add(root);
            RoadSoil.Along(scene, content, [level.World(Vector2.Zero), .. route]);
            foreach (var fail in level.Fails)
            {
                var zone = FailVolumes.Build(scene, content, "Fail " + fail.Kind, level.World(fail.Center), fail.Size, fail.Heading, fail.Cause);
                ZoneLooks.Marking(zone, fail.Size);
            }

            var finish = LevelFinish.Build(scene, content, level.World(level.Finish));
            guide.Flags.Add(finish.Flag);
            foreach (var d in deliveries)
            {
                d.Flags.Add(finish.Flag);
                d.Bursts.Add(finish.Burst);
            }

            // The first level's hand, over the road a little way ahead on the way to the first
            // checkpoint, where a driver who has just climbed aboard looks; shown on boarding.
            if (i == 0) c.hand = Hand(scene, content, level.World(Vector2.Zero), route[0]);
            content.SetActive(false);
            yield return 0.25f + 0.6f * (i + 1) / levels.Length;
        }

        c.hand?.SetActive(false);
        c.GameObject.AddComponent(new GuidedAutopilot { Level = c, Driven = guide });
        yield return 1f;
    }

    /// <summary>
    /// A big turning hand 14 m from <paramref name="start"/> towards <paramref name="target"/>, pointing
    /// down at the road's edge a little left of the line: the marker of the checkpoint beyond stays clear of it.
    /// </summary>
    private static GameObject Hand(Scene scene, GameObject content, Vector3 start, Vector3 target)
    {
        var ahead = Vector3.Normalize(target - start);
        var left = new Vector3(-ahead.Z, 0, ahead.X);
        var spot = Markers.Place(scene, content, "Hand Spot", start + ahead * 14f + left * 2.5f, 0);
        var hand = Markers.Pointer(spot, "Hand", 1.6f);
        hand.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1.7f);
        return hand;
    }
}

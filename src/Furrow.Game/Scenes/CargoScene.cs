/*
 * Builds the cargo mode's whole scene up front, as an iterator that reports loading progress
 * between steps. The ground, controller, cameras and shared trolley come first, then a loop adds
 * each level's content and props, and the HUD, tractors, farmers, guide and autopilot follow. The
 * controller component is the meeting point: its lists are filled in level order, so one level
 * index picks matching entries from all of them. Later steps use objects made by earlier ones, so
 * the order of the blocks matters.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Cargo.World;
using Furrow.Game.Scenes.Kit;

namespace Furrow.Game.Scenes;

/// <summary>
/// The cargo mode's scene: one farm map holding the five deliveries. Every level's content, props and
/// markers are here, switched off; the controller switches on the chosen level and puts the chosen
/// tractor, its farmer and the trolley on the level's start points.
/// </summary>
public static class CargoScene
{
    /// <summary>
    /// Nothing runs until the result is enumerated, and stopping early leaves the scene half built.
    /// The yielded values are fractions of the whole, ending at 1.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in CargoWorld.BuildGround(scene)) yield return p * 0.15f;

        var levels = CargoLevels.All;
        var c = scene.Create("Level Controller").AddComponent(new GameManagecARGODP { levelTime = levels.Select(l => l.TimeLimit).ToArray() });
        var cams = LevelCameras.Build(scene);
        c.driveCamera = cams.DriveCamera;
        c.mycamera = c.driveCamera;
        yield return 0.17f;

        // The trolley, shared by the levels, with its hitch trigger around it.
        var trailer = TractorRig.Trolley(scene, "Trolley");
        c.Trolly = trailer.GameObject;
        yield return 0.2f;
        var loads = scene.Create("Loads", trailer.GameObject);
        for (var i = 0; i < levels.Length; i++)
        {
            var load = scene.Create("Load " + (i + 1), loads);
            TrolleyModel.Load(load, levels[i].Load);
            // The component takes the zero-based index, while the object's name counts from one.
            load.AddComponent(new LevelOnly { Level = i });
            yield return 0.2f + 0.04f * (i + 1) / levels.Length;
        }

        var hitchZone = scene.Create("Hitch Trigger", trailer.GameObject);
        hitchZone.AddComponent(new BoxCollider { size = new Vector2(6f, 8f), isTrigger = true });
        var hand = Markers.Pointer(hitchZone, "Trolley Hand", 4.2f);
        var hitch = hitchZone.AddComponent(new arrowchangeDP { gamee = c, torlly_hand = hand });
        // The trailer is attached through the tractor's own Hitch component; a tractor without one
        // is passed over.
        hitch.Hitched += tractor => tractor.GetComponent<Hitch>()?.Attach(trailer);
        yield return 0.25f;

        var checkpoints = scene.Create("Checkpoints");
        // The holder starts switched off and is handed to the hitch trigger, so the checkpoints
        // under it stay hidden until it is switched on.
        checkpoints.SetActive(false);
        hitch.chackpoints = checkpoints;
        var guideRoutes = new List<GameObject>();
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var content = scene.Create($"Cargo Level {i + 1}");
            c.Levelcargo.Add(content);
            var props = scene.Create($"Cargo Props {i + 1}");
            // An area's own progress fills nine tenths of its level's share: with five levels, the
            // second ends its area at 0.25 + 0.5 * 1.9 / 5 = 0.44, and the level's last yield
            // gives 0.45.
            foreach (var p in CargoWorld.BuildArea(scene, CargoLayouts.Of(level), level.Theme, props)) yield return 0.25f + 0.5f * (i + 0.9f * p) / levels.Length;
            // Props hang outside the level's content object, so they need their own switching off
            // and their own list.
            props.SetActive(false);
            c.Props.Add(props);

            var start = LevelStarts.Place(scene, content, level.World(Vector2.Zero), 0, level.World(level.FarmerStart));
            c.VehiclePosition.Add(start.Tractor);
            c.FarmerPosition.Add(start.Farmer);
            c.TrollyPostion.Add(Markers.Place(scene, content, "Trolley Stand", level.World(level.Trolley), level.TrolleyHeading));
            // Unit vector of the trolley's heading, 0 being +Y and 90 being +X; at heading 90 the
            // hitched pose lies 5.2 further along X than the trolley.
            var ahead = new Vector2(MathF.Sin(level.TrolleyHeading * MathF.PI / 180f), MathF.Cos(level.TrolleyHeading * MathF.PI / 180f));
            c.trolly_atteched_poss.Add(Markers.Place(scene, content, "Hitched Pose", level.World(level.Trolley + ahead * 5.2f), level.TrolleyHeading));

            var route = level.Route.Select(level.World).ToArray();
            // A copy per pass, because the lambda would otherwise share the loop variable and read
            // its later value if called after the loop moves on.
            var index = i;
            guideRoutes.Add(RouteMarkers.Build(scene, checkpoints, content, i, level.World(level.Trolley), route, k => CargoRouteDress.For(index, k)));
            RoadSoil.Along(scene, content, [level.World(Vector2.Zero), level.World(level.Trolley), .. route]);
            foreach (var fail in level.Fails)
            {
                var zone = FailVolumes.Build(scene, content, "Fail " + fail.Kind, level.World(fail.Center), fail.Size, fail.Heading, fail.Cause);
                FailZoneLooks.Marking(zone, fail);
            }

            var finish = LevelFinish.Build(scene, content, level.World(level.Finish));
            c.finsh_point.Add(finish.Flag);
            c.partical.Add(finish.Burst);
            content.SetActive(false);
            yield return 0.25f + 0.5f * (i + 1) / levels.Length;
        }

        var bindings = new LevelUi.Bindings(c.Paused_DP, c.Resume_DP, c.Restart_DP, c.Next_DP, c.GoToLevels_DP, c.Home_DP, 500);
        var hud = LevelHud.Build(scene, c, bindings, levels.Select(l => l.Name).ToList(), "Hitching the trolley...", c.former);
        c.LevelNO = hud.LevelNumber;
        c.info.AddRange(hud.Info);
        c.black_panal = hud.Black;
        yield return 0.8f;

        var crew = TractorCrew.Empty<farmercargoDp>();
        // The crew starts empty and is filled as this loop runs, so its lists can be read only
        // afterwards.
        foreach (var p in TractorCrew.BuildInSteps(scene, cams, hud, crew, rig => rig.Root.AddComponent(new PlayerControlcargo { LevelNew = c, cam = cams.Finish })))
            yield return 0.8f + 0.18f * p;
        c.Player.AddRange(crew.Tractors);
        c.farmer.AddRange(crew.Farmers);
        hitch.game1 = crew.Boardings[0];

        // The farmers are copied into the guide here, so this must follow the crew's building.
        var guide = hud.Guide(new CargoGuide { Level = c, Farmers = [.. crew.Farmers], HitchTrigger = hitchZone, Checkpoints = guideRoutes });
        c.GameObject.AddComponent(new CargoAutopilot { Level = c, Guide = guide });
        yield return 1f;
    }
}

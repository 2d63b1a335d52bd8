/*
 * Builds the whole tractor scene as an iterator, so a caller can show progress while the work runs
 * in slices between yields. Ground, controller, cameras and screens come first, then the tractors
 * with their farmers, then one pass per level, and last the pieces that need every level finished.
 * The controller, the guide and the counters are shared by all these steps: each fills in more of
 * their fields and lists, so the order matters. Per-level lists are matched by position, so each
 * pass must add to them in step with the level order.
 */
using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Scenes.Tractor.Stations;
using Furrow.Game.Scenes.Tractor.World;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// The tractor mode's scene: one farm map holding the five levels, each in its own area with its
/// route and its chore's station (the meadow's marked posts, the dairy, the fuel station, the
/// tubewell, the hill farms' churn stands). Every level's content is here, switched off; the
/// controller switches on the chosen level and puts the chosen tractor and its farmer on its start.
/// </summary>
public static class TractorScene
{
    /// <summary>
    /// Nothing runs until the result is enumerated, and the scene is complete only when it has been
    /// enumerated to the end. The values rise from 0 to 1: ground to 0.2, screens to 0.24, crew to
    /// 0.3, levels to 0.95, then 1.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in TractorWorld.BuildGround(scene)) yield return p * 0.2f;

        var levels = TractorLevels.All;
        // The time limits keep the order of the level array, the same order the loop below uses to
        // add each level's content and starts.
        var c = scene.Create("Level Controller").AddComponent(new GameManageTractorDP { levelTime = levels.Select(l => l.TimeLimit).ToArray() });
        var cams = LevelCameras.Build(scene);
        c.mycamera = cams.DriveCamera;
        c.driveCAm = cams.Drive;
        c.cam = cams.Walk;
        yield return 0.21f;

        var bindings = new LevelUi.Bindings(c.Paused_DP, c.Resume_DP, c.Restart_DP, c.Next_DP, c.GoToLevels_DP, c.Home_DP, 500);
        var hud = LevelHud.Build(scene, c, bindings, levels.Select(l => l.Name).ToList(), "Carrying the milk to the tractor...", c.formermode3);
        c.LevelNO = hud.LevelNumber;
        c.info.AddRange(hud.Info);
        c.black = hud.Black;
        c.canvasfarmer = hud.Foot;
        var own = TractorHud.Build(scene, c);
        c.fuelbar = own.FuelGauge;
        c.Fillbar = own.FillBar;
        c.canvasmilk = own.MilkWalk;
        c.canvasmilk1 = own.MilkWalkControls;
        c.joystickbtn = own.MilkJoystick;
        yield return 0.24f;

        // The routes show once the farmer is aboard.
        var routes = scene.Create("Routes");
        routes.SetActive(false);
        c.check_point4 = routes;

        var drivers = new List<PlayerTractor>();
        var counters = new List<MaterialChangerChangeDp>();
        var crew = TractorCrew.Empty<farmerTractorDP>();
        // The callback runs for each rig and adds one driver and one counter, so both lists share
        // the rigs' build order. They must be filled before the level loop, which hands props to
        // the drivers and reads the counters.
        foreach (var p in TractorCrew.BuildInSteps(scene, cams, hud, crew, rig =>
                 {
                     var driver = rig.Root.AddComponent(new PlayerTractor { LevelNew = c, mailpnl = own.MilkPanel });
                     driver.partical = ConfettiBurst.Build(scene, rig.Root, "Closing Effect", rig.Root.Transform.Position);
                     drivers.Add(driver);
                     counters.Add(rig.Root.AddComponent(new MaterialChangerChangeDp { playr = driver, LevelN = c, newPartMatN = MarkedPosts.Passed }));
                 }))
            yield return 0.24f + 0.05f * p;
        c.Player.AddRange(crew.Tractors);
        c.farmer.AddRange(crew.Farmers);
        c.farmerDrive.AddRange(crew.Rigs.Select(r => r.Driver));
        foreach (var board in crew.Boardings) board.LevelNew = c;
        yield return 0.3f;

        var guide = hud.Guide(new TractorGuide { Level = c, Farmers = [.. crew.Farmers], Counters = counters });
        // Made after the crew is built, because the dairy station copies the crew's drivers and
        // tractors into its farmer when it is built.
        var chores = new TractorChores(scene, c, cams, hud, own, crew);
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var content = scene.Create($"Tractor Level {i + 1}");
            c.Leveltractor.Add(content);
            var props = scene.Create($"Tractor Props {i + 1}", content);
            props.SetActive(false);
            // Whichever tractor is chosen needs the level's props, so each driver gets them; they
            // are added in level order.
            foreach (var d in drivers) d.Props.Add(props);

            var start = LevelStarts.Place(scene, content, level.World(Vector2.Zero), 0, level.World(level.FarmerStart));
            c.VehiclePosition.Add(start.Tractor);
            c.FarmerPosition.Add(start.Farmer);
            RoadSoil.Along(scene, content, level.DriveLine.Select(level.World).ToArray());
            TractorWorld.BuildFails(scene, content, level);
            if (level.Chore == TractorChore.MarkedPosts)
            {
                // A marked-post level has no checkpoints: its posts are its route, the last its end.
                guide.Routes.Add(scene.Create($"Route {i + 1}", routes));
                var posts = Posts(scene, content, level);
                guide.Posts.Add(posts);
                // The corner map draws the drive line through the posts still to pass.
                var plan = Markers.Place(scene, content, "Post Route", level.World(level.DriveLine[0]), 0);
                // Passed is a function, not a number: it looks up the chosen tractor's counter at
                // the moment it is asked, so the map follows both the choice of tractor and the
                // posts passed so far.
                plan.AddComponent(new RoutePlan { Points = [.. level.DriveLine.Select(level.World)], Rings = posts, Passed = () => counters[RunState.VehicleIndex].Entries });
                guide.Stations.Add(posts[^1]);
            }
            else
            {
                var points = level.Route.Append(level.Station).Select(level.World).ToArray();
                guide.Routes.Add(RouteMarkers.Build(scene, routes, content, i, level.World(Vector2.Zero), points, _ => RouteDress.Plain, GameModes.Tractor.LevelKey));
                // An empty list holds this level's place, so that the posts of later levels stay
                // at their own index.
                guide.Posts.Add([]);
                guide.Stations.Add(chores.Station(content, level));
            }

            guide.RouteTexts.Add(RouteText(level.Chore));
            guide.StationTexts.Add(StationText(level.Chore));
            yield return 0.3f + 0.65f * (i + 0.1f) / levels.Length;
            // Scenery takes the last nine tenths of a level's share. With five levels, the third
            // (i = 2) starts its scenery at 0.3 + 0.65 * 2.1 / 5 = 0.573 and ends at 0.69, where
            // the fourth begins.
            foreach (var p in TractorWorld.BuildArea(scene, level, scene.Create("Scenery", content))) yield return 0.3f + 0.65f * (i + 0.1f + 0.9f * p) / levels.Length;
            content.SetActive(false);
        }

        // Must follow the loop: it reads the milk farmer, the bucket and the parked tractors that
        // the stations set while the levels were built.
        guide.Prompt = chores.Finish(counters);
        var gearHint = UiKit.Text(hud.Ui, "Gear Hint", TractorGear.NormalHint, 20, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 176), new Vector2(420, 26)), Palette.Cream, shadow: true);
        c.GameObject.AddComponent(new TractorGear { Level = c, Hint = gearHint, Prompt = guide.Prompt });
        // If the lookup finds no such child, MilkGo is null and the build carries on.
        c.GameObject.AddComponent(new TractorAutopilot { Level = c, Guide = guide, MilkGo = own.MilkPanel.Transform.Find("Milk Panel Go")?.GameObject.GetComponent<Furrow.Engine.Ui.Button>() });
        yield return 1f;
    }

    /// <summary>The seven marked posts of <paramref name="level"/>, in the order they are driven through, each across the track facing the way it is driven.</summary>
    private static List<GameObject> Posts(Scene scene, GameObject content, TractorLevel level)
    {
        var posts = new List<GameObject>();
        var line = level.DriveLine.Select(level.World).ToArray();
        // Starts at 1 because the line's first point is the start and gets no post; a line of
        // eight points gives seven posts.
        for (var k = 1; k < line.Length; k++)
        {
            // A post with a point after it takes its heading from both neighbours, to suit the
            // bend. The last has no next point, so it faces along the final leg.
            var heading = k + 1 < line.Length ? RouteMarkers.GateHeading(line[k - 1], line[k], line[k + 1]) : Markers.Heading(line[k] - line[k - 1]);
            posts.Add(MarkedPosts.Build(scene, content, level.Setting, k, line[k], heading, last: k == line.Length - 1));
        }

        return posts;
    }

    /// <summary>
    /// Chosen by chore rather than level number, so reordering the levels keeps each text with its
    /// station.
    /// </summary>
    private static string RouteText(TractorChore chore) => chore switch
    {
        TractorChore.Milk => "Follow the checkpoints to the dairy",
        TractorChore.Fuel => "Follow the checkpoints to the fuel station",
        TractorChore.Tubewell => "Follow the checkpoints to the tubewell",
        _ => "",
    };

    private static string StationText(TractorChore chore) => chore switch
    {
        TractorChore.Milk => "Drive into the dairy's milk yard",
        TractorChore.Fuel => "Drive onto the fuel station's forecourt",
        TractorChore.Tubewell => "Park at the tubewell's pump house",
        _ => "",
    };
}

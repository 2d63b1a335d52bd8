/*
 * Assembles the cargo mode's scene in steps and hands the pieces to one controller, which picks
 * from them by index. Build is the way in: it makes cameras and the trolley, then a set of objects
 * per level through Route, RoadSoil, FailVolume and Finish, then the HUD, then a tractor and
 * farmer per vehicle, and last the guide that reads them all. The controller's lists are filled in
 * loop order, so a position in them means a level or a vehicle, and they must stay in step. Play
 * then runs on triggers set up here: boarding, hitch, checkpoints, finish.
 */
using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Cargo.World;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Cargo;

/// <summary>
/// The cargo mode's scene: one farm map holding the five deliveries. Every level's content, props and
/// markers are here, switched off; the controller switches on the chosen level and puts the chosen
/// tractor, its farmer and the trolley on the level's start points.
/// </summary>
public static class CargoScene
{
    /// <summary>
    /// An iterator, so nothing is built until the caller steps through it, and the scene is
    /// complete only once it has been run to the end. Each yielded number is the share of the
    /// loading done so far; the last one is 1.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in CargoWorld.BuildGround(scene)) yield return p * 0.15f;

        var levels = CargoLevels.All;
        // The time limits are copied in the order of CargoLevels.All, the same order in which the
        // level loop below fills the controller's other lists.
        var c = scene.Create("Level Controller").AddComponent(new GameManagecARGODP { levelTime = levels.Select(l => l.TimeLimit).ToArray() });

        // Cameras: walking, driving (over the walk), finish (over both).
        var walkCam = scene.Create("Walk Camera");
        walkCam.AddComponent(new Camera { FieldOfView = 55, FarClip = 300 });
        walkCam.AddComponent(new DrivingCamera { distance = 5.5f, height = 2.6f, lookHeight = 1.3f, switchable = false, avoidBodies = true });
        var driveCam = scene.Create("Drive Camera");
        c.driveCamera = driveCam.AddComponent(new Camera { FieldOfView = 55, FarClip = 300, Depth = 1 });
        driveCam.AddComponent(new DrivingCamera { cabinEye = new Vector3(0, 2.5f, -0.5f) });
        c.mycamera = c.driveCamera;
        driveCam.SetActive(false);
        var finishCam = scene.Create("Finish Camera");
        finishCam.AddComponent(new Camera { FieldOfView = 50, FarClip = 300, Depth = 2 });
        var orbit = finishCam.AddComponent(new OrbitSelected());
        finishCam.SetActive(false);

        // The trolley, shared by the levels, with its hitch trigger around it.
        var trailer = TractorRig.Trolley(scene, "Trolley");
        c.Trolly = trailer.GameObject;
        // One trolley serves all the levels, so it carries a load for each of them; LevelOnly ties
        // each load to its level's index.
        var loads = scene.Create("Loads", trailer.GameObject);
        for (var i = 0; i < levels.Length; i++)
        {
            var load = scene.Create("Load " + (i + 1), loads);
            TrolleyModel.Load(load, levels[i].Load);
            load.AddComponent(new LevelOnly { Level = i });
        }

        var hitchZone = scene.Create("Hitch Trigger", trailer.GameObject);
        // The trigger is a child of the trolley, so it goes wherever the trolley is placed for the
        // chosen level.
        hitchZone.AddComponent(new BoxCollider { size = new Vector2(6f, 8f), isTrigger = true });
        var hand = ModelKit.Part(hitchZone, "Trolley Hand", Primitives.Cone(12), Palette.Wheat, new(0, 4.2f, 0), new(1.1f, 1.4f, 1.1f), new(180, 0, 0));
        hand.AddComponent(new Rotation { y = true, angle = 90 });
        var hitch = hitchZone.AddComponent(new arrowchangeDP { gamee = c, torlly_hand = hand });
        // The event comes after the blackout has put the tractor on its hitched pose, so the join
        // is made with both vehicles already in line. A tractor without a Hitch component is
        // simply not joined.
        hitch.Hitched += tractor => tractor.GetComponent<Hitch>()?.Attach(trailer);
        yield return 0.25f;

        var checkpoints = scene.Create("Checkpoints");
        // The holder stays off until the hitch turns it on through chackpoints, so rings and
        // arrows cannot be passed before the trolley is on.
        checkpoints.SetActive(false);
        hitch.chackpoints = checkpoints;
        var guideRoutes = new List<GameObject>();
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var content = scene.Create($"Cargo Level {i + 1}");
            c.Levelcargo.Add(content);
            var props = scene.Create($"Cargo Props {i + 1}");
            // The levels share the stretch from 0.25 to 0.75 of the loading. With five levels, the
            // third one (i = 2) at p = 0.5 gives 0.25 + 0.5 * 2.5 / 5 = 0.5.
            foreach (var p in CargoWorld.BuildArea(scene, CargoLayouts.Of(level), level.Theme, props)) yield return 0.25f + 0.5f * (i + p) / levels.Length;
            props.SetActive(false);
            c.Props.Add(props);

            c.VehiclePosition.Add(Marker(scene, content, "Tractor Start", level.World(Vector2.Zero), 0));
            // The tractor starts at the level's local (0, 0), so the negated farmer start points
            // from him to it. The first level's (-9, -6) becomes (9, 6), and Atan2 of x over z
            // turns him about 56 degrees, facing the tractor.
            var toTractor = -level.FarmerStart;
            c.FarmerPosition.Add(Marker(scene, content, "Farmer Start", level.World(level.FarmerStart), MathF.Atan2(toTractor.X, toTractor.Y) * 180f / MathF.PI));
            c.TrollyPostion.Add(Marker(scene, content, "Trolley Stand", level.World(level.Trolley), level.TrolleyHeading));
            // Turns the heading into a unit direction, sine for x and cosine for z, so heading 0
            // gives (0, 1). The hitched pose lies 5.2 m along it from the trolley: a trolley at
            // (0, 26) puts the tractor at (0, 31.2).
            var ahead = new Vector2(MathF.Sin(level.TrolleyHeading * MathF.PI / 180f), MathF.Cos(level.TrolleyHeading * MathF.PI / 180f));
            c.trolly_atteched_poss.Add(Marker(scene, content, "Hitched Pose", level.World(level.Trolley + ahead * 5.2f), level.TrolleyHeading));

            guideRoutes.Add(Route(scene, checkpoints, content, level, i));
            RoadSoil(scene, content, level);
            foreach (var fail in level.Fails) FailVolume(scene, content, level, fail);
            var (finish, flag, burst) = Finish(scene, content, level);
            c.finsh_point.Add(flag);
            c.partical.Add(burst);
            _ = finish;
            // Switched off last, once all of the level's children hang under it; the props have a
            // root of their own and were switched off above.
            content.SetActive(false);
        }

        yield return 0.8f;
        // Has to run before the lines below: they read c.Ui, and the guide looks up the objective
        // and target labels made in here.
        var hud = HudAndPanels(scene, c);
        var ui = c.Ui!;
        var foot = UiKit.Canvas(scene, "On Foot", sortOrder: 1, navigable: false);
        var walkButton = UiKit.Button(foot, "Walk To Tractor", "Walk to the tractor", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(380, 74)), c.former, ButtonStyle.Primary, 32);
        // The button stays until the farmer is aboard: a player who walked him off can send him on again.
        _ = walkButton;
        UiKit.Text(foot, "Foot Keys", "or walk him yourself: W/S walk, A/D turn, or the joystick", 20, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -125), new Vector2(700, 26)), Palette.Cream, shadow: true);
        var joystick = FootStick(foot);

        var drive = DrivingControlsUi.Build(scene, null);
        drive.ShowWith = c.Ui;
        drive.GameObject.SetActive(false);
        var speedometer = SpeedHud.Build(drive.GameObject, showWith: c.Ui);

        // One pass adds tractor v to the controller, the driving controls, the speedometer, the
        // orbit camera and the joystick, so the same vehicle index finds matching entries in each
        // list.
        for (var v = 0; v < TractorLook.All.Length; v++)
        {
            var rig = TractorRig.Build(scene, "Tractor " + TractorLook.All[v].Name, v);
            rig.Vehicle.IsPlayerControlled = false;
            rig.Root.AddComponent(new PlayerControlcargo { LevelNew = c, cam = finishCam });
            rig.Root.SetActive(false);
            c.Player.Add(rig.Root);
            drive.Vehicles.Add(rig.Vehicle);
            speedometer.Vehicles.Add(rig.Vehicle);
            orbit.Targets.Add(rig.Root);

            var farmer = Farmer(scene, rig, walkCam, v);
            c.farmer.Add(farmer);
            joystick.Targets.Add(farmer.GetComponent<FootController>()!);
            var board = farmer.GetComponent<farmercargoDp>()!;
            board.driveCam = driveCam;
            board.driveCanvas = drive.GameObject;
            board.farmerObj = farmer;
            board.farmerjoy = foot;
            // Only the first farmer's script is kept. That is enough because the hitch reads
            // nothing from it but driveCam, which is the same camera for all the farmers.
            hitch.game1 ??= board;
        }

        // A second pass, because each boarding script needs the full list of tractors and drivers,
        // and c.Player is complete only after the loop above. The rig must have a Body with a
        // Driver under it, or the lookup throws.
        foreach (var board in c.farmer.Select(f => f.GetComponent<farmercargoDp>()!))
        {
            board.driver.AddRange(c.Player.Select(p => p.Transform.Find("Body")!.Find("Driver")!.GameObject));
            board.tractor.AddRange(c.Player);
        }

        walkCam.AddComponent(new FollowSelected { Targets = c.farmer });
        driveCam.AddComponent(new FollowSelected { Targets = c.Player, CabinEyes = TractorLook.All.Select(TractorRig.CabinEye).ToList() });
        // The labels are found by name, so "Objective", "Target Marker" and "Target Distance" must
        // match the names given in HudAndPanels; a renamed one fails here while the scene loads.
        var guide = hud.AddComponent(new CargoGuide
        {
            Level = c,
            Objective = scene.Find("Objective")!.GetComponent<Label>(),
            Marker = scene.Find("Target Marker")!.GetComponent<UiRect>(),
            Distance = scene.Find("Target Distance")!.GetComponent<Label>(),
            Farmers = c.farmer,
            HitchTrigger = hitchZone,
            Checkpoints = guideRoutes,
            KeepClearOf = [ui, drive.GameObject, foot],
        });
        c.GameObject.AddComponent(new CargoAutopilot { Level = c, Guide = guide });
        yield return 1f;
    }

    /// <summary>The dirt road of a level as soil, so wheels leave tracks along it.</summary>
    private static void RoadSoil(Scene scene, GameObject content, CargoLevel level)
    {
        // The road runs from the tractor's start through the trolley and then the route, so a
        // route of four points gives six points and five patches.
        var points = new List<Vector2> { Vector2.Zero, level.Trolley };
        points.AddRange(level.Route);
        for (var k = 0; k + 1 < points.Count; k++)
        {
            var a = level.World(points[k]);
            var b = level.World(points[k + 1]);
            var d = b - a;
            var patch = scene.Create("Road Soil", content);
            patch.Transform.Position = (a + b) * 0.5f;
            patch.Transform.EulerAngles = new Vector3(0, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0);
            // The extra 6 m carries each patch 3 m past both its ends, so neighbours overlap at
            // the bends and leave no gap in the soil. The leg from (0, 26) to (0, 50) is 24 m long
            // and gets a 30 m patch.
            patch.AddComponent(new SoilPatch { size = new Vector2(7f, d.Length() + 6f) });
        }
    }

    /// <summary>
    /// An empty object that holds only a position and a heading for the controller to place things
    /// by.
    /// </summary>
    private static GameObject Marker(Scene scene, GameObject parent, string name, Vector3 at, float heading)
    {
        var m = scene.Create(name, parent);
        m.Transform.Position = at;
        m.Transform.EulerAngles = new Vector3(0, heading, 0);
        return m;
    }

    /// <summary>
    /// The route's checkpoint rings and guide arrows, under the checkpoint holder, kept only in their
    /// level; the hoops, stars and farm gates that dress some of its checkpoints stand in the level's
    /// content, so they are there from the level's start.
    /// </summary>
    private static GameObject Route(Scene scene, GameObject holder, GameObject content, CargoLevel level, int index)
    {
        var route = scene.Create($"Route {index + 1}", holder);
        route.AddComponent(new LevelOnly { Level = index });
        var arrows = new List<GameObject>();
        // Stops before the last point, which is the finish and gets its own volume: a route of
        // four points has three rings.
        for (var k = 0; k < level.Route.Length - 1; k++)
        {
            var at = level.World(level.Route[k]);
            var ring = scene.Create($"Checkpoint {k + 1}", route);
            ring.Transform.Position = at;
            ring.Transform.EulerAngles = new Vector3(0, GateHeading(level, k), 0);
            ring.AddComponent(new BoxCollider { size = GateSize, isTrigger = true });
            // The posts and banner sit under a child, so the visible gate can be handed to
            // Checkpoint apart from the ring that carries the trigger and the chime.
            var visible = scene.Create("Ring", ring);
            ModelKit.Box(visible, "Post L", Palette.Wheat, new(-4.5f, 1.8f, 0), new(0.35f, 3.6f, 0.35f));
            ModelKit.Box(visible, "Post R", Palette.Wheat, new(4.5f, 1.8f, 0), new(0.35f, 3.6f, 0.35f));
            ModelKit.Box(visible, "Banner", Palette.Barn, new(0, 3.5f, 0), new(9.3f, 0.5f, 0.2f));
            var chime = ring.AddComponent(new AudioSource { Clip = SoundSynth.Click, Pitch = 1.6f });
            ring.AddComponent(new Checkpoint { star = chime, checkpoint = visible });
            var from = level.World(k == 0 ? level.Trolley : level.Route[k - 1]);
            RouteDressKit.Build(scene, content, RouteDressKit.For(index, k), from, at, k + 1);

            var arrow = ModelKit.Part(route, $"Guide Arrow {k + 1}", Primitives.Cone(10), Palette.Lime, at + new Vector3(0, 6f, 0), new(1.4f, 2f, 1.4f), new(180, 0, 0));
            arrow.GetComponent<MeshRenderer>()!.Material = new Material("guide-arrow", Palette.Lime) { Emission = 0.5f };
            arrow.AddComponent(new Rotation { y = true, angle = 120 });
            // Only the first arrow starts on; each later one is switched on by the arrow gate
            // before it.
            arrow.SetActive(k == 0);
            arrows.Add(arrow);
        }

        // A separate loop, because a gate needs the next arrow to exist already. The last gate has
        // no next arrow and only puts its own out.
        for (var k = 0; k < arrows.Count; k++)
        {
            // The arrow's trigger is an object of its own, at the ring's place and heading,
            // because arrowchange1 destroys the object it sits on and would take the ring along
            // with it.
            var gate = scene.Create($"Arrow Gate {k + 1}", route);
            gate.Transform.Position = level.World(level.Route[k]);
            gate.Transform.EulerAngles = new Vector3(0, GateHeading(level, k), 0);
            gate.AddComponent(new BoxCollider { size = GateSize, isTrigger = true });
            gate.AddComponent(new arrowchange1 { arrow = arrows[k], nextarrow = k + 1 < arrows.Count ? arrows[k + 1] : null });
        }

        return route;
    }

    // A gate's trigger is as wide as its posts and deep enough that a tractor taking the bend fast
    // still passes through it.
    private static readonly Vector2 GateSize = new(9f, 6f);

    /// <summary>
    /// A checkpoint faces halfway between the leg that arrives and the leg that leaves, so a tractor
    /// coming round the bend meets the full width of the gate, not a narrowed one.
    /// </summary>
    private static float GateHeading(CargoLevel level, int k)
    {
        // Needs a point after k, so it cannot be asked for the finish. Neighbouring points must
        // also differ, since normalising a zero-length leg gives NaN.
        var at = level.Route[k];
        var from = k == 0 ? level.Trolley : level.Route[k - 1];
        var arrive = Vector2.Normalize(at - from);
        var leave = Vector2.Normalize(level.Route[k + 1] - at);
        // Both legs have length 1, so their sum points halfway between them. At the first level's
        // first checkpoint (0, 1) + (0.6, 0.8) = (0.6, 1.8), a heading of about 18 degrees between
        // legs at 0 and 37.
        var mid = arrive + leave;
        // Legs that double straight back cancel to almost nothing and leave no direction to face,
        // so the gate then faces the way out.
        if (mid.LengthSquared() < 1e-4f) mid = leave;
        var w = level.World(at + mid) - level.World(at);
        return MathF.Atan2(w.X, w.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Makes one failing area from its data: the trigger, its Fail tag and its cause sit on one
    /// object under the level's content, so the area comes and goes with its level.
    /// </summary>
    private static void FailVolume(Scene scene, GameObject content, CargoLevel level, FailZone zone)
    {
        var v = scene.Create("Fail " + zone.Kind, content);
        v.Tag = Tags.Fail;
        v.Transform.Position = level.World(zone.Center);
        v.Transform.EulerAngles = new Vector3(0, zone.Heading, 0);
        v.AddComponent(new BoxCollider { size = zone.Size, isTrigger = true });
        v.AddComponent(new FailSpot { Cause = zone.Cause });
        FailZoneLooks.Marking(v, zone);
    }

    /// <summary>
    /// Builds the finish as separate objects, so the volume, the flag and the confetti can be
    /// switched one by one. The confetti starts off, and both the celebration trigger and the
    /// controller get hold of it.
    /// </summary>
    private static (GameObject Volume, GameObject Flag, GameObject Burst) Finish(Scene scene, GameObject content, CargoLevel level)
    {
        var at = level.World(level.Finish);
        var volume = scene.Create("Finish", content);
        volume.Tag = Tags.Finish;
        volume.Transform.Position = at;
        volume.AddComponent(new BoxCollider { size = new Vector2(9f, 9f), isTrigger = true });
        // The celebration has a trigger of its own: the finish volume goes off in the tractor's handler.
        var celebrate = scene.Create("Finish Celebration", content);
        celebrate.Transform.Position = at;
        celebrate.AddComponent(new BoxCollider { size = new Vector2(9f, 9f), isTrigger = true });
        var spot = scene.Create("Effect Spot", celebrate);
        spot.Transform.LocalPosition = new Vector3(0, 0.5f, 0);

        var flag = scene.Create("Finish Point", content);
        flag.Transform.Position = at;
        ModelKit.Part(flag, "Pad", Primitives.Cylinder(28), Palette.Wheat, new(0, 0.04f, 0), new(9, 0.05f, 9));
        ModelKit.Box(flag, "Pole", WorldPalette.White, new(4.8f, 2.5f, 0), new(0.2f, 5f, 0.2f));
        ModelKit.Box(flag, "Flag", Palette.Barn, new(5.7f, 4.4f, 0), new(1.6f, 1f, 0.06f));

        var burst = scene.Create("Finish Effect", content);
        burst.Transform.Position = at;
        Color[] colours = [Palette.Wheat, Palette.Barn, Palette.Lime, Palette.Sky, Palette.Cream];
        // Lays the 24 pieces out in rows of five, 0.4 m apart and centred on the finish: piece 0
        // is at (-0.8, -0.8) and piece 23, the fourth of the last row, at (0.4, 0.8).
        for (var i = 0; i < 24; i++) ModelKit.Box(burst, "Confetti", colours[i % colours.Length], new((i % 5 - 2) * 0.4f, 0.5f, (i / 5 - 2) * 0.4f), new(0.35f, 0.05f, 0.25f));
        burst.AddComponent(new Confetti());
        burst.SetActive(false);
        celebrate.AddComponent(new Finsheffect { partcals = burst });
        return (volume, flag, burst);
    }

    private static GameObject Farmer(Scene scene, TractorRig.Parts rig, GameObject walkCam, int v)
    {
        var farmer = FarmerModel.Build(scene, "Farmer " + (v + 1));
        var body = farmer.AddComponent(new Rigidbody { mass = 80f, angularDrag = 0f });
        farmer.AddComponent(new SphereCollider { radius = 0.4f });
        var foot = farmer.AddComponent(new FootController { view = walkCam.Transform });
        var follower = farmer.AddComponent(new WaypointFollower { speed = 2.2f });
        follower.Enabled = false;
        var s = TractorLook.All[v].Scale;
        // The waypoints lead round the tail to the tractor's left side and then to the boarding
        // point, so a farmer starting on the right does not head straight through the tractor.
        // They are the tractor's children and grow with its scale: at 1.2 the first is 6.6 m
        // behind.
        follower.waypoints.Add(Waypoint(scene, rig.Root, "Behind", new Vector3(0, 0, -5.5f * s)));
        follower.waypoints.Add(Waypoint(scene, rig.Root, "Beside", new Vector3(-4f * s, 0, -0.6f * s)));
        follower.waypoints.Add(rig.BoardingPoint);
        farmer.AddComponent(new FarmerOnFoot { Follower = follower, Foot = foot, Body = body });
        // Added bare: Build fills in its camera, canvases and vehicle lists afterwards, and
        // boarding works only once that is done.
        farmer.AddComponent(new farmercargoDp());
        farmer.SetActive(false);
        return farmer;
    }

    private static GameObject Waypoint(Scene scene, GameObject tractor, string name, Vector3 local)
    {
        var w = scene.Create("Waypoint " + name, tractor);
        w.Transform.LocalPosition = local;
        return w;
    }

    private static FootJoystick FootStick(GameObject canvas)
    {
        var rect = UiRect.At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(200, 200));
        var stick = UiKit.Group(canvas, "Farmer Joystick", rect);
        stick.AddComponent(new Image { Color = new Color(1f, 0.97f, 0.88f, 0.5f), Roundness = 0.5f, OutlineWidth = 4, OutlineColor = Palette.Soil });
        var knob = UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        // The knob lets the pointer through, so a press in the middle of the stick lands on the
        // base behind it.
        UiKit.Group(stick, "Farmer Knob", knob).AddComponent(new Image { Color = Palette.Wheat, Roundness = 0.5f, OutlineWidth = 3, OutlineColor = Palette.Soil, RaycastTarget = false });
        return canvas.AddComponent(new FootJoystick { Base = rect, Knob = knob });
    }

    private static GameObject HudAndPanels(Scene scene, GameManagecARGODP c)
    {
        // Comes first because it gives the controller its Ui, which the next line reads. The
        // panels' buttons are bound straight to the controller's own methods.
        LevelUi.Build(scene, c, new LevelUi.Bindings(c.Paused_DP, c.Resume_DP, c.Restart_DP, c.Next_DP, c.GoToLevels_DP, c.Home_DP, 500), "");
        var ui = c.Ui!;
        c.LevelNO = UiKit.Text(ui, "Level Number", "LevelNo:1", 26, UiRect.At(new Vector2(0, 0), new Vector2(200, 44), new Vector2(180, 40)), Palette.Cream, TextAlign.Left, bold: true, shadow: true);
        var objective = UiKit.Panel(ui, "Objective Plate", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(620, 44)), Palette.Soil.WithAlpha(0.7f), 0.5f).GameObject;
        UiKit.Text(objective, "Objective", "", 26, UiRect.Fill(), Palette.Cream, bold: true);
        for (var i = 0; i < CargoLevels.All.Length; i++)
        {
            // The level names all take the same place on the screen and start hidden, so no more
            // than one should be shown at a time; their order in c.info is the level order.
            var info = UiKit.Text(ui, "Info " + (i + 1), CargoLevels.All[i].Name, 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(600, 28)), Palette.Wheat, shadow: true);
            info.GameObject.SetActive(false);
            c.info.Add(info.GameObject);
        }

        var marker = UiKit.Group(ui, "Target Marker", UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 70)));
        // The chevron ignores the pointer, so the marker does not swallow a press meant for
        // something beneath it.
        UiKit.Panel(marker, "Target Chevron", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(34, 34)), Palette.Lime, 0.5f, 3f, Palette.Soil).RaycastTarget = false;
        UiKit.Text(marker, "Target Distance", "", 22, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(120, 26)), Palette.Cream, bold: true, shadow: true);

        // Over the HUD and the driving controls, under the panels: a failure or pause panel that the
        // player must act on always shows above the blackout.
        var top = UiKit.Canvas(scene, "Black Panel", sortOrder: 5, navigable: false);
        var black = UiKit.Panel(top, "Black", UiRect.Fill(), Color.Black).GameObject;
        UiKit.Text(black, "Hitching", "Hitching the trolley...", 36, UiRect.Centered(0, 0, 700, 60), Palette.Cream, bold: true);
        black.SetActive(false);
        // The black panel is kept outside c.Ui because the hitch switches c.Ui off for the
        // blackout, and a panel inside it would vanish too.
        c.black_panal = black;
        return ui;
    }
}

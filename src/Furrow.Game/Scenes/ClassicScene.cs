using Furrow.Engine.Audio;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Menus;
using Furrow.Game.Scenes.Classic;
using Furrow.Game.Scenes.Classic.World;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Kit;

namespace Furrow.Game.Scenes;

/// <summary>
/// The Classic Farm's scene: one farm holding its twenty errands. The farm's buildings stand for
/// every errand; each errand's content (its marks, route, dangers, loads, plot or pieces, finish) is
/// here, switched off, with the farm's three machines, the trolley, the water tank and the harvester.
/// The controller switches on the chosen errand and its machine and puts everything on its marks; the
/// first start shows the tutorial card.
/// </summary>
public static class ClassicScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in ClassicWorld.BuildGround(scene)) yield return p * 0.1f;
        foreach (var p in ClassicWorld.BuildFarm(scene, scene.Create("Farm"))) yield return 0.1f + p * 0.4f;
        ClassicSky.Build(scene);

        var errands = ClassicErrands.All;
        var controller = scene.Create("Level Controller");
        var c = controller.AddComponent(new GameManagertracOld());
        var cams = LevelCameras.Build(scene);
        c.mycamera = cams.DriveCamera;
        yield return 0.52f;
        var bindings = new LevelUi.Bindings(c.Paused, c.Resume, c.Restart, c.Next, c.GoToLevels, c.Home, 0, c.Settings, c.SettingsBack, c.SoundsButton);
        var hud = LevelHud.Build(scene, c, bindings, errands.Select(e => e.Name).ToList(), "Hitching up...", () => FarmerWalk.Start(c.farmer!));
        c.info.AddRange(hud.Info);
        c.joystic = hud.Joystick.GameObject;
        var (bar, fill) = LevelHud.ProgressBar(hud.Ui);
        c.progressbBar = bar;
        if (c.woaimage?.Transform.Find("Banner Line")?.GameObject.GetComponent<Furrow.Engine.Ui.Label>() is { } line) line.Text = "Job done on the farm";
        var chime = controller.AddComponent(new AudioSource { Clip = Art.Sounds.EffectSounds.Chime, Volume = Art.Sounds.SoundLevels.Event });
        var run = controller.AddComponent(new ClassicRun { Level = c, Black = hud.Black, DriveCam = cams.Drive, Fill = fill, Chime = chime });
        yield return 0.55f;

        // The farm's machines: the old tractor drives one set of errands, the newer one the others,
        // the third is kept off in every errand. Each carries the cultivator for the plots and counts its work.
        var machine = controller.AddComponent(new ClassicMachine { Level = c, DriveCamera = cams.Drive.GetComponent<DrivingCamera>(), Drive = hud.Drive, Speedometer = hud.Speedometer, Orbit = cams.Orbit,
            LevelNumber = hud.LevelNumber, WalkCaption = hud.Foot.Transform.Find("Walk To Tractor")?.GameObject.GetComponentInChildren<Furrow.Engine.Ui.Label>() });
        var arrivals = new List<FinishArrival>();
        var built = 0;
        var rigs = new List<TractorRig.Parts>();
        foreach (var p in TractorCrew.TractorsInSteps(scene, cams, hud, rigs, rig =>
        {
            var look = TractorCatalogue.Garage[built++].Look;
            arrivals.Add(rig.Root.AddComponent(new FinishArrival { Level = c, Completed = c.Completed, Failed = c.Failed, Open = () => run.Stage == ClassicStage.Finish, DriveCamera = cams.DriveCamera, FinishCamera = cams.Finish }));
            rig.Root.AddComponent(new ClassicWorkCounter { Run = run });
            var cultivator = MountedCultivator.Frame(rig.Root, look);
            ImplementCounter.AddBox(cultivator, FieldLevels.CultivatorWidth);
            cultivator.AddComponent(new ClassicWorkCounter { Run = run, Strips = true });
            cultivator.SetActive(false);
            machine.Cultivators.Add(cultivator);
        }))
            yield return 0.55f + 0.06f * p;
        c.Player.AddRange(rigs.Select(r => r.Root));
        c.tractor = c.Player[0];
        machine.SeatPoints.AddRange(rigs.Select(r => r.BoardingPoint));

        // The one farmer, on foot at every start, boarding whichever machine the errand gives him.
        var farmer = TractorCrew.Walker(scene, "Farmer", cams.Walk, []);
        farmer.Tag = Catalogue.Tags.MilkFarmer;
        var board = farmer.AddComponent(new ClassicBoarding { Level = c, driveCam = cams.Drive, driveCanvas = hud.Drive.GameObject, farmerObj = farmer, farmerjoy = hud.Foot });
        TractorCrew.Seat(board, rigs);
        hud.Joystick.Targets.AddRange(rigs.Select(_ => farmer.GetComponent<FootController>()!));
        c.farmer = farmer;
        yield return 0.65f;

        var trolley = TractorRig.Trolley(scene, "Trolley");
        var tank = WaterTankRig.Build(scene, "Water Tank");
        foreach (var towed in new[] { trolley, tank })
        {
            var zone = scene.Create("Hitch Trigger", towed.GameObject);
            zone.AddComponent(new Furrow.Engine.Physics.BoxCollider { size = new System.Numerics.Vector2(6f, 8f), isTrigger = true });
            zone.AddComponent(new ClassicHitch { Run = run });
            Markers.Pointer(zone, "Hitch Hand", 4.2f);
            towed.GameObject.SetActive(false);
        }

        c.trolley = trolley.GameObject;
        c.waterTank = tank.GameObject;
        var harvester = PracticeLevelScene.Harvester(scene);
        foreach (var (at, heading) in ClassicErrands.HarvesterStands)
            c.Harvesterpostion.Add(Markers.Place(scene, null, "Harvester Stand", ClassicErrand.World(at), heading));
        VehicleBody.PlaceOn(harvester, c.Harvesterpostion[0]);
        harvester.SetActive(true);
        c.HarvesterG = harvester;

        var shared = new ClassicContent.Shared(c, run, trolley, tank, arrivals);
        for (var i = 0; i < errands.Length; i++)
        {
            c.Level.Add(ClassicContent.Build(scene, shared, i));
            yield return 0.65f + 0.3f * (i + 1) / errands.Length;
        }

        machine.MilkPath.AddRange(ClassicMilkShed.Build(scene, c, hud.Ui, c.Level[0]));
        cams.Walk.AddComponent(new FollowSelected { Targets = rigs.Select(_ => farmer).ToList(), ThenTargets = [c.milkfarmer!] });

        var guide = hud.Guide(new ClassicGuide { Run = run, MilkShed = controller });
        controller.AddComponent(new ClassicAutopilot { Run = run, Driven = guide });
        c.tutorial = ClassicTutorial.Build(scene, c.TutorialClosed);
        yield return 1f;
    }
}

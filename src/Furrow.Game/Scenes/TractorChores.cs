using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Scenes.Tractor.Stations;
using Furrow.Game.Ui;

using Furrow.Game.Scenes.Tractor;

namespace Furrow.Game.Scenes;

/// <summary>
/// Builds the stations of the tractor mode's chores into their levels and hands their pieces to the
/// controller and the scripts: the dairy with the milk walk's farmer, his camera and the milking's
/// camera; the fuel station with its filling hose; the tubewell with its camera and a parked figure of
/// each garage tractor; then the banner, the fuel tank and the cameras that follow whoever is out.
/// </summary>
public sealed class TractorChores
{
    /// <summary>
    /// The chores' cameras rank over the kit's walking camera and under its driving camera (which comes
    /// back over the milking's before the win): the milk walk's, then the milking's and the tubewell's.
    /// </summary>
    public const int WalkDepth = 1, MilkingDepth = 2, DriveDepth = 3, FinishDepth = 4;

    private readonly Scene _scene;
    private readonly GameManageTractorDP _c;
    private readonly LevelCameras.Parts _cams;
    private readonly LevelHud.Parts _hud;
    private readonly TractorHud.Parts _own;
    private readonly TractorCrew.Parts<farmerTractorDP> _crew;
    private readonly ShowWith _withFarmer;
    private readonly ShowWith _withFill;
    private GameObject? _bucket;

    public TractorChores(Scene scene, GameManageTractorDP c, LevelCameras.Parts cams, LevelHud.Parts hud, TractorHud.Parts own, TractorCrew.Parts<farmerTractorDP> crew)
    {
        _scene = scene;
        _c = c;
        _cams = cams;
        _hud = hud;
        _own = own;
        _crew = crew;
        cams.DriveCamera.Depth = DriveDepth;
        cams.Finish.GetComponent<Camera>()!.Depth = FinishDepth;
        // The milk walk's controls belong with its farmer; the hose with the fill bar.
        _withFarmer = c.GameObject.AddComponent(new ShowWith { Targets = [own.MilkWalkControls, own.MilkJoystick] });
        _withFill = c.GameObject.AddComponent(new ShowWith { Source = own.FillBar });
        // The bucket's meter is for the milking's own camera: it goes when the driving camera is back.
        c.GameObject.AddComponent(new ShowWith { Source = cams.Drive, Invert = true, Targets = [own.MilkMeter] });
    }

    /// <summary>Builds <paramref name="level"/>'s chore station into <paramref name="content"/>; returns the volume the tractor drives into.</summary>
    public GameObject Station(GameObject content, TractorLevel level)
    {
        var at = level.World(level.Station);
        switch (level.Chore)
        {
            case TractorChore.Milk:
                return Dairy(DairyStation.Build(_scene, content, at, level.StationHeading));
            case TractorChore.Fuel:
                var fuel = FuelStation.Build(_scene, content, at, level.StationHeading);
                _c.fueltriger = fuel.Trigger;
                _c.finshpoint = fuel.FinishPoint;
                _withFill.Targets.Add(fuel.Filling);
                return fuel.Trigger;
            default:
                return Tubewell(TubewellStation.Build(_scene, content, at, level.StationHeading));
        }
    }

    /// <summary>The last wiring, once every level is built: the fuel tank, the walking camera's later targets, and the chore banner (returned).</summary>
    public ChorePrompt Finish(List<MaterialChangerChangeDp> counters)
    {
        _c.GameObject.AddComponent(new FuelTank { Level = _c, Gauge = _own.GaugeFill, FillBar = _own.FillBarFill, FillPanel = _own.FillPanel, Warning = _own.LowFuel });
        // Once the farmer is aboard the walking camera is behind the driving one; when a chore takes the
        // driving camera away it shows whoever is out: the milk walk's farmer, the tractor at the well.
        var then = _cams.Walk.GetComponent<FollowSelected>()!.ThenTargets;
        // Last, the tractor itself: at the fuel station the driving camera goes before the win, and
        // the tractor under the lit "full" sign is what the player should see.
        if (_c.farmingwalk is not null) then.Add(_c.farmingwalk);
        then.AddRange(_c.tubeplayer);
        then.AddRange(_c.Player);
        return _own.PromptBanner.Transform.Parent!.GameObject.AddComponent(new ChorePrompt
        {
            Level = _c, Banner = _own.PromptBanner, Text = _own.PromptText, ClockPill = _own.ClockPill, ClockText = _own.Clock,
            MilkPanelObject = _own.MilkPanel, Bucket = _bucket, Counters = counters,
        });
    }

    private GameObject Dairy(DairyStation.Parts dairy)
    {
        var farmingcam = _scene.Create("Milk Walk Camera");
        farmingcam.AddComponent(new Camera { FieldOfView = 55, FarClip = 300f, Depth = WalkDepth });
        // He walks his waypoints right on to the milk point, wherever the last of them stands.
        var walker = TractorCrew.Walker(_scene, "Milk Farmer", farmingcam, [.. dairy.Waypoints, dairy.MilkPoint]);
        walker.Transform.Position = dairy.WalkStart.Transform.Position;
        walker.Transform.Rotation = dairy.WalkStart.Transform.Rotation;
        farmingcam.AddComponent(new DrivingCamera { distance = 5.5f, height = 2.8f, lookHeight = 1.3f, switchable = false, avoidBodies = true, target = walker });
        farmingcam.AddComponent(new Driving.CalmDrivingView());
        farmingcam.SetActive(false);

        var milkCam = OnPose(dairy.CameraPose, "Milking Camera", MilkingDepth);
        var arrow = Markers.Pointer(dairy.MilkPoint, "Milk Arrow", 3.2f);
        arrow.SetActive(false);
        var board = walker.AddComponent(new farmerTractorDP
        {
            LevelNew = _c, farmerObj = walker, farmerjoy = _own.MilkJoystick, driveCam = _cams.Drive, driveCanvas = _hud.Drive.GameObject,
            ArrowMilk = arrow, milkCam = milkCam, miklfarmer = dairy.Milker, balti = dairy.Bucket, baltiicanvas = _own.MilkingCanvas, miklbalti = dairy.Milking,
        });
        board.driver.AddRange(_crew.Rigs.Select(r => r.Driver));
        board.tractor.AddRange(_crew.Tractors);
        walker.SetActive(false);
        _own.MilkJoystick.GetComponent<FootJoystick>()!.Target = walker.GetComponent<FootController>();

        _c.farmingwalk = walker;
        _c.farmingcam = farmingcam;
        _c.arrowmilk = arrow;
        _c.partical = ConfettiBurst.Build(_scene, dairy.Root, "Milk Effect", dairy.Trigger.Transform.Position);
        _withFarmer.Source = walker;
        _bucket = dairy.Bucket;
        return dairy.Trigger;
    }

    private GameObject Tubewell(TubewellStation.Parts well)
    {
        _c.Poli = well.Poli;
        _c.chotipoli = well.chotipoli;
        _c.baripoli = well.baripoli;
        _c.Shafit = well.Shafit;
        _c.waterfall = well.waterfall;
        _c.waterfallN = well.waterfallN;
        _c.watera1st = well.watera1st;
        _c.waterlast = well.waterlast;
        _c.Cube1 = well.Beds[0];
        _c.cube2 = well.Beds[1];
        _c.cube3 = well.Beds[2];
        _c.cube4 = well.Beds[3];
        _c.cube5 = well.Beds[4];
        _c.waterani1st = well.WaterAnimation;
        _c.newcam = OnPose(well.CameraPose, "Tubewell Camera", MilkingDepth);
        foreach (var entry in TractorCatalogue.Garage)
        {
            var parked = TractorModel.Build(_scene, "Parked " + entry.Name, entry.Look, well.Root);
            parked.Transform.Position = well.ParkPose.Transform.Position;
            parked.Transform.Rotation = well.ParkPose.Transform.Rotation;
            parked.SetActive(false);
            _c.tubeplayer.Add(parked);
        }

        return well.Trigger;
    }

    /// <summary>A camera <paramref name="name"/> standing on <paramref name="pose"/>, over the walking camera by <paramref name="depth"/>, switched off.</summary>
    private GameObject OnPose(GameObject pose, string name, int depth)
    {
        var cam = _scene.Create(name);
        cam.Transform.Position = pose.Transform.Position;
        cam.Transform.Rotation = pose.Transform.Rotation;
        cam.AddComponent(new Camera { FieldOfView = 50, FarClip = 300f, Depth = depth });
        // The chore's view holds its pose's way of looking while the chore runs.
        var look = pose.Transform.EulerAngles;
        cam.AddComponent(new Furrow.Game.Ambience.PlayerCamera1 { xSmooth = look.Y, ySmooth = look.X, zSmooth = look.Z });
        cam.SetActive(false);
        return cam;
    }
}

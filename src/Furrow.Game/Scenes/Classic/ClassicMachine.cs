using System.Globalization;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The Classic Farm drives the farm's own machine for each errand, not the one chosen in the garage:
/// once the controller has chosen and placed it, the driving camera, the driving controls, the
/// speedometer and the finish orbit are pointed at it, the farmer is given his way to its seat (or,
/// on foot, to the milk shed), and on a work errand its cultivator goes on.
/// </summary>
public sealed class ClassicMachine : Component
{
    public GameManagertracOld? Level;

    public DrivingCamera? DriveCamera;

    public OnScreenDriving? Drive;

    public SpeedHud? Speedometer;

    public OrbitSelected? Orbit;

    /// <summary>Each machine's boarding point, by machine: the farmer walks straight to it (he climbs on wherever he touches the machine).</summary>
    public List<GameObject> SeatPoints = new();

    /// <summary>The farmer's waypoints to the milk shed.</summary>
    public List<GameObject> MilkPath = new();

    /// <summary>The HUD's level number.</summary>
    public Label? LevelNumber;

    /// <summary>The walk button's caption (it sends the farmer to the milk shed on foot).</summary>
    public Label? WalkCaption;

    /// <summary>The cultivator each machine carries, by machine.</summary>
    public List<GameObject> Cultivators = new();

    protected override void Start()
    {
        if (Level is null) return;
        var m = Level.Machine;
        var follower = Level.farmer?.GetComponent<WaypointFollower>();
        follower?.waypoints.Clear();
        if (LevelNumber is not null) LevelNumber.Text = "LevelNo:" + (Level.LevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (m < 0)
        {
            if (WalkCaption is not null) WalkCaption.Text = "Walk to the milk shed";
            follower?.waypoints.AddRange(MilkPath);
            return;
        }

        follower?.waypoints.Add(SeatPoints[m]);
        var machine = Level.Player[m];
        var vehicle = machine.GetComponent<VehicleController>();
        if (DriveCamera is not null)
        {
            var eye = TractorRig.CabinEye(TractorCatalogue.Garage[m].Look);
            DriveCamera.target = machine;
            DriveCamera.cabinEye = eye;
            // The driving camera's object wakes only when the farmer climbs aboard, and its follower
            // then picks by the garage's choice: every entry it could pick is this machine.
            if (DriveCamera.GameObject.GetComponent<FollowSelected>() is { } follow)
            {
                for (var i = 0; i < follow.Targets.Count; i++) follow.Targets[i] = machine;
                for (var i = 0; i < follow.CabinEyes.Count; i++) follow.CabinEyes[i] = eye;
            }
        }

        if (Drive is not null) Drive.Target = vehicle;
        if (Speedometer is not null) Speedometer.Vehicle = vehicle;
        if (Orbit is not null)
        {
            for (var i = 0; i < Orbit.Targets.Count; i++) Orbit.Targets[i] = machine;
        }

        if (m < Cultivators.Count) Cultivators[m].SetActive(ClassicErrands.All[Level.LevelIndex].Work == ClassicWork.Strips);
    }
}

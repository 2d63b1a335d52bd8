using Furrow.Engine.Animation;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>
/// The tractor mode's level controller: lays out the chosen level and tractor, and runs the farm chores
/// the levels are made of (refuelling at the fuel point, pumping water at the tubewell, fetching the
/// milk on foot), each handing over to the reward at its end.
/// </summary>
public sealed class GameManageTractorDP : PayingLevelController
{
    /// <summary>The level index whose level shows the fuel gauge (the third level).</summary>
    public const int FuelLevel = 2;

    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Tractor); set => RunState.SetLevelOn(GameMode.Tractor, value); }

    /// <summary>Each level's own content, by level index; its length is the number of levels.</summary>
    [PerLevel]
    public List<GameObject> Leveltractor = new();

    /// <summary>Each level's information object, by level.</summary>
    [PerLevel]
    public List<GameObject> info = new();

    /// <summary>The tractor's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> VehiclePosition = new();

    /// <summary>The farmer's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> FarmerPosition = new();

    /// <summary>The farmer who walks to each tractor at the level's start, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> farmer = new();

    /// <summary>The farmer seated on each tractor, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> farmerDrive = new();

    /// <summary>Each tractor as it stands parked at the tubewell, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> tubeplayer = new();

    /// <summary>The cameras: the driving camera, the scene camera object, the milk walk's and the tubewell's.</summary>
    public GameObject? driveCAm, cam, farmingcam, newcam;

    /// <summary>The milk chore's panels and pieces: the farmer's and the milk canvases, the joystick, the walking farmer, the arrow, the black panel, the closing effect.</summary>
    public GameObject? canvasfarmer, canvasmilk, canvasmilk1, joystickbtn, farmingwalk, arrowmilk, black, partical;

    /// <summary>The fuel gauge, shown in the fuel level only.</summary>
    public GameObject? fuelbar;

    /// <summary>The refuelling pieces: the fill bar, the fuel point's trigger, and the finish shown once the tank is full.</summary>
    public GameObject? Fillbar, fueltriger, finshpoint;

    /// <summary>The tubewell's pieces: the pump house's poles, the shaft, the water's fall and run, and the five field beds that fill.</summary>
    public GameObject? Poli, chotipoli, baripoli, Shafit, waterfall, waterfallN, watera1st, waterlast, Cube1, cube2, cube3, cube4, cube5;

    /// <summary>The water's animation at the tubewell, switched on as the water starts to fall.</summary>
    public Animator? waterani1st;

    /// <summary>Shows the level number.</summary>
    public Label? LevelNO;

    /// <summary>Shown by the boarding once the farmer sits on the tractor.</summary>
    public GameObject? check_point4;

    protected override string LevelKey => GameModes.Tractor.LevelKey;

    /// <inheritdoc />
    protected override GameMode StarsMode => GameMode.Tractor;

    protected override string WonPrefix => GameModes.Tractor.WonPrefix;

    public override int LevelCount => Leveltractor.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    private GameObject Tractor => Player[VehicleIndex];

    /// <inheritdoc />
    protected override void Start()
    {
        var level = SettleStoredLevel();
        App.TargetFrameRate = 0;
        StartClock();
        Camera_DP();
        Qulaty_DP();
        LayOutLevel(LevelNO, [Leveltractor[level], info[level]], farmer[VehicleIndex], VehiclePosition[level], FarmerPosition[level]);
        ApplyOptions();
        fuelbar?.SetActive(level == FuelLevel);
        ApplyPlayerChoices();
    }

    /// <summary>Holds the tractor lightly (drag 1).</summary>
    public void Up_DP() => Drag(Tractor, 1f);

    /// <summary>Lets the tractor roll (drag 0.01).</summary>
    public void Down_DP() => Drag(Tractor, 0.01f);

    /// <summary>Sets the selected tractor's farmer walking along his waypoints to the tractor.</summary>
    public void formermode3() => FarmerWalk.Start(farmer[VehicleIndex]);

    /// <summary>Sets the milk chore's farmer walking along his waypoints to the cows.</summary>
    public void former2mode() => FarmerWalk.Start(farmingwalk!);

    /// <summary>At the dairy the tractor stops hard (drag 20) and the player takes the farmer on foot, with the joystick, his camera and the arrow to the cows.</summary>
    public void MilkCharc_DP()
    {
        Drag(Tractor, 20f);
        joystickbtn?.SetActive(true);
        farmerDrive[VehicleIndex].SetActive(false);
        cam?.SetActive(false);
        canvasfarmer?.SetActive(false);
        canvasmilk?.SetActive(true);
        driveCAm?.SetActive(false);
        farmingwalk?.SetActive(true);
        farmingcam?.SetActive(true);
        Ui?.SetActive(false);
        arrowmilk?.SetActive(true);
    }

    /// <summary>The farmer has reached the milk point: the milking runs (<see cref="commilk"/>).</summary>
    public void fishmilk_DP() => StartRoutine(commilk());

    /// <summary>The milking: 5 s of the milk panel, 3 s of black, then 3 s back at the tractor before the level is won.</summary>
    public IEnumerator<Wait> commilk()
    {
        yield return Wait.ForSeconds(5f);
        canvasmilk1?.SetActive(false);
        black?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        black?.SetActive(false);
        driveCAm?.SetActive(true);
        farmingwalk?.SetActive(false);
        partical?.SetActive(true);
        yield return Wait.ForSeconds(3f);
        Completed_DP();
    }

    /// <summary>At the fuel point the controls go, the fill bar shows and the tractor is held (drag 10) while the tank fills (<see cref="fuelbarFills"/>).</summary>
    public void fuelFill_DP()
    {
        Ui?.SetActive(false);
        Fillbar?.SetActive(true);
        Drag(Tractor, 10f);
        fueltriger?.SetActive(false);
        StartRoutine(fuelbarFills());
    }

    /// <summary>The tank fills for 5 s; then the tractor is released (drag 0.01), the controls come back and the finish shows.</summary>
    public IEnumerator<Wait> fuelbarFills()
    {
        yield return Wait.ForSeconds(5f);
        Drag(Tractor, 0.01f);
        Ui?.SetActive(true);
        finshpoint?.SetActive(true);
    }

    /// <summary>At the tubewell the tractor is parked for good and the camera shows the pump house while the water runs (<see cref="tubewll"/>).</summary>
    public void tubewell_DP()
    {
        Poli?.SetActive(false);
        chotipoli?.SetActive(true);
        baripoli?.SetActive(true);
        Ui?.SetActive(false);
        driveCAm?.SetActive(false);
        newcam?.SetActive(true);
        Tractor.SetActive(false);
        tubeplayer[VehicleIndex].SetActive(true);
        Shafit?.SetActive(true);
        StartRoutine(tubewll());
    }

    /// <summary>
    /// The pumping, 22.5 s: the water falls and runs down the channel, the five beds fill one by one,
    /// the milk canvas comes back and the pump house's camera goes, and the level is won. The win is
    /// stored like every other win, so the next level opens from a tubewell level too.
    /// </summary>
    public IEnumerator<Wait> tubewll()
    {
        yield return Wait.ForSeconds(1.5f);
        waterfall?.SetActive(true);
        if (waterani1st is not null) waterani1st.Enabled = true;
        yield return Wait.ForSeconds(2f);
        waterfallN?.SetActive(true);
        yield return Wait.ForSeconds(0.5f);
        watera1st?.SetActive(true);
        yield return Wait.ForSeconds(5f);
        waterlast?.SetActive(true);
        yield return Wait.ForSeconds(1f);
        Cube1?.SetActive(true);
        yield return Wait.ForSeconds(1f);
        cube2?.SetActive(true);
        yield return Wait.ForSeconds(1.5f);
        cube3?.SetActive(true);
        yield return Wait.ForSeconds(1f);
        cube4?.SetActive(true);
        yield return Wait.ForSeconds(1f);
        cube5?.SetActive(true);
        yield return Wait.ForSeconds(5f);
        canvasmilk?.SetActive(true);
        newcam?.SetActive(false);
        yield return Wait.ForSeconds(3f);
        Completed_DP();
    }

    public void Failed_DP() => Fail();

    /// <summary>Hides every panel.</summary>
    public void HideAllPanels_DP() => HideAllPanelsCore();

    /// <summary>The chores are done: the level counts as won at once, the reward follows.</summary>
    public void Completed_DP() => Win();

    /// <summary>The fuel bar and finish go, the tractor brakes (drag 7); the picture after 0.5 s, the advert 2 s later, the win panel 1.5 s after that.</summary>
    public override IEnumerator<Wait> Comp() => PaidReward(StopForReward, 0.5f, 2f, 1.5f);

    private void StopForReward()
    {
        fuelbar?.SetActive(false);
        finshpoint?.SetActive(false);
        Drag(Tractor, 7f);
    }

    public void Home_DP() => HomeCore();

    public void Ctrl(int c) => Options.SceneControl(c);
}

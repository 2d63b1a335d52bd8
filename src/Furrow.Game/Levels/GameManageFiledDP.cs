using System.Globalization;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>The field mode's level controller: work the field strip by strip, or harvest it.</summary>
public sealed class GameManageFiledDP : PayingLevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Field); set => RunState.SetLevelOn(GameMode.Field, value); }

    /// <summary>Each level's own content, by level index.</summary>
    [PerLevel]
    public List<GameObject> Levelfiled = new();

    /// <summary>Each level's information object, by level.</summary>
    [PerLevel]
    public List<GameObject> info = new();

    /// <summary>The vehicle's start pose (tractor and harvester alike), by level.</summary>
    [PerLevel]
    public List<GameObject> VehiclePosition = new();

    /// <summary>The farmer's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> FarmerPosition = new();

    /// <summary>The tractor's pose once the cultivator is hitched, by level.</summary>
    [PerLevel]
    public List<GameObject> attached_start_poss = new();

    /// <summary>An object of each level hidden when the work animations start, by level.</summary>
    [PerLevel]
    public List<GameObject> ending_cub = new();

    /// <summary>The walking farmer of each tractor, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> farmer = new();

    /// <summary>The harvester, the field mode's second vehicle.</summary>
    public GameObject? Harverster;

    /// <summary>The work progress bar (its fill follows the strips worked).</summary>
    public GameObject? progressbBar;

    /// <summary>The black panel shown while the cultivator is hitched.</summary>
    public GameObject? black_pnl;

    /// <summary>The driving camera, switched off when the field is done.</summary>
    public GameObject? drive_cam;

    /// <summary>Extra objects shown when the work animations start.</summary>
    public GameObject? level_5things;

    /// <summary>Shows the level number.</summary>
    public Label? LevelNO;

    /// <summary>The level index driven in the harvester instead of the tractor (the fifth level).</summary>
    public const int HarvestLevel = 4;

    /// <summary>The levels that show the progress bar: the first five, whose fields are counted strip by strip.</summary>
    public const int BarLevels = 5;

    protected override string LevelKey => GameModes.Field.LevelKey;

    /// <inheritdoc />
    protected override GameMode StarsMode => GameMode.Field;

    protected override string WonPrefix => GameModes.Field.WonPrefix;

    public override int LevelCount => Levelfiled.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <summary>The hitch's blackout is a transition: nothing pauses under it.</summary>
    protected override bool TransitionShowing => black_pnl?.ActiveInHierarchy ?? false;

    /// <inheritdoc />
    protected override void Start()
    {
        var level = SettleStoredLevel();
        App.TargetFrameRate = 0;
        StartClock();
        Camera_DP();
        var v = VehicleIndex;
        if (LevelNO is not null) LevelNO.Text = "LevelNo:" + (level + 1).ToString(CultureInfo.InvariantCulture);
        LoadCountdown();
        Levelfiled[level].SetActive(true);
        info[level].SetActive(true);
        Player[v].SetActive(true);
        farmer[v].SetActive(true);
        Qulaty_DP();
        VehicleBody.PlaceOn(Player[v], VehiclePosition[level]);
        if (Harverster is not null) VehicleBody.PlaceOn(Harverster, VehiclePosition[level]);
        VehicleBody.PlaceOn(farmer[v], FarmerPosition[level]);
        ApplyOptions();
        progressbBar?.SetActive(level < BarLevels);
        ChooseVehicle(level, v);
        ApplyPlayerChoices();
    }

    /// <summary>The level that harvests is driven in the combine; every other level in the selected tractor.</summary>
    private void ChooseVehicle(int level, int v)
    {
        var harvest = level == HarvestLevel;
        Player[v].SetActive(!harvest);
        Harverster?.SetActive(harvest);
    }

    /// <summary>Slows both field vehicles (drag 0.7), whichever is driven.</summary>
    public void Up_DP() => DragBoth(0.7f);

    /// <summary>Releases both field vehicles (drag 0.01), whichever is driven: what lets the tractor drive off the hitch.</summary>
    public void Down_DP() => DragBoth(0.01f);

    /// <summary>Sets the selected tractor's farmer walking along his waypoints to the vehicle.</summary>
    public void formermode1() => FarmerWalk.Start(farmer[VehicleIndex]);

    private void DragBoth(float drag)
    {
        Drag(Player[VehicleIndex], drag);
        Drag(Harverster, drag);
    }

    public void Failed_Dp() => Fail();

    /// <summary>Hides every panel.</summary>
    public void HideAllPanels() => HideAllPanelsCore();

    protected override void OnFailed() => StartRoutine(dely2());

    /// <summary>Started by the failure: waits no time and ends, with no other effect.</summary>
    public IEnumerator<Wait> dely2()
    {
        yield return Wait.ForSeconds(0f);
    }

    /// <summary>The field is done: both vehicles brake, the level counts as won, the reward follows.</summary>
    public void Completed_DP()
    {
        Drag(Player[VehicleIndex], 7f);
        Drag(Harverster, 7f);
        Win();
    }

    /// <summary>The vehicles already braked at the success call; the picture after 0.5 s, the advert 2 s later, the win panel 2.5 s after that.</summary>
    public override IEnumerator<Wait> Comp() => PaidReward(null, 0.5f, 2f, 2.5f);

    public void Home() => HomeCore();

    protected override bool LogsQualityTier => true;
}

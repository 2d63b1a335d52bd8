using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>The cargo mode's level controller: hitch the trolley and deliver it before the time runs out.</summary>
public sealed class GameManagecARGODP : PayingLevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Cargo); set => RunState.SetLevelOn(GameMode.Cargo, value); }

    /// <summary>Each level's own content, by level index; its length is the number of levels.</summary>
    [PerLevel]
    public List<GameObject> Levelcargo = new();

    /// <summary>The walking farmer of each tractor, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> farmer = new();

    /// <summary>Each level's information object, by level.</summary>
    [PerLevel]
    public List<GameObject> info = new();

    /// <summary>Each level's props, by level.</summary>
    [PerLevel]
    public List<GameObject> Props = new();

    /// <summary>The tractor's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> VehiclePosition = new();

    /// <summary>The farmer's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> FarmerPosition = new();

    /// <summary>The trolley's pose, by level.</summary>
    [PerLevel]
    public List<GameObject> TrollyPostion = new();

    /// <summary>The tractor's pose once the trolley is hitched, by level.</summary>
    [PerLevel]
    public List<GameObject> trolly_atteched_poss = new();

    /// <summary>The finish marker, hidden on arrival, by level.</summary>
    [PerLevel]
    public List<GameObject> finsh_point = new();

    /// <summary>The finish effect, shown on arrival, by level.</summary>
    [PerLevel]
    public List<GameObject> partical = new();

    /// <summary>The trolley.</summary>
    public GameObject? Trolly;

    /// <summary>The black panel shown while the trolley is hitched.</summary>
    public GameObject? black_panal;

    /// <summary>The driving camera (switched off at the finish).</summary>
    public Camera? driveCamera;

    /// <summary>Shows the level number.</summary>
    public Label? LevelNO;

    protected override string LevelKey => GameModes.Cargo.LevelKey;

    /// <inheritdoc />
    protected override GameMode StarsMode => GameMode.Cargo;

    protected override string WonPrefix => GameModes.Cargo.WonPrefix;

    public override int LevelCount => Levelcargo.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        var level = SettleStoredLevel();
        App.TargetFrameRate = 0;
        StartClock();
        Qulaty_DP();
        Camera_DP();
        LayOutLevel(LevelNO, [Levelcargo[level], info[level], Props[level]], farmer[VehicleIndex], VehiclePosition[level], FarmerPosition[level]);
        if (Trolly is not null) VehicleBody.PlaceOn(Trolly, TrollyPostion[level]);
        ApplyOptions();
        if (level == 2) Log.Info("i m working");
        ApplyPlayerChoices();
    }

    /// <summary>The hitch's blackout is a transition: nothing pauses under it.</summary>
    protected override bool TransitionShowing => black_panal?.ActiveInHierarchy ?? false;

    /// <summary>Releases the selected tractor (drag 0.01).</summary>
    public void Up_DP() => Drag(Player[VehicleIndex], 0.01f);

    /// <summary>Sets the selected tractor's farmer walking along his waypoints to the tractor.</summary>
    public void former() => FarmerWalk.Start(farmer[VehicleIndex]);

    public void Failed_DP() => Fail();

    /// <summary>Hides every panel.</summary>
    public void HideAllPanels_DP() => HideAllPanelsCore();

    /// <summary>The delivery is done: the level counts as won at once, the reward follows.</summary>
    public void Completed_DP() => Win();

    /// <summary>The tractor brakes (drag 7); the picture after 0.5 s, the advert 1 s later, the win panel 2 s after that.</summary>
    public override IEnumerator<Wait> Comp() => PaidReward(() => Drag(Player[VehicleIndex], 7f), 0.5f, 1f, 2f);

    public void Home_DP() => HomeCore();

    public void Ctrl(int c) => Options.SceneControl(c);
}

using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>The tractor mode's level controller: the chores around the farm.</summary>
public sealed class GameManageTractorDP : PayingLevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Tractor); set => RunState.SetLevelOn(GameMode.Tractor, value); }

    /// <summary>Each level's own content, by level index.</summary>
    [PerLevel]
    public List<GameObject> Leveltractor = new();

    /// <summary>The fuel bar of the refuelling chore.</summary>
    public GameObject? fuelbar;

    /// <summary>The finish marker.</summary>
    public GameObject? finshpoint;

    protected override string LevelKey => GameModes.Tractor.LevelKey;

    protected override string WonPrefix => GameModes.Tractor.WonPrefix;

    public override int LevelCount => Leveltractor.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        BeginLevel();
        Leveltractor[LevelIndex].SetActive(true);
        Player[VehicleIndex].SetActive(true);
        Qulaty_DP();
        Camera_DP();
        ApplyPlayerChoices();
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
        Drag(Player[VehicleIndex], 7f);
    }

    public void Home_DP() => HomeCore();

    public void Ctrl(int c) => Options.SceneControl(c);
}

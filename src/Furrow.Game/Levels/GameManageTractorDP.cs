using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>The tractor mode's level controller: the chores around the farm.</summary>
public sealed class GameManageTractorDP : LevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Tractor); set => RunState.SetLevelOn(GameMode.Tractor, value); }

    /// <summary>Each level's own content, by level index.</summary>
    public List<GameObject> Leveltractor = new();

    /// <summary>The fuel bar of the refuelling chore.</summary>
    public GameObject? fuelbar;

    /// <summary>The finish marker.</summary>
    public GameObject? finshpoint;

    protected override string LevelKey => GameModes.Tractor.LevelKey;

    protected override string WonPrefix => GameModes.Tractor.WonPrefix;

    protected override int LevelCount => Leveltractor.Count;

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
    public void Completed_DP()
    {
        HoldCountdown();
        WriteWonFlag();
        StartReward();
    }

    protected override IEnumerator<Wait> RewardSteps()
    {
        fuelbar?.SetActive(false);
        finshpoint?.SetActive(false);
        Drag(Player[VehicleIndex], 7f);
        Ui?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
        woaimage?.SetActive(true);
        yield return Wait.ForSeconds(2f);
        ShowInterstitial();
        yield return Wait.ForSeconds(1.5f);
        ShowWinPanel(500);
    }

    public void Paused_DP() => PauseCore();

    public void Resume_DP() => ResumeCore();

    public void GoToLevels_DP() => GoToLevelsCore();

    public void Restart_DP() => StartRoutine(restartloading());

    public void Next_DP() => StartRoutine(nextloading());

    public void Home_DP() => HomeCore();

    public void Ctrl(int c) => CtrlCore(c);

    public void Qulaty_DP() => QualityByMemory(log: false);
}

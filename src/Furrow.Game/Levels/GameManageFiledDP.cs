using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>The field mode's level controller: work the field strip by strip, or harvest it.</summary>
public sealed class GameManageFiledDP : LevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Field); set => RunState.SetLevelOn(GameMode.Field, value); }

    /// <summary>Each level's own content, by level index.</summary>
    public List<GameObject> Levelfiled = new();

    /// <summary>The harvester, the field mode's second vehicle.</summary>
    public GameObject? Harverster;

    protected override string LevelKey => GameModes.Field.LevelKey;

    protected override string WonPrefix => GameModes.Field.WonPrefix;

    protected override int LevelCount => Levelfiled.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        BeginLevel();
        Levelfiled[LevelIndex].SetActive(true);
        Player[VehicleIndex].SetActive(true);
        Qulaty_DP();
        Camera_DP();
        ApplyPlayerChoices();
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
        HoldCountdown();
        Drag(Player[VehicleIndex], 7f);
        Drag(Harverster, 7f);
        WriteWonFlag();
        StartReward();
    }

    protected override IEnumerator<Wait> RewardSteps()
    {
        Ui?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
        woaimage?.SetActive(true);
        yield return Wait.ForSeconds(2f);
        ShowInterstitial();
        yield return Wait.ForSeconds(2.5f);
        ShowWinPanel(500);
    }

    public void Paused_DP() => PauseCore();

    public void Resume_DP() => ResumeCore();

    public void GoToLevels_DP() => GoToLevelsCore();

    public void Restart_DP() => StartRoutine(restartloading());

    public void Next_DP() => StartRoutine(nextloading());

    public void Home() => HomeCore();

    public void Qulaty_DP() => QualityByMemory(log: true);
}

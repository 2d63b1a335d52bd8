using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Levels;

/// <summary>The cargo mode's level controller: hitch the trolley and deliver it before the time runs out.</summary>
public sealed class GameManagecARGODP : LevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn;

    /// <summary>Each level's own content, by level index; its length is the number of levels.</summary>
    public List<GameObject> Levelcargo = new();

    protected override string LevelKey => "LevelNocargos";

    protected override string WonPrefix => "LevelNocARGO";

    protected override int LevelCount => Levelcargo.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        BeginLevel();
        Levelcargo[LevelIndex].SetActive(true);
        Player[VehicleIndex].SetActive(true);
        Qulaty_DP();
        Camera_DP();
    }

    public void Failed_DP() => Fail();

    /// <summary>The delivery is done: the level counts as won at once, the reward follows.</summary>
    public void Completed_DP()
    {
        HoldCountdown();
        WriteWonFlag();
        StartReward();
    }

    protected override IEnumerator<Wait> RewardSteps()
    {
        Drag(Player[VehicleIndex], 7f);
        Ui?.SetActive(false);
        yield return Wait.ForSeconds(0.5f);
        woaimage?.SetActive(true);
        yield return Wait.ForSeconds(1f);
        ShowInterstitial();
        yield return Wait.ForSeconds(2f);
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

using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>The hand-guided deliveries, on the cargo mode's progress: no coins, no advert.</summary>
public sealed class TractorMOde : LevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Guided); set => RunState.SetLevelOn(GameMode.Guided, value); }

    /// <summary>Each level's own content, by level index.</summary>
    [PerLevel]
    public List<GameObject> Levelcargo = new();

    protected override string LevelKey => GameModes.Guided.LevelKey;

    protected override string WonPrefix => GameModes.Guided.WonPrefix;

    public override int LevelCount => Levelcargo.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        BeginLevel();
        Levelcargo[LevelIndex].SetActive(true);
        Player[VehicleIndex].SetActive(true);
        ApplyPlayerChoices();
    }

    public void Failed() => Fail();

    /// <summary>Hides every panel.</summary>
    public void HideAllPanels() => HideAllPanelsCore();

    /// <summary>The level counts as won at once; the picture and the win panel follow.</summary>
    public void Completed() => Win();

    public override IEnumerator<Wait> Comp()
    {
        Drag(Player[VehicleIndex], 10f);
        Ui?.SetActive(false);
        yield return Wait.ForSeconds(2.5f);
        woaimage?.SetActive(true);
        yield return Wait.ForSeconds(4f);
        woaimage?.SetActive(false);
        ShowWinPanel(0);
    }

    public void Paused() => PauseCore();

    public void Resume() => ResumeCore();

    public void GoToLevels() => GoToLevelsCore();

    public void Restart() => StartRoutine(restartloading());

    public void Next() => StartRoutine(nextloading());

    public void Home() => HomeCore();
}

using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>
/// The hand-guided deliveries, on the cargo mode's progress: the load already on the tractor, one
/// farmer for whichever tractor is chosen, a pointing hand at the first level. No coins, no advert;
/// the set-up leaves the frame rate, the graphics quality and the view distance as they were.
/// </summary>
public sealed class TractorMOde : LevelController
{
    /// <summary>Raised when the player goes back to the level menu.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Guided); set => RunState.SetLevelOn(GameMode.Guided, value); }

    /// <summary>Each level's own content, by level index.</summary>
    [PerLevel]
    public List<GameObject> Levelcargo = new();

    /// <summary>Each level's props, by level.</summary>
    [PerLevel]
    public List<GameObject> Props = new();

    /// <summary>Each level's information object, by level.</summary>
    [PerLevel]
    public List<GameObject> info = new();

    /// <summary>The tractor's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> VehiclePosition = new();

    /// <summary>The farmer's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> FarmerPosition = new();

    /// <summary>The one farmer of the scene, whatever the tractor: placed here, shown or not by the scene.</summary>
    public GameObject? farmer;

    /// <summary>The pointing hand of the first level.</summary>
    public GameObject? hand;

    /// <summary>Shows the level number.</summary>
    public Label? LevelNO;

    protected override string LevelKey => GameModes.Guided.LevelKey;

    /// <inheritdoc />
    protected override GameMode StarsMode => GameMode.Guided;

    protected override string WonPrefix => GameModes.Guided.WonPrefix;

    public override int LevelCount => Levelcargo.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        var level = SettleStoredLevel();
        StartClock();
        LayOutLevel(LevelNO, [Levelcargo[level], Props[level], info[level]], farmer!, VehiclePosition[level], FarmerPosition[level], showFarmer: false);
        ApplyOptions();
        Options.ApplyPlayerControl(); // the player's control choice wins; the quality stays as it was
    }

    /// <summary>At the first level the hand shows and goes after two seconds of game time; at any other it goes at once.</summary>
    public void handlevel()
    {
        if (LevelIndex != 0)
        {
            hand?.SetActive(false);
            return;
        }

        hand?.SetActive(true);
        StartRoutine(handee());
    }

    /// <summary>Hides the hand after two seconds of game time.</summary>
    public IEnumerator<Wait> handee()
    {
        yield return Wait.ForSeconds(2f);
        hand?.SetActive(false);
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

using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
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

    /// <summary>The harvester, the field mode's second vehicle.</summary>
    public GameObject? Harverster;

    /// <summary>The level index driven in the harvester instead of the tractor (the fifth level).</summary>
    public const int HarvestLevel = 4;

    protected override string LevelKey => GameModes.Field.LevelKey;

    protected override string WonPrefix => GameModes.Field.WonPrefix;

    public override int LevelCount => Levelfiled.Count;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        BeginLevel();
        Levelfiled[LevelIndex].SetActive(true);
        Player[VehicleIndex].SetActive(true);
        Qulaty_DP();
        Camera_DP();
        ChooseVehicle();
        ApplyPlayerChoices();
    }

    /// <summary>The level that harvests is driven in the combine; every other level in the selected tractor.</summary>
    private void ChooseVehicle()
    {
        var harvest = LevelIndex == HarvestLevel;
        Player[VehicleIndex].SetActive(!harvest);
        Harverster?.SetActive(harvest);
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

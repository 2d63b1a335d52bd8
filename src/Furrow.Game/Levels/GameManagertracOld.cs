using System.Globalization;
using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>
/// The older level controller (the Classic Farm): one scene holds every errand; the set-up shows the
/// tutorial once, chooses the level's machine, switches on the level and its trolley or load, and
/// puts everything on its marks. No countdown: the scene's own mission objects win or lose the level,
/// and the time taken shows instead. Buttons that click, its own loading and settings panels, a music
/// panel, and the Classic Farm menu as the way back. Its trigger, in the milk shed, hands the farmer
/// the milk bucket.
/// </summary>
public sealed class GameManagertracOld : LevelController, ITriggerEnter
{
    /// <summary>The levels whose machine is <see cref="LevelController.Player"/>[0]; level 0 has none, every other level <see cref="LevelController.Player"/>[2].</summary>
    public static readonly int[] FirstMachineLevels = [1, 2, 4, 6, 8, 10, 12, 15, 17, 19];

    /// <summary>The levels whose work fills the progress bar.</summary>
    public static readonly int[] ProgressLevels = [2, 3, 7, 10, 13, 16, 17];

    /// <summary>The start pose of the machines, by level.</summary>
    [PerLevel]
    public List<GameObject> VehiclePosition = new();

    /// <summary>The farmer's start pose, by level.</summary>
    [PerLevel]
    public List<GameObject> FarmerPosition = new();

    /// <summary>Where the trolley (or the water tank) waits, for the eleven levels that have one, in level order.</summary>
    public List<GameObject> trolleyPosition = new();

    /// <summary>Where the harvester stands; entry 1 is its place at the wheat field.</summary>
    public List<GameObject> Harvesterpostion = new();

    /// <summary>Each level's own content, by level index; also the level list.</summary>
    [PerLevel]
    public List<GameObject> Level = new();

    /// <summary>Each level's information object, by level.</summary>
    [PerLevel]
    public List<GameObject> info = new();

    /// <summary>Set before this controller returns to "MySelection", so that menu opens its level list.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Classic); set => RunState.SetLevelOn(GameMode.Classic, value); }

    /// <summary>The tutorial card, shown on the farm's first start only.</summary>
    public GameObject? tutorial;

    /// <summary>The walking farmer.</summary>
    public GameObject? farmer;

    /// <summary>The farmer carrying the milk bucket.</summary>
    public GameObject? milkfarmer;

    public GameObject? trolley;

    public GameObject? HarvesterG;

    public GameObject? waterTank;

    /// <summary>The goats of level 5.</summary>
    public GameObject? animals;

    /// <summary>The work progress bar of the levels that have work to count.</summary>
    public GameObject? progressbBar;

    /// <summary>The load of level 9.</summary>
    public GameObject? fertilizers;

    /// <summary>The load of level 12.</summary>
    public GameObject? Wood;

    /// <summary>The load of level 14: wheat.</summary>
    public GameObject? gandum;

    /// <summary>The load of level 15.</summary>
    public GameObject? straw;

    /// <summary>Held for the scene.</summary>
    public GameObject? tractor;

    /// <summary>The load of level 18.</summary>
    public GameObject? Mango;

    /// <summary>The walking joystick.</summary>
    public GameObject? joystic;

    /// <summary>The milk bucket.</summary>
    public GameObject? Balti;

    /// <summary>The load of level 19.</summary>
    public GameObject? StrawBale;

    /// <summary>Held for the scene.</summary>
    public GameObject? Hg1;

    /// <summary>Held for the scene.</summary>
    public GameObject? Hgainm;

#pragma warning disable CS0169, IDE0044, IDE0051 // kept as the controller has them: the music player keeps its own index
    private int musicL;
    private int a;
#pragma warning restore CS0169, IDE0044, IDE0051

    protected override string LevelKey => GameModes.Classic.LevelKey;

    /// <inheritdoc />
    protected override GameMode StarsMode => GameMode.Classic;

    protected override string WonPrefix => GameModes.Classic.WonPrefix;

    public override int LevelCount => Level.Count;

    protected override bool HasCountdown => false;

    protected override bool ClicksOnButtons => true;

    protected override bool HasMusicPanel => true;

    protected override string LevelsScene => SceneNames.MySelection;

    protected override string HomeScene => SceneNames.MySelection;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <summary>The machine that drives level <paramref name="level"/>: 0 or 2 (an index of <see cref="LevelController.Player"/>), or -1 on foot.</summary>
    public static int MachineOf(int level) => level == 0 ? -1 : FirstMachineLevels.Contains(level) ? 0 : 2;

    /// <summary>This level's machine (an index of <see cref="LevelController.Player"/>), or -1 on foot.</summary>
    public int Machine => MachineOf(LevelIndex);

    /// <inheritdoc />
    protected override void Start()
    {
        StartClock();
        if (Store.GetInt(StoreKeys.Tutorial) == 2) tutorial?.SetActive(false);
        else Store.SetInt(StoreKeys.Tutorial, 2);

        var level = LevelIndex;
        if (level < 0 || level >= Level.Count)
        {
            // A stored level the farm does not have (the key is shared with the field mode, and a
            // save can be edited): the farm opens at its first errand instead of failing to start.
            Log.Warning($"Classic Farm: no level {level.ToString(CultureInfo.InvariantCulture)}; opening level 1");
            Store.SetInt(StoreKeys.LevelNo, 0);
            level = 0;
        }

        var machine = MachineOf(level);
        for (var i = 0; i < Player.Count; i++) Player[i].SetActive(i == machine);
        Level[level].SetActive(true);
        info[level].SetActive(true);
        SetTrolleyPosition();
        VehicleBody.PlaceOn(Player[0], VehiclePosition[level]);
        VehicleBody.PlaceOn(Player[2], VehiclePosition[level]);
        if (farmer is not null) VehicleBody.PlaceOn(farmer, FarmerPosition[level]);
        progressbBar?.SetActive(ProgressLevels.Contains(level));
        ApplyOptions();
        ApplySoundButtons();
        ApplyPlayerChoices();
    }

    /// <summary>Switches on the level's trolley, tank or load (a load before its trolley) and puts it on its stand.</summary>
    private void SetTrolleyPosition()
    {
        switch (LevelIndex)
        {
            case 4: Stand(null, trolley, 0); break;
            case 5: Stand(animals, trolley, 1); break;
            case 6: Stand(null, waterTank, 2); break;
            case 8: Stand(null, trolley, 3); break;
            case 9: Stand(fertilizers, trolley, 4); break;
            case 11: Stand(null, trolley, 5); break;
            case 12: Stand(Wood, trolley, 6); break;
            case 13:
                if (HarvesterG is not null) VehicleBody.PlaceOn(HarvesterG, Harvesterpostion[1]);
                break;
            case 14: Stand(gandum, trolley, 7); break;
            case 15: Stand(straw, trolley, 8); break;
            case 18: Stand(Mango, trolley, 9); break;
            case 19: Stand(StrawBale, trolley, 10); break;
        }
    }

    private void Stand(GameObject? load, GameObject? towed, int stand)
    {
        load?.SetActive(true);
        if (towed is null) return;
        towed.SetActive(true);
        VehicleBody.PlaceOn(towed, trolleyPosition[stand]);
    }

    /// <summary>The farmer who comes into the milk shed with the bucket's tag takes the bucket: the bucket-carrying farmer replaces him, his joystick goes.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.MilkFarmer) return;
        farmer?.SetActive(false);
        milkfarmer?.SetActive(true);
        joystic?.SetActive(false);
        Balti?.SetActive(true);
    }

    /// <inheritdoc />
    protected override bool StopwatchRuns => tutorial is not { ActiveInHierarchy: true };

    /// <inheritdoc />
    protected override bool PauseKeyTaken => tutorial is { ActiveInHierarchy: true } || _tutorialClosedAt == Clock.FrameCount;

    private long _tutorialClosedAt = -1;

    /// <summary>Told by the tutorial card when it closes: the key that closed it does not pause the level in the same frame.</summary>
    public void TutorialClosed() => _tutorialClosedAt = Clock.FrameCount;

    public void Failed() => Fail();

    /// <summary>Hides every panel.</summary>
    public void HideAllPanels() => HideAllPanelsCore();

    /// <summary>The level is won: the reward starts, both vehicles brake hard, the picture shows.</summary>
    public void Completed()
    {
        HoldCountdown();
        StartRoutine(Comp());
        Drag(Player[0], 10f);
        Drag(Player[2], 10f);
        woaimage?.SetActive(true);
        Ui?.SetActive(false);
        WriteWonFlag();
    }

    public override IEnumerator<Wait> Comp()
    {
        yield return Wait.ForSeconds(3f);
        woaimage?.SetActive(false);
        VehicleBody.SetKinematic(Player[0]);
        VehicleBody.SetKinematic(Player[2]);
        // No clock to beat on the farm: the panel says how long the errand took.
        if (WinLine is not null) WinLine.Text = "Done in " + LevelCountdown.TimerText(TimeTaken).Text;
        ShowWinPanel(0);
    }

    public void Paused() => PauseCore();

    public void Resume() => ResumeCore();

    public void GoToLevels() => GoToLevelsCore();

    public void Home() => HomeCore();

    /// <summary>The same level again, at once behind the loading panel.</summary>
    public void Restart()
    {
        HideAllPanelsCore();
        ShowPanel(3);
        Click();
        Scenes.LoadScene(Scene.BuildIndex);
    }

    /// <summary>The next level at once, or back to the Classic Farm menu after the last.</summary>
    public void Next()
    {
        var level = LevelIndex;
        Log.Info("Level NO::::" + level.ToString(CultureInfo.InvariantCulture));
        Click();
        if (level >= Level.Count - 1)
        {
            GoToLevels();
            return;
        }

        Store.SetInt(StoreKeys.LevelNo, level + 1);
        HideAllPanelsCore();
        ShowPanel(3);
        Scenes.LoadScene(Scene.BuildIndex);
    }

    /// <summary>Stores the sound choice (1 muted) and applies it to the volume and the two sound buttons.</summary>
    public void SoundsButton(int num)
    {
        Store.SetInt(StoreKeys.Sound, num);
        ClickSound();
        ApplySoundButtons();
    }

    /// <summary>Opens the settings panel over the one shown and stops the clock.</summary>
    public void Settings()
    {
        ClickSound();
        ShowPanel(4);
    }

    /// <summary>Closes the settings panel; the panel beneath shows again and the clock stays as it is.</summary>
    public void SettingsBack() => Panel[4].SetActive(false);

    /// <summary>Plays the button click.</summary>
    private void ClickSound() => clickSound?.Play();

    private void ApplySoundButtons()
    {
        var muted = Options.Muted;
        Audio.MasterVolume = muted ? 0f : 1f;
        btnOff?.SetActive(!muted);
        btnOn?.SetActive(muted);
    }
}

using System.Globalization;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>
/// The older level controller (the Classic Farm): no countdown, buttons that click, its own loading
/// and settings panels, a music panel, and the Classic Farm menu as the way back.
/// </summary>
public sealed class GameManagertracOld : LevelController
{
    /// <summary>Set before this controller returns to "MySelection", so that menu opens its level list.</summary>
    public static bool isLevelOn { get => RunState.IsLevelOn(GameMode.Classic); set => RunState.SetLevelOn(GameMode.Classic, value); }

    /// <summary>Each level's own content, by level index; also the level list.</summary>
    [PerLevel]
    public List<GameObject> Level = new();

    protected override string LevelKey => GameModes.Classic.LevelKey;

    protected override string WonPrefix => GameModes.Classic.WonPrefix;

    public override int LevelCount => Level.Count;

    protected override bool HasCountdown => false;

    protected override bool ClicksOnButtons => true;

    protected override bool HasMusicPanel => true;

    protected override string LevelsScene => SceneNames.MySelection;

    protected override string HomeScene => SceneNames.MySelection;

    protected override void SetLevelOn(bool value) => isLevelOn = value;

    /// <inheritdoc />
    protected override void Start()
    {
        BeginLevel();
        Level[LevelIndex].SetActive(true);
        ApplySoundButtons();
        ApplyPlayerChoices();
    }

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

using System.Globalization;
using Furrow.Engine.Audio;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Menus;

/// <summary>
/// The menu's controller: switches panels, opens the level buttons the player has won, stores the
/// chosen level and shows its mode's loading panel, shows the coins, keeps the sound slider and the
/// master volume in step with the store, and passes the control choice to the driving.
/// </summary>
public sealed class MySelection : Component
{
    /// <summary>The menu's panels; at most one is shown at a time.</summary>
    public List<GameObject> Panel = new();

    /// <summary>Level buttons of the field mode (and of the older controller's levels), by level.</summary>
    public List<GameObject> LevelButtons = new();

    /// <summary>Level buttons of the tractor mode, by level.</summary>
    public List<GameObject> LevelNew2 = new();

    /// <summary>Level buttons of the cargo mode, by level.</summary>
    public List<GameObject> Levelcargo = new();

    /// <summary>The background picture, hidden on the title panel.</summary>
    public Image? bg;

    /// <summary>The garage's panel index: a showroom wants its full light, so the shading stays off there.</summary>
    public int garagePanel = -1;

    public AudioSource? clickSound;

    /// <summary>The object carrying the menu canvas's scaler.</summary>
    public GameObject? myCanvas;

    /// <summary>The sound (master volume) slider.</summary>
    public Slider? SOUNDSLIDER;

    /// <summary>Every label that shows the coin balance.</summary>
    public List<Label> coins = new();

    /// <summary>The cargo level list, where the cargo controller's "Levels" returns (-1: the ordinary panel).</summary>
    public int cargoLevelsPanel = -1;

    /// <summary>The field level list, where the field controller's "Levels" returns (-1: the ordinary panel).</summary>
    public int fieldLevelsPanel = -1;

    /// <summary>The tractor level list, where the tractor controller's "Levels" returns (-1: the ordinary panel).</summary>
    public int tractorLevelsPanel = -1;

    /// <summary>The guided deliveries' panel, where the guided deliveries' "Levels" returns (-1: the ordinary panel).</summary>
    public int guidedLevelsPanel = -1;

    /// <summary>The message shown when nothing on the computer could open an address.</summary>
    public GameObject? noBrowser;

    /// <summary>The label of that message that shows the address, so the player can type it in.</summary>
    public Label? noBrowserAddress;

    /// <summary>The host of the store page the rate-us button opens.</summary>
    public string storeHost = StoreLinks.DefaultHost;

    /// <inheritdoc />
    protected override void Start()
    {
        App.SleepTimeout = -1;
        Clock.TimeScale = 1f;
        UnlockLevels();
        UnlockLevelsNew();
        UnlockLevelscARGO();
        if (RunState.IsLevelOn(GameMode.Classic))
        {
            RunState.SetLevelOn(GameMode.Classic, false);
            ButtonFunction(1);
        }

        // A "Levels" button of a win, failure or pause panel comes back to the level list of the
        // mode the player came from, not to the title.
        ReturnTo(GameMode.Cargo, cargoLevelsPanel);
        ReturnTo(GameMode.Field, fieldLevelsPanel);
        ReturnTo(GameMode.Tractor, tractorLevelsPanel);
        ReturnTo(GameMode.Guided, guidedLevelsPanel);

        var sound = Store.HasKey(StoreKeys.Sound) ? Store.GetFloat(StoreKeys.Sound) : 0.5f;
        if (Store.HasKey(StoreKeys.Sound)) SetSound();
        else SOUNDSLIDER?.SetValueWithoutNotify(0.5f);

        // A level's panels leave the master volume at 0; the menu plays at what its slider shows.
        Audio.MasterVolume = Math.Clamp(SOUNDSLIDER?.Value ?? sound, 0f, 1f);

        var cash = Store.GetInt(StoreKeys.TotalCash).ToString(CultureInfo.InvariantCulture);
        foreach (var c in coins) c.Text = cash;
        Log.Info(Store.GetInt(StoreKeys.LevelNo).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows panel <paramref name="num"/> alone; the title panel (0) and the garage hide the background's shading.</summary>
    public void ButtonFunction(int num)
    {
        HideAllPanels_DP();
        ShowPanel(num);
        var canvas = myCanvas?.GetComponent<Canvas>();
        if (num != 0)
        {
            if (bg is not null) bg.Enabled = num != garagePanel;
            if (canvas is not null) canvas.MatchMode = ScreenMatchMode.Expand;
        }
        else
        {
            if (bg is not null) bg.Enabled = false;
            if (canvas is not null) canvas.MatchMode = ScreenMatchMode.MatchWidthOrHeight;
        }

        clickSound?.Play();
    }

    /// <summary>Chooses field-mode level <paramref name="lvl"/> and shows its loading panel.</summary>
    public void Levels(int lvl) => ChooseLevel(GameModes.Field, lvl);

    /// <summary>Chooses tractor-mode level <paramref name="lvls"/> and shows its loading panel.</summary>
    public void LevelsNew(int lvls) => ChooseLevel(GameModes.Tractor, lvls);

    /// <summary>Chooses cargo-mode level <paramref name="lvles"/> and shows its loading panel.</summary>
    public void Levelscago(int lvles) => ChooseLevel(GameModes.Cargo, lvles);

    /// <summary>Quits the game.</summary>
    public void ExitGame_DP() => App.Quit();

    /// <summary>Opens the game's page in the store.</summary>
    public void RateUs_DP()
    {
        clickSound?.Play();
        OpenOrSay(StoreLinks.AppDetails(storeHost, App.Identifier));
    }

    /// <summary>Opens a web address (http and https only) in the system's browser.</summary>
    public void Open_URL(string link)
    {
        clickSound?.Play();
        OpenOrSay(link);
    }

    /// <summary>Closes the message about an address that could not be opened.</summary>
    public void CloseNoBrowser() => noBrowser?.SetActive(false);

    /// <summary>Sets the on-screen driving controls: 0 buttons, 1 tilt, 2 steering wheel; other values do nothing.</summary>
    public void CTR(int i)
    {
        if (i is < 0 or > 2) return;
        // Kept under the game's own key, so the levels can honour the choice.
        PlayerChoices.ChooseControl(Host, (ControlMode)i);
    }

    /// <summary>Sets the master volume to the slider's value and stores it.</summary>
    public void CHANGSOUND()
    {
        if (SOUNDSLIDER is null) return;
        Audio.MasterVolume = SOUNDSLIDER.Value;
        save();
    }

    /// <summary>Stores the slider's value under "Sound".</summary>
    public void save()
    {
        if (SOUNDSLIDER is not null) Store.SetFloat(StoreKeys.Sound, SOUNDSLIDER.Value);
    }

    /// <summary>Sets the slider to the stored "Sound" value.</summary>
    public void SetSound() => SOUNDSLIDER?.SetValueWithoutNotify(Store.GetFloat(StoreKeys.Sound));

    /// <summary>Opens the address; when nothing could, says so on screen instead of failing silently.</summary>
    private void OpenOrSay(string url)
    {
        if (App.OpenUrl(url) || noBrowser is null) return;
        if (noBrowserAddress is not null) noBrowserAddress.Text = url;
        noBrowser.SetActive(true);
    }

    private void ReturnTo(GameMode mode, int panel)
    {
        if (!RunState.IsLevelOn(mode)) return;
        RunState.SetLevelOn(mode, false);
        if (panel >= 0) ButtonFunction(panel);
    }

    private void ChooseLevel(ModeInfo mode, int level)
    {
        Store.SetInt(mode.LevelKey, level);
        HideAllPanels_DP();
        ShowPanel(mode.LoadingPanel);
        clickSound?.Play();
    }

    private void HideAllPanels_DP()
    {
        foreach (var p in Panel) p.SetActive(false);
    }

    private void ShowPanel(int index) => Panel[index].SetActive(true);

    private void UnlockLevels() => Unlock(LevelButtons, GameModes.Field);

    private void UnlockLevelsNew() => Unlock(LevelNew2, GameModes.Tractor);

    private void UnlockLevelscARGO() => Unlock(Levelcargo, GameModes.Cargo);

    /// <summary>Opens every entry whose won flag is exactly 1; nothing is ever locked here.</summary>
    private void Unlock(List<GameObject> list, ModeInfo mode)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (Store.GetInt(mode.WonKey(i)) != 1) continue;
            var button = list[i].GetComponent<Button>();
            if (button is not null) button.Interactable = true;
            list[i].Transform.GetChild(1).GameObject.SetActive(false);
        }
    }
}

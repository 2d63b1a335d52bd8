using System.Globalization;
using Furrow.Engine.Audio;
using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ads;
using Furrow.Game.Flow;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;

namespace Furrow.Game.Levels;

/// <summary>
/// What every level controller shares: the countdown and its label, failure, success and the reward
/// routine, the panel set, pause and resume, restart, next level, the way back to the menu, and the
/// in-level options (controls, sound, music, quality). Each controller gives its level key, won-flag
/// prefix, level list and reward steps, and names the operations the way its scenes' buttons call them.
/// </summary>
public abstract class LevelController : Component, IUpdate
{
    /// <summary>Full-screen panels by index: 0 failure, 1 pause, 2 win (the older controller: 3 loading, 4 settings).</summary>
    public List<GameObject> Panel = new();

    /// <summary>Shows the time left.</summary>
    public Label? timer;

    /// <summary>The failure panel's line, which names what lost the level.</summary>
    public Label? FailLine;

    /// <summary>Each level's time limit in seconds, by level index.</summary>
    public float[] levelTime = [];

    /// <summary>The in-level interface: driving controls and labels.</summary>
    public GameObject? Ui;

    /// <summary>The picture shown while the level is won.</summary>
    public GameObject? woaimage;

    /// <summary>The drivable vehicles, by the garage's tractor index.</summary>
    public List<GameObject> Player = new();

    /// <summary>The loading screen shown during the wait before a reload (not one of the panels).</summary>
    public GameObject? loading;

    public AudioSource? clickSound;
    public AudioSource? musicplay;

    /// <summary>The music playlist (at least one clip).</summary>
    public List<AudioClip> audios = new();

    public GameObject? musicstopbtn;
    public GameObject? musicplaybtn;
    public GameObject? musicpanel;
    public GameObject? btnSteering;
    public GameObject? btnTouch;
    public GameObject? btnOn;
    public GameObject? btnOff;

    /// <summary>The camera whose far clipping distance follows the machine's memory.</summary>
    public Camera? mycamera;

    /// <summary>Time left in seconds.</summary>
    protected float totalTime;

    private int musicL;

    // The clock of a won level, or of one being left, stands still: a win must not turn into a
    // failure behind its reward, nor a restart into a failure behind its loading screen.
    private bool _countdownHeld;

    // What the next failure is blamed on, named by the countdown or by a mission script just before it.
    private FailCause? _failCause;

    /// <summary>The store key of this mode's current level.</summary>
    protected abstract string LevelKey { get; }

    /// <summary>The won flag's prefix; the level index follows it.</summary>
    protected abstract string WonPrefix { get; }

    /// <summary>How many levels the scene holds (its level list's length).</summary>
    protected abstract int LevelCount { get; }

    /// <summary>Whether the level runs against a countdown.</summary>
    protected virtual bool HasCountdown => true;

    /// <summary>Whether the navigation and option buttons play the click (the older controller).</summary>
    protected virtual bool ClicksOnButtons => false;

    /// <summary>The menu that "back to the levels" loads.</summary>
    protected virtual string LevelsScene => SceneNames.Main;

    /// <summary>The scene that "home" loads.</summary>
    protected virtual string HomeScene => SceneNames.Loading;

    /// <summary>Sets the class's own "gone back to the levels" flag.</summary>
    protected abstract void SetLevelOn(bool value);

    /// <summary>The steps and waits of this controller's reward routine.</summary>
    protected abstract IEnumerator<Wait> RewardSteps();

    /// <summary>The current level, read from the store each time.</summary>
    public int LevelIndex => Store.GetInt(LevelKey);

    /// <summary>The selected tractor.</summary>
    protected static int VehicleIndex => garageDP._index;

    /// <summary>Seconds left on the countdown.</summary>
    public float TimeLeft => totalTime;

    /// <summary>Whether the countdown stands still because the level was won or is being left.</summary>
    public bool CountdownHeld => _countdownHeld;

    /// <summary>
    /// Whether a loading wait or a blackout covers the level: the level is on its way somewhere and
    /// nothing may stop the clock under the cover (pausing does nothing then).
    /// </summary>
    public bool InTransition => (loading?.ActiveSelf ?? false) || TransitionShowing;

    /// <summary>Whether a transition panel of the controller's own (a blackout) is showing.</summary>
    protected virtual bool TransitionShowing => false;

    /// <summary>Counts down in game time and shows the time left; at zero the level fails.</summary>
    public void Update()
    {
        if (HasCountdown && !_countdownHeld)
        {
            totalTime -= Clock.DeltaTime;
            UpdateLevelTimer(totalTime);
        }

        if (Input.WasPressed(InputAction.Pause)) TogglePause();
    }

    /// <summary>Shows <paramref name="totalSeconds"/> as minutes:seconds; fails the level when both come out as zero.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        var (minutes, seconds) = TimerParts(totalSeconds);
        // The label changes once a second; build its text only then.
        if (timer is not null && (minutes != _shownMinutes || seconds != _shownSeconds || timer.Text.Length == 0))
        {
            _shownMinutes = minutes;
            _shownSeconds = seconds;
            timer.Text = Format(minutes, seconds);
        }

        if (minutes == 0 && seconds == 0)
        {
            _failCause = FailCause.TimeUp;
            Fail();
        }
    }

    private int _shownMinutes = int.MinValue;
    private int _shownSeconds = int.MinValue;

    /// <summary>The countdown's label for a time left: whole minutes, then seconds rounded half to even.</summary>
    public static (int Minutes, int Seconds, string Text) TimerText(float s)
    {
        var (minutes, seconds) = TimerParts(s);
        return (minutes, seconds, Format(minutes, seconds));
    }

    private static (int Minutes, int Seconds) TimerParts(float s)
    {
        var minutes = (int)MathF.Floor(s / 60f);
        var r = s % 60f;
        var seconds = (int)Math.Round((double)r, MidpointRounding.ToEven);
        if (seconds == 60)
        {
            seconds = 0;
            minutes++;
        }

        return (minutes, seconds);
    }

    private static string Format(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The reward routine: stop the vehicle, the picture, the advert, the win panel.</summary>
    public IEnumerator<Wait> Comp() => RewardSteps();

    /// <summary>Shows panel <paramref name="i"/> (others stay as they are) and stops the game clock.</summary>
    public void ShowPanel(int i)
    {
        Panel[i].SetActive(true);
        Clock.TimeScale = 0f;
    }

    /// <summary>Hides every panel.</summary>
    protected void HideAllPanelsCore()
    {
        foreach (var p in Panel) p.SetActive(false);
    }

    /// <summary>
    /// Called by a mission script just before it reports a failure, so that the failure panel says
    /// what the player ran into.
    /// </summary>
    public void NameFailCause(FailCause cause) => _failCause = cause;

    /// <summary>
    /// The failure: the failure panel naming its cause, the clock stopped, the sound off. A level
    /// already won, or being left behind a loading screen, is past failing: a stopped clock there
    /// would freeze the reward or the reload under its cover.
    /// </summary>
    protected void Fail()
    {
        var cause = _failCause;
        _failCause = null;
        if (_countdownHeld) return;
        if (FailLine is not null) FailLine.Text = FailWords.Line(cause);
        HideAllPanelsCore();
        ShowPanel(0);
        OnFailed();
        Audio.MasterVolume = 0f;
    }

    /// <summary>A controller's own step inside the failure, after the panel shows.</summary>
    protected virtual void OnFailed() { }

    /// <summary>
    /// Stops the countdown for good in this scene. Called the moment the player has done what wins the
    /// level (a mission script calls it where only a fixed sequence is left before the success call),
    /// at the success call itself, and when the level is being left.
    /// </summary>
    public void HoldCountdown() => _countdownHeld = true;

    /// <summary>Records the current level as won, on disk at once: a win must survive the game being killed.</summary>
    protected void WriteWonFlag()
    {
        Store.SetInt(WonPrefix + LevelIndex.ToString(CultureInfo.InvariantCulture), 1);
        Store.Flush();
    }

    /// <summary>Starts the reward routine.</summary>
    protected void StartReward() => StartRoutine(Comp());

    /// <summary>Sets the linear drag of the body on <paramref name="vehicle"/>: the way levels stop and release vehicles.</summary>
    protected static void Drag(GameObject? vehicle, float drag) => VehicleBody.SetDrag(vehicle, drag);

    /// <summary>Puts <paramref name="o"/> on a marker's world pose (through its body, so it does not fly off).</summary>
    protected static void Place(GameObject o, GameObject marker) => VehicleBody.PutOn(o, marker);

    /// <summary>Asks the shared ads instance for an interstitial and goes straight on.</summary>
    protected void ShowInterstitial() => AdsPackage.Instance(Host).ShowInterstitial();

    /// <summary>The last step of every reward: the win panel alone, coins if this mode pays, the sound off.</summary>
    protected void ShowWinPanel(int coins)
    {
        HideAllPanelsCore();
        ShowPanel(2);
        if (coins > 0)
        {
            // The coins are on disk before the frame that shows the win panel is drawn.
            Store.SetInt("TotalCash", Store.GetInt("TotalCash") + coins);
            Store.Flush();
        }

        Audio.MasterVolume = 0f;
    }

    /// <summary>
    /// The start of every level: the screen stays awake, the clock runs, the class's flag is cleared,
    /// the countdown is loaded from the level's time limit, and the stored controls and sound apply.
    /// Controllers whose set-up puts other steps between these call the three parts themselves.
    /// </summary>
    protected void BeginLevel()
    {
        StartClock();
        LoadCountdown();
        ApplyOptions();
    }

    /// <summary>The screen stays awake, the clock runs, the class's "gone back to the levels" flag is cleared.</summary>
    protected void StartClock()
    {
        App.SleepTimeout = -1;
        Clock.TimeScale = 1f;
        SetLevelOn(false);
    }

    /// <summary>The countdown starts from the level's time limit.</summary>
    protected void LoadCountdown()
    {
        if (HasCountdown) totalTime = levelTime[LevelIndex];
    }

    /// <summary>The stored control scheme and sound apply (the control buttons show the scheme to switch to).</summary>
    protected void ApplyOptions()
    {
        ApplyControl();
        ApplySound();
    }

    /// <summary>
    /// The last step of every level's set-up: the player's own latest control choice and quality
    /// choice, where there are any, win over what the set-up applied from the stored scheme and the
    /// machine's memory. With no such choice the set-up's own result stands.
    /// </summary>
    protected void ApplyPlayerChoices()
    {
        if (PlayerChoices.Control(Store) is { } mode) ShowControl(mode);
        if (GameServices.Choices(Host).Quality(Store) is { } quality) App.QualityLevel = quality;
    }

    // ---- navigation ----

    /// <summary>The pause panel, the clock stopped, the sound off.</summary>
    protected void PauseCore()
    {
        HideAllPanelsCore();
        ShowPanel(1);
        Click();
        Audio.MasterVolume = 0f;
    }

    /// <summary>Back to the level: the clock runs, no panel, the sound back unless muted.</summary>
    protected void ResumeCore()
    {
        Clock.TimeScale = 1f;
        HideAllPanelsCore();
        Click();
        RestoreVolume();
    }

    /// <summary>Back to the mode's level menu, raising the class's flag on the way.</summary>
    protected void GoToLevelsCore()
    {
        SetLevelOn(true);
        Click();
        Scenes.LoadScene(LevelsScene);
    }

    /// <summary>Home, through the loading screen (the older controller: its own menu).</summary>
    protected void HomeCore()
    {
        Click();
        Scenes.LoadScene(HomeScene);
    }

    /// <summary>Three seconds of loading screen, then the same level afresh.</summary>
    public IEnumerator<Wait> restartloading()
    {
        BeginLeaving();
        yield return Wait.ForSeconds(3f);
        Scenes.LoadScene(Scene.BuildIndex);
    }

    /// <summary>Three seconds of loading screen, then the next level, or the menu after the last one.</summary>
    public IEnumerator<Wait> nextloading()
    {
        BeginLeaving();
        yield return Wait.ForSeconds(3f);
        var level = LevelIndex;
        Log.Info("Level No New::::" + level.ToString(CultureInfo.InvariantCulture));
        if (level < LevelCount - 1)
        {
            Store.SetInt(LevelKey, level + 1);
            Scenes.LoadScene(Scene.BuildIndex);
        }
        else
        {
            GoToLevelsCore();
        }

        RestoreVolume();
    }

    private void BeginLeaving()
    {
        loading?.SetActive(true);
        Clock.TimeScale = 1f;
        HoldCountdown();
    }

    /// <summary>Escape pauses a running level and resumes a paused one; under a loading screen or a blackout it does nothing, and a won level is not paused.</summary>
    private void TogglePause()
    {
        if (InTransition) return;
        if (Clock.TimeScale > 0f && !AnyPanelShown() && !_countdownHeld) PauseCore();
        else if (Panel.Count > 1 && Panel[1].ActiveSelf && Panel.Count(p => p.ActiveSelf) == 1) ResumeCore();
    }

    private bool AnyPanelShown()
    {
        foreach (var p in Panel)
        {
            if (p.ActiveSelf) return true;
        }

        return false;
    }

    /// <summary>Full volume unless the level side's "Sound" says muted (1).</summary>
    protected void RestoreVolume()
    {
        if (Store.GetInt("Sound") != 1) Audio.MasterVolume = 1f;
    }

    /// <summary>Plays the click, for the controller whose buttons click.</summary>
    protected void Click()
    {
        if (ClicksOnButtons) clickSound?.Play();
    }

    // ---- in-level options ----

    /// <summary>Stores the control scheme and applies it: 1 touch buttons, anything else the steering wheel.</summary>
    public void ControlButton(int num)
    {
        Store.SetInt("Control", num);
        Click();
        ApplyControl();
        PlayerChoices.RememberControl(Store, GameServices.Driving(Host).ControlMode);
    }

    /// <summary>Applies the stored control scheme to the driving and to the two control buttons.</summary>
    protected void ApplyControl() => ShowControl(Store.GetInt("Control") == 1 ? ControlMode.TouchButtons : ControlMode.SteeringWheel);

    /// <summary>Puts <paramref name="mode"/> in force; the control buttons offer the other scheme (buttons, unless buttons are in force).</summary>
    private void ShowControl(ControlMode mode)
    {
        var touch = mode == ControlMode.TouchButtons;
        btnSteering?.SetActive(touch);
        btnTouch?.SetActive(!touch);
        GameServices.Driving(Host).ControlMode = mode;
    }

    /// <summary>Sets the control mode for this scene only: 0 wheel, 1 buttons, 2 tilt; other values do nothing.</summary>
    protected void CtrlCore(int c)
    {
        var mode = c switch
        {
            0 => ControlMode.SteeringWheel,
            1 => ControlMode.TouchButtons,
            2 => ControlMode.Tilt,
            _ => (ControlMode?)null,
        };
        if (mode is not { } m) return;
        GameServices.Driving(Host).ControlMode = m;
        PlayerChoices.RememberControl(Store, m);
    }

    /// <summary>Applies the level side's "Sound": 1 mutes, anything else is full volume.</summary>
    protected void ApplySound() => Audio.MasterVolume = Store.GetInt("Sound") == 1 ? 0f : 1f;

    /// <summary>The music player's commands: "musicpuse", "musicresume", "nextmusic", "previousmusic" (and "music" where there is a panel).</summary>
    public void buttonfunction(string button)
    {
        switch (button)
        {
            case "music" when HasMusicPanel:
                musicpanel?.SetActive(!(musicpanel?.ActiveInHierarchy ?? false));
                break;
            case "musicpuse":
                musicplay?.Stop();
                musicstopbtn?.SetActive(true);
                musicplaybtn?.SetActive(false);
                break;
            case "musicresume":
                musicplay?.Play();
                musicstopbtn?.SetActive(false);
                musicplaybtn?.SetActive(true);
                break;
            case "nextmusic":
                ShowPlayingOnSkip();
                if (musicL + 1 != audios.Count) PlayTrack(musicL + 1);
                break;
            case "previousmusic":
                ShowPlayingOnSkip();
                if (musicL != 0) PlayTrack(musicL - 1);
                break;
        }
    }

    /// <summary>The playlist position (0 when the scene starts).</summary>
    public int MusicIndex => musicL;

    /// <summary>Whether "music" opens and closes a music panel (the older controller).</summary>
    protected virtual bool HasMusicPanel => false;

    private void ShowPlayingOnSkip()
    {
        if (HasMusicPanel) return;
        musicstopbtn?.SetActive(false);
        musicplaybtn?.SetActive(true);
    }

    private void PlayTrack(int i)
    {
        musicL = i;
        if (musicplay is null) return;
        musicplay.Clip = audios[musicL];
        musicplay.Play();
    }

    /// <summary>Chooses the quality level by the machine's memory: below 2500 MB Low, below 5000 MB Medium, else High.</summary>
    protected void QualityByMemory(bool log)
    {
        var mb = App.SystemMemoryMB;
        var level = mb < 2500 ? 0 : mb < 5000 ? 1 : 2;
        App.QualityLevel = level;
        if (log) Log.Info((level + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Sets the camera's far clipping distance by the machine's memory: 70 m up to 2048 MB, else 130 m.</summary>
    public void Camera_DP()
    {
        if (mycamera is not null) mycamera.FarClip = App.SystemMemoryMB <= 2048 ? 70f : 130f;
    }
}

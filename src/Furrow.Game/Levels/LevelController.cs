using System.Globalization;
using Furrow.Engine.Audio;
using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ads;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Levels;

/// <summary>
/// What every level controller shares: the level-design fields of its shell, and the small helpers it
/// owns for them (<see cref="LevelCountdown"/>, <see cref="PanelSet"/>, <see cref="MusicPlayer"/>,
/// <see cref="LevelOptions"/>), with failure, the won flag, the reward's last step and the way out of
/// the level. Each controller gives its level key, won-flag prefix, level list and reward routine, and
/// names the operations the way its scenes' buttons call them.
/// </summary>
public abstract class LevelController : Component, IUpdate
{
    /// <summary>Full-screen panels by index: 0 failure, 1 pause, 2 win (the older controller: 3 loading, 4 settings).</summary>
    public List<GameObject> Panel = new();

    /// <summary>Shows the time left.</summary>
    public Label? timer;

    /// <summary>The failure panel's line, which names what lost the level.</summary>
    public Label? FailLine;

    /// <summary>The win panel's line under its heading.</summary>
    public Label? WinLine;

    /// <summary>The win panel's stars: those this win earned and the level's best.</summary>
    public Label? StarsLine;

    /// <summary>The win panel's line with the level's star thresholds.</summary>
    public Label? StarMarksLine;

    /// <summary>Each level's time limit in seconds, by level index.</summary>
    [PerLevel]
    public float[] levelTime = [];

    /// <summary>The in-level interface: driving controls and labels.</summary>
    public GameObject? Ui;

    /// <summary>The picture shown while the level is won.</summary>
    public GameObject? woaimage;

    /// <summary>The drivable vehicles, by the garage's tractor index.</summary>
    [PerVehicle]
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

    private readonly LevelCountdown _countdown = new();
    private PanelSet? _panels;
    private MusicPlayer? _music;
    private LevelOptions? _options;

    // What the next failure is blamed on, named by the countdown or by a mission script just before it.
    private FailCause? _failCause;

    /// <summary>The store key of this mode's current level.</summary>
    protected abstract string LevelKey { get; }

    /// <summary>The won flag's prefix; the level index follows it.</summary>
    protected abstract string WonPrefix { get; }

    /// <summary>How many levels the scene holds (its level list's length).</summary>
    public abstract int LevelCount { get; }

    /// <summary>Whether the level runs against a countdown.</summary>
    protected virtual bool HasCountdown => true;

    /// <summary>The mode whose star table and star record this controller uses.</summary>
    protected abstract GameMode StarsMode { get; }

    /// <summary>The stars the last win in this scene earned (0 before a win).</summary>
    public int StarsWon { get; private set; }

    /// <summary>Whether the navigation and option buttons play the click (the older controller).</summary>
    protected virtual bool ClicksOnButtons => false;

    /// <summary>Whether "music" opens and closes a music panel (the older controller).</summary>
    protected virtual bool HasMusicPanel => false;

    /// <summary>The menu that "back to the levels" loads.</summary>
    protected virtual string LevelsScene => SceneNames.Main;

    /// <summary>The scene that "home" loads.</summary>
    protected virtual string HomeScene => SceneNames.Loading;

    /// <summary>Sets the class's own "gone back to the levels" flag.</summary>
    protected abstract void SetLevelOn(bool value);

    /// <summary>The reward routine: stop the vehicle, the picture, the advert, the win panel. Started only by the success call.</summary>
    public abstract IEnumerator<Wait> Comp();

    /// <summary>The current level, read from the store each time.</summary>
    public int LevelIndex => Store.GetInt(LevelKey);

    /// <summary>
    /// Called first by a level's set-up, before anything is read by level index: a stored level outside
    /// the scene's list (a save edited by hand or written by another build) opens the last level when it
    /// lies beyond the list and the first when it is negative, with one warning saying which, and the
    /// store is put right so every later read of <see cref="LevelIndex"/> agrees. Returns the level to set up.
    /// </summary>
    protected int SettleStoredLevel()
    {
        var stored = LevelIndex;
        if (stored >= 0 && stored < LevelCount) return stored;
        var level = stored < 0 ? 0 : LevelCount - 1;
        var which = stored < 0 ? "the first" : "the last";
        Log.Warning($"{Scene.Name}: the stored level {stored.ToString(CultureInfo.InvariantCulture)} is not one of its {LevelCount.ToString(CultureInfo.InvariantCulture)} levels; opening {which}, level {(level + 1).ToString(CultureInfo.InvariantCulture)}");
        Store.SetInt(LevelKey, level);
        return level;
    }

    /// <summary>The selected tractor.</summary>
    protected static int VehicleIndex => RunState.VehicleIndex;

    /// <summary>Time left in seconds.</summary>
    protected float totalTime
    {
        get => _countdown.Left;
        set => _countdown.Left = value;
    }

    /// <summary>Seconds left on the countdown.</summary>
    public float TimeLeft => _countdown.Left;

    /// <summary>Whether the countdown stands still because the level was won or is being left.</summary>
    public bool CountdownHeld => _countdown.Held;

    /// <summary>The panel set over <see cref="Panel"/>.</summary>
    protected PanelSet Panels => _panels ??= new PanelSet(Panel, Clock);

    /// <summary>The music player over the level's source, playlist and buttons.</summary>
    protected MusicPlayer Music => _music ??= new MusicPlayer(musicplay, audios, musicstopbtn, musicplaybtn, HasMusicPanel ? musicpanel : null);

    /// <summary>The level's control, sound, quality and view-distance options.</summary>
    protected LevelOptions Options => _options ??= new LevelOptions(Host, btnSteering, btnTouch);

    /// <summary>
    /// Whether a loading wait or a blackout covers the level: the level is on its way somewhere and
    /// nothing may stop the clock under the cover (pausing does nothing then).
    /// </summary>
    public bool InTransition => (loading?.ActiveSelf ?? false) || TransitionShowing;

    /// <summary>The game's settings pages over the level (shown from the pause card), or null.</summary>
    public GameObject? OptionsPanel;

    private void CloseOptions()
    {
        if (!Host.Ui.ModalShowing) OptionsPanel!.SetActive(false);
    }

    /// <summary>Whether a transition panel of the controller's own (a blackout) is showing.</summary>
    protected virtual bool TransitionShowing => false;

    /// <summary>
    /// Counts down in game time and shows the time left; at zero the level fails. A level with no
    /// countdown shows the time taken instead, counting up until the level is won. Escape pauses,
    /// unless something over the level took the key this frame.
    /// </summary>
    public void Update()
    {
        if (HasCountdown)
        {
            if (_countdown.Tick(Clock.DeltaTime)) UpdateLevelTimer(totalTime);
        }
        else if (!_countdown.Held && StopwatchRuns)
        {
            TimeTaken += Clock.DeltaTime;
            _countdown.Show(TimeTaken, timer);
        }

        if (Input.WasPressed(InputAction.Pause) && !PauseKeyTaken)
        {
            // Over the settings the key closes them (a dialog of theirs, as the key prompt, keeps it).
            if (OptionsPanel is { ActiveInHierarchy: true }) CloseOptions();
            else TogglePause();
        }

        PauseWhenAway();
    }

    /// <summary>
    /// The moment the window loses the focus or is minimised, a level running with nothing over it
    /// pauses (the pause panel, the clock and the music stopped), as Escape would. Only the change
    /// counts: a window that never had the focus (a virtual screen) does not pause, and a level the
    /// player resumes while away stays running.
    /// </summary>
    private void PauseWhenAway()
    {
        var away = !App.WindowFocused || App.WindowMinimized;
        if (away && !_away && CanPause) PauseCore(click: false);
        _away = away;
    }

    // Whether the window was away (unfocused or minimised) at the last frame; a level starts as if it
    // were, so that only a real loss of the focus pauses.
    private bool _away = true;

    /// <summary>Whether the level runs with no panel, loading wait or blackout over it and is not won: the only time it may be paused.</summary>
    private bool CanPause => !InTransition && Clock.TimeScale > 0f && !Panels.AnyShown() && !_countdown.Held;

    /// <summary>Game seconds the player has spent on a level with no countdown, until it was won.</summary>
    public float TimeTaken { get; private set; }

    /// <summary>Whether the time taken counts this frame (a level with no countdown may stop it while a card covers the level).</summary>
    protected virtual bool StopwatchRuns => true;

    /// <summary>Whether the pause key was used this frame by something shown over the level (a card it closed).</summary>
    protected virtual bool PauseKeyTaken => false;

    /// <summary>Shows <paramref name="totalSeconds"/> as minutes:seconds; fails the level when both come out as zero.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        if (!_countdown.Show(totalSeconds, timer)) return;
        _failCause = FailCause.TimeUp;
        Fail();
    }

    /// <summary>Shows panel <paramref name="i"/> (others stay as they are) and stops the game clock.</summary>
    public void ShowPanel(int i) => Panels.Show(i);

    /// <summary>Hides every panel.</summary>
    protected void HideAllPanelsCore() => Panels.HideAll();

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
        if (_countdown.Held) return;
        if (FailLine is not null) FailLine.Text = FailWords.Line(cause);
        Panels.HideAll();
        Panels.Show(0);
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
    public void HoldCountdown() => _countdown.Hold();

    /// <summary>Records the current level as won, written at once and on disk before this frame is presented: a win must survive the game being killed.</summary>
    protected void WriteWonFlag()
    {
        Store.SetInt(WonPrefix + LevelIndex.ToString(CultureInfo.InvariantCulture), 1);
        Store.SaveBeforeShowing();
        AwardStars();
    }

    /// <summary>
    /// The win's stars by the time left (or, with no countdown, the time taken), kept if they beat the
    /// level's best, and written on the win panel with the level's thresholds. They pay no coins.
    /// </summary>
    private void AwardStars()
    {
        var level = LevelIndex;
        if (StarTables.Of(StarsMode, levelTime, level) is not { } marks) return;
        StarsWon = marks.Stars(HasCountdown ? TimeLeft : TimeTaken);
        var best = LevelStarRecord.Keep(Store, Log, StarsMode, level, StarsWon);
        if (StarsLine is not null) StarsLine.Text = StarMarks.Row(StarsWon) + (best > StarsWon ? "   best " + StarMarks.Row(best) : "");
        if (StarMarksLine is not null) StarMarksLine.Text = marks.Describe();
    }

    /// <summary>The success call's common part: the countdown stops, the level counts as won at once, the reward follows.</summary>
    protected void Win()
    {
        HoldCountdown();
        WriteWonFlag();
        StartRoutine(Comp());
    }

    /// <summary>Sets the linear drag of the body on <paramref name="vehicle"/>: the way levels stop and release vehicles.</summary>
    protected static void Drag(GameObject? vehicle, float drag) => VehicleBody.SetDrag(vehicle, drag);

    /// <summary>
    /// The reward of the three paying modes: <paramref name="stop"/> (the mode's own first step) and the
    /// in-level interface hidden at once, the picture after <paramref name="toPicture"/> seconds, an
    /// interstitial (not waited for) <paramref name="toAdvert"/> seconds later, and after
    /// <paramref name="toPanel"/> more the win panel with 500 coins.
    /// </summary>
    protected IEnumerator<Wait> PaidReward(Action? stop, float toPicture, float toAdvert, float toPanel)
    {
        stop?.Invoke();
        Ui?.SetActive(false);
        yield return Wait.ForSeconds(toPicture);
        woaimage?.SetActive(true);
        yield return Wait.ForSeconds(toAdvert);
        AdsPackage.Instance(Host).ShowInterstitial();
        yield return Wait.ForSeconds(toPanel);
        ShowWinPanel(500);
    }

    /// <summary>The last step of every reward: the win panel alone, coins if this mode pays, the sound off.</summary>
    protected void ShowWinPanel(int coins)
    {
        Panels.HideAll();
        Panels.Show(2);
        if (coins > 0)
        {
            // The coins are on disk before the frame that shows the win panel is presented.
            // A balance near the top of the range stays at the top rather than wrapping round to a debt.
            var cash = (long)Store.GetInt(StoreKeys.TotalCash) + coins;
            Store.SetInt(StoreKeys.TotalCash, (int)Math.Min(cash, int.MaxValue));
            Store.SaveBeforeShowing();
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

    /// <summary>The set-up's middle steps: "LevelNo:" and the number on <paramref name="label"/>, the countdown, <paramref name="levelObjects"/> shown in order, the
    /// tractor shown and it and <paramref name="farmer"/> (shown unless <paramref name="showFarmer"/> is false) put on their start markers.</summary>
    protected void LayOutLevel(Label? label, IEnumerable<GameObject> levelObjects, GameObject farmer, GameObject vehicleStart, GameObject farmerStart, bool showFarmer = true)
    {
        if (label is not null) label.Text = "LevelNo:" + (LevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        LoadCountdown();
        foreach (var o in levelObjects) o.SetActive(true);
        var tractor = Player[VehicleIndex];
        tractor.SetActive(true);
        if (showFarmer) farmer.SetActive(true);
        VehicleBody.PlaceOn(tractor, vehicleStart);
        VehicleBody.PlaceOn(farmer, farmerStart);
    }

    /// <summary>The stored control scheme and sound apply (the control buttons show the scheme to switch to).</summary>
    protected void ApplyOptions()
    {
        Options.ApplyStoredControl();
        Options.ApplySound();
    }

    /// <summary>
    /// The last step of every level's set-up: the player's own latest control choice and quality
    /// choice, where there are any, win over what the set-up applied from the stored scheme and the
    /// machine's memory. With no such choice the set-up's own result stands.
    /// </summary>
    protected void ApplyPlayerChoices() => Options.ApplyPlayerChoices();

    // ---- navigation ----

    /// <summary>The pause panel, the clock stopped, the sound off; the click plays unless <paramref name="click"/> is false (a pause the player did not press for).</summary>
    protected void PauseCore(bool click = true)
    {
        Panels.HideAll();
        Panels.Show(1);
        if (click) Click();
        Audio.MasterVolume = 0f;
    }

    /// <summary>Back to the level: the clock runs, no panel, the sound back unless muted.</summary>
    protected void ResumeCore()
    {
        Clock.TimeScale = 1f;
        Panels.HideAll();
        Click();
        Options.RestoreVolume();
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

        Options.RestoreVolume();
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
        if (CanPause) PauseCore();
        else if (Panels.OnlyShown(1)) ResumeCore();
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
        Click();
        Options.StoreControl(num);
    }

    /// <summary>The music player's commands: "musicpuse", "musicresume", "nextmusic", "previousmusic" (and "music" where there is a panel).</summary>
    public void buttonfunction(string button) => Music.Command(button);

    /// <summary>The playlist position (0 when the scene starts).</summary>
    public int MusicIndex => Music.Index;
}

using Furrow.Engine.Audio;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Input;
using Furrow.Engine.Platform;
using Furrow.Engine.Scenes;
using Furrow.Engine.Settings;
using Furrow.Engine.Timing;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Hosting;

/// <summary>
/// The running game: it owns the clock, input, store, audio, UI and scenes, and runs one frame at a
/// time in a fixed order. The desktop window and the headless host both drive it the same way.
/// <para>Frame order: sample input; fixed steps (0..n at 60 Hz of game time) with their systems; UI
/// pointer and key events; Start of components not started yet, then Update; due delayed calls, then
/// routines whose wait is over; LateUpdate; end of frame: removals, store save timer, the UI layout,
/// <see cref="Presenting"/> (the renderer draws), then a requested scene switch and audio upkeep. A new
/// scene is first drawn after it has run a frame of its own (its starts, updates and late updates),
/// so no picture of a scene that has not set itself up ever reaches the screen.</para>
/// </summary>
public sealed class GameHost
{
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private double _fixedAccumulator;

    public GameHost(SceneCatalogue catalogue, SettingsStore settings, ILog log, IInputSource input, IAudioBackend audio, IAppServices app)
    {
        Settings = settings;
        Log = log;
        InputSource = input;
        App = app;
        Audio = new AudioSystem(audio);
        Scenes = new SceneManager(this, catalogue);
    }

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public IInputSource InputSource { get; set; }

    public SettingsStore Settings { get; }

    public ILog Log { get; }

    public AudioSystem Audio { get; }

    public IAppServices App { get; }

    public SceneManager Scenes { get; }

    public UiSystem Ui { get; } = new();

    /// <summary>Game-wide services that scenes look up by type (the vehicle control mode, the ads card...).</summary>
    public ServiceBag Services { get; } = new();

    /// <summary>
    /// Raised once a frame after the frame's steps and layout, before any scene switch the frame asked
    /// for: the moment the window draws. The scene and UI showing then are what the player sees.
    /// </summary>
    public event Action? Presenting;

    /// <summary>Adds a system that steps with the fixed steps (physics).</summary>
    public void AddFixedSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    /// <summary>Opens the scene at <paramref name="buildIndex"/> (the game's launch: 0).</summary>
    public void Start(int buildIndex = 0)
    {
        Scenes.LoadFirst(buildIndex);
        if (Scenes.Active is { } s) Ui.Layout(s, Input.ScreenSize);
    }

    /// <summary>Runs one frame after <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Input.Sample(InputSource);
        var scene = Scenes.Active;
        if (scene is not null)
        {
            RunFixedSteps(scene);
            Ui.Process(Input);
            scene.Lifecycle.RunStarts();
            scene.Lifecycle.RunUpdates();
            scene.DelayedCalls.RunDue();
            scene.Routines.ResumeDue();
            scene.Lifecycle.RunLateUpdates();
            scene.ProcessRemovals();
        }

        Settings.Tick(Clock.UnscaledTime);
        if (scene is not null) Ui.Layout(scene, Input.ScreenSize);
        Presenting?.Invoke();

        // Progress this frame shows is on disk before the frame counts as presented (the window waits
        // for it just before it shows the picture, so the drawing goes on beside the write).
        Settings.WaitBeforePresenting();
        Scenes.EndOfFrame();
        Audio.Update();
        if (Scenes.Active is { } now && now != scene) Ui.Layout(now, Input.ScreenSize);
    }

    /// <summary>Ends the game: the store is saved (every write still under way finished first) and every sound stops.</summary>
    public void Shutdown()
    {
        Settings.Flush();
        Audio.StopAll();
    }

    internal void OnSceneSwitching()
    {
        Ui.Reset();
        Audio.StopAll();
        _fixedAccumulator = 0;
        foreach (var s in _fixedSystems) s.Reset();
    }

    private void RunFixedSteps(Scene scene)
    {
        _fixedAccumulator += Clock.DeltaTime;
        var step = Clock.FixedStep;
        var n = 0;
        while (_fixedAccumulator + 1e-9 >= step)
        {
            if (n == Clock.MaxFixedStepsPerFrame)
            {
                // Too far behind: drop the rest rather than spiral.
                _fixedAccumulator = 0;
                break;
            }

            _fixedAccumulator -= step;
            n++;
            scene.Lifecycle.RunFixedUpdates();
            foreach (var s in _fixedSystems)
            {
                try { s.Step(scene, step); }
                catch (Exception e) { Log.Error($"{e.GetType().Name} in {s.GetType().Name}: {e.Message}"); }
            }
        }
    }
}

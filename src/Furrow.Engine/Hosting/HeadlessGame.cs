using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Input;
using Furrow.Engine.Platform;
using Furrow.Engine.Scenes;
using Furrow.Engine.Settings;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Hosting;

/// <summary>
/// The real game with no window: frames are stepped at a fixed step, input comes from a script or a
/// bot, sound is silent, the log is kept in memory. Tests, the benchmark and bots all use it.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly bool _ownsDataDir;

    /// <summary>
    /// Creates the game. <paramref name="dataDir"/> is the save folder (a fresh temporary one when null,
    /// removed again on dispose); <paramref name="configure"/> lets the game register its services.
    /// </summary>
    public HeadlessGame(SceneCatalogue catalogue, string? dataDir = null, int memoryMB = 8192, Action<GameHost>? configure = null, bool echoLog = false)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "furrow-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Log = new MemoryLog(echoLog ? new ConsoleLog() : null);
        Store = new SettingsStore(DataPaths.SettingsFile(DataDir), Log);
        App = new AppServices(Log, "com.furrow.game", memoryMB);
        Input = new ScriptedInput { ScreenSize = new Vector2(1280, 720) };
        Sound = new SilentAudio(() => Host!.Clock.UnscaledTime);
        Host = new GameHost(catalogue, Store, Log, Input, Sound, App);
        configure?.Invoke(Host);
    }

    public GameHost Host { get; }

    public ScriptedInput Input { get; }

    public MemoryLog Log { get; }

    public AppServices App { get; }

    public SettingsStore Store { get; }

    /// <summary>The silent sound backend, which remembers every clip played.</summary>
    public SilentAudio Sound { get; }

    public string DataDir { get; }

    /// <summary>Real seconds per frame (1/60 unless changed).</summary>
    public double Step { get; set; } = 1.0 / 60;

    /// <summary>The scene showing.</summary>
    public Scene Scene => Host.Scenes.Active ?? throw new InvalidOperationException("No scene is showing.");

    /// <summary>Opens the scene at a build index (0: the game's launch).</summary>
    public HeadlessGame Start(int buildIndex = 0)
    {
        Host.Start(buildIndex);
        return this;
    }

    /// <summary>Opens the named scene directly.</summary>
    public HeadlessGame Start(string sceneName)
    {
        var i = Host.Scenes.Catalogue.IndexOf(sceneName);
        if (i < 0) throw new ArgumentException($"No scene '{sceneName}' in the build.");
        return Start(i);
    }

    /// <summary>Runs one frame.</summary>
    public void Frame() => Host.Frame(Step);

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Round(seconds / Step));

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxSeconds"/> of real time pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Frame();
        }

        return done();
    }

    /// <summary>The object named <paramref name="name"/> in the scene showing; throws when there is none.</summary>
    public GameObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"No object '{name}' in scene '{Scene.Name}'.");

    /// <summary>The text of the label on the object named <paramref name="name"/>.</summary>
    public string TextOf(string name) => Find(name).GetComponent<Label>()?.Text ?? throw new InvalidOperationException($"'{name}' has no label.");

    /// <summary>
    /// Clicks the button named <paramref name="name"/> with the pointer as a player would: move there,
    /// press, release (three frames; the click happens in the last).
    /// </summary>
    public void Click(string name)
    {
        Input.Pointer = ScriptRunner.ButtonCenter(Host, name);
        Frame();
        Input.PointerDown();
        Frame();
        Input.PointerUp();
        Frame();
    }

    /// <summary>Taps a key: held for one frame, released on the next.</summary>
    public void Tap(Key key)
    {
        Input.KeyDown(key);
        Frame();
        Input.KeyUp(key);
        Frame();
    }

    /// <summary>Drags the pointer from one window point to another over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Pointer = from;
        Input.PointerDown();
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            Input.Pointer = Vector2.Lerp(from, to, i / (float)frames);
            Frame();
        }

        Input.PointerUp();
        Frame();
    }

    /// <summary>Saves the store and, for a temporary data folder, removes it.</summary>
    public void Dispose()
    {
        Host.Shutdown();
        if (_ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}

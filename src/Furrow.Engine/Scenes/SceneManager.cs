using System.Diagnostics;
using Furrow.Engine.Hosting;

namespace Furrow.Engine.Scenes;

/// <summary>
/// Loads the scenes of the build. Every load replaces the current scene as a whole at the end of
/// the frame it completes in; an unknown name is logged and changes nothing.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private int _pendingIndex = -1;
    private SceneLoadOperation? _async;

    internal SceneManager(GameHost host, SceneCatalogue catalogue)
    {
        _host = host;
        Catalogue = catalogue;
    }

    /// <summary>The scenes of the build.</summary>
    public SceneCatalogue Catalogue { get; }

    /// <summary>The scene being played.</summary>
    public Scene? Active { get; private set; }

    /// <summary>
    /// Building time an asynchronous load may spend in one frame: slices are built until it is spent (at
    /// least one a frame). Null builds exactly one slice a frame, so a load takes the same number of
    /// frames on every run (the headless default); the window sets a budget so a load finishes quickly
    /// while the loading screen still draws every frame.
    /// </summary>
    public TimeSpan? SliceBudget { get; set; }

    /// <summary>The asynchronous load in progress, if any.</summary>
    public SceneLoadOperation? Pending => _async;

    /// <summary>Raised right after a new scene has been switched to.</summary>
    public event Action<Scene>? SceneSwitched;

    /// <summary>Loads the scene with exactly this name, replacing the current scene at the end of the frame.</summary>
    public bool LoadScene(string name)
    {
        var index = Catalogue.IndexOf(name);
        if (index < 0)
        {
            ReportUnknown(name);
            return false;
        }

        return LoadScene(index);
    }

    /// <summary>Loads the scene at a build index (a reload when it is the active scene's), at the end of the frame.</summary>
    public bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Catalogue.Count)
        {
            _host.Log.Error($"No scene at build index {buildIndex} (the build has {Catalogue.Count}); load ignored.");
            return false;
        }

        _pendingIndex = buildIndex;
        return true;
    }

    /// <summary>
    /// Begins building the named scene a slice per frame. With <paramref name="allowActivation"/> false it
    /// holds at 0.9 until the caller allows activation. Returns null (and logs) for an unknown name.
    /// </summary>
    public SceneLoadOperation? LoadSceneAsync(string name, bool allowActivation = true)
    {
        var index = Catalogue.IndexOf(name);
        if (index < 0)
        {
            ReportUnknown(name);
            return null;
        }

        if (_async is not null) _async.IsAbandoned = true;
        _async = new SceneLoadOperation(name, index, allowActivation);
        return _async;
    }

    /// <summary>Opens the first scene of the build at once (the game's launch).</summary>
    internal void LoadFirst(int buildIndex = 0)
    {
        var scene = BuildNow(buildIndex);
        if (scene is not null) SwitchTo(scene);
    }

    /// <summary>End of frame: one slice of an asynchronous load, then any switch that is due.</summary>
    internal void EndOfFrame()
    {
        if (_pendingIndex >= 0)
        {
            var index = _pendingIndex;
            _pendingIndex = -1;
            if (_async is not null)
            {
                _async.IsAbandoned = true;
                _async = null;
            }

            var scene = BuildNow(index);
            if (scene is not null) SwitchTo(scene);
            return;
        }

        var op = _async;
        if (op is null) return;
        if (!op.Built) BuildSlices(op);
        if (op.IsAbandoned)
        {
            _async = null;
            return;
        }

        if (op.Built && op.AllowSceneActivation)
        {
            _async = null;
            SwitchTo(op.Scene!);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>Builds slices of the load until the frame's budget is spent, the scene is built or the load fails.</summary>
    private void BuildSlices(SceneLoadOperation op)
    {
        var start = Stopwatch.GetTimestamp();
        var budget = SliceBudget;
        do BuildSlice(op);
        while (!op.Built && !op.IsAbandoned && budget is { } b && Stopwatch.GetElapsedTime(start) < b);
        op.BuildTime += Stopwatch.GetElapsedTime(start);
        op.BuildFrames++;
        if (op.Built)
        {
            _host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Scene '{op.SceneName}' built in {op.BuildTime.TotalMilliseconds:0} ms over {op.BuildFrames} frame(s)."));
        }
    }

    private void BuildSlice(SceneLoadOperation op)
    {
        try
        {
            if (op.Builder is null)
            {
                op.Scene = new Scene(_host, op.SceneName, op.BuildIndex);
                op.Builder = Catalogue[op.BuildIndex].Build(op.Scene).GetEnumerator();
            }

            if (op.Builder.MoveNext())
            {
                // Below 0.9 until the builder has finished; exactly 0.9 once it has. A builder whose own
                // count steps back (one part restarting at 0) never moves the bar backwards.
                op.Progress = Math.Max(op.Progress, Math.Min(0.9f * Math.Clamp(op.Builder.Current, 0f, 1f), 0.89f));
            }
            else
            {
                op.Builder.Dispose();
                op.Built = true;
                op.Progress = 0.9f;
            }
        }
        catch (Exception e)
        {
            _host.Log.Error($"Scene '{op.SceneName}' failed to build: {e.GetType().Name}: {e.Message}; staying in the current scene.");
            op.IsAbandoned = true;
        }
    }

    private Scene? BuildNow(int index)
    {
        var def = Catalogue[index];
        var scene = new Scene(_host, def.Name, index);
        try
        {
            foreach (var _ in def.Build(scene)) { }
            return scene;
        }
        catch (Exception e)
        {
            _host.Log.Error($"Scene '{def.Name}' failed to build: {e.GetType().Name}: {e.Message}; staying in the current scene.");
            return null;
        }
    }

    private void SwitchTo(Scene scene)
    {
        _host.Settings.BeginSave();
        var old = Active;
        old?.Unload();
        Active = scene;
        _host.OnSceneSwitching();
        _host.Log.Info($"Scene '{scene.Name}' (build index {scene.BuildIndex})");
        scene.GoLive();
        SceneSwitched?.Invoke(scene);
    }

    private void ReportUnknown(string name) =>
        _host.Log.Error($"Scene '{name}' is not in the build ({string.Join(", ", Catalogue.Names)}); load ignored.");
}

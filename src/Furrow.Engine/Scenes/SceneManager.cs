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

    /// <summary>
    /// Work done on a scene an asynchronous load has built, before it is switched to (the window
    /// uploads the scene's meshes and textures, so the level's first frame does not wait for them).
    /// Called once a frame with the scene and the time it may take in that frame (what the frame's
    /// <see cref="SliceBudget"/> left, or none without a budget); returns true once it is done. The
    /// switch waits for it. Null (headless) switches as soon as the scene is built.
    /// </summary>
    public Func<Scene, TimeSpan, bool>? Prepare { get; set; }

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
        var spent = op.Built ? TimeSpan.Zero : BuildSlices(op);
        if (op.IsAbandoned)
        {
            _async = null;
            return;
        }

        if (op.Built && !op.Prepared) PrepareSlice(op, spent);
        if (op.Built && op.Prepared && op.AllowSceneActivation)
        {
            _async = null;
            SwitchTo(op.Scene!);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    /// <summary>Builds slices of the load until the frame's budget is spent, the scene is built or the load fails; returns the time taken.</summary>
    private TimeSpan BuildSlices(SceneLoadOperation op)
    {
        var start = Stopwatch.GetTimestamp();
        var budget = SliceBudget;
        var sliceStart = start;
        bool more;
        do
        {
            BuildSlice(op);
            var sliceEnd = Stopwatch.GetTimestamp();
            op.NoteSlice(Stopwatch.GetElapsedTime(sliceStart, sliceEnd));
            sliceStart = sliceEnd;
            more = !op.Built && !op.IsAbandoned && budget is { } b && Stopwatch.GetElapsedTime(start, sliceEnd) < b;
        }
        while (more);
        op.BuildTime += Stopwatch.GetElapsedTime(start);
        op.BuildFrames++;
        if (op.Built)
        {
            _host.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Scene '{op.SceneName}' built in {op.BuildTime.TotalMilliseconds:0} ms over {op.BuildFrames} frame(s)."));
        }

        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Runs the preparation of a built scene for what is left of the frame's budget after <paramref name="spent"/>.</summary>
    private void PrepareSlice(SceneLoadOperation op, TimeSpan spent)
    {
        if (Prepare is not { } prepare)
        {
            op.Prepared = true;
            return;
        }

        var start = Stopwatch.GetTimestamp();
        var left = SliceBudget is { } budget && budget > spent ? budget - spent : TimeSpan.Zero;
        try
        {
            op.Prepared = prepare(op.Scene!, left);
        }
        catch (Exception e)
        {
            // A scene that cannot be prepared is still switched to: what is missing is made on its first frame.
            _host.Log.Error($"Scene '{op.SceneName}' could not be prepared: {e.GetType().Name}: {e.Message}; switching to it as it is.");
            op.Prepared = true;
        }

        op.PrepareTime += Stopwatch.GetElapsedTime(start);
        op.PrepareFrames++;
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

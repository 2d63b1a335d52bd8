using System.Diagnostics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game;
using Furrow.Game.Catalogue;

namespace Furrow.Soak;

/// <summary>What a soak run is asked to do.</summary>
public sealed record SoakOptions
{
    /// <summary>Frames to run in all.</summary>
    public long Frames { get; init; } = 100_000;

    /// <summary>The seed of the random player.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Start every stretch in this scene only; null cycles through the launch and then every scene in build order.</summary>
    public string? Scene { get; init; }

    /// <summary>Frames each stretch runs before the soak jumps to the next starting scene.</summary>
    public int StretchFrames { get; init; } = 5_000;

    /// <summary>Frames between memory samples (each after a full collection); 0 takes none.</summary>
    public long SampleEvery { get; init; } = 50_000;

    /// <summary>Where progress lines go (null: nowhere).</summary>
    public Action<string>? Progress { get; init; }
}

/// <summary>One memory sample, taken after a full collection.</summary>
public readonly record struct MemorySample(long Frame, string Scene, long HeapBytes, int ScenesAlive, int GameObjects);

/// <summary>Something that went wrong: an exception out of a frame or an error the game logged.</summary>
public readonly record struct SoakFault(long Frame, string Scene, string LastClicked, string What);

/// <summary>What a soak run found.</summary>
public sealed class SoakReport
{
    public long Frames { get; set; }

    public long Clicks { get; set; }

    public TimeSpan Elapsed { get; set; }

    public List<SoakFault> Faults { get; } = new();

    public List<MemorySample> Samples { get; } = new();

    /// <summary>How many times each scene went live.</summary>
    public SortedDictionary<string, int> Loads { get; } = new(StringComparer.Ordinal);

    /// <summary>Times the player quit the game (the soak then starts it again on the same data folder).</summary>
    public int Quits { get; set; }
}

/// <summary>
/// Runs the real game headless with a random player for a number of frames, jumping between starting
/// scenes in turn (the launch, which leads to the main menu, and then every scene directly), and
/// records every exception out of a frame, every error the game logs, and the memory still in use after
/// full collections, including any unloaded scene that is still reachable.
/// </summary>
public static class Soak
{
    public static SoakReport Run(SoakOptions o)
    {
        var report = new SoakReport();
        var catalogue = FurrowGame.Catalogue();
        var starts = o.Scene is { } only ? [only] : catalogue.Names.ToList();
        if (o.Scene is not null && catalogue.IndexOf(o.Scene) < 0) throw new ArgumentException($"No scene '{o.Scene}' in the build; scenes: {string.Join(", ", catalogue.Names)}");

        var dataDir = Path.Combine(Path.GetTempPath(), "furrow-soak-" + Guid.NewGuid().ToString("N"));
        var player = new SoakPlayer(o.Seed);
        var unloaded = new List<WeakReference<Scene>>();
        var sw = Stopwatch.StartNew();
        HeadlessGame? game = null;
        var logRead = 0;
        try
        {
            long frame = 0;
            var stretch = 0;
            while (frame < o.Frames)
            {
                if (game is null || game.App.QuitRequested)
                {
                    if (game is not null) report.Quits++;
                    game?.Dispose();
                    game = Open(catalogue, dataDir, report, unloaded);
                    logRead = 0;
                    game.Start(0);
                }

                // The first stretch is the launch (splash, then the main menu); later ones jump straight into a scene.
                var start = o.Scene ?? (stretch == 0 ? null : starts[stretch % starts.Count]);
                if (start is not null) game.Host.Scenes.LoadScene(start);
                stretch++;
                var end = Math.Min(o.Frames, frame + o.StretchFrames);
                for (; frame < end && !game.App.QuitRequested; frame++)
                {
                    player.Act(game);
                    try { game.Frame(); }
                    catch (Exception e)
                    {
                        report.Faults.Add(new(frame, SceneName(game), player.LastClicked, $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}"));
                        game.Input.ReleaseAll();
                        game.Host.Scenes.LoadScene(start ?? catalogue[0].Name);
                    }

                    logRead = CollectErrors(game.Log, logRead, frame, SceneName(game), player.LastClicked, report);
                    if (o.SampleEvery > 0 && (frame + 1) % o.SampleEvery == 0)
                    {
                        var s = Sample(frame + 1, game, unloaded);
                        logRead = 0; // the sample let go of the lines read
                        report.Samples.Add(s);
                        o.Progress?.Invoke($"frame {s.Frame,9:N0}  {sw.Elapsed.TotalSeconds,7:F0} s  heap {s.HeapBytes / 1048576.0,7:F1} MB  unloaded scenes alive {s.ScenesAlive}  objects in {s.Scene} {s.GameObjects}  faults {report.Faults.Count}");
                    }
                }
            }

            report.Frames = frame;
        }
        finally
        {
            game?.Dispose();
            try { Directory.Delete(dataDir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }

        report.Clicks = player.Clicks;
        report.Elapsed = sw.Elapsed;
        return report;
    }

    /// <summary>
    /// Loads each scene <paramref name="loads"/> times in one game, runs a few frames of random play in
    /// each load, and samples the memory after a full collection following every load: a leak shows as
    /// a heap that climbs with the loads, or as unloaded scenes that stay alive. With
    /// <paramref name="everyLevel"/>, a mode's level scene is loaded <paramref name="loads"/> times at each
    /// of its levels (the mode's current level set in the store before each load), each level with its own trend.
    /// </summary>
    public static SoakReport Loads(IReadOnlyList<string> scenes, int loads, int framesPerLoad, int seed, Action<string>? progress = null, bool everyLevel = false)
    {
        var report = new SoakReport();
        var catalogue = FurrowGame.Catalogue();
        var unloaded = new List<WeakReference<Scene>>();
        var player = new SoakPlayer(seed);
        var sw = Stopwatch.StartNew();
        var dataDir = Path.Combine(Path.GetTempPath(), "furrow-soak-" + Guid.NewGuid().ToString("N"));
        using var game = Open(catalogue, dataDir, report, unloaded);
        var logRead = 0;
        long frame = 0;
        game.Start(0);
        var targets = new List<(string Scene, ModeInfo? Mode, int Level)>();
        foreach (var name in scenes)
        {
            var mode = everyLevel ? GameModes.All.FirstOrDefault(m => m.Scene == name && m.Ready) : null;
            if (mode is null) targets.Add((name, null, 0));
            else for (var level = 0; level < mode.LevelCount; level++) targets.Add((name, mode, level));
        }

        foreach (var (name, mode, level) in targets)
        {
            var label = mode is null ? name : $"{name} {level + 1}";
            for (var i = 0; i < loads; i++)
            {
                // Random play first (it may wander off to other scenes), then a fresh load of the scene, sampled
                // on its second frame: every sample is of the same moment of the same scene.
                for (var f = 0; f < framesPerLoad + 2; f++, frame++)
                {
                    if (f == framesPerLoad)
                    {
                        game.Input.ReleaseAll();
                        if (mode is not null) game.Store.SetInt(mode.LevelKey, level);
                        game.Host.Scenes.LoadScene(name);
                    }
                    else if (f < framesPerLoad)
                    {
                        player.Act(game);
                    }

                    try { game.Frame(); }
                    catch (Exception e) { report.Faults.Add(new(frame, SceneName(game), player.LastClicked, $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}")); }
                    logRead = CollectErrors(game.Log, logRead, frame, SceneName(game), player.LastClicked, report);
                }

                report.Samples.Add(Sample(frame, game, unloaded) with { Scene = label });
                logRead = 0; // the sample let go of the lines read
            }

            progress?.Invoke(Trend(label, report.Samples.GetRange(report.Samples.Count - loads, loads)) + $"  ({sw.Elapsed.TotalSeconds:F0} s)");
        }

        try { Directory.Delete(dataDir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        report.Frames = frame;
        report.Clicks = player.Clicks;
        report.Elapsed = sw.Elapsed;
        return report;
    }

    /// <summary>
    /// One line on the heap over a scene's loads: after the tenth load (early caches filled), at the
    /// half-way load and after the last. Caches that fill the first time random play reaches some page
    /// show as a step in the first half; a leak shows as growth over the second half too. The headless
    /// host keeps its log and the names of the clips played in memory (about 150 bytes a load), which
    /// is what moves the smallest scenes' figures.
    /// </summary>
    public static string Trend(string scene, IReadOnlyList<MemorySample> samples)
    {
        var early = samples[Math.Min(9, samples.Count - 1)];
        var half = samples[(samples.Count - 1) / 2];
        var last = samples[^1];
        return $"{scene,-20} loads {samples.Count,4}  heap MB after load 10 {Mb(early),6:F1}, at half-way {Mb(half),6:F1}, after the last {Mb(last),6:F1}  " +
            $"(second half {Change(half, last):+0.0;-0.0} %, {PerLoad(half, last, samples.Count - 1 - (samples.Count - 1) / 2):+0;-0} B a load; from load 10 {Change(early, last):+0.0;-0.0} %)  unloaded scenes alive {last.ScenesAlive}";
    }

    private static double PerLoad(MemorySample from, MemorySample to, int loads) => loads <= 0 ? 0 : (to.HeapBytes - from.HeapBytes) / (double)loads;

    private static double Mb(MemorySample s) => s.HeapBytes / 1048576.0;

    private static double Change(MemorySample from, MemorySample to) => (to.HeapBytes - from.HeapBytes) * 100.0 / from.HeapBytes;

    private static HeadlessGame Open(SceneCatalogue catalogue, string dataDir, SoakReport report, List<WeakReference<Scene>> unloaded)
    {
        var game = new HeadlessGame(catalogue, dataDir, configure: FurrowGame.Configure);
        Scene? previous = null;
        game.Host.Scenes.SceneSwitched += s =>
        {
            report.Loads[s.Name] = report.Loads.GetValueOrDefault(s.Name) + 1;
            if (previous is not null) unloaded.Add(new WeakReference<Scene>(previous));
            previous = s;
        };
        return game;
    }

    private static int CollectErrors(MemoryLog log, int read, long frame, string scene, string lastClicked, SoakReport report)
    {
        var lines = log.Lines;
        for (; read < lines.Count; read++)
        {
            if (lines[read].Level == LogLevel.Error) report.Faults.Add(new(frame, scene, lastClicked, lines[read].Message));
        }

        return read;
    }

    private static MemorySample Sample(long frame, HeadlessGame game, List<WeakReference<Scene>> unloaded)
    {
        // The headless host keeps every log line and every clip's name for tests to read back; the soak has
        // read the lines already, so it lets both go and the heap measures the game alone.
        game.Log.Forget();
        game.Sound.ForgetPlayed();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        unloaded.RemoveAll(w => !w.TryGetTarget(out _));
        var objects = 0;
        if (game.Host.Scenes.Active is { } s)
        {
            foreach (var r in s.Roots) objects += Count(r);
        }

        return new MemorySample(frame, SceneName(game), heap, unloaded.Count, objects);
    }

    private static int Count(GameObject o)
    {
        var n = 1;
        for (var i = 0; i < o.Transform.ChildCount; i++) n += Count(o.Transform.GetChild(i).GameObject);
        return n;
    }

    private static string SceneName(HeadlessGame game) => game.Host.Scenes.Active?.Name ?? "(none)";
}

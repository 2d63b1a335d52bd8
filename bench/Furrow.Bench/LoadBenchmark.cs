using System.Diagnostics;
using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes;

namespace Furrow.Bench;

/// <summary>
/// Times real level loads the way a player starts them: from the main menu through the mode's buttons,
/// then from the press on the level's button to the level's first playable frame. Each load runs with
/// one slice a frame (the headless default) and with the window's per-frame budget, side by side.
/// Arguments after "loads": [--runs R] [--budget MS].
/// </summary>
public static class LoadBenchmark
{
    /// <summary>A mode's way from the main menu to its first level's button, and the scene it opens.</summary>
    private sealed record Route(string Mode, string Scene, string Button, Action<HeadlessGame> ToList);

    private static readonly Route[] Routes =
    [
        new("Cargo", LevelScenes.Cargo, "Cargo Level 1", g => { g.Click("Play"); g.Click("Cargo Mode"); }),
        new("Field", LevelScenes.Field, "Field Level 1", g => { g.Click("Play"); g.Click("Field Mode"); }),
        new("Tractor", LevelScenes.Tractor, "Tractor Level 1", g => { g.Click("Play"); g.Click("Tractor Mode"); }),
        new("Classic", LevelScenes.Classic, "Classic Level 1", g => ClassicList(g, "Classic")),
        new("Guided", LevelScenes.Guided, "Guided Level 1", g => ClassicList(g, "Guided")),
    ];

    public static int Run(string[] args)
    {
        var runs = 5;
        var budgetMs = 10.0;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs") runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--budget") budgetMs = double.Parse(args[++i], CultureInfo.InvariantCulture);
        }

        Console.WriteLine("Level loads from the press on the level button to the first playable frame (medians of runs).");
        Console.WriteLine("frames: frames from the press to the level's first frame; at 60 fps: those frames at 16.7 ms each;");
        Console.WriteLine("build: time in the level's builder; slowest load frame: the longest frame from the press to the switch\n(the switch frame wakes the level); first frame: the level's first frame (its starts) in ms.");
        Console.WriteLine($"{"mode",-8} {"budget",9} {"frames",7} {"at 60 fps s",12} {"wall ms",8} {"build ms",9} {"slowest load frame ms",22} {"first frame ms",15}");
        foreach (var route in Routes)
        {
            Measure(route, null, 1); // warm-up: jit the builders and the level's code
            foreach (var budget in new TimeSpan?[] { null, TimeSpan.FromMilliseconds(budgetMs) })
            {
                var results = Enumerable.Range(0, runs).Select(_ => Measure(route, budget, 0)).ToList();
                double Median(Func<LoadResult, double> f) => results.Select(f).Order().ElementAt(results.Count / 2);
                var label = budget is { } b ? b.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms" : "1 slice";
                var frames = Median(r => r.Frames);
                Console.WriteLine($"{route.Mode,-8} {label,9} {frames,7:0} {frames / 60.0,12:0.00} {Median(r => r.WallMs),8:0} {Median(r => r.BuildMs),9:0} {Median(r => r.SlowestMs),22:0.0} {Median(r => r.FirstFrameMs),15:0.0}");
            }
        }

        return 0;
    }

    private readonly record struct LoadResult(int Frames, double WallMs, double BuildMs, double SlowestMs, double FirstFrameMs);

    private static LoadResult Measure(Route route, TimeSpan? budget, int quietRuns)
    {
        using var g = new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure);
        g.Start(SceneNames.Main);
        g.Scenes().SliceBudget = budget;
        g.Frame();
        route.ToList(g);
        g.RunFrames(5);

        // The press and release on the level's button; the click lands in the release frame.
        g.Input.Pointer = ScriptRunner.ButtonCenter(g.Host, route.Button);
        g.Frame();
        g.Input.PointerDown();
        g.Frame();
        g.Input.PointerUp();
        var wall = Stopwatch.StartNew();
        SceneLoadOperation? op = null;
        var frames = 0;
        var slowest = 0.0;
        while (g.Scene.Name != route.Scene)
        {
            if (frames > 3600) throw new InvalidOperationException($"{route.Mode}: the level never opened (still in {g.Scene.Name})");
            var one = Stopwatch.GetTimestamp();
            g.Frame();
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(one).TotalMilliseconds);
            frames++;
            op ??= g.Scenes().Pending;
        }

        var first = Stopwatch.StartNew();
        g.Frame();
        frames++;
        var firstMs = first.Elapsed.TotalMilliseconds;
        var wallMs = wall.Elapsed.TotalMilliseconds;
        if (quietRuns == 0 && g.Log.Errors.Any()) Console.Error.WriteLine($"note: {route.Mode} logged {g.Log.Errors.First()}");
        return new LoadResult(frames, wallMs, op?.BuildTime.TotalMilliseconds ?? double.NaN, slowest, firstMs);
    }

    private static SceneManager Scenes(this HeadlessGame g) => g.Host.Scenes;

    /// <summary>Opens the Classic Farm menu and its list called <paramref name="tab"/>.</summary>
    private static void ClassicList(HeadlessGame g, string tab)
    {
        g.Click("Play");
        g.Click("Classic Farm");
        g.Click("Open Classic Farm");
        if (!g.RunUntil(() => g.Scene.Name == SceneNames.MySelection, 10)) throw new InvalidOperationException("the Classic Farm menu did not open");
        g.Frame();
        g.Click(tab);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Furrow.Engine.Hosting;
using Furrow.Game;

namespace Furrow.Bench;

/// <summary>
/// Steps scenes of the real game headless and reports each frame's time and allocation: the median,
/// 99th percentile and worst frame, the bytes allocated per frame (median and 99th percentile, and the
/// share of frames that allocate nothing), the garbage collections during the counted frames and the
/// methods the JIT compiled during them (near 0 once warm-up has carried the code past tiered compilation).
/// Arguments: [scenario or scene ...] [--frames N] [--runs R]. The default is the heaviest level of
/// each mode while it is played (<see cref="Defaults"/>); a scenario's name measures a moment of play
/// (<see cref="BenchScenario"/>: "Cargo3", "FieldWork", ...), a plain scene's name its opening.
/// "--levels" measures every level of every mode, to find the heaviest. "--causes" lists, after each
/// scenario's row, every counted frame over 1.5 times its run's median or allocating, with what
/// happened in it (a collection, methods compiled, log lines, sounds started, objects added, time
/// the system held the game thread off the processor), to find the hitches.
/// </summary>
public static class FrameBenchmark
{
    /// <summary>The heaviest level of each mode, measured with "--levels".</summary>
    public static readonly string[] Defaults = ["Cargo5", "Field1", "Tractor5", "Classic18", "Guided2"];

    /// <summary>Real seconds of warm-up per scenario before any frame is counted.</summary>
    private const double WarmUpSeconds = 3;

    /// <summary>Real seconds of unbroken play after the warm-up, before any frame is counted.</summary>
    private const double FramesOnlySeconds = 1;

    public static int Run(string[] args)
    {
        var scenes = new List<string>();
        var frames = 600;
        var runs = 3;
        var causes = false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--runs") runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--levels") scenes.AddRange(PlayedLevel.All.Select(s => s.Name));
            else if (args[i] == "--causes") causes = true;
            else scenes.Add(args[i]);
        }

        if (scenes.Count == 0) scenes.AddRange(Defaults);
        Console.WriteLine($"{runs} run(s) of {frames} counted frames each; times in microseconds, allocations in bytes per frame.");
        Console.WriteLine($"{"scenario",-12} {"median",8} {"p99",8} {"worst",8} {"worst/med",9} {"B median",9} {"B p99",8} {"0 B %",6} {"gc0",4} {"gc1",4} {"gc2",4} {"jit",5} {"comps",8} {"moved m",8}");
        foreach (var scene in scenes)
        {
            // Warm-up: enough frames, and real time, that tier-1 code has replaced the first JIT's.
            var warm = Stopwatch.StartNew();
            // With --causes the warm-up takes the same notes, so that their code is warm too.
            do Measure(scene, frames, 1, quiet: true, causes: causes ? new List<string>() : null);
            while (warm.Elapsed.TotalSeconds < WarmUpSeconds);
            // The warm-up above is mostly level building, whose JIT work keeps postponing the counting of
            // calls that promotes the frame's own code: a fast frame's 600 frames could all run before
            // that starts. An unbroken stretch of play lets the frame's code reach tier 1 before counting.
            PlayFor(scene, FramesOnlySeconds);
            Thread.Sleep(300); // the background tier-up finishes its queue
            var slow = causes ? new List<string>() : null;
            var r = Measure(scene, frames, runs, quiet: false, slow);
            Console.WriteLine($"{scene,-12} {r.MedianUs,8:0} {r.P99Us,8:0} {r.WorstUs,8:0} {r.WorstUs / r.MedianUs,9:0.0} {r.MedianBytes,9:0} {r.P99Bytes,8:0} {r.ZeroBytePercent,6:0.0} {r.Gc0,4} {r.Gc1,4} {r.Gc2,4} {r.Jitted,5} {r.Objects,8} {r.MovedM,8:0}");
            foreach (var line in slow ?? []) Console.WriteLine(line);
        }

        return 0;
    }

    /// <summary>Plays <paramref name="scene"/> for <paramref name="seconds"/> of real time, frames only.</summary>
    private static void PlayFor(string scene, double seconds)
    {
        using var g = Open(scene);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) g.Frame();
    }

    /// <summary>A new game on <paramref name="scene"/>, brought to the moment its frames are counted from.</summary>
    private static HeadlessGame Open(string scene)
    {
        var g = new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure);
        var moment = BenchScenario.Named(scene);
        moment?.Choose(g);
        g.Start(moment?.Scene ?? scene);
        // The first frames start components and lay out the UI once; the counted frames come after.
        g.RunFrames(10);
        moment?.Begin(g);
        return g;
    }

    private sealed record Result(double MedianUs, double P99Us, double WorstUs, double MedianBytes, double P99Bytes, double ZeroBytePercent,
        int Gc0, int Gc1, int Gc2, long Jitted, int Objects, float MovedM);

    private static Result Measure(string scene, int frames, int runs, bool quiet, List<string>? causes)
    {
        var times = new double[frames * runs];
        var bytes = new long[frames * runs];
        int gc0 = 0, gc1 = 0, gc2 = 0, objects = 0;
        long jitted = 0;
        var moved = 0f;
        for (var r = 0; r < runs; r++)
        {
            using var g = Open(scene);
            var opened = BenchScenario.Named(scene)?.Scene ?? scene;
            objects = g.Scene.FindAll<Furrow.Engine.Scenes.Component>().Count;
            var vehicles = g.Scene.FindAll<Furrow.Engine.Vehicles.VehicleController>();
            var from = vehicles.Select(v => v.Transform.Position).ToArray();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // The benchmark's own full collection has just moved the heap: the next frame or two find
            // nothing in the caches, which play never does (it has no full collections), so they are not counted.
            g.RunFrames(2);
            int c0 = GC.CollectionCount(0), c1 = GC.CollectionCount(1), c2 = GC.CollectionCount(2);
            var j = System.Runtime.JitInfo.GetCompiledMethodCount();
            var trace = causes is null ? null : new SlowFrames(g, frames);
            for (var f = 0; f < frames; f++)
            {
                trace?.Before(f);
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                g.Frame();
                times[r * frames + f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                bytes[r * frames + f] = GC.GetAllocatedBytesForCurrentThread() - before;
                trace?.After(f);
            }

            trace?.Report(causes!, r, times.AsSpan(r * frames, frames), bytes.AsSpan(r * frames, frames));

            jitted += System.Runtime.JitInfo.GetCompiledMethodCount() - j;
            for (var v = 0; v < vehicles.Count; v++) moved = Math.Max(moved, System.Numerics.Vector3.Distance(from[v], vehicles[v].Transform.Position));
            gc0 += GC.CollectionCount(0) - c0;
            gc1 += GC.CollectionCount(1) - c1;
            gc2 += GC.CollectionCount(2) - c2;
            if (g.Scene.Name != opened && !quiet) Console.Error.WriteLine($"note: {scene} moved on to {g.Scene.Name} during the run");
        }

        Array.Sort(times);
        Array.Sort(bytes);
        var zero = bytes.Count(b => b == 0) * 100.0 / bytes.Length;
        return new Result(At(times, 0.5), At(times, 0.99), times[^1], At(bytes, 0.5), At(bytes, 0.99), zero, gc0, gc1, gc2, jitted, objects, moved);
    }

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];

    private static double At(long[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}

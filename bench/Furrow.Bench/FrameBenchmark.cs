using System.Diagnostics;
using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Game;

namespace Furrow.Bench;

/// <summary>
/// Steps a scene of the real game headless from its opening and reports the time and the bytes
/// allocated per frame. Warm-up runs first so the figures are of jitted, steady code.
/// Arguments: [scene ...] [--frames N] [--runs R]; the default is the "Loading" and "Main" scenes.
/// A scenario's name measures a moment of play instead (<see cref="BenchScenario"/>): "FieldWork"
/// while the harvester works the wheat, "TubewellWork" while the tubewell pumps.
/// </summary>
public static class FrameBenchmark
{
    public static int Run(string[] args)
    {
        var scenes = new List<string>();
        var frames = 200; // under 4 s at 60 fps, so "Loading" does not move on to the menu
        var runs = 20;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--runs") runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else scenes.Add(args[i]);
        }

        if (scenes.Count == 0) scenes.AddRange(["Loading", "Main"]);
        Console.WriteLine($"{"scene",-12} {"frames",7} {"median us/frame",16} {"best us/frame",14} {"bytes/frame",12} {"build ms",9}");
        foreach (var scene in scenes)
        {
            Measure(scene, frames, 3, quiet: true);
            var r = Measure(scene, frames, runs, quiet: false);
            Console.WriteLine($"{scene,-12} {frames,7} {r.MedianUs,16:F2} {r.BestUs,14:F2} {r.BytesPerFrame,12:F1} {r.BuildMs,9:F2}");
        }

        return 0;
    }

    private static (double MedianUs, double BestUs, double BytesPerFrame, double BuildMs) Measure(string scene, int frames, int runs, bool quiet)
    {
        var perFrame = new List<double>();
        var bytes = new List<double>();
        var builds = new List<double>();
        for (var r = 0; r < runs; r++)
        {
            var sw = Stopwatch.StartNew();
            using var g = new HeadlessGame(FurrowGame.Catalogue(), configure: FurrowGame.Configure);
            var moment = BenchScenario.Named(scene);
            moment?.Choose(g);
            var opened = moment?.Scene ?? scene;
            g.Start(opened);
            builds.Add(sw.Elapsed.TotalMilliseconds);
            // The first frames start components and lay out the UI once; measure the steady frames after.
            g.RunFrames(10);
            moment?.Begin(g);
            var before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            g.RunFrames(frames);
            var elapsed = sw.Elapsed.TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (g.Scene.Name != opened && !quiet) Console.Error.WriteLine($"note: {scene} moved on to {g.Scene.Name} during the run");
            perFrame.Add(elapsed * 1000 / frames);
            bytes.Add(allocated / (double)frames);
        }

        perFrame.Sort();
        bytes.Sort();
        builds.Sort();
        return (perFrame[perFrame.Count / 2], perFrame[0], bytes[bytes.Count / 2], builds[builds.Count / 2]);
    }
}

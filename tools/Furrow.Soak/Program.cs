using System.Globalization;
using Furrow.Game;
using Furrow.Soak;

// The soak: random play over every scene of the real game, headless.
//   --frames N --seed S [--scene X] [--stretch F] [--sample F]   random play; every fault and memory sample
//   --loads N [--scene X] [--load-frames F] [--every-level]      loads each scene N times (each level of a mode N times
//                                                                with --every-level); the heap trend per scene or level
var frames = 100_000L;
var seed = 1;
string? scene = null;
var stretch = 5_000;
var sample = 50_000L;
var loads = 0;
var loadFrames = 30;
var everyLevel = false;
try
{
    for (var i = 0; i < args.Length; i++)
    {
        switch (args[i])
        {
            case "--frames": frames = long.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--scene": scene = args[++i]; break;
            case "--stretch": stretch = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--sample": sample = long.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--loads": loads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--load-frames": loadFrames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
            case "--every-level": everyLevel = true; break;
            default: throw new FormatException($"unknown option '{args[i]}'");
        }
    }
}
catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
{
    Console.Error.WriteLine($"soak: {e.Message}. Options: --frames N --seed S --scene X --stretch F --sample F --loads N --load-frames F --every-level");
    return 2;
}

SoakReport report;
if (loads > 0)
{
    var names = scene is not null ? [scene] : FurrowGame.Catalogue().Names.ToList();
    report = Soak.Loads(names, loads, loadFrames, seed, Console.WriteLine, everyLevel);
}
else
{
    report = Soak.Run(new SoakOptions { Frames = frames, Seed = seed, Scene = scene, StretchFrames = stretch, SampleEvery = sample, Progress = Console.WriteLine });
}

Console.WriteLine($"frames {report.Frames:N0} in {report.Elapsed.TotalSeconds:F0} s ({report.Frames / Math.Max(1e-9, report.Elapsed.TotalSeconds):F0} frames/s), clicks {report.Clicks:N0}, quits {report.Quits}, faults {report.Faults.Count}");
Console.WriteLine("loads: " + string.Join(", ", report.Loads.Select(kv => $"{kv.Key} {kv.Value}")));
if (report.Samples.Count > 1 && loads == 0)
{
    var first = report.Samples[0];
    var last = report.Samples[^1];
    Console.WriteLine($"heap after full collections: first sample {first.HeapBytes / 1048576.0:F1} MB, last {last.HeapBytes / 1048576.0:F1} MB, most {report.Samples.Max(s => s.HeapBytes) / 1048576.0:F1} MB; unloaded scenes still alive at the end {last.ScenesAlive}");
}

foreach (var f in report.Faults.Take(50)) Console.WriteLine($"FAULT frame {f.Frame} in {f.Scene} (last click {f.LastClicked}): {f.What}");
return report.Faults.Count == 0 ? 0 : 1;

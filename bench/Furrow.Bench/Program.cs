using BenchmarkDotNet.Running;
using Furrow.Bench;

// Default: the game's own frame benchmark (per-frame time and allocation of chosen scenes).
// "loads" times level loads from the press on a level's button to its first playable frame.
// "--bdn ..." hands the rest of the arguments to BenchmarkDotNet for the steady-state benchmarks.
if (args.Length > 0 && args[0] == "--bdn")
{
    BenchmarkSwitcher.FromAssembly(typeof(MenuFrameBenchmark).Assembly).Run(args[1..]);
    return 0;
}

if (args.Length > 0 && args[0] == "loads") return LoadBenchmark.Run(args[1..]);

return FrameBenchmark.Run(args);

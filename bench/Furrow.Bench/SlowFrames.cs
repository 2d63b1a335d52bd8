using System.Globalization;
using System.Runtime.InteropServices;
using Furrow.Engine.Hosting;

namespace Furrow.Bench;

/// <summary>
/// What happened in each counted frame, taken cheaply around it (collections, methods compiled, log
/// lines, sounds started, top-level objects, and the processor time the game thread really had), so
/// that the frames over 1.5 times the run's median, and the frames that allocate, can be listed with their likely cause. A frame whose
/// thread had far less processor time than the clock shows was held off the processor by the system.
/// </summary>
internal sealed class SlowFrames(HeadlessGame g, int frames)
{
    /// <summary>A frame counts as slow beyond this many times its run's median.</summary>
    public const double Limit = 1.5;

    private readonly int[] _gc = new int[frames];
    private readonly int[] _jit = new int[frames];
    private readonly int[] _logFrom = new int[frames];
    private readonly int[] _logTo = new int[frames];
    private readonly int[] _soundFrom = new int[frames];
    private readonly int[] _soundTo = new int[frames];
    private readonly int[] _objects = new int[frames];
    private readonly double[] _cpuUs = new double[frames];
    private long _cpuBefore;
    private int _gcBefore;
    private long _jitBefore;
    private int _rootsBefore;

    public void Before(int f)
    {
        _gcBefore = GC.CollectionCount(0);
        _jitBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _logFrom[f] = g.Log.Lines.Count;
        _soundFrom[f] = g.Sound.Played.Count;
        _rootsBefore = g.Host.Scenes.Active?.Roots.Count ?? 0;
        _cpuBefore = ThreadCpuNanoseconds();
    }

    public void After(int f)
    {
        _cpuUs[f] = (ThreadCpuNanoseconds() - _cpuBefore) / 1000.0;
        _gc[f] = GC.CollectionCount(0) - _gcBefore;
        _jit[f] = (int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _jitBefore);
        _logTo[f] = g.Log.Lines.Count;
        _soundTo[f] = g.Sound.Played.Count;
        _objects[f] = (g.Host.Scenes.Active?.Roots.Count ?? 0) - _rootsBefore;
    }

    /// <summary>Adds a line for each slow or allocating frame of run <paramref name="run"/> to <paramref name="lines"/>.</summary>
    public void Report(List<string> lines, int run, ReadOnlySpan<double> times, ReadOnlySpan<long> bytes)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        var median = sorted[sorted.Length / 2];
        for (var f = 0; f < times.Length; f++)
        {
            if (times[f] <= median * Limit && bytes[f] == 0) continue;
            var what = new List<string>();
            if (_cpuUs[f] >= 0 && _cpuUs[f] < times[f] * 0.6) what.Add($"off the processor (thread ran {_cpuUs[f]:0} us)");
            if (_gc[f] > 0) what.Add($"gc x{_gc[f]}");
            if (_jit[f] > 0) what.Add($"jit {_jit[f]} methods");
            if (_objects[f] != 0) what.Add($"objects {_objects[f]:+0;-0}");
            for (var i = _soundFrom[f]; i < _soundTo[f]; i++) what.Add("sound " + g.Sound.Played[i]);
            for (var i = _logFrom[f]; i < _logTo[f]; i++) what.Add("log: " + Cut(g.Log.Lines[i].Message));
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"  run {run} frame {f,4}: {times[f],6:0} us ({times[f] / median:0.0}x) {bytes[f],7} B  {(what.Count == 0 ? "-" : string.Join("; ", what))}"));
        }
    }

    private static string Cut(string s) => s.Length <= 70 ? s : s[..70] + "...";

    // The game thread's own processor time; -1 where the system cannot tell.
    private static long ThreadCpuNanoseconds()
    {
        if (!OperatingSystem.IsLinux()) return -1;
        return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1_000_000_000 + t.Nanoseconds : -1;
    }

    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}

using System.Diagnostics;
using System.Globalization;

namespace Furrow.Engine.Raylib.Hosting;

/// <summary>
/// Processor seconds used so far by the whole process and by the thread that draws (the one that
/// asks): on a machine shared with other work these change far less than the frame rate does, so
/// the difference of two readings measures what a stretch of frames cost. The thread's time is read
/// from Linux's per-thread statistics; elsewhere it is left at 0.
/// </summary>
public readonly record struct CpuUse(double ProcessSeconds, double ThreadSeconds)
{
    public static readonly CpuUse Zero = default;

    /// <summary>The readings now, for the calling thread.</summary>
    public static CpuUse Now()
    {
        using var process = Process.GetCurrentProcess();
        return new CpuUse(process.TotalProcessorTime.TotalSeconds, ThreadNow());
    }

    public static CpuUse operator -(CpuUse a, CpuUse b) => new(a.ProcessSeconds - b.ProcessSeconds, a.ThreadSeconds - b.ThreadSeconds);

    /// <summary>The calling thread's user and system time from /proc (fields 14 and 15, in clock ticks of 1/100 s).</summary>
    private static double ThreadNow()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            var stat = File.ReadAllText($"/proc/thread-self/stat");
            // The command name in brackets may hold spaces: the fields are counted after its closing bracket.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}

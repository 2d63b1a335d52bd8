using System.Diagnostics;
using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Platform;

/// <summary>
/// Asks a program of the player's system a question (such as where a font is) and waits for its
/// answer no longer than a time limit, so that a program that hangs never holds up the game.
/// </summary>
public static class OutsideProgram
{
    /// <summary>
    /// Runs <paramref name="program"/> with <paramref name="args"/> and returns what it printed, trimmed,
    /// when it ended well within <paramref name="limit"/>; otherwise null. A program still running at
    /// the limit is killed, one line is logged and <paramref name="timedOut"/> is set; a program the
    /// system does not have gives null quietly.
    /// </summary>
    public static string? Answer(string program, IReadOnlyList<string> args, TimeSpan limit, ILog log, out bool timedOut)
    {
        timedOut = false;
        Process? p;
        try
        {
            var psi = new ProcessStartInfo(program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
                CreateNoWindow = true,
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            return null;
        }

        if (p is null) return null;
        using (p)
        {
            p.StandardInput.Close();
            // Both streams are read while the program runs: a full pipe would stall it, and reading to
            // the end before waiting would wait as long as the program hangs.
            var output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            var watch = Stopwatch.StartNew();
            if (!p.WaitForExit(limit) || !output.Wait(Remaining(limit, watch)))
            {
                Stop(p);
                timedOut = true;
                log.Warning($"{program} gave no answer within {limit.TotalSeconds:0.##} s; it was stopped and the game goes on without it.");
                return null;
            }

            var text = output.Result.Trim();
            return p.ExitCode == 0 && text.Length > 0 ? text : null;
        }
    }

    private static TimeSpan Remaining(TimeSpan limit, Stopwatch watch) =>
        limit > watch.Elapsed ? limit - watch.Elapsed : TimeSpan.Zero;

    private static void Stop(Process p)
    {
        try
        {
            p.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // It ended on its own meanwhile, or cannot be stopped from here: nothing more to do.
        }
    }
}

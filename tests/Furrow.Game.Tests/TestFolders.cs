using System.Diagnostics;

namespace Furrow.Game.Tests;

/// <summary>
/// Save folders for tests, all inside one folder for this test run that goes away when the run
/// ends. Folders left by a run that was killed are swept up by the next run.
/// </summary>
public static class TestFolders
{
    private const string Prefix = "furrow-game-tests-";

    private static readonly Lazy<string> RunRoot = new(CreateRunRoot);

    /// <summary>A fresh, empty, existing folder; removed with the run's folder at exit.</summary>
    public static string Fresh(string name = "save")
    {
        var dir = Path.Combine(RunRoot.Value, name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static string CreateRunRoot()
    {
        SweepFinishedRuns();
        var root = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(root);
        return root;
    }

    /// <summary>Removes the folders of earlier runs whose process is gone (killed before it could clean up).</summary>
    private static void SweepFinishedRuns()
    {
        foreach (var dir in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(dir)[Prefix.Length..], out var pid) && pid != Environment.ProcessId && !IsRunning(pid))
            {
                TryDelete(dir);
            }
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still in use or already gone; the next run sweeps it.
        }
    }
}

using System.Globalization;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Raylib.Hosting;
using Furrow.Engine.Settings;

namespace Furrow.Desktop;

/// <summary>The desktop game: parses the command line, sets up logging and the crash report, and runs the game.</summary>
internal static class Program
{
    /// <summary>The log of the last run, in the data folder.</summary>
    public const string LogFileName = "furrow.log";

    /// <summary>The exit code of a copy started on a data folder that another running copy holds.</summary>
    public const int AlreadyRunningExitCode = 3;

    /// <summary>The exit code of a mistake on the command line or in the script it names.</summary>
    public const int UsageExitCode = 2;

    private static int Main(string[] args)
    {
        // Numbers in saves, logs and scripts read the same on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var options = Check(args, Console.Out, Console.Error, out var exitCode);
        return options is null ? exitCode : Play(options);
    }

    /// <summary>
    /// Reads the command line: the options to play with, or null with the exit code when the run
    /// ends here (its help printed, or one message about a mistake written to <paramref name="error"/>).
    /// </summary>
    internal static LaunchOptions? Check(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        if (!LaunchOptions.TryParse(args, out var options, out var message))
        {
            error.WriteLine(message);
            error.WriteLine("Furrow --help lists the options.");
            exitCode = UsageExitCode;
            return null;
        }

        if (options.Help)
        {
            output.WriteLine(LaunchOptions.Usage);
            return null;
        }

        return options;
    }

    private static int Play(LaunchOptions options)
    {
        var dataDir = DataPaths.ResolveDataDirectory(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot use the data folder {dataDir}: {e.Message}");
            return 1;
        }

        // The folder is taken before anything in it is opened: a second copy must not touch the
        // first one's log or save its stale progress over the first one's.
        using var folderLock = DataFolderLock.Take(dataDir);
        if (folderLock.State == FolderLockState.HeldByAnotherCopy)
        {
            Console.Error.WriteLine($"Furrow is already running with the data folder {dataDir}");
            return AlreadyRunningExitCode;
        }

        using var log = new FileLog(Path.Combine(dataDir, LogFileName), new ConsoleLog());
        var crash = new CrashReporter(dataDir, log);
        crash.Install();
        log.Info($"Furrow starting; data folder {dataDir}.");
        if (folderLock.State == FolderLockState.NotPossible)
        {
            log.Warning($"Could not lock the data folder ({folderLock.Problem}); playing on, but a second copy started on {dataDir} would not be stopped.");
        }

        try
        {
            return new DesktopSession(options, dataDir, log, crash).Run();
        }
        catch (NoDisplayException e)
        {
            log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            crash.Report(e);
            return 1;
        }
    }
}

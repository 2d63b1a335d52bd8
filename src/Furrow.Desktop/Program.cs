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

    private static int Main(string[] args)
    {
        // Numbers in saves, logs and scripts read the same on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        var dataDir = DataPaths.ResolveDataDirectory(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder {dataDir}: {e.Message}");
            return 1;
        }

        using var log = new FileLog(Path.Combine(dataDir, LogFileName), new ConsoleLog());
        var crash = new CrashReporter(dataDir, log);
        crash.Install();
        log.Info($"Furrow starting; data folder {dataDir}.");
        try
        {
            return new DesktopSession(options, dataDir, log).Run();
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

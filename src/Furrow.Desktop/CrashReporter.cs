using System.Globalization;
using Furrow.Engine.Diagnostics;

namespace Furrow.Desktop;

/// <summary>Writes an exception that ends the game to crash.log in the data folder, and to the log.</summary>
internal sealed class CrashReporter
{
    private readonly string _path;
    private readonly ILog _log;

    public CrashReporter(string dataDir, ILog log)
    {
        _path = Path.Combine(dataDir, "crash.log");
        _log = log;
    }

    /// <summary>Reports exceptions no code caught, on any thread, before the process ends.</summary>
    public void Install() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()));

    /// <summary>Writes the exception to the log and to crash.log (never throws).</summary>
    public void Report(Exception e)
    {
        try { _log.Error($"The game stopped: {e.GetType().Name}: {e.Message}"); }
        catch (Exception) { }

        try
        {
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            File.WriteAllText(_path, $"Furrow stopped at {stamp}\n\n{e}\n");
            Console.Error.WriteLine($"The game stopped; the details are in {_path}");
        }
        catch (Exception)
        {
            // Nowhere to write: the console has it already.
            Console.Error.WriteLine(e);
        }
    }
}

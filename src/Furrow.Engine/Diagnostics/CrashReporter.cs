using System.Globalization;
using System.Text;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Diagnostics;

/// <summary>
/// Handles an exception that ends the game: first saves the player's progress, then writes the error
/// to the log and to crash.log in the data folder. Nothing in it throws, whatever state the disk is in.
/// </summary>
public sealed class CrashReporter
{
    /// <summary>The crash report's name inside the data folder.</summary>
    public const string FileName = "crash.log";

    private readonly ILog _log;
    private readonly IFileSystem _files;

    /// <summary>
    /// Called by the desktop program at start-up with its data folder and log;
    /// <paramref name="files"/> is the disk (the real one unless a test gives another).
    /// </summary>
    public CrashReporter(string dataDir, ILog log, IFileSystem? files = null)
    {
        FilePath = Path.Combine(dataDir, FileName);
        _log = log;
        _files = files ?? LocalFileSystem.Instance;
    }

    /// <summary>Where the report goes.</summary>
    public string FilePath { get; }

    /// <summary>The settings store to save before the report; set once the game has opened it.</summary>
    public SettingsStore? Store { get; set; }

    /// <summary>Reports exceptions no code caught, on any thread, before the process ends.</summary>
    public void Install() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString()));

    /// <summary>Saves the store, then writes the exception to the log and to crash.log. Returns whether the report reached the disk.</summary>
    public bool Report(Exception e)
    {
        try
        {
            Store?.Flush();
        }
        catch (Exception)
        {
            // The store handles its own disk trouble; anything else must not hide the crash itself.
        }

        try
        {
            _log.Error($"The game stopped: {e.GetType().Name}: {e.Message}");
        }
        catch (Exception)
        {
            // The console below still gets it.
        }

        try
        {
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            using (var file = _files.OpenWrite(FilePath, FileMode.Create))
            {
                file.Write(Encoding.UTF8.GetBytes($"Furrow stopped at {stamp}\n\n{e}\n"));
            }

            Console.Error.WriteLine($"The game stopped; the details are in {FilePath}");
            return true;
        }
        catch (Exception)
        {
            // Nowhere to write (a full disk, say): the console is all there is.
            Console.Error.WriteLine(e);
            Console.Error.WriteLine($"The crash report could not be written to {FilePath}.");
            return false;
        }
    }
}

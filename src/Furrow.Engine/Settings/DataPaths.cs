using System.Runtime.InteropServices;

namespace Furrow.Engine.Settings;

/// <summary>Where the game keeps its settings file and logs on the player's machine.</summary>
public static class DataPaths
{
    /// <summary>The name of the settings file inside the data folder.</summary>
    public const string SettingsFileName = "settings.cfg";

    /// <summary>The environment variable that, when set and not empty, chooses the data folder.</summary>
    public const string DataDirVariable = "FURROW_DATA_DIR";

    /// <summary>
    /// Called by the desktop program at start-up to choose the data folder: <paramref name="overrideDir"/>
    /// (its --data-dir option) when given, else FURROW_DATA_DIR when set and not empty, else the usual
    /// place for the OS: $XDG_DATA_HOME/furrow or ~/.local/share/furrow on Linux and other Unix systems,
    /// %APPDATA%\Furrow on Windows, ~/Library/Application Support/Furrow on macOS.
    /// The folder is not created here; the first save creates it.
    /// </summary>
    public static string ResolveDataDirectory(string? overrideDir) =>
        ResolveDataDirectory(
            overrideDir,
            Environment.GetEnvironmentVariable,
            CurrentPlatform(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Called with the folder from <see cref="ResolveDataDirectory(string?)"/> to find the settings file in it.</summary>
    public static string SettingsFile(string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        return Path.Combine(dataDir, SettingsFileName);
    }

    /// <summary>
    /// The same choice with the environment, the OS and the home folder passed in, so that every
    /// platform's rule can be checked on any machine.
    /// </summary>
    internal static string ResolveDataDirectory(
        string? overrideDir, Func<string, string?> environment, OSPlatform platform, string homeDir)
    {
        if (!string.IsNullOrEmpty(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        string? fromEnvironment = environment(DataDirVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        if (platform == OSPlatform.Windows)
        {
            string? appData = environment("APPDATA");
            return Path.Combine(
                string.IsNullOrEmpty(appData) ? Path.Combine(homeDir, "AppData", "Roaming") : appData,
                "Furrow");
        }

        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(homeDir, "Library", "Application Support", "Furrow");
        }

        // The XDG rule: a relative XDG_DATA_HOME is invalid and is ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "furrow")
            : Path.Combine(homeDir, ".local", "share", "furrow");
    }

    private static OSPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return OSPlatform.Windows;
        }

        return OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
    }
}

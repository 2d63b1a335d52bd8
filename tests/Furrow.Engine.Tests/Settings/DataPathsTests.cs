/*
 * Checks how the data folder is picked from a command-line option, environment variables, the
 * operating system and the home folder. These inputs are passed in as arguments, with a dictionary
 * in place of the real environment, so the Windows and macOS rows do not need those systems.
 * Expected paths are written with "/" and "~" and rebuilt with this system's separators before
 * they are compared.
 */
using System.Runtime.InteropServices;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

public sealed class DataPathsTests
{
    private const string Home = "/home/farmer";

    [Theory]
    [InlineData("LINUX", "/xdg", null, "/xdg/furrow")]
    [InlineData("LINUX", null, null, "~/.local/share/furrow")]
    [InlineData("LINUX", "", null, "~/.local/share/furrow")]
    [InlineData("LINUX", "relative/xdg", null, "~/.local/share/furrow")]
    [InlineData("FREEBSD", "/xdg", null, "/xdg/furrow")]
    [InlineData("WINDOWS", "/xdg", "/roaming", "/roaming/Furrow")]
    [InlineData("WINDOWS", null, null, "~/AppData/Roaming/Furrow")]
    [InlineData("OSX", "/xdg", null, "~/Library/Application Support/Furrow")]
    public void Without_an_override_each_os_uses_its_usual_data_folder(string os, string? xdgDataHome, string? appData, string expected)
    {
        // A null in a row acts as an unset variable, because the lookup gives null for a missing
        // key too.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };

        string dir = DataPaths.ResolveDataDirectory(null, name => environment.GetValueOrDefault(name), OSPlatform.Create(os), Home);

        Assert.Equal(Expected(expected), dir);
    }

    [Theory]
    [InlineData("/from-option", "/from-env", "/from-option")]
    [InlineData(null, "/from-env", "/from-env")]
    [InlineData("", "/from-env", "/from-env")]
    [InlineData(null, "", "~/.local/share/furrow")]
    [InlineData("relative/saves", null, "relative/saves")]
    public void The_command_line_option_beats_the_environment_variable_which_beats_the_os_default(
        string? option, string? variable, string expected)
    {
        var environment = new Dictionary<string, string?> { [DataPaths.DataDirVariable] = variable };

        string dir = DataPaths.ResolveDataDirectory(option, name => environment.GetValueOrDefault(name), OSPlatform.Linux, Home);

        // An explicit folder may be relative and is resolved against the current directory, unlike
        // a relative XDG_DATA_HOME, which is ignored.
        Assert.Equal(expected.StartsWith('~') ? Expected(expected) : Path.GetFullPath(expected), dir);
    }

    /// <summary>Builds the expected path with this OS's separators; "~" stands for the home folder.</summary>
    private static string Expected(string path)
    {
        string[] parts = path.Split('/');
        // "~/.local/share/furrow" only has its first part swapped for the home folder.
        // "/xdg/furrow" splits into "", "xdg" and "furrow", so the first part becomes "/xdg" and
        // the join below goes on from index 2.
        parts[0] = parts[0] == "~" ? Home : "/" + parts[1];
        return Path.Combine(parts[0] == Home ? parts : [parts[0], .. parts[2..]]);
    }
}

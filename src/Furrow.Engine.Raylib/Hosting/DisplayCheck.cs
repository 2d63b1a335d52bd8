namespace Furrow.Engine.Raylib.Hosting;

/// <summary>Whether there is a display to open the game's window on.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// True when a window can be opened: always on Windows and macOS; on Linux and other Unix
    /// systems only when DISPLAY (X11) or WAYLAND_DISPLAY is set.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment, bool isUnixDesktop)
    {
        if (!isUnixDesktop) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>Called before the window opens; throws <see cref="NoDisplayException"/> when there is no display.</summary>
    public static void EnsureDisplay()
    {
        var unixDesktop = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
        if (HasDisplay(Environment.GetEnvironmentVariable, unixDesktop)) return;
        throw new NoDisplayException(
            "No display to open the game's window on: neither DISPLAY nor WAYLAND_DISPLAY is set. " +
            "Start Furrow from a desktop session, or under a virtual display such as xvfb-run.");
    }
}

using System.Runtime.InteropServices;
using Furrow.Engine.Diagnostics;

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
        if (!HasDisplay(Environment.GetEnvironmentVariable, unixDesktop))
            throw new NoDisplayException(
                "No display to open the game's window on: neither DISPLAY nor WAYLAND_DISPLAY is set. " +
                "Start Furrow from a desktop session, or under a virtual display such as xvfb-run.");
        // The window library gives up on a display it cannot reach and raylib then crashes the whole
        // process, so an X display that is named but not there is tried here first.
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (unixDesktop && !string.IsNullOrEmpty(x) && X11Reachable(x) == false)
            throw new NoDisplayException(
                $"The display \"{LogText.Escaped(x, 60)}\" named by DISPLAY could not be opened (is the X server running, and may this user use it?). " +
                "Start Furrow from a desktop session, or under a virtual display such as xvfb-run.");
    }

    /// <summary>
    /// Whether the X display can be opened: null when the X client library is not on this system (the
    /// window library will say what it can).
    /// </summary>
    private static bool? X11Reachable(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return null;
            var namePtr = Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                nint display;
                unsafe { display = ((delegate* unmanaged<nint, nint>)open)(namePtr); }
                if (display == 0) return false;
                unsafe { _ = ((delegate* unmanaged<nint, int>)close)(display); }
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(namePtr);
            }
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}

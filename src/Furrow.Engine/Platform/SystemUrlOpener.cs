using System.ComponentModel;
using System.Diagnostics;

namespace Furrow.Engine.Platform;

/// <summary>
/// Hands an address to the desktop's own opener as a single argument, never through a shell, so
/// nothing in the address can run as a command.
/// </summary>
public static class SystemUrlOpener
{
    /// <summary>How long to wait for the opener's verdict before taking it as handed over.</summary>
    private const int VerdictMs = 1500;

    /// <summary>
    /// Opens an already checked http or https address. False when there is no opener, or it gave
    /// up at once (no browser set up); an opener still busy after a moment counts as success.
    /// </summary>
    public static bool Open(Uri uri) =>
        Open(uri, OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    /// <summary>Opens <paramref name="uri"/> with <paramref name="program"/>.</summary>
    internal static bool Open(Uri uri, string program)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var p = Process.Start(psi);
            if (p is null) return false;
            if (!p.WaitForExit(VerdictMs)) return true;
            // explorer.exe reports 1 even when it opened the page.
            return p.ExitCode == 0 || OperatingSystem.IsWindows();
        }
        catch (Win32Exception)
        {
            return false; // no such program
        }
    }
}

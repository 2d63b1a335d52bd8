using System.Diagnostics;

namespace Furrow.Engine.Platform;

/// <summary>
/// Hands an address to the desktop's own opener as a single argument, never through a shell, so
/// nothing in the address can run as a command.
/// </summary>
public static class SystemUrlOpener
{
    /// <summary>Opens an already checked http or https address.</summary>
    public static void Open(Uri uri)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var psi = new ProcessStartInfo(program) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        using var p = Process.Start(psi);
    }
}

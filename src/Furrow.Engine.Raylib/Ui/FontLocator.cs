using Furrow.Engine.Diagnostics;
using Furrow.Engine.Platform;

namespace Furrow.Engine.Raylib.Ui;

/// <summary>
/// Finds a TrueType font on the player's system for the game's text: asks fontconfig first, then
/// looks in a few usual places. Never throws: with no font found the renderer uses raylib's own.
/// </summary>
public static class FontLocator
{
    /// <summary>How long start-up waits for fontconfig's answer before it looks in the usual places.</summary>
    public static readonly TimeSpan LookupLimit = TimeSpan.FromSeconds(2);

    private static bool _lookupHung;

    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly string[] BoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>The regular face's file, or null.</summary>
    public static string? FindRegular(ILog log) => Usable(FontConfig("DejaVu Sans", log)) ?? RegularPaths.FirstOrDefault(File.Exists);

    /// <summary>The bold face's file, or null (the caller then draws bold text in the regular face).</summary>
    public static string? FindBold(ILog log) => Usable(FontConfig("DejaVu Sans:bold", log)) ?? BoldPaths.FirstOrDefault(File.Exists);

    /// <summary>Whether raylib can load the file as a font: it reads TrueType and OpenType files.</summary>
    public static bool IsLoadable(string path)
    {
        var ext = Path.GetExtension(path);
        return (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);
    }

    private static string? Usable(string? path) => path is not null && IsLoadable(path) ? path : null;

    private static string? FontConfig(string pattern, ILog log)
    {
        // No fontconfig on Windows; after one lookup that hung, the next is not waited for either.
        if (OperatingSystem.IsWindows() || _lookupHung) return null;
        var answer = OutsideProgram.Answer("fc-match", ["-f", "%{file}", pattern], LookupLimit, log, out var timedOut);
        _lookupHung |= timedOut;
        return answer;
    }
}

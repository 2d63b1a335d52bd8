using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Platform;

/// <summary>
/// The application services, with the pieces that touch the operating system passed in: the desktop
/// gives a real address opener and the machine's memory, tests give recorders and fixed values.
/// </summary>
public sealed class AppServices : IAppServices
{
    private readonly ILog _log;
    private readonly List<string> _opened = new();

    /// <summary>
    /// Creates the services. <paramref name="opener"/> hands a checked address to the system and
    /// returns false when nothing could open it; without one every address counts as opened.
    /// </summary>
    public AppServices(ILog log, string identifier, int systemMemoryMB, Func<Uri, bool>? opener = null)
    {
        _log = log;
        Identifier = identifier;
        SystemMemoryMB = systemMemoryMB;
        Opener = opener ?? (_ => true);
    }

    /// <summary>What hands addresses to the system; false from it means nothing could open the address.</summary>
    public Func<Uri, bool> Opener { get; set; }

    /// <summary>Every address handed to the opener, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    public bool QuitRequested { get; private set; }

    public string Identifier { get; }

    public int SystemMemoryMB { get; set; }

    public int TargetFrameRate { get; set; } = -1;

    public DisplaySettings Display { get; } = new();

    public int SleepTimeout { get; set; } = -2;

    public bool CursorVisible { get; set; } = true;

    public int QualityLevel { get; set; } = 2;

    public bool WindowFocused { get; set; } = true;

    public bool WindowMinimized { get; set; }

    /// <summary>The names of the three quality levels.</summary>
    public static readonly string[] QualityNames = ["Low", "Medium", "High"];

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var uri))
        {
            _log.Warning($"Refused to open '{LogText.Escaped(url)}': only http and https addresses are opened.");
            return false;
        }

        try
        {
            if (!Opener(uri!))
            {
                _log.Warning($"Could not open {uri!.AbsoluteUri}: nothing on this system opened it.");
                return false;
            }

            _opened.Add(uri!.AbsoluteUri);
            _log.Info($"Opened {uri!.AbsoluteUri}");
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"Could not open {uri!.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

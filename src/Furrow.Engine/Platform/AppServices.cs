using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Platform;

/// <summary>
/// The application services, with the pieces that touch the operating system passed in: the desktop
/// gives a real address opener and the machine's memory, tests give recorders and fixed values.
/// </summary>
public sealed class AppServices : IAppServices
{
    private readonly ILog _log;
    private readonly Action<Uri> _opener;
    private readonly List<string> _opened = new();

    public AppServices(ILog log, string identifier, int systemMemoryMB, Action<Uri>? opener = null)
    {
        _log = log;
        Identifier = identifier;
        SystemMemoryMB = systemMemoryMB;
        _opener = opener ?? (_ => { });
    }

    /// <summary>Every address handed to the opener, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    public bool QuitRequested { get; private set; }

    public string Identifier { get; }

    public int SystemMemoryMB { get; set; }

    public int TargetFrameRate { get; set; } = -1;

    public int SleepTimeout { get; set; } = -2;

    public bool CursorVisible { get; set; } = true;

    public int QualityLevel { get; set; } = 2;

    /// <summary>The names of the three quality levels.</summary>
    public static readonly string[] QualityNames = ["Low", "Medium", "High"];

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var uri))
        {
            _log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }

        try
        {
            _opener(uri!);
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

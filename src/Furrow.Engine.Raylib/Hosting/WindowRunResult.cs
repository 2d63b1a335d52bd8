using Furrow.Engine.Raylib.Rendering;

namespace Furrow.Engine.Raylib.Hosting;

/// <summary>What the main loop did: frames drawn, wall-clock time, and the screenshots taken.</summary>
public sealed record WindowRunResult(long Frames, double Seconds, IReadOnlyList<ScreenshotResult> Screenshots)
{
    /// <summary>Frames per second of wall-clock time over the whole run.</summary>
    public double AverageFps => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>How many screenshots showed a single flat colour.</summary>
    public int BlankScreenshots => Screenshots.Count(s => s.Blank);

    /// <summary>How many screenshots could not be written.</summary>
    public int FailedScreenshots => Screenshots.Count(s => !s.Saved);
}

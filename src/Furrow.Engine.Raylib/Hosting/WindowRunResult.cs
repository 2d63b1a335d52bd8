using Furrow.Engine.Raylib.Rendering;

namespace Furrow.Engine.Raylib.Hosting;

/// <summary>What the main loop did: frames drawn, wall-clock time, and the screenshots taken.</summary>
public sealed record WindowRunResult(long Frames, double Seconds, IReadOnlyList<ScreenshotResult> Screenshots)
{
    /// <summary>Frames per second of wall-clock time over the whole run.</summary>
    public double AverageFps => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>Frames run from <see cref="WindowRunOptions.MeasureFromFrame"/> on (0 when it was never reached).</summary>
    public long SteadyFrames { get; init; }

    /// <summary>Wall-clock seconds of those frames.</summary>
    public double SteadySeconds { get; init; }

    /// <summary>Processor time the process and its drawing thread spent on those frames (the driver's threads included).</summary>
    public CpuUse SteadyCpu { get; init; }

    /// <summary>Frames per second once the scene is loaded and running, or 0 without a measurement.</summary>
    public double SteadyFps => SteadySeconds > 0 ? SteadyFrames / SteadySeconds : 0;

    /// <summary>How many screenshots showed a single flat colour.</summary>
    public int BlankScreenshots => Screenshots.Count(s => s.Blank);

    /// <summary>How many screenshots could not be written.</summary>
    public int FailedScreenshots => Screenshots.Count(s => !s.Saved);
}

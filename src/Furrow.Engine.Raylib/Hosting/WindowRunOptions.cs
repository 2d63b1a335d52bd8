namespace Furrow.Engine.Raylib.Hosting;

/// <summary>How long the window's main loop runs and what it does besides drawing the game.</summary>
public sealed class WindowRunOptions
{
    /// <summary>Stop after this many frames; 0 runs until the window is closed or the game quits.</summary>
    public long MaxFrames { get; init; }

    /// <summary>
    /// Every frame advances the game by exactly <see cref="RaylibWindowHost.FixedStepSeconds"/>,
    /// whatever the real time: scripted runs play out the same on every machine.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>The frame from which the steady frame rate is timed (loading left out); 0 times nothing.</summary>
    public long MeasureFromFrame { get; init; }

    /// <summary>Pictures to save after given frames.</summary>
    public IReadOnlyList<ScheduledScreenshot> Screenshots { get; init; } = [];

    /// <summary>
    /// Called before each frame with its number (from 1) and the seconds of real game time run so
    /// far: an input script plays its commands here.
    /// </summary>
    public Action<long, double>? BeforeFrame { get; init; }
}

namespace Furrow.Engine.Timing;

/// <summary>
/// The game clock. Game time runs at <see cref="TimeScale"/> times real time: 1 while a level plays,
/// 0 while a panel stops it. Countdowns, waits, delayed calls and animations all count game time.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>The longest real step one frame may take, so a stall does not fling vehicles across the map.</summary>
    public float MaxStep { get; set; } = 0.1f;

    /// <summary>The fixed physics step in seconds of game time.</summary>
    public float FixedStep { get; set; } = 1f / 60f;

    /// <summary>How many fixed steps one frame may catch up at most.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 6;

    /// <summary>Speed of game time against real time; 0 stops the game.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    /// <summary>Seconds of game time this frame (the real step times the time scale).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time this frame, capped at <see cref="MaxStep"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the game started (capped per frame).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the game started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Called by the host at the start of each frame with the real time that passed.</summary>
    public void BeginFrame(double realSeconds)
    {
        var step = (float)Math.Clamp(realSeconds, 0, MaxStep);
        FrameCount++;
        UnscaledDeltaTime = step;
        UnscaledTime += step;
        DeltaTime = step * _timeScale;
        Time += DeltaTime;
    }
}

namespace Furrow.Engine.Platform;

/// <summary>
/// What the player asked of the display: the window's mode and size, vsync, a frame-rate cap and
/// edge smoothing. The game sets these; the window host applies each change at the start of the next
/// frame (it watches <see cref="Version"/>) and fills in <see cref="Sizes"/> from the monitor.
/// </summary>
public sealed class DisplaySettings
{
    private WindowMode _mode;
    private int _width;
    private int _height;
    private bool _vsync = true;
    private int _frameCap;

    /// <summary>Counts the changes, so the window host applies only what changed.</summary>
    public int Version { get; private set; }

    /// <summary>Windowed, borderless or fullscreen.</summary>
    public WindowMode Mode { get => _mode; set => Change(ref _mode, value); }

    /// <summary>The window's size when windowed, the monitor's resolution when fullscreen; 0 keeps what the window has.</summary>
    public int Width { get => _width; set => Change(ref _width, Math.Max(0, value)); }

    /// <summary>See <see cref="Width"/>.</summary>
    public int Height { get => _height; set => Change(ref _height, Math.Max(0, value)); }

    /// <summary>Whether frames wait for the monitor's refresh.</summary>
    public bool VSync { get => _vsync; set => Change(ref _vsync, value); }

    /// <summary>The most frames a second the game draws when nothing else sets a rate; 0 for no cap.</summary>
    public int FrameCap { get => _frameCap; set => Change(ref _frameCap, Math.Max(0, value)); }

    /// <summary>
    /// The player's choice of 4x edge smoothing, or null to let the driver decide. A window takes it
    /// only when it opens, so a change shows from the next start.
    /// </summary>
    public bool? Multisampling { get; set; }

    /// <summary>Whether the window open now smooths edges (set by the window host).</summary>
    public bool MultisamplingOn { get; set; }

    /// <summary>The sizes the monitor offers, smallest first (set by the window host; empty without a window).</summary>
    public IReadOnlyList<(int Width, int Height)> Sizes { get; set; } = [];

    /// <summary>The frame rate to aim for, given the rate a scene asked for (0 or less: none of its own).</summary>
    public int FrameRateFor(int sceneRate) => sceneRate > 0 ? sceneRate : FrameCap;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}

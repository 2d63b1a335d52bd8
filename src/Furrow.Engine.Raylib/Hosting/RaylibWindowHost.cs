using System.Diagnostics;
using System.Numerics;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Platform;
using Furrow.Engine.Raylib.Input;
using Furrow.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Hosting;

/// <summary>
/// The game's desktop window and main loop. Each frame: the game runs one frame (its input source
/// reads the window's keys and mouse), the renderer draws the active scene and the UI, and any
/// screenshots due are saved. The player's display choices (<see cref="DisplaySettings"/>) are applied
/// as they change; F11 and Alt+Enter switch between a window and borderless fullscreen; closing the
/// window quits.
/// <para>Use: <see cref="Open"/>, build the game host with <see cref="Input"/>, <see cref="Run"/>,
/// then dispose (which unloads everything and closes the window).</para>
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    /// <summary>The length of a frame in fixed-step runs.</summary>
    public const double FixedStepSeconds = 1.0 / 60;

    private readonly ILog _log;
    private readonly string _title;
    private readonly int _width;
    private readonly int _height;
    private readonly List<string> _requested = new();
    private Renderer? _renderer;
    private bool _open;
    private int _windowedWidth;
    private int _windowedHeight;
    private int _appliedFrameRate = int.MinValue;
    private int _appliedDisplay = -1;
    private bool _cursorShown = true;

    /// <summary>Prepares a window of <paramref name="width"/> x <paramref name="height"/> titled <paramref name="title"/>; nothing opens yet.</summary>
    public RaylibWindowHost(string title, ILog log, int width = 1280, int height = 720)
    {
        _title = title;
        _log = log;
        _width = width;
        _height = height;
    }

    /// <summary>The window's keyboard, mouse and gamepad, for the game host.</summary>
    public RaylibInput Input { get; } = new();

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize => _open ? new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()) : new Vector2(_width, _height);

    /// <summary>The renderer (after <see cref="Open"/>).</summary>
    public Renderer Renderer => _renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>
    /// The player's choice of 4x multisampling (smooth edges; costly on software renderers), or null
    /// to let the driver decide: on for a graphics card, off for a software renderer. Set before <see cref="Open"/>.
    /// </summary>
    public bool? Multisampling { get; set; }

    /// <summary>The graphics driver's renderer string, read when the window opened ("unknown" when it could not be read).</summary>
    public string RendererName { get; private set; } = "unknown";

    /// <summary>Whether the open window smooths edges with 4x multisampling.</summary>
    public bool MultisamplingOn { get; private set; }

    /// <summary>
    /// Opens the window (resizable, vsync, 4x multisampling as chosen or as suits the driver) and prepares the renderer. Throws
    /// <see cref="NoDisplayException"/> when there is no display, before raylib is touched.
    /// </summary>
    public void Open()
    {
        if (_open) return;
        DisplayCheck.EnsureDisplay();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // The driver is known only once a window has its context, and raylib keeps its multisampling
        // flag for good once set: the window first opens hidden and plain, and opens again smoothed
        // when that is chosen or suits the driver.
        InitWindow(ConfigFlags.HiddenWindow);
        RendererName = GlNative.Renderer() ?? "unknown";
        var software = Furrow.Engine.Rendering.GraphicsDriver.IsSoftware(RendererName);
        MultisamplingOn = Furrow.Engine.Rendering.GraphicsDriver.Multisampling(Multisampling, RendererName);
        if (MultisamplingOn)
        {
            Rl.CloseWindow();
            InitWindow(ConfigFlags.Msaa4xHint);
        }

        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        if (software && NativeHeap.KeepFreedMemory()) _log.Info("Memory: the software renderer's per-frame buffers are kept between frames.");
        var why = Multisampling is null ? $"the default for a {(software ? "software renderer" : "graphics card")}" : "the player's choice";
        _log.Info($"Graphics: {RendererName}; edge smoothing {(MultisamplingOn ? "4x" : "off")}, {why}.");
        // Escape belongs to the game (back, pause); only closing the window quits.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(480, 270);
        _renderer = new Renderer(_log);
        _log.Info($"Window open: {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()}.");
    }

    private void InitWindow(ConfigFlags extra)
    {
        Rl.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | extra);
        Rl.InitWindow(_width, _height, _title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The game's window could not be opened (no usable OpenGL 3.3 driver?).");
        _open = true;
    }

    /// <summary>Asks for a picture of the frame being run now (an input script's screenshot command).</summary>
    public void RequestScreenshot(string path) => _requested.Add(path);

    /// <summary>
    /// Runs the game until the window closes, the game quits or the frame limit is reached, then
    /// shuts the game down (saving its settings).
    /// </summary>
    public WindowRunResult Run(GameHost host, WindowRunOptions options)
    {
        var renderer = Renderer;
        var shots = new List<ScreenshotResult>();
        var clock = Stopwatch.StartNew();
        long frames = 0;
        var gameSeconds = 0.0;
        var steadyFrom = -1.0;
        var cpuFrom = CpuUse.Zero;

        // The game draws inside its frame, after its steps and before a scene switch: a level is first
        // drawn once it has set itself up, and the loading screen's last picture stays until then.
        void Present()
        {
            var frame = frames + 1;
            Rl.BeginDrawing();
            renderer.Draw(host);
            if (host.Settings.SaveProblem is { } problem) DrawNotice(problem);
            for (var i = 0; i < options.Screenshots.Count; i++)
            {
                if (options.Screenshots[i].Frame == frame) shots.Add(Save(options.Screenshots[i].Path));
            }

            for (var i = 0; i < _requested.Count; i++) shots.Add(Save(_requested[i]));
            _requested.Clear();

            // The picture of a win, coins or a purchase shows only once the save holding it is on disk.
            host.Settings.WaitBeforePresenting();
            Rl.EndDrawing();
        }

        host.Presenting += Present;
        try
        {
            while (!Rl.WindowShouldClose() && !host.App.QuitRequested && (options.MaxFrames <= 0 || frames < options.MaxFrames))
            {
                HandleWindowKeys(host.App.Display);
                KeepInStep(host.App);
                if (frames + 1 == options.MeasureFromFrame)
                {
                    steadyFrom = clock.Elapsed.TotalSeconds;
                    cpuFrom = CpuUse.Now();
                }
                options.BeforeFrame?.Invoke(frames + 1, gameSeconds);
                var dt = options.FixedStep ? FixedStepSeconds : Rl.GetFrameTime();
                gameSeconds += dt;
                host.Frame(dt);
                frames++;
            }
        }
        finally
        {
            host.Presenting -= Present;
        }

        clock.Stop();
        var cpu = steadyFrom < 0 ? CpuUse.Zero : CpuUse.Now() - cpuFrom;
        host.Shutdown();
        var seconds = clock.Elapsed.TotalSeconds;
        return new WindowRunResult(frames, seconds, shots)
        {
            SteadyFrames = steadyFrom < 0 ? 0 : frames - options.MeasureFromFrame + 1,
            SteadySeconds = steadyFrom < 0 ? 0 : seconds - steadyFrom,
            SteadyCpu = cpu,
        };
    }

    /// <summary>Unloads the renderer's meshes, textures, shaders and fonts, then closes the window.</summary>
    public void Dispose()
    {
        _renderer?.Dispose();
        _renderer = null;
        if (_open) Rl.CloseWindow();
        _open = false;
    }

    /// <summary>One plain line along the bottom of the window, over everything: progress cannot be saved.</summary>
    private static void DrawNotice(string text)
    {
        const int size = 16;
        var width = Rl.MeasureText(text, size);
        var y = Rl.GetScreenHeight() - size - 8;
        Rl.DrawRectangle(4, y - 4, width + 16, size + 8, new Color(0, 0, 0, 190));
        Rl.DrawText(text, 12, y, size, new Color(255, 210, 90, 255));
    }

    private ScreenshotResult Save(string path)
    {
        var result = Screenshot.Capture(path);
        if (!result.Saved) _log.Error($"Screenshot {result.Path} was not saved: {result.Error}.");
        else if (result.Blank) _log.Error($"Screenshot {result.Path} is blank: the whole frame is one flat colour.");
        else _log.Info($"Screenshot saved: {result.Path}");
        return result;
    }

    private void HandleWindowKeys(DisplaySettings display)
    {
        var alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        if (Rl.IsKeyPressed(KeyboardKey.F11) || (alt && Rl.IsKeyPressed(KeyboardKey.Enter)))
        {
            // Leaving the window keeps its size, to come back to it rather than whatever the desktop left.
            display.Mode = display.Mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        }
    }

    /// <summary>Puts the window in the mode, size and vsync the player chose (called when they change).</summary>
    private void ApplyDisplay(DisplaySettings d)
    {
        var fullscreen = Rl.IsWindowFullscreen();
        var borderless = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!fullscreen && !borderless)
        {
            _windowedWidth = Rl.GetScreenWidth();
            _windowedHeight = Rl.GetScreenHeight();
        }

        if (d.Mode != WindowMode.Fullscreen && fullscreen) Rl.ToggleFullscreen();
        if (d.Mode != WindowMode.Borderless && borderless) Rl.ToggleBorderlessWindowed();
        switch (d.Mode)
        {
            case WindowMode.Windowed:
                var (w, h) = d.Width > 0 && d.Height > 0 ? (d.Width, d.Height) : (_windowedWidth, _windowedHeight);
                if (w > 0 && h > 0 && (w != Rl.GetScreenWidth() || h != Rl.GetScreenHeight()))
                {
                    Rl.SetWindowSize(w, h);
                    var monitor = Rl.GetCurrentMonitor();
                    Rl.SetWindowPosition(Math.Max(0, (Rl.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Rl.GetMonitorHeight(monitor) - h) / 2));
                }

                break;
            case WindowMode.Borderless:
                if (!Rl.IsWindowState(ConfigFlags.BorderlessWindowMode)) Rl.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                // The monitor takes the window's size as its mode: size first, then fullscreen.
                if (d.Width > 0 && d.Height > 0 && !Rl.IsWindowFullscreen()) Rl.SetWindowSize(d.Width, d.Height);
                if (!Rl.IsWindowFullscreen()) Rl.ToggleFullscreen();
                break;
        }

        if (d.VSync) Rl.SetWindowState(ConfigFlags.VSyncHint);
        else Rl.ClearWindowState(ConfigFlags.VSyncHint);
        _log.Info($"Display: {d.Mode.ToString().ToLowerInvariant()} {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()}, vsync {(d.VSync ? "on" : "off")}, frame cap {(d.FrameCap > 0 ? d.FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none")}.");
    }

    /// <summary>The sizes a window can take on the current monitor: the usual ones that fit, and the monitor's own.</summary>
    private static (int Width, int Height)[] MonitorSizes()
    {
        var monitor = Rl.GetCurrentMonitor();
        var (mw, mh) = (Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        (int, int)[] usual = [(800, 600), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1600, 900), (1920, 1080), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160)];
        var sizes = usual.Where(s => mw <= 0 || (s.Item1 <= mw && s.Item2 <= mh)).ToList();
        if (mw > 0 && mh > 0 && !sizes.Contains((mw, mh))) sizes.Add((mw, mh));
        return [.. sizes.OrderBy(s => s.Item1 * s.Item2)];
    }

    /// <summary>
    /// Applies the frame rate and cursor the game asked for through its application services, and
    /// tells the game whether its window has the focus or is minimised.
    /// </summary>
    private void KeepInStep(IAppServices app)
    {
        app.WindowFocused = Rl.IsWindowFocused();
        app.WindowMinimized = Rl.IsWindowMinimized();
        var display = app.Display;
        if (display.Version != _appliedDisplay)
        {
            _appliedDisplay = display.Version;
            if (display.Sizes.Count == 0) display.Sizes = MonitorSizes();
            display.MultisamplingOn = MultisamplingOn;
            ApplyDisplay(display);
        }

        // A scene that asks for no rate of its own (0) runs at the player's cap.
        var rate = display.FrameRateFor(app.TargetFrameRate);
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            Rl.SetTargetFPS(rate > 0 ? rate : 0);
        }

        if (app.CursorVisible != _cursorShown)
        {
            _cursorShown = app.CursorVisible;
            if (_cursorShown) Rl.ShowCursor();
            else Rl.HideCursor();
        }
    }
}

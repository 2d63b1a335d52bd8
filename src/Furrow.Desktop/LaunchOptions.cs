using System.Globalization;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Raylib.Hosting;

namespace Furrow.Desktop;

/// <summary>The command line of the desktop game, parsed.</summary>
internal sealed class LaunchOptions
{
    /// <summary>What --help prints, and what a wrong option prints before exiting with code 2.</summary>
    public const string Usage = """
        Usage: Furrow [options]

          --data-dir DIR            keep saves and logs in DIR
          --frames N                quit after N frames
          --script FILE             play an input script (implies --fixed-step; the run ends when it has played out)
          --screenshot FRAME:PATH   save a PNG of frame FRAME (counted from 1); repeatable
          --fixed-step              every frame is 1/60 s of game time, whatever the real time
          --scene NAME              start on the named scene instead of the splash screen
          --quality 0|1|2           graphics quality: Low, Medium, High
          --window WxH              open a window of W by H pixels (default 1280x720)
          --autopilot               levels with an autopilot drive themselves (demo, screenshots)
          --msaa                    smooth edges (4x multisampling), even on a software renderer
          --no-msaa                 no edge smoothing (the default on software renderers, where it halves the frame rate)
          --fps-from FRAME          log the frame rate from frame FRAME on (loading left out)
          --help                    show this text

        A scripted or frame-limited run exits with code 1 when an error was logged or a
        screenshot came out blank. A mistake on the command line or in the script exits with code 2.
        """;

    private readonly List<ScheduledScreenshot> _screenshots = new();

    /// <summary>--data-dir: where saves and logs go (null: the usual place for the system).</summary>
    public string? DataDir { get; private set; }

    /// <summary>--frames: frames to run; 0 for no limit.</summary>
    public long Frames { get; private set; }

    /// <summary>--script: the input script to play, or null.</summary>
    public string? ScriptPath { get; private set; }

    /// <summary>The script's commands, read and checked with the command line; null without --script.</summary>
    public IReadOnlyList<ScriptCommand>? Script { get; private set; }

    /// <summary>--screenshot: pictures to save after given frames.</summary>
    public IReadOnlyList<ScheduledScreenshot> Screenshots => _screenshots;

    /// <summary>--fixed-step, or implied by a script: every frame is 1/60 s of game time.</summary>
    public bool FixedStep { get; private set; }

    /// <summary>--scene: the scene to start on instead of the first of the build.</summary>
    public string? Scene { get; private set; }

    /// <summary>--quality: the graphics quality level to start with (0 Low, 1 Medium, 2 High).</summary>
    public int? Quality { get; private set; }

    /// <summary>--window: the window's width and height in pixels.</summary>
    public (int Width, int Height) Window { get; private set; } = (1280, 720);

    /// <summary>Whether --window chose the size for this run (over the player's stored size).</summary>
    public bool WindowChosen { get; private set; }

    /// <summary>--help: print the usage and stop.</summary>
    public bool Help { get; private set; }

    /// <summary>The renderer's own test scene instead of the game (for measuring the renderer).</summary>
    public bool RendererTest { get; private set; }

    /// <summary>--autopilot: levels with an autopilot drive themselves (developers' demo).</summary>
    public bool Autopilot { get; private set; }

    /// <summary>--msaa or --no-msaa: the player's choice of multisampling; null leaves it to the driver (off on software renderers).</summary>
    public bool? Multisampling { get; private set; }

    /// <summary>--fps-from: the frame from which the steady frame rate is timed and logged; 0 for none.</summary>
    public long FpsFromFrame { get; private set; }

    /// <summary>True for runs that check themselves: an error logged fails them.</summary>
    public bool IsCheckedRun => ScriptPath is not null || Frames > 0;

    /// <summary>
    /// Parses the arguments and checks the files they name (the script is read and parsed, every
    /// screenshot's folder must exist); on a mistake returns false with one message saying what is wrong.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{Shown(arg)} needs a value.");
                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--data-dir":
                        var dir = Value();
                        options.DataDir = dir.Trim().Length > 0 && !dir.Any(char.IsControl) ? dir : throw new FormatException($"--data-dir takes a folder, not '{Shown(dir)}'.");
                        break;
                    case "--frames":
                        options.Frames = ParseCount(arg, Value());
                        break;
                    case "--script":
                        options.ScriptPath = Value();
                        break;
                    case "--screenshot":
                        options._screenshots.Add(ParseScreenshot(Value()));
                        break;
                    case "--fixed-step":
                        options.FixedStep = true;
                        break;
                    case "--scene":
                        options.Scene = Value();
                        break;
                    case "--quality":
                        var q = Value();
                        options.Quality = q is "0" or "1" or "2" ? q[0] - '0' : throw new FormatException($"--quality takes 0, 1 or 2, not '{Shown(q)}'.");
                        break;
                    case "--window":
                        options.Window = ParseWindow(Value());
                        options.WindowChosen = true;
                        break;
                    case "--renderer-test":
                        options.RendererTest = true;
                        break;
                    case "--autopilot":
                        options.Autopilot = true;
                        break;
                    case "--msaa":
                        options.Multisampling = true;
                        break;
                    case "--no-msaa":
                        options.Multisampling = false;
                        break;
                    case "--fps-from":
                        options.FpsFromFrame = ParseCount(arg, Value());
                        break;
                    case "--help" or "-h":
                        options.Help = true;
                        break;
                    default:
                        throw new FormatException($"Unknown option '{Shown(arg)}'.");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }

        try
        {
            options.CheckFiles();
        }
        catch (FormatException e)
        {
            error = e.Message;
            return false;
        }

        if (options.ScriptPath is not null) options.FixedStep = true;
        return true;
    }

    // The files the options name, checked before any window opens, so that a mistake costs one line.
    private void CheckFiles()
    {
        foreach (var shot in _screenshots) CheckFolder("--screenshot", shot.Path);
        if (ScriptPath is null) return;
        string text;
        try
        {
            text = File.ReadAllText(ScriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new FormatException($"--script: cannot read '{Shown(ScriptPath)}': {e.Message}");
        }

        var script = InputScript.Parse(text);
        foreach (var c in script)
        {
            if (c.Verb == "screenshot") CheckFolder($"Script line {c.Line}", c.Args[0]);
        }

        Script = script;
    }

    // Screenshot paths are free (a developer option) but their folder must exist: a picture that
    // cannot be written would only be found missing at the end of the run.
    private static void CheckFolder(string what, string path)
    {
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new FormatException($"{what}: '{Shown(path)}' is not a file path.");
        }

        if (path.Any(char.IsControl)) throw new FormatException($"{what}: '{Shown(path)}' is not a file path.");
        if (folder is not null && !Directory.Exists(folder)) throw new FormatException($"{what}: the folder '{Shown(folder)}' for the screenshot does not exist.");
    }

    private static string Shown(string s) => LogText.Escaped(s, 120);

    private static (int Width, int Height) ParseWindow(string value)
    {
        var parts = value.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 320 && h >= 240)
            return (w, h);
        throw new FormatException($"--window takes a size such as 1920x1080 (at least 320x240), not '{Shown(value)}'.");
    }

    private static long ParseCount(string option, string value) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} takes a whole number above 0, not '{Shown(value)}'.");

    private static ScheduledScreenshot ParseScreenshot(string value)
    {
        var colon = value.IndexOf(':');
        if (colon <= 0 || colon == value.Length - 1) throw new FormatException($"--screenshot takes FRAME:PATH, not '{Shown(value)}'.");
        var frame = ParseCount("--screenshot", value[..colon]);
        return new ScheduledScreenshot(frame, value[(colon + 1)..]);
    }
}

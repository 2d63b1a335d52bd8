/*
 * Turns timed script commands into pointer and key state on a ScriptedInput, one call per frame.
 * BeforeFrame first performs the postponed actions that have come due, then runs the due commands
 * through Run. Commands that last longer than a moment (click, key, drag) act at once in part and
 * queue the rest, so the game gets frames in between to see each state. The caller's clock drives
 * it all, and the run is finished when both the commands and the queue are used up.
 */
using System.Globalization;
using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Hosting;

/// <summary>
/// Plays an input script into a game: call <see cref="BeforeFrame"/> before every frame. Clicks on
/// named buttons find the button on the screen as the last frame laid it out.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameHost _host;
    private readonly ScriptedInput _input;
    /// <summary>
    /// Must be in ascending time order, as InputScript.Parse returns them: BeforeFrame stops at the
    /// first command not yet due, so an early one behind it would wait.
    /// </summary>
    private readonly List<ScriptCommand> _commands;
    private readonly List<(double At, Action Act)> _later = new();
    private int _next;

    public ScriptRunner(GameHost host, ScriptedInput input, IEnumerable<ScriptCommand> commands)
    {
        _host = host;
        _input = input;
        _commands = commands.ToList();
    }

    /// <summary>Raised for a screenshot command with the path to write.</summary>
    public event Action<string>? ScreenshotRequested;

    /// <summary>True once every command has run.</summary>
    public bool Finished => _next >= _commands.Count && _later.Count == 0;

    /// <summary>Runs every command that is due at <paramref name="now"/> seconds since the run began.</summary>
    public void BeforeFrame(double now)
    {
        // Goes through the queue in the order added, not by time. Running it before the commands
        // means that whatever they queue waits for the next call at the earliest, even with a
        // delay of zero.
        for (var i = 0; i < _later.Count; i++)
        {
            if (_later[i].At > now + 1e-9) continue;
            var act = _later[i].Act;
            // Removed before it runs, so an action that throws is not repeated; stepping i back
            // keeps the following entry from being skipped.
            _later.RemoveAt(i--);
            act();
        }

        // The small tolerance lets a time summed from many 1/60 steps count as reached despite
        // rounding.
        while (_next < _commands.Count && _commands[_next].At <= now + 1e-9)
        {
            // Moving on before the command runs means a failing one is logged once and the script
            // continues.
            var c = _commands[_next++];
            try { Run(c, now); }
            catch (Exception e) { _host.Log.Error($"Script line {c.Line} ({c.Verb}): {e.Message}"); }
        }
    }

    private void Run(ScriptCommand c, double now)
    {
        var step = 1.0 / 60;
        switch (c.Verb)
        {
            case "click":
                var center = ButtonCenter(_host, string.Join(' ', c.Args));
                _input.Pointer = center;
                // Half-step offsets fall between frames: at 60 frames a second a click at 1.0
                // moves the pointer now, presses at about 1.017 and releases at about 1.033.
                _later.Add((now + step * 0.5, () => _input.PointerDown()));
                _later.Add((now + step * 1.5, () => _input.PointerUp()));
                break;
            case "key":
                var key = ParseKey(c.Args[0]);
                _input.KeyDown(key);
                var hold = c.Args.Length > 1 ? Num(c.Args[1]) : step * 0.5;
                _later.Add((now + hold, () => _input.KeyUp(key)));
                break;
            case "hold":
                _input.KeyDown(ParseKey(c.Args[0]));
                break;
            case "release":
                _input.KeyUp(ParseKey(c.Args[0]));
                break;
            case "pointer":
                _input.Pointer = new Vector2((float)Num(c.Args[0]), (float)Num(c.Args[1]));
                break;
            case "drag":
                Drag(now, new Vector2((float)Num(c.Args[0]), (float)Num(c.Args[1])), new Vector2((float)Num(c.Args[2]), (float)Num(c.Args[3])), Num(c.Args[4]));
                break;
            case "expect-scene":
                var active = _host.Scenes.Active?.Name;
                if (active != c.Args[0]) _host.Log.Error($"Script line {c.Line}: expected scene '{c.Args[0]}', showing '{active}'.");
                else _host.Log.Info($"Script line {c.Line}: scene '{active}' as expected.");
                break;
            case "screenshot":
                ScreenshotRequested?.Invoke(c.Args[0]);
                break;
            case "quit":
                _host.App.Quit();
                break;
        }
    }

    private void Drag(double now, Vector2 from, Vector2 to, double seconds)
    {
        _input.Pointer = from;
        _input.PointerDown();
        // One move per 1/60 second: 1.5 seconds gives 90 moves, and the minimum of one still
        // reaches the end point when the time is 0.
        var steps = Math.Max(1, (int)(seconds * 60));
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            _later.Add((now + seconds * i / steps, () => _input.Pointer = p));
        }

        // Released a frame after the last move, so the button is still down when the pointer
        // arrives.
        _later.Add((now + seconds + 1.0 / 60, () => _input.PointerUp()));
    }

    /// <summary>The window position of the centre of the active button named <paramref name="name"/>; throws when there is none.</summary>
    public static Vector2 ButtonCenter(GameHost host, string name)
    {
        var scene = host.Scenes.Active ?? throw new InvalidOperationException("no scene is showing");
        var o = scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in scene '{scene.Name}'");
        if (!o.ActiveInHierarchy) throw new InvalidOperationException($"'{o.Path}' is not showing");
        var rect = o.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{o.Path}' has no place on the screen");
        return rect.ScreenBox.Center;
    }

    private static Key ParseKey(string s) =>
        Enum.TryParse<Key>(s, ignoreCase: true, out var k) ? k : throw new FormatException($"unknown key '{s}'");

    private static double Num(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}

using System.Globalization;
using Furrow.Engine.Input;

namespace Furrow.Engine.Hosting;

/// <summary>
/// A script of player input for scripted runs, one command a line:
/// <code>
/// # comment
/// at 12.5 click Play Button       press and release the pointer on a named button (the rest of the line)
/// at 13 key Escape [0.5]          tap a key (or hold it for the given seconds)
/// at 14 hold W / at 18 release W  hold a key down until released
/// at 15 pointer 640 360           move the pointer (window pixels)
/// at 16 drag 100 600 300 600 1.5  drag with the button held over the given seconds
/// at 20 expect-scene Main         log an error unless that scene is showing
/// at 20 screenshot out/main.png   save a picture of the window (desktop only)
/// at 30 quit                      close the game
/// </code>
/// Lines at the same second run in the order of the file. Anything that could hang or stop a run
/// (a time that is not a finite number, an endless drag, a key given by number, a control character
/// in a screenshot path) is refused with its line number.
/// </summary>
public static class InputScript
{
    /// <summary>The latest time a command may run at, in seconds (a day: later would never come).</summary>
    public const double MaxSeconds = 86_400;

    /// <summary>The longest drag or key hold, in seconds: a drag keeps one pointer move per frame.</summary>
    public const double MaxHoldSeconds = 600;

    /// <summary>How far off the window a pointer position may be, in pixels either way.</summary>
    public const double MaxPixels = 100_000;

    // The words each command takes (fewest, most) and from which word on they are numbers.
    private static readonly Dictionary<string, (int Min, int Max, int FirstNumber)> Verbs = new()
    {
        ["click"] = (1, 8, 8), // a button name may have spaces: the rest of the line
        ["key"] = (1, 2, 1),
        ["hold"] = (1, 1, 1),
        ["release"] = (1, 1, 1),
        ["pointer"] = (2, 2, 0),
        ["drag"] = (5, 5, 0),
        ["expect-scene"] = (1, 1, 1),
        ["screenshot"] = (1, 1, 1),
        ["quit"] = (0, 0, 0),
    };

    /// <summary>Parses a script; a malformed or out-of-range line throws a <see cref="FormatException"/> with its line number.</summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 3 || words[0] != "at" || !TryNumber(words[1], out var at) || at < 0 || at > MaxSeconds)
                throw Refused(i, $"expected 'at <seconds> <command> ...' with seconds from 0 to {MaxSeconds}, got '{Shown(line)}'");
            var verb = words[2];
            if (!Verbs.TryGetValue(verb, out var shape)) throw Refused(i, $"unknown command '{Shown(verb)}'");
            var args = words[3..];
            if (args.Length < shape.Min || args.Length > shape.Max || args.Skip(shape.FirstNumber).Any(a => !TryNumber(a, out _)))
                throw Refused(i, $"wrong words for '{verb}' in '{Shown(line)}'");
            if (verb is "key" or "hold" or "release" && !IsKeyName(args[0]))
                throw Refused(i, $"unknown key '{Shown(args[0])}' (keys are named, such as W, Space or Escape)");
            CheckRanges(i, verb, args);
            list.Add(new ScriptCommand(at, verb, args, i + 1));
        }

        // A stable sort: commands at the same second keep the order of the file.
        return list.OrderBy(c => c.At).ToList();
    }

    /// <summary>Whether <paramref name="s"/> names a key the game reads (by name, never by number).</summary>
    public static bool IsKeyName(string s) =>
        s.Length > 0 && char.IsLetter(s[0]) && Enum.TryParse<Key>(s, ignoreCase: true, out var k) && k is > Key.None and < Key.Count;

    private static void CheckRanges(int i, string verb, string[] args)
    {
        switch (verb)
        {
            case "key" when args.Length > 1:
                var hold = Number(args[1]);
                if (hold < 0 || hold > MaxHoldSeconds) throw Refused(i, $"a key is held from 0 to {MaxHoldSeconds} seconds, not {args[1]}");
                break;
            case "pointer":
                CheckPixels(i, args.AsSpan(0, 2));
                break;
            case "drag":
                CheckPixels(i, args.AsSpan(0, 4));
                var seconds = Number(args[4]);
                if (seconds < 0 || seconds > MaxHoldSeconds) throw Refused(i, $"a drag lasts from 0 to {MaxHoldSeconds} seconds, not {args[4]}");
                break;
            case "screenshot":
                if (args[0].Any(char.IsControl) || args[0].IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                    throw Refused(i, $"the screenshot path '{Shown(args[0])}' has a character no file name can have");
                break;
        }
    }

    private static void CheckPixels(int i, ReadOnlySpan<string> args)
    {
        foreach (var a in args)
        {
            var v = Number(a);
            if (v < -MaxPixels || v > MaxPixels) throw Refused(i, $"a pointer position is within {MaxPixels} pixels of the window, not {a}");
        }
    }

    // Only finite numbers: NaN and infinities would never come due, or never end.
    private static bool TryNumber(string s, out double value) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static FormatException Refused(int index, string what) => new($"Script line {index + 1}: {what}.");

    /// <summary>The text as it may appear in a message: control characters escaped, long text cut.</summary>
    private static string Shown(string s) => Diagnostics.LogText.Escaped(s, 120);
}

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
/// </summary>
public static class InputScript
{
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

    /// <summary>Parses a script; a malformed line throws with its line number.</summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 3 || words[0] != "at" || !double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var at) || at < 0)
                throw new FormatException($"Script line {i + 1}: expected 'at <seconds> <command> ...', got '{line}'.");
            var verb = words[2];
            if (!Verbs.TryGetValue(verb, out var shape)) throw new FormatException($"Script line {i + 1}: unknown command '{verb}'.");
            var args = words[3..];
            if (args.Length < shape.Min || args.Length > shape.Max
                || args.Skip(shape.FirstNumber).Any(a => !double.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                || (verb is "key" or "hold" or "release" && !Enum.TryParse<Key>(args[0], ignoreCase: true, out _)))
                throw new FormatException($"Script line {i + 1}: wrong words for '{verb}' in '{line}'.");
            list.Add(new ScriptCommand(at, verb, args, i + 1));
        }

        list.Sort((a, b) => a.At.CompareTo(b.At));
        return list;
    }
}

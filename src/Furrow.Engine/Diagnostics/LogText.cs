using System.Text;

namespace Furrow.Engine.Diagnostics;

/// <summary>Makes text from outside the game (addresses, script lines) safe to put in one log line.</summary>
public static class LogText
{
    /// <summary>
    /// <paramref name="text"/> with every control character shown as \uXXXX (so it cannot break the
    /// line or hide what follows) and cut to <paramref name="maxChars"/> characters with an ellipsis.
    /// </summary>
    public static string Escaped(string text, int maxChars = 200)
    {
        var sb = new StringBuilder(Math.Min(text.Length, maxChars) + 8);
        foreach (var c in text)
        {
            if (sb.Length >= maxChars) return sb.Append('…').ToString();
            if (char.IsControl(c) || c is '\u2028' or '\u2029') sb.Append($"\\u{(int)c:X4}");
            else sb.Append(c);
        }

        return sb.ToString();
    }
}

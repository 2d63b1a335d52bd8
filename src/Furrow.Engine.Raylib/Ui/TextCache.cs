using System.Text;

namespace Furrow.Engine.Raylib.Ui;

/// <summary>
/// Label texts split into lines and encoded once as the null-terminated UTF-8 raylib reads, so
/// that drawing the same text again allocates nothing. Forgets everything when it grows large
/// (a counter that changes every frame would otherwise fill it).
/// </summary>
internal sealed class TextCache
{
    private const int MaxEntries = 1024;

    private readonly Dictionary<string, byte[][]> _lines = new(StringComparer.Ordinal);

    /// <summary>The lines of <paramref name="text"/> (split at '\n'), each null-terminated UTF-8.</summary>
    public byte[][] LinesOf(string text)
    {
        if (_lines.TryGetValue(text, out var lines)) return lines;
        if (_lines.Count >= MaxEntries) _lines.Clear();
        var parts = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        lines = new byte[parts.Length][];
        for (var i = 0; i < parts.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(parts[i]) + 1];
            Encoding.UTF8.GetBytes(parts[i], bytes);
            lines[i] = bytes;
        }

        _lines[text] = lines;
        return lines;
    }
}

using System.Globalization;
using System.Text;

namespace Furrow.Engine.Settings;

/// <summary>
/// Turns the settings into the text of settings.cfg and back.
/// <code>
/// furrow-settings 1
/// f	audio.music	3f400000	0.75
/// i	controls.invert-y	1
/// end 2 8026de59
/// </code>
/// UTF-8 without a byte order mark, "\n" line endings on every OS. After the header comes one
/// tab-separated line per key, sorted by key (ordinal) so the file diffs cleanly: "i", key,
/// decimal int; or "f", key, the float's raw bits as 8 hex digits, and the float in decimal for
/// people reading the file (the loader goes by the bits only). Backslash, tab, line breaks, other
/// control characters and lone surrogates in a key are written as \\, \t, \n, \r or \uXXXX.
/// The last line holds the number of keys and the CRC-32 of every byte above it.
/// </summary>
internal static class SettingsFormat
{
    /// <summary>The format version this build writes and reads.</summary>
    public const int Version = 1;

    private const string HeaderWord = "furrow-settings";
    private const string EndWord = "end";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Called by every save to produce the complete file contents.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        var body = new StringBuilder();
        body.Append(HeaderWord).Append(' ').Append(Version.ToString(CultureInfo.InvariantCulture)).Append('\n');

        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        foreach (string key in keys)
        {
            SettingValue value = values[key];
            body.Append(value.IsFloat ? 'f' : 'i').Append('\t').Append(EscapeKey(key)).Append('\t');
            if (value.IsFloat)
            {
                body.Append(((uint)value.Bits).ToString("x8", CultureInfo.InvariantCulture))
                    .Append('\t')
                    .Append(value.AsFloat.ToString("R", CultureInfo.InvariantCulture));
            }
            else
            {
                body.Append(value.Bits.ToString(CultureInfo.InvariantCulture));
            }

            body.Append('\n');
        }

        byte[] bodyBytes = StrictUtf8.GetBytes(body.ToString());
        string end = string.Create(
            CultureInfo.InvariantCulture,
            $"{EndWord} {keys.Length} {Crc32.Compute(bodyBytes):x8}\n");
        byte[] endBytes = StrictUtf8.GetBytes(end);

        var file = new byte[bodyBytes.Length + endBytes.Length];
        bodyBytes.CopyTo(file, 0);
        endBytes.CopyTo(file, bodyBytes.Length);
        return file;
    }

    /// <summary>
    /// Called when a settings file or its backup is loaded. Returns false, with a short reason
    /// for the log, when any part of the file does not check out.
    /// </summary>
    public static bool TryRead(byte[] file, out Dictionary<string, SettingValue> values, out string damage)
    {
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        damage = string.Empty;

        if (file.Length == 0)
        {
            damage = "the file is empty";
            return false;
        }

        if (file[^1] != (byte)'\n')
        {
            damage = "its last line is incomplete, so it was cut short or is not a settings file";
            return false;
        }

        // The last line is the end line; everything above it is the checksummed body.
        int bodyLength = file.Length < 2 ? 0 : Array.LastIndexOf(file, (byte)'\n', file.Length - 2) + 1;
        if (!TryReadEndLine(file.AsSpan(bodyLength, file.Length - bodyLength - 1), out int count, out uint crc))
        {
            damage = "its last line is not a valid end line, so the file is cut short or overwritten";
            return false;
        }

        if (Crc32.Compute(file.AsSpan(0, bodyLength)) != crc)
        {
            damage = "checksum mismatch";
            return false;
        }

        string body;
        try
        {
            body = StrictUtf8.GetString(file, 0, bodyLength);
        }
        catch (DecoderFallbackException)
        {
            damage = "it is not valid UTF-8 text";
            return false;
        }

        // The body ends with "\n", so the split leaves one empty piece after the last line.
        string[] lines = body.Split('\n');
        if (lines.Length < 2 || !TryReadHeader(lines[0], out damage))
        {
            if (damage.Length == 0)
            {
                damage = "it has no header line";
            }

            return false;
        }

        string? previousKey = null;
        for (int i = 1; i < lines.Length - 1; i++)
        {
            if (!TryReadEntry(lines[i], out string key, out SettingValue value))
            {
                damage = $"line {i + 1} is not a valid setting";
                return false;
            }

            // The writer sorts keys, so anything out of order (or repeated) was not written by it.
            if (previousKey is not null && string.CompareOrdinal(previousKey, key) >= 0)
            {
                damage = $"line {i + 1} is out of order or repeats a key";
                return false;
            }

            values.Add(key, value);
            previousKey = key;
        }

        if (values.Count != count)
        {
            damage = $"it holds {values.Count} settings but its end line says {count}";
            values.Clear();
            return false;
        }

        return true;
    }

    private static bool TryReadHeader(string line, out string damage)
    {
        damage = string.Empty;
        string prefix = HeaderWord + " ";
        if (!line.StartsWith(prefix, StringComparison.Ordinal))
        {
            damage = "its first line is not a Furrow settings header";
            return false;
        }

        string version = line[prefix.Length..];
        if (version != Version.ToString(CultureInfo.InvariantCulture))
        {
            damage = $"it has format version \"{version}\", this build reads version {Version}";
            return false;
        }

        return true;
    }

    private static bool TryReadEndLine(ReadOnlySpan<byte> line, out int count, out uint crc)
    {
        count = 0;
        crc = 0;
        string text;
        try
        {
            text = StrictUtf8.GetString(line);
        }
        catch (DecoderFallbackException)
        {
            return false;
        }

        string[] parts = text.Split(' ');
        return parts.Length == 3
            && parts[0] == EndWord
            && IsDigits(parts[1])
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out count)
            && IsLowerHex8(parts[2])
            && uint.TryParse(parts[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out crc);
    }

    private static bool TryReadEntry(string line, out string key, out SettingValue value)
    {
        key = string.Empty;
        value = default;
        string[] fields = line.Split('\t');
        if (fields.Length < 3 || !TryUnescapeKey(fields[1], out key))
        {
            return false;
        }

        switch (fields[0])
        {
            case "i" when fields.Length == 3:
                if (!int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                {
                    return false;
                }

                value = SettingValue.FromInt(number);
                return true;

            case "f" when fields.Length == 4:
                if (!IsLowerHex8(fields[2])
                    || !uint.TryParse(fields[2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
                {
                    return false;
                }

                value = new SettingValue(true, unchecked((int)bits));
                return true;

            default:
                return false;
        }
    }

    /// <summary>Called for every key written, so that any string, however odd, stays on its own line.</summary>
    internal static string EscapeKey(string key)
    {
        var sb = new StringBuilder(key.Length);
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            switch (c)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\t': sb.Append(@"\t"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                default:
                    bool pairedSurrogate =
                        (char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]))
                        || (char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(key[i - 1]));
                    if (char.IsControl(c) || (char.IsSurrogate(c) && !pairedSurrogate))
                    {
                        // UTF-8 cannot carry a lone surrogate, and raw control characters make the file unreadable.
                        sb.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }

                    break;
            }
        }

        return sb.ToString();
    }

    private static bool TryUnescapeKey(string text, out string key)
    {
        key = string.Empty;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c))
            {
                return false;
            }

            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }

            if (++i >= text.Length)
            {
                return false;
            }

            switch (text[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 'u':
                    if (i + 4 >= text.Length)
                    {
                        return false;
                    }

                    string hex = text.Substring(i + 1, 4);
                    if (!IsLowerHex(hex)
                        || !ushort.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                    {
                        return false;
                    }

                    sb.Append((char)code);
                    i += 4;
                    break;
                default:
                    return false;
            }
        }

        key = sb.ToString();
        return true;
    }

    private static bool IsDigits(string s) => s.Length > 0 && s.All(char.IsAsciiDigit);

    private static bool IsLowerHex8(string s) => s.Length == 8 && IsLowerHex(s);

    private static bool IsLowerHex(string s) => s.All(c => char.IsAsciiDigit(c) || (c >= 'a' && c <= 'f'));
}

using System.Globalization;
using System.Text;
using CsCheck;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>
/// The settings reader against any bytes at all: it either loads them or refuses them with a reason,
/// never throws; and whatever the writer writes reads back as it was.
/// </summary>
public sealed class SettingsFormatFuzzTests
{
    private const string Seed = "0000001dkMVg";
    private const int Cases = 10_000;

    // Characters the format gives meaning to, so that random lines come near to valid ones.
    private const string TrickyChars = "if\t\\nrtu0123456789abcdef- end\u00e9\u0001\ud800\n";
    private static readonly Gen<char> Tricky = Gen.Int[0, TrickyChars.Length - 1].Select(i => TrickyChars[i]);

    /// <summary>
    /// A written file's lines with random text put in at one place (sometimes none, sometimes the header
    /// dropped), sealed again with a correct checksum, so that every check behind the checksum is reached.
    /// </summary>
    private static readonly Gen<byte[]> SealedBodies =
        Gen.Select(Settings(), Gen.String[Tricky, 0, 6], Gen.Int.NonNegative, Gen.Int[-2, 9], (values, insert, at, countShift) =>
        {
            string written = Encoding.UTF8.GetString(SettingsFormat.Write(values));
            string body = written[..(written.LastIndexOf("end ", StringComparison.Ordinal))];
            int i = at % (body.Length + 1);
            body = countShift == 9 ? body[(body.IndexOf('\n') + 1)..] : body[..i] + insert + body[i..];
            if (!body.EndsWith('\n')) body += "\n";
            byte[] bodyBytes = Encoding.UTF8.GetBytes(body);
            int count = Math.Max(0, values.Count + (countShift is < 0 or 1 ? countShift : 0));
            string end = string.Create(CultureInfo.InvariantCulture, $"end {count} {Crc32.Compute(bodyBytes):x8}\n");
            return (byte[])[.. bodyBytes, .. Encoding.UTF8.GetBytes(end)];
        });

    /// <summary>Valid files with a few bytes changed, cut or repeated.</summary>
    private static readonly Gen<byte[]> MangledFiles =
        Gen.Select(Settings(), Gen.Int[0, 2], Gen.Int.NonNegative, Gen.Byte, (values, how, at, b) =>
        {
            byte[] file = SettingsFormat.Write(values);
            int i = at % file.Length;
            return how switch
            {
                0 => [.. file[..i], b, .. file[(i + 1)..]],
                1 => file[..i],
                _ => [.. file[..i], .. file[(i / 2)..i], .. file[i..]],
            };
        });

    [Fact]
    public void Any_bytes_either_load_or_are_refused_with_a_reason()
    {
        var anyBytes = Gen.OneOf(Gen.Byte.Array[0, 400], SealedBodies, MangledFiles);
        int loaded = 0, refused = 0;
        anyBytes.Sample(
            bytes =>
            {
                if (SettingsFormat.TryRead(bytes, out var values, out string damage))
                {
                    Assert.Equal(damage, string.Empty);
                    Assert.True(SettingsFormat.TryRead(SettingsFormat.Write(values), out var again, out _));
                    Assert.Equal(values, again);
                    Interlocked.Increment(ref loaded);
                }
                else
                {
                    Assert.NotEmpty(damage);
                    Interlocked.Increment(ref refused);
                }
            },
            seed: Seed,
            iter: Cases);

        // Both outcomes must be reached often, or the cases above test little.
        Assert.True(loaded > Cases / 100 && refused > Cases / 2, $"{loaded} loaded, {refused} refused");
    }

    [Fact]
    public void Whatever_is_written_reads_back_equal()
    {
        Settings().Sample(
            values =>
            {
                Assert.True(SettingsFormat.TryRead(SettingsFormat.Write(values), out var read, out string damage), damage);
                Assert.Equal(values, read);
            },
            seed: Seed,
            iter: Cases);
    }

    /// <summary>Any keys, however odd (control characters, lone surrogates, backslashes), holding any ints and any float bits (NaN included).</summary>
    private static Gen<Dictionary<string, SettingValue>> Settings()
    {
        var key = Gen.String[Gen.OneOf(Gen.Char, Tricky), 0, 12];
        var value = Gen.Select(Gen.Bool, Gen.Int, (isFloat, bits) => new SettingValue(isFloat, bits));
        return Gen.Dictionary(key, value)[0, 8].Select(d => new Dictionary<string, SettingValue>(d, StringComparer.Ordinal));
    }
}

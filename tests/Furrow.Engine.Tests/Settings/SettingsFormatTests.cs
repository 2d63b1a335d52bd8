/*
 * Pins the exact text of the settings file and the checksum that closes it, so a change to the
 * format on disk fails here.
 */
using System.Text;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

public sealed class SettingsFormatTests
{
    [Fact]
    public void The_checksum_is_the_common_crc32()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        Assert.Equal(0u, Crc32.Compute([]));
    }

    [Fact]
    public void The_file_is_a_versioned_sorted_text_file_ending_in_a_count_and_checksum()
    {
        using var folder = new TempDataFolder();
        var store = folder.Open();
        store.SetInt("tractor.colour", 3);
        store.SetFloat("audio.music", 0.75f);
        store.SetInt("Zebra", -1);
        store.Flush();

        byte[] bytes = File.ReadAllBytes(folder.SettingsFile);
        string[] lines = Encoding.UTF8.GetString(bytes).Split('\n');

        // Keys are in ordinal order: "Z" (0x5A) comes before "a" (0x61). The float line carries
        // its bits in hex as well as readable text.
        Assert.Equal(
            ["furrow-settings 1", "i\tZebra\t-1", "f\taudio.music\t3f400000\t0.75", "i\ttractor.colour\t3"],
            lines[..4]);
        // The checksum covers everything before the end line, so that line and its newline are
        // taken off.
        int bodyLength = bytes.Length - lines[4].Length - 1;
        Assert.Equal($"end 3 {Crc32.Compute(bytes.AsSpan(0, bodyLength)):x8}", lines[4]);
        Assert.Equal("", lines[5]);
    }
}

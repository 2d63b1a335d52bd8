/*
 * Checks that keys and values leave a settings store exactly as they went in, both in memory and
 * after a save and reload through a temporary folder. Floats are compared by their bits where it
 * matters, because == treats 0 and -0 as equal and NaN as unequal to itself. A key holds one value
 * of one type, and reading it as the other type gives zero. Reload tests also expect nothing above
 * info level in the log, so a file that needed recovery would fail them.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

public sealed class SettingsStoreValueTests
{
    [Theory]
    [InlineData(0x00000000u)] // +0
    [InlineData(0x80000000u)] // -0
    [InlineData(0x3F800000u)] // 1
    [InlineData(0x7F7FFFFFu)] // largest finite
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x807FFFFFu)] // largest negative subnormal
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0x7FC00000u)] // the usual NaN
    [InlineData(0xFFC00001u)] // negative NaN with a payload
    [InlineData(0x7F800001u)] // signalling NaN
    [InlineData(0x7FBFFFFFu)] // signalling NaN, every payload bit set
    public void Floats_come_back_bit_for_bit_after_a_reload(uint bits)
    {
        using var folder = new TempDataFolder();
        // Patterns with the sign bit set do not fit in an int, and unchecked lets them wrap:
        // 0x80000000 becomes int.MinValue with the same bits.
        float value = BitConverter.Int32BitsToSingle(unchecked((int)bits));
        var store = folder.Open();
        store.SetFloat("audio.music", value);
        // Checked before the save too, so a failure shows whether the bits were lost in memory or
        // in the file.
        Assert.Equal(bits, Bits(store.GetFloat("audio.music")));
        store.Flush();

        var log = new MemoryLog();
        var reloaded = folder.Open(log);

        Assert.Equal(bits, Bits(reloaded.GetFloat("audio.music")));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    // Kept in code and handed over at run time: attribute strings and xunit's discovery both go
    // through UTF-8, which would turn the lone surrogates into U+FFFD.
    public static TheoryData<string> AwkwardKeys => new()
    {
        "",
        " padded ",
        "tab\there",
        "two\nlines",
        "\r\n",
        "back\\slash\\",
        "\\t", // a backslash and a t, not a tab
        "\\u0009",
        "nul\0inside",
        "\u001b[31mred",
        "\u007f\u0085\u2028",
        "Crème brûlée 中文 🚜",
        "lone \ud800 high",
        "\udc00 lone low",
        "end 0 00000000",
        "furrow-settings 1",
        "i\tfake\t5",
    };

    [Theory]
    [MemberData(nameof(AwkwardKeys), DisableDiscoveryEnumeration = true)]
    public void Awkward_keys_come_back_after_a_reload_without_disturbing_their_neighbours(string key)
    {
        using var folder = new TempDataFolder();
        // These keys are easily confused with each other. A tab written as \t and read back
        // without its backslash would land on "t", and a comparison that ignored case would merge
        // "KEY" with "key".
        string[] neighbours = ["", "\\", "\t", "t", "KEY", "key"];
        var saveLog = new MemoryLog();
        var store = folder.Open(saveLog);
        for (int i = 0; i < neighbours.Length; i++)
        {
            // The values run from 100 to 105, so a value that ended up under the wrong key shows.
            store.SetInt(neighbours[i], 100 + i);
        }

        // Set last, so it overwrites a neighbour with the same name: the empty key then holds -7
        // instead of 100, which is why the loop below skips a match.
        store.SetInt(key, -7);
        store.Flush();
        Assert.Empty(saveLog.Errors);

        var log = new MemoryLog();
        var reloaded = folder.Open(log);

        Assert.Equal(-7, reloaded.GetInt(key));
        for (int i = 0; i < neighbours.Length; i++)
        {
            if (neighbours[i] != key)
            {
                Assert.Equal(100 + i, reloaded.GetInt(neighbours[i]));
            }
        }

        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Ints_come_back_after_a_reload(int value)
    {
        using var folder = new TempDataFolder();
        // int.MinValue is the case to watch: it has no positive counterpart, so a parser that read
        // the digits first and negated them afterwards would overflow.
        folder.SaveInt("farm.money", value);

        Assert.Equal(value, folder.Open().GetInt("farm.money"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reading_a_key_as_the_other_type_reads_as_absent_but_the_key_exists(bool reload)
    {
        using var folder = new TempDataFolder();
        var store = folder.Open();
        store.SetFloat("was-float", 3.5f);
        store.SetInt("was-int", 9);
        store.SetFloat("int-then-float", 1.25f);
        // The later set replaces the type along with the value, so the float 1.25 is gone and the
        // key is now an int. The next pair does the same the other way round.
        store.SetInt("int-then-float", 4);
        store.SetInt("float-then-int", 4);
        store.SetFloat("float-then-int", 1.25f);
        // With reload the same checks run on a store read from disk, so the type of each key must
        // be kept in the file as well.
        if (reload)
        {
            store.Flush();
            store = folder.Open();
        }

        // There is no conversion between the types: 3.5 reads as 0, not as 3.
        Assert.Equal(0, store.GetInt("was-float"));
        Assert.Equal(3.5f, store.GetFloat("was-float"));
        Assert.Equal(0f, store.GetFloat("was-int"));
        Assert.Equal(9, store.GetInt("was-int"));
        Assert.Equal(4, store.GetInt("int-then-float"));
        Assert.Equal(0f, store.GetFloat("int-then-float"));
        Assert.Equal(1.25f, store.GetFloat("float-then-int"));
        Assert.Equal(0, store.GetInt("float-then-int"));
        Assert.True(store.HasKey("was-float"));
        Assert.True(store.HasKey("was-int"));

        Assert.False(store.HasKey("never-set"));
        Assert.Equal(0, store.GetInt("never-set"));
        // Compared by bits, so the default must be +0; an ordinary comparison would let -0 pass.
        Assert.Equal(0u, Bits(store.GetFloat("never-set")));
    }

    [Fact]
    public void An_in_memory_store_keeps_values_and_marks_them_saved_without_a_file()
    {
        var log = new MemoryLog();
        var store = SettingsStore.InMemory(log);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        Assert.True(store.IsDirty);

        // With no file behind the store, saving only clears the dirty state, and nothing is
        // logged.
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(2f, store.GetFloat("b"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Reinterprets the float without converting its value: 1f gives 0x3F800000, and -0f gives
    /// 0x80000000, which unchecked lets through from a negative int.
    /// </summary>
    private static uint Bits(float value) => unchecked((uint)BitConverter.SingleToInt32Bits(value));
}

/*
 * Checks what a settings store makes of the files it finds when it opens: none, a sound one,
 * damaged ones, or the remains of a save that was cut short. Tests prepare a folder, often by
 * saving through a real store, then alter it and open it again with a fresh MemoryLog. The log is
 * part of what is checked: a normal load leaves one info line, a fallback exactly one warning. A
 * save writes a temp file first, then renames main to backup and temp to main, so a sound copy
 * exists at each step.
 */
using System.Globalization;
using System.Text;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

public sealed class SettingsStoreRecoveryTests
{
    [Fact]
    public void A_fresh_install_starts_empty_with_an_info_line_and_creates_nothing()
    {
        using var folder = new TempDataFolder();
        var log = new MemoryLog();

        var store = folder.Open(log);

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains("no saved settings yet", line.Message, StringComparison.OrdinalIgnoreCase);
        Assert.False(store.IsDirty);
        // Opening alone must not touch the disk; the first file appears with the first save.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_sound_file_loads_with_one_info_line_naming_the_file_and_the_count()
    {
        using var folder = new TempDataFolder();
        WriteSession(folder, fieldSize: 2);
        var log = new MemoryLog();

        var store = folder.Open(log);

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains(folder.SettingsFile, line.Message);
        // The count is that of the keys WriteSession stores: field.size, audio.music and
        // tractor.colour.
        Assert.Contains("3 settings", line.Message);
        Assert.False(store.IsDirty);
    }

    [Theory]
    [InlineData("empty file")]
    [InlineData("a lone newline")]
    [InlineData("truncated mid-line")]
    [InlineData("last newline missing")]
    [InlineData("end line missing")]
    [InlineData("flipped byte")]
    [InlineData("garbage")]
    [InlineData("count does not match")]
    [InlineData("newer format version")]
    [InlineData("invalid escape")]
    [InlineData("repeated key")]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_loaded(string damage)
    {
        using var folder = new TempDataFolder();
        WriteSession(folder, fieldSize: 1);
        // The second save turns the first file into the backup, so the backup holds size 1 and the
        // main file size 2. Reading 1 after the damage therefore proves that the backup was
        // loaded.
        WriteSession(folder, fieldSize: 2);
        byte[] damaged = Damage(File.ReadAllBytes(folder.SettingsFile), damage);
        File.WriteAllBytes(folder.SettingsFile, damaged);
        var log = new MemoryLog();

        var store = folder.Open(log);

        Assert.Equal(1, store.GetInt("field.size"));
        Assert.Equal(0.25f, store.GetFloat("audio.music"));
        string kept = Assert.Single(folder.DamagedFiles);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        var warning = Assert.Single(log.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The space at the end matters: the kept file's name starts with the same path, so without
        // it that name alone would satisfy the check.
        Assert.Contains(folder.SettingsFile + " ", warning.Message);
        Assert.Contains(kept, warning.Message);
        Assert.Contains(folder.BackupFile, warning.Message);

        // The recovered settings become the main file again on the next save.
        store.Flush();
        var after = new MemoryLog();
        Assert.Equal(1, folder.Open(after).GetInt("field.size"));
        Assert.Equal(LogLevel.Info, Assert.Single(after.Lines).Level);
        // Still one file: saving the recovered settings must not set anything else aside.
        Assert.Single(folder.DamagedFiles);
    }

    [Fact]
    public void A_damaged_file_without_a_sound_backup_starts_empty_and_keeps_both_files()
    {
        using var folder = new TempDataFolder();
        // The header and the setting are well formed and only the end line is missing. Even so,
        // field.size must not be salvaged from it.
        byte[] mainBytes = "furrow-settings 1\ni\tfield.size\t2\n"u8.ToArray();
        byte[] backupBytes = "not a settings file"u8.ToArray();
        File.WriteAllBytes(folder.SettingsFile, mainBytes);
        File.WriteAllBytes(folder.BackupFile, backupBytes);
        var log = new MemoryLog();

        var store = folder.Open(log);

        Assert.False(store.HasKey("field.size"));
        string[] kept = folder.DamagedFiles;
        Assert.Equal(2, kept.Length);
        Assert.Contains(kept, f => File.ReadAllBytes(f).SequenceEqual(mainBytes));
        Assert.Contains(kept, f => File.ReadAllBytes(f).SequenceEqual(backupBytes));
        var warning = Assert.Single(log.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // Both kept files are named in the same single warning, not in one warning each.
        Assert.All(kept, f => Assert.Contains(f, warning.Message));
    }

    [Fact]
    public void Moving_a_damaged_file_aside_never_overwrites_an_earlier_one()
    {
        using var folder = new TempDataFolder();
        // The time is passed in, which makes the name predictable: the suffix is the date and time
        // to the second. With the plain name and "-2" both taken, the next free one is "-3".
        var stamp = new DateTime(2026, 12, 23, 5, 30, 0);
        string earlier = folder.SettingsFile + ".damaged-20261223-053000";
        File.WriteAllText(earlier, "earlier");
        File.WriteAllText(earlier + "-2", "earlier still");
        File.WriteAllText(folder.SettingsFile, "now");

        string moved = SettingsFile.MoveAside(folder.SettingsFile, stamp);

        Assert.Equal(earlier + "-3", moved);
        Assert.Equal("now", File.ReadAllText(moved));
        Assert.Equal("earlier", File.ReadAllText(earlier));
        Assert.Equal("earlier still", File.ReadAllText(earlier + "-2"));
        Assert.False(File.Exists(folder.SettingsFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_at_any_byte_of_a_save_leaves_the_old_or_the_new_settings(bool earlierBackupExists)
    {
        // Measures the file that the interrupted save below would produce. Both hold the same
        // three settings with field.size 3, so the length is the same and the loop reaches each
        // cut-off point.
        int fullLength;
        using (var reference = new TempDataFolder())
        {
            WriteSession(reference, fieldSize: 3);
            fullLength = (int)new FileInfo(reference.SettingsFile).Length;
        }

        // The upper bound is included: at fullLength the temp file is complete but has not been
        // renamed.
        for (int cutOff = 0; cutOff <= fullLength; cutOff++)
        {
            using var folder = new TempDataFolder();
            if (earlierBackupExists)
            {
                // With this extra session the folder already has a backup of size 1 before the
                // crash; without it there is only a main file.
                WriteSession(folder, fieldSize: 1);
            }

            WriteSession(folder, fieldSize: 2);
            var dying = folder.Open();
            dying.SetInt("field.size", 3);
            dying.CrashAfterTempBytes = cutOff;
            Assert.Throws<SimulatedCrashException>(dying.Flush);

            var log = new MemoryLog();
            var store = folder.Open(log);

            // Size 1 is not accepted, since it would mean that the older backup was loaded
            // although the main file was sound.
            Assert.Contains(store.GetInt("field.size"), new[] { 2, 3 });
            Assert.Equal(0.25f, store.GetFloat("audio.music"));
            Assert.Equal(7, store.GetInt("tractor.colour"));
            Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
            Assert.Empty(folder.DamagedFiles);
        }
    }

    [Fact]
    public void A_crash_between_the_two_renames_loads_the_backup_and_the_next_save_repairs_the_folder()
    {
        using var folder = new TempDataFolder();
        WriteSession(folder, fieldSize: 2);
        var dying = folder.Open();
        dying.SetInt("field.size", 3);
        dying.CrashAfterTempBytes = long.MaxValue; // the whole new file is written, nothing renamed yet
        Assert.Throws<SimulatedCrashException>(dying.Flush);
        // The folder now has a backup of size 2, a complete temp file of size 3 and no main file.
        File.Move(folder.SettingsFile, folder.BackupFile, overwrite: true); // the first half of the replace
        var log = new MemoryLog();

        var store = folder.Open(log);

        // The backup wins over the temp file, complete as that is, so the interrupted change to 3
        // is lost.
        Assert.Equal(2, store.GetInt("field.size"));
        var warning = Assert.Single(log.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(folder.BackupFile, warning.Message);
        // A missing main file is reported as a fallback, not as damage, and nothing is moved
        // aside.
        Assert.DoesNotContain("damaged", warning.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Empty(folder.DamagedFiles);

        store.SetInt("field.size", 4);
        store.Flush();
        var after = new MemoryLog();
        Assert.Equal(4, folder.Open(after).GetInt("field.size"));
        Assert.Equal(LogLevel.Info, Assert.Single(after.Lines).Level);
        // The temp file left by the crash is gone once a later save has gone through.
        Assert.False(File.Exists(folder.TempFile));
    }

    /// <summary>Saves one play session's worth of settings, differing only in the field size.</summary>
    private static void WriteSession(TempDataFolder folder, int fieldSize)
    {
        // Opens what the folder already holds, so a second session changes one key only. Pass a
        // new size each time: with the stored one nothing would be dirty, Flush would write
        // nothing and the backup would stay as it was.
        var store = folder.Open();
        store.SetInt("field.size", fieldSize);
        store.SetFloat("audio.music", 0.25f);
        store.SetInt("tractor.colour", 7);
        store.Flush();
        Assert.False(store.IsDirty);
    }

    /// <summary>
    /// Returns a damaged version of a file saved by WriteSession with size 2. The cases rely on its
    /// layout: header, audio.music, field.size, tractor.colour, end line. The text is plain ASCII,
    /// so a character index is also a byte index.
    /// </summary>
    private static byte[] Damage(byte[] good, string damage)
    {
        string text = Encoding.UTF8.GetString(good);
        // The body runs up to the end line and keeps its own last newline.
        string body = text[..(text.LastIndexOf("end ", StringComparison.Ordinal))];
        switch (damage)
        {
            case "empty file":
                return [];
            case "a lone newline":
                return [(byte)'\n'];
            case "truncated mid-line":
                // Cuts three letters into the key, so the file stops at "tra", in the middle of
                // its last setting.
                return good[..(body.IndexOf("tractor", StringComparison.Ordinal) + 3)];
            case "last newline missing":
                return good[..^1];
            case "end line missing":
                return Encoding.UTF8.GetBytes(body);
            case "flipped byte":
                byte[] flipped = (byte[])good.Clone();
                // "2" is 0x32, and flipping the lowest bit gives 0x33, "3". The line stays valid,
                // so only the checksum can tell.
                flipped[body.IndexOf("\t2\n", StringComparison.Ordinal) + 1] ^= 0x01; // field.size 2 becomes 3
                return flipped;
            case "garbage":
                // The fixed seed repeats the same bytes on each run, so a failure can be
                // reproduced.
                var random = new Random(1234);
                byte[] garbage = new byte[200];
                random.NextBytes(garbage);
                return garbage;
            case "count does not match":
                // Splitting gives five pieces: the header, three settings and the empty text after
                // the last newline. 5 - 3 = 2, one less than the settings present.
                return Resealed(body, body.Split('\n').Length - 3);
            case "newer format version":
                return Resealed(body.Replace("furrow-settings 1", "furrow-settings 2", StringComparison.Ordinal), 3);
            case "invalid escape":
                return Resealed(body.Replace("field.size", "field\\qsize", StringComparison.Ordinal), 3);
            case "repeated key":
                // Index 2 is the field.size line, after the header and audio.music. It is doubled
                // and the count raised to 4, so the count is right and only the repeated key is
                // wrong.
                string line = body.Split('\n')[2];
                return Resealed(body.Replace(line + "\n", line + "\n" + line + "\n", StringComparison.Ordinal), 4);
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    /// <summary>A body with a correct checksum, so only the other checks can reject it.</summary>
    private static byte[] Resealed(string body, int count)
    {
        byte[] bodyBytes = Encoding.UTF8.GetBytes(body);
        // The checksum is padded to eight lower-case hex digits, as in a real end line, so its
        // form gives no reason to reject the file.
        string end = string.Create(CultureInfo.InvariantCulture, $"end {count} {Crc32.Compute(bodyBytes):x8}\n");
        return [.. bodyBytes, .. Encoding.UTF8.GetBytes(end)];
    }
}

/*
 * Spoils a data folder in one way at a time, opens a SettingsStore on it and checks what was
 * loaded, logged and kept aside. Spoil runs before the store is built, because the constructor
 * does the loading, and it returns the bytes that must survive in the file moved aside. The test
 * then saves once more and reopens the folder to see what landed. A separate test blocks both the
 * main path and the backup, leaving nowhere to write.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>
/// Whatever is found in the data folder, the game starts, says in one line what it found, loses no
/// settings that were good, and keeps saving where it can.
/// </summary>
public sealed class SettingsStoreHostileFileTests
{
    private const long HundredMegabytes = 100L * 1024 * 1024;

    /// <summary>
    /// The coins tell which copy was loaded: 1000 is the main file, 500 the backup, -5 the value
    /// Spoil saved. With a wrong checksum, for example, the main file is rejected, 500 comes from
    /// the backup, the line is a warning and one file is kept aside. The empty text for random
    /// bytes matches any line, so there only the line's level and count are checked.
    /// </summary>
    [Theory]
    // what is found          coins loaded  load line warns  line names   files kept aside
    [InlineData("empty", 500, true, "empty", 1)]
    [InlineData("truncated", 500, true, "last line", 1)]
    [InlineData("random bytes", 500, true, "", 1)]
    [InlineData("100 MB", 500, true, "MB", 1)]
    [InlineData("wrong checksum", 500, true, "checksum", 1)]
    [InlineData("absurd values", -5, false, "4 settings", 0)]
    [InlineData("folder at the file", 500, true, "folder is in the way", 0)]
    [InlineData("folder at the backup", 1000, false, "1 setting", 0)]
    [InlineData("read-only folder", 1000, false, "1 setting", 0)]
    public void A_hostile_data_folder_starts_the_game_with_one_clear_line_and_loses_nothing_good(
        string found, int coins, bool warns, string named, int keptAside)
    {
        using var folder = new TempDataFolder();
        folder.SaveInt("TotalCash", 500);
        folder.SaveInt("TotalCash", 1000); // the main file holds 1000, its backup 500
        var disk = new FailingDisk();
        byte[]? spoiled = Spoil(folder, disk, found);
        var log = new MemoryLog();

        var store = new SettingsStore(folder.SettingsFile, log, disk);

        Assert.Equal(coins, store.GetInt("TotalCash"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(warns ? LogLevel.Warning : LogLevel.Info, line.Level);
        Assert.Contains(named, line.Message);
        string[] kept = folder.DamagedFiles;
        Assert.Equal(keptAside, kept.Length);
        // Null means there are no bytes to compare: either nothing is moved aside, or the file is
        // the huge one, which the next check knows by its length.
        if (spoiled is not null) Assert.Equal(spoiled, File.ReadAllBytes(kept[0]));
        if (found == "100 MB") Assert.Equal(HundredMegabytes, new FileInfo(kept[0]).Length);
        if (found == "absurd values") Assert.True(float.IsNaN(store.GetFloat("audio.music")));

        // The next save goes where it can, and says plainly what stands in its way.
        store.SetInt("TotalCash", 2000);
        store.Flush();
        // The refused save leaves 1000 on disk although the store was given 2000, so this case
        // ends before the checks for a save that worked.
        if (found == "read-only folder")
        {
            Assert.Equal(DiskErrors.CannotWriteNotice, store.SaveProblem);
            disk.ReadOnly = false;
            Assert.Equal(1000, folder.Open().GetInt("TotalCash"));
            return;
        }

        Assert.Null(store.SaveProblem);
        Assert.Equal(2000, folder.Open().GetInt("TotalCash"));
        // One folder in the way does not stop saving, as 2000 was just read back; the folder
        // itself must keep its content.
        if (found.StartsWith("folder", StringComparison.Ordinal))
        {
            string blocked = found == "folder at the file" ? folder.SettingsFile : folder.BackupFile;
            Assert.True(File.Exists(Path.Combine(blocked, "keep.txt")), "the folder in the way was touched");
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("folder is in the way at " + blocked, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Folders_at_both_the_file_and_its_backup_are_named_in_the_players_line()
    {
        using var folder = new TempDataFolder();
        Directory.CreateDirectory(folder.SettingsFile);
        Directory.CreateDirectory(folder.BackupFile);
        var log = new MemoryLog();
        var store = folder.Open(log);
        var loadLine = Assert.Single(log.Lines);
        Assert.Contains("nothing can be saved", loadLine.Message);
        Assert.Contains(folder.BackupFile + ",", loadLine.Message);

        store.SetInt("TotalCash", 10);
        store.Flush();

        Assert.Equal(DiskErrors.FolderInTheWayNotice, store.SaveProblem);
        var warning = Assert.Single(log.Lines, l => l.Message.StartsWith(DiskErrors.FolderInTheWayNotice, StringComparison.Ordinal));
        // The space and comma after the paths pin where each one ends, so a longer path that
        // starts the same cannot match.
        Assert.Contains(folder.SettingsFile + " ", warning.Message);
        Assert.Contains(folder.BackupFile + ",", warning.Message);
        Assert.True(Directory.Exists(folder.SettingsFile) && Directory.Exists(folder.BackupFile));
    }

    /// <summary>Puts what the test finds in the data folder; returns the spoiled main file's bytes when there is one to keep aside.</summary>
    private static byte[]? Spoil(TempDataFolder folder, FailingDisk disk, string found)
    {
        byte[] good = File.ReadAllBytes(folder.SettingsFile);
        byte[]? bytes = null;
        switch (found)
        {
            case "empty":
                bytes = [];
                break;
            case "truncated":
                bytes = good[..(good.Length / 2)];
                break;
            case "random bytes":
                bytes = new byte[4096];
                new Random(16).NextBytes(bytes);
                break;
            case "100 MB":
                // Sparse: the size is there without the time to write it.
                using (var huge = new FileStream(folder.SettingsFile, FileMode.Create))
                {
                    huge.SetLength(HundredMegabytes);
                }

                return null;
            case "wrong checksum":
                bytes = (byte[])good.Clone();
                // The file ends in a newline, so ^2 is the last checksum digit. A 0 becomes 1 and
                // anything else becomes 0, so the digit is sure to change: 7 gives 0.
                bytes[^2] = (byte)(bytes[^2] == (byte)'0' ? '1' : '0');
                break;
            case "absurd values":
                // Saved through a real store, so the checksum is right and only the values are
                // odd. TotalCash is overwritten and three keys are new, which makes the 4 settings
                // named in the load line.
                var absurd = folder.Open();
                absurd.SetInt("TotalCash", -5);
                absurd.SetFloat("audio.music", float.NaN);
                absurd.SetInt("LevelNo", 9999);
                absurd.SetInt("OptTractor", 99);
                absurd.Flush();
                return null;
            case "folder at the file":
            case "folder at the backup":
                string path = found == "folder at the file" ? folder.SettingsFile : folder.BackupFile;
                // CreateDirectory throws while a file holds the name, so the file goes first.
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "keep.txt"), "the player's own");
                return null;
            case "read-only folder":
                disk.ReadOnly = true;
                return null;
            default:
                throw new ArgumentOutOfRangeException(nameof(found), found, null);
        }

        File.WriteAllBytes(folder.SettingsFile, bytes);
        return bytes;
    }
}

/*
 * Fills a FailingDisk and checks what SettingsStore does with progress it cannot write. One test
 * lets saves fail and then succeed; the other also has to load from the backup, because the main
 * file is damaged. Both then clear Full, call Flush again and read the result through a newly
 * opened store, so values held only in memory cannot pass.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>A data folder on a disk that fills up: the game keeps running, says so once and keeps trying.</summary>
public sealed class SettingsStoreFullDiskTests
{
    [Fact]
    public void A_full_disk_is_reported_once_in_plain_words_and_the_next_save_after_room_is_made_writes_everything()
    {
        using var folder = new TempDataFolder();
        var disk = new FailingDisk();
        var log = new MemoryLog();
        var store = new SettingsStore(folder.SettingsFile, log, disk);
        store.SetInt("TotalCash", 500);

        disk.Full = true;
        store.Flush();
        store.SetInt("LevelNocARGO0", 1);
        store.Flush();
        store.Tick(10);
        store.Tick(11);
        store.WaitForDisk();

        // Refused counts operations, not saves: a refused write and the closing of the same stream
        // each add one, so the check is a lower bound.
        Assert.True(disk.Refused >= 3, "every save tried the disk again");
        Assert.True(store.IsDirty);
        Assert.Equal(DiskErrors.DiskFullNotice, store.SaveProblem);
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith(DiskErrors.DiskFullNotice, warning.Message);
        Assert.Empty(log.Errors);
        Assert.False(File.Exists(folder.SettingsFile));
        // FailingDisk still opens files when full and refuses only the bytes, so a failed save
        // leaves a temporary file behind unless the store deletes it.
        Assert.False(File.Exists(folder.TempFile));

        disk.Full = false;
        store.Flush();

        Assert.Null(store.SaveProblem);
        Assert.False(store.IsDirty);
        var saved = folder.Open();
        Assert.Equal(500, saved.GetInt("TotalCash"));
        Assert.Equal(1, saved.GetInt("LevelNocARGO0"));
    }

    [Fact]
    public void A_damaged_save_on_a_full_disk_starts_the_game_from_the_last_good_copy_and_is_moved_aside_once_there_is_room()
    {
        using var folder = new TempDataFolder();
        folder.SaveInt("TotalCash", 500);
        folder.SaveInt("TotalCash", 1000); // the backup now holds 500, the main file 1000
        File.WriteAllText(folder.SettingsFile, "scribbled over");
        var disk = new FailingDisk { Full = true };
        var memory = new MemoryLog();

        SettingsStore store;
        using (var log = new FileLog(Path.Combine(folder.Path, "furrow.log"), memory, disk))
        {
            store = new SettingsStore(folder.SettingsFile, log, disk);
            store.Flush();
        }

        Assert.Equal(500, store.GetInt("TotalCash"));
        Assert.Contains(memory.Messages, m => m.Contains("damaged", StringComparison.Ordinal) && m.Contains("could not move it aside", StringComparison.Ordinal));
        Assert.Equal(DiskErrors.DiskFullNotice, store.SaveProblem);
        Assert.Empty(folder.DamagedFiles);

        disk.Full = false;
        // Nothing was set since loading, yet this Flush must still move the damaged file aside and
        // write the 500 recovered from the backup.
        store.Flush();

        Assert.Null(store.SaveProblem);
        Assert.Single(folder.DamagedFiles);
        Assert.Equal(500, folder.Open().GetInt("TotalCash"));
    }
}

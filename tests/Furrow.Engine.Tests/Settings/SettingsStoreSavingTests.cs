/*
 * Checks when a changed setting reaches the disk, using real files in a temporary folder. The
 * tests pass their own times to Tick, so the save delay is checked without sleeping. A tick only
 * starts a write, so WaitForDisk comes before any check of its outcome, while Flush is checked
 * straight after it returns. Saved values are read back through a second store on the same file,
 * which proves they came from disk and not from the first store's memory.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

public sealed class SettingsStoreSavingTests
{
    [Fact]
    public void Tick_saves_once_the_delay_has_passed_since_the_first_unsaved_change()
    {
        using var folder = new TempDataFolder();
        var store = folder.Open();
        // Nothing is unsaved yet, so this tick must not start the delay. The count begins at
        // 100.0, the first tick to see the change, and the save falls due at 100.5.
        store.Tick(99.0);

        // The host ticks at the end of each frame, so the change below is seen at 100.0.
        store.SetInt("field.size", 1);
        store.Tick(100.0);
        store.Tick(100.3);
        store.SetInt("field.size", 2); // a later change must not push the save back
        store.Tick(100.49);

        Assert.True(store.IsDirty);
        Assert.False(File.Exists(folder.SettingsFile));

        store.Tick(100.5);
        store.WaitForDisk(); // the tick only starts the write, off the game thread

        Assert.False(store.IsDirty);
        Assert.Equal(2, folder.Open().GetInt("field.size"));

        // The next change waits its own full delay, here a longer one.
        store.SaveDelaySeconds = 2.0;
        store.SetInt("field.size", 3);
        // First seen at 100.6, so with the 2-second delay the save is due at 102.6 and 102.59 is
        // still too early.
        store.Tick(100.6);
        store.Tick(102.59);
        Assert.True(store.IsDirty);
        store.Tick(102.6);
        store.WaitForDisk();
        Assert.False(store.IsDirty);
        Assert.Equal(3, folder.Open().GetInt("field.size"));
    }

    [Fact]
    public void Flush_saves_at_once_and_only_when_something_changed()
    {
        using var folder = new TempDataFolder();
        var store = folder.Open();

        store.Flush();
        Assert.False(File.Exists(folder.SettingsFile));

        store.SetFloat("audio.music", 0.25f);
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(0.25f, folder.Open().GetFloat("audio.music"));
        Assert.False(File.Exists(folder.TempFile));
    }

    [Fact]
    public void Writing_the_value_already_stored_is_not_a_change_but_negative_zero_is()
    {
        using var folder = new TempDataFolder();
        var store = folder.Open();
        store.SetInt("a", 5);
        store.SetFloat("b", 0f);
        store.Flush();

        store.SetInt("a", 5);
        store.SetFloat("b", 0f);
        Assert.False(store.IsDirty);

        // A store that compared only the raw bits would miss this change of type.
        store.SetFloat("a", BitConverter.Int32BitsToSingle(5)); // same bits, other type
        Assert.True(store.IsDirty);
        store.Flush();

        // In C# -0f == 0f is true, so comparing by value would lose this change; only the sign bit
        // differs.
        store.SetFloat("b", -0f);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        using var folder = new TempDataFolder();
        folder.SaveInt("field.size", 1);
        byte[] first = File.ReadAllBytes(folder.SettingsFile);

        folder.SaveInt("field.size", 2);

        Assert.Equal(first, File.ReadAllBytes(folder.BackupFile));
        Assert.Equal(2, folder.Open().GetInt("field.size"));
    }

    [Fact]
    public void A_save_that_cannot_write_warns_once_stays_dirty_and_retries_no_faster_than_the_delay()
    {
        using var folder = new TempDataFolder();
        // A plain file stands where the settings file's folder has to be, so the write fails until
        // it is deleted.
        string blocker = Path.Combine(folder.Path, "data");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var log = new MemoryLog();
        var store = new SettingsStore(DataPaths.SettingsFile(blocker), log);
        store.SetInt("field.size", 4);

        store.Flush();
        store.Tick(10.0);
        store.Tick(10.5); // second failed try: same problem, so no second warning
        store.WaitForDisk();

        Assert.True(store.IsDirty);
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(store.FilePath!, warning.Message);
        Assert.Equal(DiskErrors.CannotWriteNotice, store.SaveProblem);

        File.Delete(blocker);
        // The last try was at 10.5, so the next is due at 11.0. The way is already clear at 10.9,
        // yet nothing may be written.
        store.Tick(10.9);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(store.FilePath));

        store.Tick(11.0);
        store.WaitForDisk();
        Assert.False(store.IsDirty);
        Assert.Equal(4, new SettingsStore(store.FilePath!, new MemoryLog()).GetInt("field.size"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Empty(log.Errors);
        Assert.Null(store.SaveProblem);
    }
}

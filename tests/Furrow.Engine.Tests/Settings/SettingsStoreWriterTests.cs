using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>
/// Saves are written off the game thread: a burst of them lands in the order it was made, ending on
/// the last value, and progress the frame shows is on disk once the frame is let through.
/// </summary>
public sealed class SettingsStoreWriterTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void A_burst_of_saves_behind_a_slow_write_lands_in_order_and_ends_on_the_last_value(int saves)
    {
        using var folder = new TempDataFolder();
        var disk = new GatedDisk();
        var store = new SettingsStore(folder.SettingsFile, new MemoryLog(), disk);

        // The first save stops at the gate; the rest pile up behind it, each with both keys moved on.
        for (int i = 1; i <= saves; i++)
        {
            store.SetInt("TotalCash", i * 100);
            store.SetInt("Level", i);
            store.BeginSave();
        }

        Assert.False(File.Exists(folder.SettingsFile));
        disk.Open();
        store.WaitForDisk();

        Assert.False(store.IsDirty);
        var landed = disk.Landed;
        Assert.InRange(landed.Count, 1, saves);
        for (int n = 0; n < landed.Count; n++)
        {
            // Every file that landed is one whole snapshot, each later than the one before.
            int level = landed[n]["Level"].Bits;
            Assert.Equal(level * 100, landed[n]["TotalCash"].Bits);
            if (n > 0) Assert.True(level > landed[n - 1]["Level"].Bits, "the saves landed out of order");
        }

        Assert.Equal(saves, landed[^1]["Level"].Bits);
        var reopened = folder.Open();
        Assert.Equal(saves * 100, reopened.GetInt("TotalCash"));
        Assert.Equal(saves, reopened.GetInt("Level"));
    }

    [Fact]
    public void Progress_saved_for_the_frame_is_written_off_the_game_thread_and_on_disk_once_the_frame_is_let_through()
    {
        using var folder = new TempDataFolder();
        var disk = new GatedDisk();
        var store = new SettingsStore(folder.SettingsFile, new MemoryLog(), disk);
        store.SetInt("LevelNocARGO0", 1);

        // The call returns with the write still held at the gate: the game thread did not write it.
        store.SaveBeforeShowing();
        Assert.False(File.Exists(folder.SettingsFile));

        var opener = new Thread(disk.Open);
        opener.Start();
        store.WaitBeforePresenting();

        Assert.Equal(1, folder.Open().GetInt("LevelNocARGO0"));
        Assert.False(store.IsDirty);
        opener.Join();
    }
}

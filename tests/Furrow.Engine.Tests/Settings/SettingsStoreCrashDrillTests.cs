using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Tests.Settings;

/// <summary>
/// The game killed right after each file operation of a save: the next start has the last progress
/// the game was told is on disk, says what it found in one line, and the save after it leaves the
/// folder as a clean save does.
/// </summary>
public sealed class SettingsStoreCrashDrillTests
{
    public static TheoryData<SaveStep, int> Steps()
    {
        var data = new TheoryData<SaveStep, int>();
        foreach (var step in Enum.GetValues<SaveStep>())
        {
            for (int earlierSaves = 0; earlierSaves <= 2; earlierSaves++)
            {
                // The first save of all has no old file to make a backup of.
                if (step == SaveStep.BackupMade && earlierSaves == 0) continue;
                data.Add(step, earlierSaves);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_crash_after_any_step_of_a_save_starts_with_the_last_acknowledged_progress_and_one_clear_line(SaveStep step, int earlierSaves)
    {
        using var folder = new TempDataFolder();
        for (int i = 1; i <= earlierSaves; i++) folder.SaveInt("TotalCash", i * 100);
        int? acknowledged = earlierSaves == 0 ? null : earlierSaves * 100;

        var disk = new CrashingDisk(step);
        var dying = new SettingsStore(folder.SettingsFile, new MemoryLog(), disk);
        dying.SetInt("TotalCash", 999);
        Assert.Throws<SimulatedCrashException>(dying.Flush);
        Assert.True(disk.Crashed);

        var log = new MemoryLog();
        var store = folder.Open(log);

        // A save that finished renaming has the new coins; any earlier cut keeps the acknowledged ones.
        if (step == SaveStep.Renamed) Assert.Equal(999, store.GetInt("TotalCash"));
        else if (acknowledged is { } coins) Assert.Equal(coins, store.GetInt("TotalCash"));
        else Assert.False(store.HasKey("TotalCash"));

        var line = Assert.Single(log.Lines);
        if (step == SaveStep.BackupMade)
        {
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains("stopped while saving", line.Message);
            Assert.Contains(folder.BackupFile, line.Message);
        }
        else
        {
            Assert.Equal(LogLevel.Info, line.Level);
        }

        Assert.Empty(folder.DamagedFiles);
        Assert.False(File.Exists(folder.TempFile));

        store.SetInt("TotalCash", 1234);
        store.Flush();
        var after = new MemoryLog();
        Assert.Equal(1234, folder.Open(after).GetInt("TotalCash"));
        Assert.Equal(LogLevel.Info, Assert.Single(after.Lines).Level);
    }
}

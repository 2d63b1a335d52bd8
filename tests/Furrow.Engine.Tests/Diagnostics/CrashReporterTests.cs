/*
 * Runs a crash report against a store holding an unsaved value, once with a working disk and once
 * with a full one. Store, reporter and test share one log and one disk, so a single switch makes
 * both writers fail.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Engine.Tests.Settings;

namespace Furrow.Engine.Tests.Diagnostics;

public sealed class CrashReporterTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_saves_the_progress_not_yet_on_disk_and_reports_what_it_can(bool diskFull)
    {
        using var folder = new TempDataFolder();
        var disk = new FailingDisk();
        var log = new MemoryLog();
        // The hour-long delay keeps the ordinary save from running, so only the crash report can
        // put 500 on disk.
        var store = new SettingsStore(folder.SettingsFile, log, disk) { SaveDelaySeconds = 3600 };
        store.SetInt("TotalCash", 500);
        var crash = new CrashReporter(folder.Path, log, disk) { Store = store };
        disk.Full = diskFull;

        bool written = crash.Report(new InvalidOperationException("the physics blew up"));

        Assert.Contains(log.Errors, m => m.Contains("the physics blew up", StringComparison.Ordinal));
        Assert.Equal(!diskFull, written);
        // Reopening the folder reads what reached the disk, not the first store's memory.
        Assert.Equal(diskFull ? 0 : 500, folder.Open().GetInt("TotalCash"));
        if (!diskFull)
        {
            Assert.Contains("InvalidOperationException: the physics blew up", File.ReadAllText(crash.FilePath));
        }
        else
        {
            Assert.Equal(DiskErrors.DiskFullNotice, store.SaveProblem);
        }
    }
}

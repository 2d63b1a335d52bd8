/*
 * Checks what a file log leaves on disk: its line format, the move of the last run's file to ".1",
 * and its behaviour when writes fail. Each test works in its own temporary folder and reads the
 * file back as text, sometimes while the log still holds it open.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Tests.Settings;

namespace Furrow.Engine.Tests.Diagnostics;

public sealed class FileLogTests
{
    private static string ReadShared(string path)
    {
        // Sharing has to include writing, because an open log already holds the file for writing
        // and a stricter share mode would be refused on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void Every_kind_of_line_is_in_the_file_while_the_log_is_still_open()
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, "furrow.log");
        using var log = new FileLog(path);

        log.Info("Level NO::::2");
        log.Warning("a save moved aside");
        log.Error("a step threw");

        string text = ReadShared(path);
        Assert.Contains("info: Level NO::::2\n", text);
        Assert.Contains("warn: a save moved aside\n", text);
        Assert.Contains("error: a step threw\n", text);
    }

    [Fact]
    public void A_new_run_keeps_the_previous_runs_log_as_dot_1_and_starts_its_own()
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, "furrow.log");
        // Each log is disposed before the next opens the same path, so the runs follow one
        // another. The third start replaces the first run's text in ".1" with the second's.
        using (var first = new FileLog(path)) first.Info("first run");
        using (var second = new FileLog(path)) second.Info("second run");
        using var third = new FileLog(path);
        third.Info("third run");

        Assert.Contains("second run", ReadShared(path + ".1"));
        Assert.DoesNotContain("first run", ReadShared(path + ".1"));
        string now = ReadShared(path);
        Assert.Contains("third run", now);
        Assert.DoesNotContain("second run", now);
    }

    [Fact]
    public void A_full_disk_never_throws_out_of_the_log_says_so_once_and_writes_again_when_there_is_room()
    {
        using var folder = new TempDataFolder();
        string path = Path.Combine(folder.Path, "furrow.log");
        var disk = new FailingDisk();
        var console = new MemoryLog();
        var log = new FileLog(path, console, disk);
        log.Info("before");

        disk.Full = true;
        log.Info("lost one");
        log.Error("lost two");
        Assert.True(log.IsFailing);
        // Two lines failed but only one warning is allowed, so a lasting failure doesn't flood the
        // console.
        Assert.Single(console.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("lost two", console.Errors); // the console still has every line

        disk.Full = false;
        log.Info("after");
        Assert.False(log.IsFailing);

        // Full again before closing, so Dispose also has to cope without throwing.
        disk.Full = true;
        log.Dispose();
        string text = ReadShared(path);
        Assert.Contains("before", text);
        // The count is 2, for "lost one" and "lost two"; their text never reaches the file, only
        // this note does.
        Assert.Contains("2 log line(s) could not be written", text);
        Assert.Contains("after", text);
        Assert.DoesNotContain("lost", text);
    }
}

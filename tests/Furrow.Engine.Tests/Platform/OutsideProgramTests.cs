/*
 * Checks OutsideProgram.Answer, which runs a program under a time limit and gives back its output
 * or null. All but the missing-program test go through Ask, which hands one line to the sh shell,
 * so they return at once on Windows. The timedOut flag tells a program that hung from one that
 * failed or said nothing.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Platform;

namespace Furrow.Engine.Tests.Platform;

public sealed class OutsideProgramTests
{
    private readonly MemoryLog _log = new();

    private string? Ask(string shellLine, double limitSeconds, out bool timedOut) =>
        OutsideProgram.Answer("sh", ["-c", shellLine], TimeSpan.FromSeconds(limitSeconds), _log, out timedOut);

    [Fact]
    public void A_program_that_answers_in_time_gives_its_answer_trimmed_and_logs_nothing()
    {
        if (OperatingSystem.IsWindows()) return;
        // The spaces and the line end round the path are trimmed off, and the noise on standard
        // error must reach neither the answer nor the log.
        Assert.Equal("/fonts/Sans.ttf", Ask("echo '  /fonts/Sans.ttf '; echo noise >&2", 10, out var timedOut));
        Assert.False(timedOut);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_lookup_that_hangs_is_stopped_at_the_limit_with_one_line_and_its_late_answer_unused()
    {
        if (OperatingSystem.IsWindows()) return;
        // Were the answer read to its end before the limit applied, the late path would come back.
        Assert.Null(Ask("sleep 3; echo /fonts/Late.ttf", 0.2, out var timedOut));
        Assert.True(timedOut);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("no answer within 0.2 s", line.Message);
    }

    [Theory]
    [InlineData("exit 1")]
    [InlineData("true")]
    public void A_failed_or_empty_answer_is_none(string shellLine)
    {
        if (OperatingSystem.IsWindows()) return;
        // The first row fails and the second succeeds without output; both end long before the 10
        // s limit, so null comes with timedOut false.
        Assert.Null(Ask(shellLine, 10, out var timedOut));
        Assert.False(timedOut);
    }

    [Fact]
    public void A_program_the_system_does_not_have_is_no_answer_and_no_exception()
    {
        Assert.Null(OutsideProgram.Answer("furrow-no-such-program", [], TimeSpan.FromSeconds(1), _log, out var timedOut));
        Assert.False(timedOut);
    }
}

/*
 * Checks how AppServices opens web addresses, using an opener that records each Uri and answers
 * true, so that no browser starts. The tests call OpenUrl and compare its result with the
 * addresses that reached the opener, the OpenedUrls list and the lines in the memory log. xunit
 * builds a new instance of the class for each test case, so the recorded list and the log start
 * empty. One test runs SystemUrlOpener with plain command names instead, and the last covers
 * QualityLevel.
 */
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Platform;

namespace Furrow.Engine.Tests.Platform;

public sealed class AppServicesTests
{
    private readonly List<Uri> _handedOver = new();
    private readonly MemoryLog _log = new();

    private AppServices App() => new(_log, "com.furrow.test", 4096, u =>
    {
        _handedOver.Add(u);
        return true;
    });

    [Fact]
    public void Http_and_https_addresses_are_handed_to_the_opener()
    {
        var app = App();
        Assert.True(app.OpenUrl("http://example.com"));
        Assert.True(app.OpenUrl("https://play.example.com/store/apps/details?id=com.furrow.game"));
        Assert.Equal(["http://example.com/", "https://play.example.com/store/apps/details?id=com.furrow.game"], _handedOver.Select(u => u.AbsoluteUri));
        Assert.Equal(_handedOver.Select(u => u.AbsoluteUri), app.OpenedUrls);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://x")]
    [InlineData("http://")]
    [InlineData("  ")]
    [InlineData("https://a b")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("notaurl")]
    public void Anything_else_is_refused_logged_and_never_reaches_the_opener(string url)
    {
        var app = App();
        Assert.False(app.OpenUrl(url));
        Assert.Empty(_handedOver);
        Assert.Empty(app.OpenedUrls);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Refused"));
    }

    [Theory]
    [InlineData("javascript:x\nFAKE: progress lost", "\\u000A")]
    [InlineData("file:///\u0000\u001b[2J", "\\u0000\\u001B")]
    public void A_refused_address_is_logged_on_one_line_with_control_characters_shown(string url, string shown)
    {
        App().OpenUrl(url);
        var line = Assert.Single(_log.Lines).Message;
        Assert.DoesNotContain(line, char.IsControl);
        Assert.Contains(shown, line);
    }

    [Fact]
    public void A_refused_address_of_a_megabyte_is_logged_cut_to_a_readable_length()
    {
        App().OpenUrl("javascript:" + new string('a', 1_000_000));
        var line = Assert.Single(_log.Lines).Message;
        // The range leaves room for the words round the address; the next check wants the cut
        // inside the run of a's, marked by an ellipsis, with the closing quote kept.
        Assert.InRange(line.Length, 200, 300);
        Assert.Contains("a…'", line);
    }

    [Fact]
    public void An_address_nothing_could_open_is_reported_and_not_counted_as_opened()
    {
        var app = App();
        app.Opener = _ => false;
        Assert.False(app.OpenUrl("https://example.com"));
        Assert.Empty(app.OpenedUrls);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Could not open"));
    }

    [Theory]
    [InlineData("false", false)] // an opener that gives up (no browser set up)
    [InlineData("furrow-no-such-opener", false)] // no opener at all
    [InlineData("true", true)]
    public void The_system_opener_says_whether_the_address_was_opened(string program, bool opened)
    {
        // The commands true and false come with Unix-like systems and only exit with 0 or 1, so on
        // Windows the test passes without checking.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(opened, SystemUrlOpener.Open(new Uri("https://example.com/"), program));
    }

    [Fact]
    public void The_quality_level_keeps_the_value_set()
    {
        var app = App();
        foreach (var level in new[] { 0, 1, 2, 5 })
        {
            app.QualityLevel = level;
            Assert.Equal(level, app.QualityLevel);
        }
    }
}

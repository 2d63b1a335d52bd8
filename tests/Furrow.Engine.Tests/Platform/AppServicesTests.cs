using Furrow.Engine.Diagnostics;
using Furrow.Engine.Platform;

namespace Furrow.Engine.Tests.Platform;

public sealed class AppServicesTests
{
    private readonly List<Uri> _handedOver = new();
    private readonly MemoryLog _log = new();

    private AppServices App() => new(_log, "com.furrow.test", 4096, _handedOver.Add);

    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://play.example.com/store/apps/details?id=com.furrow.game")]
    public void An_http_or_https_address_is_handed_to_the_opener(string url)
    {
        var app = App();
        Assert.True(app.OpenUrl(url));
        Assert.Equal(new Uri(url), Assert.Single(_handedOver));
        Assert.Equal(new[] { new Uri(url).AbsoluteUri }, app.OpenedUrls);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://x")]
    [InlineData("http://")]
    [InlineData("  ")]
    [InlineData("")]
    [InlineData("https://a b")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("notaurl")]
    [InlineData("/etc/passwd")]
    public void Anything_else_is_refused_logged_and_never_reaches_the_opener(string url)
    {
        var app = App();
        Assert.False(app.OpenUrl(url));
        Assert.Empty(_handedOver);
        Assert.Empty(app.OpenedUrls);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Refused"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_quality_level_keeps_the_value_set(int level)
    {
        var app = App();
        app.QualityLevel = level;
        Assert.Equal(level, app.QualityLevel);
    }
}

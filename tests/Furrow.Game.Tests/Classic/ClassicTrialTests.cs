/*
 * Plays each of the twenty errands to its end with PlayAsExpert and checks that the level is
 * stored as played, with no errors logged. The time taken goes to the test output, and a line with
 * frames, work and stage is appended to a text file.
 */
using Xunit.Abstractions;

namespace Furrow.Game.Tests.Classic;

public class ClassicTrialTests
{
    private readonly ITestOutputHelper _out;

    public ClassicTrialTests(ITestOutputHelper output) => _out = output;

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)] [InlineData(14)] [InlineData(15)] [InlineData(16)] [InlineData(17)] [InlineData(18)] [InlineData(19)]
    public void Trial(int level)
    {
        var p = ClassicPlay.Open(level);
        using var _ = p.G;
        var t = p.PlayAsExpert();
        _out.WriteLine($"level {level}: {t:F1} s");
        File.AppendAllText("/tmp/classic-trial.txt", $"level {level}: {t:F1} s frames {p.G.Host.Clock.FrameCount} worked {p.Run.Worked} stage {p.Run.Stage}\n");
        Assert.Equal(1, p.G.Store.GetInt("LevelPlayed" + level));
        // A lower bound only: an errand finished in 5 s or less would mean it was won without
        // really being played.
        Assert.True(t > 5, $"took {t} s, stage {p.Run.Stage}");
        Assert.Empty(p.G.Log.Errors);
    }
}

/*
 * Plays timed input scripts into a headless game and checks what they cause. Menu builds a scene
 * whose one button records its clicks in _clicks, and Play watches that same list while it steps
 * the runner and the game together, so a click can be dated. Malformed scripts go to the parser
 * alone, without a game.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Hosting;

public sealed class ScriptRunnerTests
{
    private readonly List<string> _clicks = new();

    private HeadlessGame Menu() => TestGame.Run(s =>
    {
        var canvas = UiKit.Canvas(s);
        UiKit.Button(s, canvas, "Play", 0, 0, _clicks);
    });

    /// <summary>Plays a script into the game frame by frame for <paramref name="seconds"/>; returns the time of each click.</summary>
    private List<double> Play(HeadlessGame g, string script, double seconds)
    {
        var runner = new ScriptRunner(g.Host, g.Input, InputScript.Parse(script));
        var clickTimes = new List<double>();
        for (var i = 0; i <= (int)(seconds * 60); i++)
        {
            var now = i / 60.0;
            // The runner must go first, so its input is in place for the frame; a click is dated
            // by the list growing during that frame.
            runner.BeforeFrame(now);
            var before = _clicks.Count;
            g.Frame();
            if (_clicks.Count > before) clickTimes.Add(now);
        }

        return clickTimes;
    }

    [Fact]
    public void A_scripted_click_on_a_named_button_clicks_it_once_at_its_time()
    {
        using var g = Menu();
        var times = Play(g, "# open the farm\n\nat 0.5 click Play\n", 2);

        Assert.Equal(["Play"], _clicks);
        var at = Assert.Single(times);
        Assert.InRange(at, 0.5, 0.55);
    }

    [Theory]
    [InlineData("at 1 click Play\nat x click Play", 2)]
    [InlineData("# intro\r\n\r\nat 1 jump", 3)]
    [InlineData("at 1 pointer 640", 1)]
    [InlineData("at 1 key Escape\nat 2 hold Nitro", 2)]
    public void A_malformed_line_is_refused_with_its_line_number(string script, int line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(script));
        Assert.Contains($"line {line}", e.Message);
    }

    [Theory]
    [InlineData("Main", false)]
    [InlineData("Garage", true)]
    public void Expect_scene_logs_an_error_only_when_another_scene_is_showing(string expected, bool error)
    {
        using var g = TestGame.Run(SceneDefinition.Simple("Main", _ => { }), SceneDefinition.Simple("Garage", _ => { }));
        Play(g, $"at 0.2 expect-scene {expected}", 0.5);

        var errors = g.Log.Errors.ToList();
        // Play runs 31 frames here, so a single error also shows that the check does not repeat
        // after 0.2 s.
        Assert.Equal(error ? 1 : 0, errors.Count);
        if (error) Assert.Contains("Garage", errors[0]);
    }
}

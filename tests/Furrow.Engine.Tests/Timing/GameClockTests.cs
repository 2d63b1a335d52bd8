/*
 * Checks how game time follows real frame time when it is scaled, stopped or capped, and how many
 * fixed steps each frame runs. The first two tests feed frame steps straight into a GameClock. The
 * other two run a headless game and count the steps through a Counter component in the scene, with
 * one frame run first so that the count starts from zero.
 */
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Timing;

namespace Furrow.Engine.Tests.Timing;

public sealed class GameClockTests
{
    private const double Frame60 = 1.0 / 60;

    [Fact]
    public void Time_scale_zero_stops_game_time_but_not_real_time()
    {
        var clock = new GameClock();
        for (var i = 0; i < 30; i++) clock.BeginFrame(Frame60);
        var time = clock.Time;
        var unscaled = clock.UnscaledTime;

        clock.TimeScale = 0;
        for (var i = 0; i < 30; i++) clock.BeginFrame(Frame60);

        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(time, clock.Time);
        Assert.Equal((float)Frame60, clock.UnscaledDeltaTime);
        // Thirty frames of 1/60 s still add 0.5 s of real time while game time stands still.
        Assert.Equal(unscaled + 0.5, clock.UnscaledTime, 5);
    }

    [Fact]
    public void The_real_step_is_capped_before_the_time_scale_applies()
    {
        var clock = new GameClock { TimeScale = 0.5f };
        clock.BeginFrame(0.5);
        // The 0.5 s step is cut to 0.1 s and then halved to 0.05 s; scaling first would give 0.25
        // s, cut to 0.1 s.
        Assert.Equal(0.1f, clock.UnscaledDeltaTime, 6);
        Assert.Equal(0.05f, clock.DeltaTime, 6);
        Assert.Equal(0.05, clock.Time, 6);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0f, 0)]
    public void Fixed_steps_follow_game_time(float scale, int expected)
    {
        using var g = TestGame.Run(s => s.Create("Body").AddComponent(new Counter()));
        g.Frame(); // Start runs after the fixed steps of the first frame
        var body = g.Find("Body").GetComponent<Counter>()!;
        g.Host.Clock.TimeScale = scale;
        var perFrame = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            var before = body.FixedUpdates;
            g.Frame();
            perFrame.Add(body.FixedUpdates - before);
        }

        Assert.Equal(expected, body.FixedUpdates);
        if (scale == 1f) Assert.All(perFrame, n => Assert.Equal(1, n));
    }

    [Fact]
    public void A_long_frame_catches_up_at_most_the_capped_number_of_fixed_steps_and_drops_the_rest()
    {
        const int cap = 4;
        using var g = TestGame.Run(s => s.Create("Body").AddComponent(new Counter()));
        g.Frame();
        var body = g.Find("Body").GetComponent<Counter>()!;
        g.Host.Clock.MaxStep = 1f;
        g.Host.Clock.MaxFixedStepsPerFrame = cap;

        g.Step = 0.5; // 30 steps' worth of game time
        g.Frame();
        Assert.Equal(cap, body.FixedUpdates);

        g.Step = Frame60;
        g.Frame();
        // Only one step is added: the rest of the long frame was dropped, otherwise the backlog
        // would fill this frame up to the cap again.
        Assert.Equal(cap + 1, body.FixedUpdates);
    }
}

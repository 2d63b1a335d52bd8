/*
 * Checks when calls queued with Invoke run, stand still and are dropped, on a headless game whose
 * frames are stepped by hand. Game builds two objects with a Counter each, Get fetches one by
 * object name, and the tests count frames until a flag or list shows that a call ran.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Routines;

public sealed class DelayedCallTests
{
    private static HeadlessGame Game() => TestGame.Run(s =>
    {
        s.Create("A").AddComponent(new Counter());
        s.Create("B").AddComponent(new Counter());
    });

    private static Counter Get(HeadlessGame g, string name) => g.Find(name).GetComponent<Counter>()!;

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 60)]
    public void A_delayed_call_runs_after_its_seconds_of_game_time_and_never_in_the_frame_it_was_asked(float seconds, int frames)
    {
        using var g = Game();
        g.Frame();
        var a = Get(g, "A");
        var ran = false;
        // Queues from inside Update, which comes before delayed calls in a frame, so a zero delay
        // could come due in this same frame; clearing the hook first keeps it to one call.
        a.OnUpdate = () =>
        {
            a.OnUpdate = null;
            a.Invoke(() => ran = true, seconds);
        };

        g.Frame();
        Assert.False(ran);
        Assert.Equal(frames, g.FramesUntil(() => ran));
    }

    [Fact]
    public void A_delayed_call_stands_still_at_time_scale_zero()
    {
        using var g = Game();
        var ran = false;
        Get(g, "A").Invoke(() => ran = true, 0.5f);
        g.Host.Clock.TimeScale = 0;
        g.RunFrames(120);
        Assert.False(ran);

        g.Host.Clock.TimeScale = 1;
        // The full 0.5 s is still owed (30 frames of 1/60 s), so the 120 frozen frames counted for
        // nothing.
        Assert.Equal(30, g.FramesUntil(() => ran));
    }

    [Fact]
    public void Cancelling_drops_every_pending_call_of_that_component_only()
    {
        using var g = Game();
        var ran = new List<string>();
        var a = Get(g, "A");
        var b = Get(g, "B");
        a.Invoke(() => ran.Add("a1"), 0.1f);
        a.Invoke(() => ran.Add("a2"), 0.3f);
        b.Invoke(() => ran.Add("b"), 0.2f);

        a.CancelInvoke();
        Assert.False(a.IsInvoking());
        Assert.True(b.IsInvoking());
        g.RunSeconds(1);

        Assert.Equal(["b"], ran);
        Assert.False(b.IsInvoking());
    }
}

/*
 * Pins down how routines started on a component advance, wait, nest, fail and end. Game loads a
 * Counter on Child under Root, and Owner fetches it to start iterators that yield Wait values.
 * StartRoutine advances an iterator to its first wait, and later frames resume it when that wait
 * is over. The tests step frames by hand and read flags, tick counts or the event log to see how
 * far a routine got.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Routines;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private readonly EventLog _events = new();

    private static HeadlessGame Game() => TestGame.Run(s =>
    {
        var root = s.Create("Root");
        s.Create("Child", root).AddComponent(new Counter());
    });

    private static Counter Owner(HeadlessGame g) => g.Find("Child").GetComponent<Counter>()!;

    [Fact]
    public void Starting_a_routine_runs_it_at_once_up_to_its_first_wait()
    {
        using var g = Game();
        var routine = Owner(g).StartRoutine(Steps());
        Assert.Equal(["one"], _events);
        Assert.NotNull(routine);
        Assert.False(routine.IsDone);

        g.Frame();
        Assert.Equal(["one", "two"], _events);
        Assert.True(routine.IsDone);

        // An iterator body does not run when it is called, so "one" in the log before any frame
        // shows that StartRoutine itself made the first advance.
        IEnumerator<Wait> Steps()
        {
            _events.Add("one");
            yield return Wait.Frame;
            _events.Add("two");
        }
    }

    /// <summary>
    /// The wait ends on a whole frame, at or past the time asked: 0.25 s in steps of 0.1 s passes
    /// 0.1 and 0.2 and ends at 0.3, the third frame. A zero wait still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0 / 60, 60)]
    [InlineData(0.25f, 0.1, 3)]
    [InlineData(0f, 1.0 / 60, 1)]
    public void A_timed_wait_ends_on_the_first_frame_at_which_that_much_game_time_has_passed(float seconds, double step, int frames)
    {
        using var g = Game();
        g.Step = step;
        g.Frame();
        var owner = Owner(g);
        var done = false;
        // Starting from Update puts the start inside a frame, so the count begins with the next
        // full frame; the hook clears itself so that one routine is started.
        owner.OnUpdate = () =>
        {
            owner.OnUpdate = null;
            owner.StartRoutine(WaitThen(Wait.ForSeconds(seconds), () => done = true));
        };

        g.Frame(); // the routine starts in this frame's Update
        Assert.False(done);
        Assert.Equal(frames, g.FramesUntil(() => done));
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        using var g = Game();
        bool game = false, real = false;
        Owner(g).StartRoutine(WaitThen(Wait.ForSeconds(0.5f), () => game = true));
        Owner(g).StartRoutine(WaitThen(Wait.ForRealSeconds(0.5f), () => real = true));
        g.Host.Clock.TimeScale = 0;

        Assert.Equal(30, g.FramesUntil(() => real));
        g.RunFrames(120);
        Assert.False(game);

        g.Host.Clock.TimeScale = 1;
        // A full 30 frames are needed again, so none of the 150 frames at scale zero were credited
        // to the wait.
        Assert.Equal(30, g.FramesUntil(() => game));
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var g = Game();
        Owner(g).StartRoutine(Outer());
        Assert.Equal(["outer 1", "inner 1"], _events);

        g.RunFrames(29);
        Assert.Equal(["outer 1", "inner 1"], _events);
        // The thirtieth frame completes the inner 0.5 s, and the outer routine goes on in that
        // same frame rather than one later.
        g.Frame();
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2"], _events);

        IEnumerator<Wait> Outer()
        {
            _events.Add("outer 1");
            yield return Wait.For(Inner());
            _events.Add("outer 2");
        }

        IEnumerator<Wait> Inner()
        {
            _events.Add("inner 1");
            yield return Wait.ForSeconds(0.5f);
            _events.Add("inner 2");
        }
    }

    [Theory]
    [InlineData(RoutineEnding.DeactivateParent)]
    [InlineData(RoutineEnding.RemoveParent)]
    [InlineData(RoutineEnding.ReplaceScene)]
    public void A_routine_ends_with_its_object(RoutineEnding ending)
    {
        using var g = Game();
        var ticks = 0;
        var routine = Owner(g).StartRoutine(Forever(() => ticks++))!;
        g.RunFrames(3);
        // Started between frames, the routine reaches its first wait without a tick, then ticks
        // once in each of the three frames.
        Assert.Equal(3, ticks);

        switch (ending)
        {
            case RoutineEnding.DeactivateParent:
                // Switched back on at once, it does not pick up where it was.
                g.Find("Root").SetActive(false);
                g.Find("Root").SetActive(true);
                break;
            case RoutineEnding.RemoveParent: g.Find("Root").Destroy(); break;
            case RoutineEnding.ReplaceScene: g.Host.Scenes.LoadScene("Main"); break;
        }

        g.RunFrames(3);

        Assert.True(routine.IsDone);
        // Destroy and a scene load take effect at the end of a frame, so one more tick may still
        // land, giving 4 at most. Deactivation ends the routine without that extra tick being
        // needed.
        Assert.True(ticks <= 4, $"the routine went on after its object went away ({ticks} ticks)");
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_with_the_path_and_ends_only_that_routine()
    {
        using var g = Game();
        var owner = Owner(g);
        var ticks = 0;
        var failing = owner.StartRoutine(Failing())!;
        var healthy = owner.StartRoutine(Forever(() => ticks++))!;

        g.RunFrames(5);

        // A single error over five frames shows that the failed routine is not resumed again.
        var error = Assert.Single(g.Log.Errors);
        Assert.Contains("Root/Child", error);
        Assert.Contains("tractor stalled", error);
        Assert.True(failing.IsDone);
        Assert.False(healthy.IsDone);
        Assert.Equal(5, ticks);
        Assert.Equal(5, owner.Updates);

        static IEnumerator<Wait> Failing()
        {
            // Waiting first makes the throw happen when a frame resumes the routine, not inside
            // StartRoutine.
            yield return Wait.Frame;
            throw new InvalidOperationException("tractor stalled");
        }
    }

    private static IEnumerator<Wait> WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Yields before it ticks, so the tick count equals the number of resumed frames. It has no end
    /// of its own: a finished handle means that something outside stopped it.
    /// </summary>
    private static IEnumerator<Wait> Forever(Action tick)
    {
        while (true)
        {
            yield return Wait.Frame;
            tick();
        }
    }
}

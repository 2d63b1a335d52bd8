/*
 * Checks that an exception thrown from a component's hook is logged and stops neither the rest of
 * the frame nor that component's later steps. Each test plants one throwing component among
 * healthy ones, runs a few frames, then compares the logged errors with how often the steps ran.
 */
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

public sealed class ErrorContainmentTests
{
    private readonly EventLog _events = new();

    [Fact]
    public void An_update_that_throws_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        const string step = "Update";
        using var g = TestGame.Run(s =>
        {
            s.Create("Before").AddComponent(new StepRecorder(_events));
            var root = s.Create("Root");
            s.Create("Child", root).AddComponent(new StepRecorder(_events));
            s.Create("After").AddComponent(new StepRecorder(_events));
        });
        // Gets Start out of the way, so that the two measured frames hold a full set of steps,
        // FixedUpdate included.
        g.Frame();
        var faulty = g.Find("Child").GetComponent<StepRecorder>()!;
        faulty.OnUpdate = () => throw new InvalidOperationException("gearbox jammed");

        _events.Clear();
        g.RunFrames(2);

        var errors = g.Log.Errors.ToList();
        // One error per frame: the component is not switched off after its first failure.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e =>
        {
            Assert.Contains("Root/Child", e);
            Assert.Contains(step, e);
            Assert.Contains("gearbox jammed", e);
        });

        // Every component took every step in both frames, the faulty one included.
        foreach (var name in new[] { "Before", "Child", "After" })
        foreach (var hook in new[] { "FixedUpdate", "Update", "LateUpdate" })
            Assert.Equal(2, _events.Count(e => e == $"{name}.{hook}"));
    }

    [Fact]
    public void A_start_that_throws_is_logged_and_the_update_still_runs()
    {
        using var g = TestGame.Run(s => s.Create("Cart").AddComponent(new Counter()));
        g.Find("Cart").AddComponent(new ThrowingStart());
        g.RunFrames(3);

        Assert.Contains("Cart", Assert.Single(g.Log.Errors));
        // Three updates in three frames include the frame in which Start threw, and the single
        // logged error shows that Start is not tried again.
        Assert.Equal(3, g.Find("Cart").GetComponent<ThrowingStart>()!.Updates);
        Assert.Equal(3, g.Find("Cart").GetComponent<Counter>()!.Updates);
    }
}

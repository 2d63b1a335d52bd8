/*
 * Checks that Destroy marks an object for removal at the end of the frame, and what goes with it
 * then. Until that point the object can be found and takes its remaining steps; afterwards its
 * subtree is gone from the scene and its routines and delayed calls have ended. The expected lists
 * rely on steps running in order of creation, which puts Killer ahead of the objects it removes.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Routines;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

public sealed class RemovalTests
{
    private readonly EventLog _events = new();

    /// <summary>Killer (removes things from its Update), Crate with a child Lid, and a Bystander.</summary>
    private HeadlessGame Game() => TestGame.Run(s =>
    {
        s.Create("Killer").AddComponent(new StepRecorder(_events));
        var crate = s.Create("Crate");
        crate.AddComponent(new StepRecorder(_events));
        s.Create("Lid", crate).AddComponent(new StepRecorder(_events));
        s.Create("Bystander").AddComponent(new StepRecorder(_events));
    });

    [Fact]
    public void Removal_waits_for_the_end_of_the_frame_then_disables_and_destroys_the_object_and_its_children()
    {
        using var g = Game();
        g.Frame();
        var killer = g.Find("Killer").GetComponent<StepRecorder>()!;
        var findableAfterDestroy = false;
        // Runs in Killer's Update, before Crate and Lid have had theirs, and clears itself because
        // Crate can no longer be found in the next frame.
        killer.OnUpdate = () =>
        {
            killer.OnUpdate = null;
            g.Find("Crate").Destroy();
            killer.Note("after Destroy");
            findableAfterDestroy = g.Scene.Find("Crate") is not null && g.Scene.Find("Lid") is not null;
        };
        _events.Clear();
        g.Frame();

        Assert.True(findableAfterDestroy);
        Assert.Empty(g.Log.Errors);

        // Crate and Lid still get Update and LateUpdate after Destroy. Removal then goes parent
        // first, finishing one object's OnDisable and OnDestroy before it turns to the next.
        Assert.Equal(
            [
                "Killer.FixedUpdate", "Crate.FixedUpdate", "Lid.FixedUpdate", "Bystander.FixedUpdate",
                "Killer.Update", "Killer.after Destroy", "Crate.Update", "Lid.Update", "Bystander.Update",
                "Killer.LateUpdate", "Crate.LateUpdate", "Lid.LateUpdate", "Bystander.LateUpdate",
                "Crate.OnDisable", "Crate.OnDestroy", "Lid.OnDisable", "Lid.OnDestroy",
            ],
            _events);
        Assert.Null(g.Scene.Find("Crate"));
        Assert.Null(g.Scene.Find("Lid"));

        _events.Clear();
        g.Frame();
        Assert.DoesNotContain(_events, e => e.StartsWith("Crate.") || e.StartsWith("Lid."));
        Assert.Contains("Bystander.Update", _events);
    }

    [Fact]
    public void Removing_a_child_leaves_its_parent_and_ends_the_childs_routines_and_delayed_calls()
    {
        using var g = Game();
        // Kept because a lookup finds nothing after the removal, while the component itself can
        // still be asked about its object at the end.
        var lid = g.Find("Lid").GetComponent<StepRecorder>()!;
        var ticks = 0;
        var called = false;
        lid.StartRoutine(Tick());
        lid.Invoke(() => called = true, 0.5f);
        g.Frame();

        g.Find("Lid").Destroy();
        g.RunSeconds(1);

        // One tick comes from the frame before Destroy and one from the frame at whose end the lid
        // is removed. The delayed call, due after 0.5 s, falls within the second that follows and
        // must not run.
        Assert.Equal(2, ticks);
        Assert.False(called);
        Assert.Null(g.Scene.Find("Lid"));
        Assert.Equal(0, g.Find("Crate").Transform.ChildCount);
        Assert.True(lid.GameObject.IsDestroyed);

        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                yield return Wait.Frame;
                ticks++;
            }
        }
    }
}

/*
 * Drives scene loads that run over several frames, from the builder's first slice to the switch.
 * The tests start in a small menu scene, ask for the farm by name, then step frames by hand and
 * read the load's progress and flags after them. A builder is an iterator, so the code between two
 * yields is one slice. Slices come first, then an optional Prepare callback, then activation, and
 * the menu stays the active scene until that last step. The shared event log shows which slices
 * ran and which components woke.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

public sealed class AsyncSceneLoadTests
{
    private const int Slices = 5;
    private readonly EventLog _events = new();

    private HeadlessGame Game() => TestGame.Run(
        SceneDefinition.Simple("Menu", s => s.Create("MenuItem").AddComponent(new StepRecorder(_events))),
        new SceneDefinition("Farm", Build));

    private IEnumerable<float> Build(Scene s)
    {
        // With five slices the reported values are 0.2, 0.4, 0.6, 0.8 and 1. The log entry is
        // added before the yield, so it counts slices that were really run.
        for (var i = 0; i < Slices; i++)
        {
            s.Create("Strip" + i).AddComponent(new Recorder(_events));
            _events.Add("slice " + i);
            yield return (i + 1) / (float)Slices;
        }
    }

    /// <summary>
    /// Counted afresh from the log at each read. The "slice " prefix keeps out the component
    /// events, whose entries start with an object's name.
    /// </summary>
    private int SlicesBuilt => _events.Count(e => e.StartsWith("slice "));

    [Fact]
    public void The_builder_runs_one_slice_per_frame_and_the_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var g = Game();
        g.Frame();
        var op = g.Host.Scenes.LoadSceneAsync("Farm", allowActivation: false)!;
        // Asking for the load runs no slice yet; the first one comes with the next frame.
        Assert.Equal(0f, op.Progress);

        var last = 0f;
        for (var frame = 1; frame <= Slices; frame++)
        {
            g.Frame();
            Assert.Equal(frame, SlicesBuilt);
            // Progress must stay under 0.9 even after the fifth slice has reported 1, so the
            // builder's own figure is not passed straight through.
            Assert.True(op.Progress > last && op.Progress < 0.9f, $"progress {op.Progress} after slice {frame}");
            last = op.Progress;
        }

        for (var i = 0; i < 50; i++)
        {
            g.Frame();
            Assert.Equal(0.9f, op.Progress);
        }

        Assert.Equal(Slices, SlicesBuilt);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", g.Scene.Name);
        // The strips already exist by now, but their recorders have logged nothing: objects of a
        // scene that waits for activation do not wake.
        Assert.DoesNotContain(_events, e => e.StartsWith("Strip"));
        Assert.DoesNotContain("MenuItem.OnDisable", _events);

        // Allowed from a handler, the switch comes at the end of that frame.
        var item = g.Find("MenuItem").GetComponent<StepRecorder>()!;
        // Stays null if the late update never runs, which would fail the check for "Menu" below.
        string? sceneInLateUpdate = null;
        item.OnUpdate = () => op.AllowSceneActivation = true;
        item.OnLateUpdate = () => sceneInLateUpdate = g.Scene.Name;
        g.Frame();

        Assert.Equal("Menu", sceneInLateUpdate);
        Assert.Empty(g.Log.Errors);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Farm", g.Scene.Name);
        Assert.Equal(Slices, g.Scene.Roots.Count);
        Assert.Contains("MenuItem.OnDestroy", _events);
        Assert.Equal(Slices, _events.Count(e => e.StartsWith("Strip") && e.EndsWith(".Awake")));
    }

    [Fact]
    public void A_builder_whose_own_count_steps_back_never_moves_the_progress_backwards()
    {
        static IEnumerable<float> Uneven(Scene s)
        {
            // Falls from 0.6 to 0.1 midway. The five values take five frames, so the last of the
            // eight frames below see a finished builder.
            foreach (var p in new[] { 0.2f, 0.6f, 0.1f, 0.4f, 1f }) yield return p;
        }

        using var g = TestGame.Run(SceneDefinition.Simple("Menu", _ => { }), new SceneDefinition("Farm", Uneven));
        var op = g.Host.Scenes.LoadSceneAsync("Farm", allowActivation: false)!;
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            g.Frame();
            seen.Add(op.Progress);
        }

        // Sorting leaves the list unchanged only if no value is lower than the one before; equal
        // neighbours are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0.9f, seen[^1]);
    }

    [Fact]
    public void With_a_budget_the_builder_runs_as_many_slices_a_frame_as_fit_and_the_load_still_waits_for_activation()
    {
        using var g = Game();
        // An hour cannot run out during five tiny slices, so the count per frame does not depend
        // on the machine's speed.
        g.Host.Scenes.SliceBudget = TimeSpan.FromHours(1);
        g.Frame();
        var op = g.Host.Scenes.LoadSceneAsync("Farm", allowActivation: false)!;
        g.Frame();

        Assert.Equal(Slices, SlicesBuilt);
        Assert.Equal(1, op.BuildFrames);
        Assert.Equal(0.9f, op.Progress);
        Assert.Equal("Menu", g.Scene.Name);

        op.AllowSceneActivation = true;
        g.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("Farm", g.Scene.Name);
        Assert.Equal(Slices, g.Scene.Roots.Count);
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void A_builder_that_fails_under_a_budget_stops_at_its_failure_and_the_current_scene_stays()
    {
        var slices = 0;
        IEnumerable<float> Failing(Scene s)
        {
            // Counts how far the builder got: 1 before the yield, 2 just before the throw. A
            // restart in one of the later frames would push it past 2.
            slices++;
            yield return 0.5f;
            slices++;
            throw new InvalidOperationException("no ground");
        }

        using var g = TestGame.Run(SceneDefinition.Simple("Menu", _ => { }), new SceneDefinition("Farm", Failing));
        g.Host.Scenes.SliceBudget = TimeSpan.FromHours(1);
        g.Frame();
        // Activation is not held back here, so it is the failure alone that keeps the menu in
        // place.
        var op = g.Host.Scenes.LoadSceneAsync("Farm")!;
        g.RunFrames(3);

        Assert.Equal(2, slices);
        Assert.True(op.IsAbandoned);
        Assert.False(op.IsDone);
        Assert.Null(g.Host.Scenes.Pending);
        Assert.Equal("Menu", g.Scene.Name);
        Assert.Contains(g.Log.Errors, e => e.Contains("no ground"));
    }
    [Fact]
    public void A_built_scene_is_prepared_before_the_switch_and_the_switch_waits_until_it_is_done()
    {
        using var g = Game();
        g.Host.Scenes.SliceBudget = TimeSpan.FromHours(1);
        var prepared = new List<(string Scene, int Roots, bool Live)>();
        var timeOffered = new List<TimeSpan>();
        g.Host.Scenes.Prepare = (scene, left) =>
        {
            prepared.Add((scene.Name, scene.Roots.Count, scene.IsLive));
            timeOffered.Add(left);
            // False asks to be called again next frame, true lets the switch go ahead. The call is
            // already in the list when counted, so the third call is the one that returns true.
            return prepared.Count == 3;
        };
        g.Frame();
        var op = g.Host.Scenes.LoadSceneAsync("Farm")!;
        g.RunFrames(2);

        // Built whole in the first frame, then prepared in it and the next, still not shown.
        Assert.Equal(Slices, SlicesBuilt);
        Assert.Equal("Menu", g.Scene.Name);
        Assert.Equal(0.9f, op.Progress);
        g.Frame();
        Assert.Equal("Farm", g.Scene.Name);
        Assert.True(op.IsDone);
        Assert.Equal(3, op.PrepareFrames);
        Assert.All(prepared, p => Assert.Equal(("Farm", Slices, false), p));
        // The frame that built the scene offers what its budget left; the frames after offer all of it.
        Assert.True(timeOffered[0] < TimeSpan.FromHours(1));
        Assert.Equal(TimeSpan.FromHours(1), timeOffered[2]);
        // One frame more shows that Prepare is not called again once the scene is live.
        g.Frame();
        Assert.Equal(3, prepared.Count);
    }

    [Fact]
    public void A_preparation_that_fails_is_logged_and_the_scene_is_switched_to_all_the_same()
    {
        using var g = Game();
        g.Host.Scenes.Prepare = (_, _) => throw new InvalidOperationException("no graphics card");
        g.Frame();
        var op = g.Host.Scenes.LoadSceneAsync("Farm")!;
        // Without a budget one slice runs per frame, so five frames build and two are left for the
        // failing preparation and the switch.
        g.RunFrames(Slices + 2);

        Assert.True(op.IsDone);
        Assert.Equal("Farm", g.Scene.Name);
        Assert.Contains(g.Log.Errors, e => e.Contains("no graphics card"));
    }
}

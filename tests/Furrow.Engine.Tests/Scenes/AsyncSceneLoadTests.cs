/*
 * Follows an asynchronous scene load from its first slice to the switch. The "Farm" builder is an
 * iterator whose yields report progress, and a frame advances it by one step while "Menu" keeps
 * running. Both scenes' recorders and the builder write to one log, from which the tests read how
 * much is built and which objects have woken. With activation withheld, the finished scene waits
 * at 0.9 until AllowSceneActivation is set.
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

    /// <summary>
    /// The work before a yield makes up one slice, and the yielded values run 0.2, 0.4 and so on up
    /// to 1. The cast keeps the division from being done in integers, which would give 0 until the
    /// last slice.
    /// </summary>
    private IEnumerable<float> Build(Scene s)
    {
        for (var i = 0; i < Slices; i++)
        {
            s.Create("Strip" + i).AddComponent(new Recorder(_events));
            _events.Add("slice " + i);
            yield return (i + 1) / (float)Slices;
        }
    }

    /// <summary>
    /// Counted afresh from the log, so clearing the log during a test would lose the slices already
    /// built.
    /// </summary>
    private int SlicesBuilt => _events.Count(e => e.StartsWith("slice "));

    [Fact]
    public void The_builder_runs_one_slice_per_frame_and_the_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        using var g = Game();
        g.Frame();
        var op = g.Host.Scenes.LoadSceneAsync("Farm", allowActivation: false)!;
        Assert.Equal(0f, op.Progress);

        var last = 0f;
        for (var frame = 1; frame <= Slices; frame++)
        {
            g.Frame();
            Assert.Equal(frame, SlicesBuilt);
            // Still below 0.9 after the fifth slice, although the builder has then reported 1; the
            // hold value is reached in the frame after it.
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
        // The strips exist by now but have not woken: their Awake comes with the switch.
        Assert.DoesNotContain(_events, e => e.StartsWith("Strip"));
        Assert.DoesNotContain("MenuItem.OnDisable", _events);

        // Allowed from a handler, the switch comes at the end of that frame.
        var item = g.Find("MenuItem").GetComponent<StepRecorder>()!;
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
            foreach (var p in new[] { 0.2f, 0.6f, 0.1f, 0.4f, 1f }) yield return p;
        }

        using var g = TestGame.Run(SceneDefinition.Simple("Menu", _ => { }), new SceneDefinition("Farm", Uneven));
        var op = g.Host.Scenes.LoadSceneAsync("Farm", allowActivation: false)!;
        var seen = new List<float>();
        // Five frames use up the yields, with dips at 0.1 and 0.4, and the remaining three let the
        // progress settle at 0.9.
        for (var i = 0; i < 8; i++)
        {
            g.Frame();
            seen.Add(op.Progress);
        }

        // Comparing with the sorted list allows equal neighbours, so progress may stand still
        // during a dip but not fall.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0.9f, seen[^1]);
    }
}

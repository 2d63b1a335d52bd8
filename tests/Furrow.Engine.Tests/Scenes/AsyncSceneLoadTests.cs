using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

public sealed class AsyncSceneLoadTests
{
    private const int Slices = 5;
    private readonly List<string> _events = new();

    private HeadlessGame Game() => TestGame.Run(
        SceneDefinition.Simple("Menu", s => s.Create("MenuItem").AddComponent(new Recorder(_events))),
        new SceneDefinition("Farm", Build));

    private IEnumerable<float> Build(Scene s)
    {
        for (var i = 0; i < Slices; i++)
        {
            s.Create("Strip" + i).AddComponent(new Recorder(_events));
            _events.Add("slice " + i);
            yield return (i + 1) / (float)Slices;
        }
    }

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
        Assert.DoesNotContain(_events, e => e.StartsWith("Strip"));
        Assert.DoesNotContain("MenuItem.OnDisable", _events);

        op.AllowSceneActivation = true;
        g.Frame();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Farm", g.Scene.Name);
        Assert.Equal(Slices, g.Scene.Roots.Count);
        Assert.Contains("MenuItem.OnDestroy", _events);
        Assert.Equal(Slices, _events.Count(e => e.StartsWith("Strip") && e.EndsWith(".Awake")));
    }

    [Fact]
    public void Activation_allowed_from_a_handler_switches_at_the_end_of_that_frame()
    {
        using var g = Game();
        var op = g.Host.Scenes.LoadSceneAsync("Farm", allowActivation: false)!;
        g.RunFrames(Slices + 3);
        Assert.Equal(0.9f, op.Progress);

        var helper = g.Find("MenuItem").AddComponent(new StepRecorder(_events));
        g.Frame(); // starts the helper
        string? seenInLateUpdate = null;
        helper.OnUpdate = () => op.AllowSceneActivation = true;
        helper.OnLateUpdate = () => seenInLateUpdate = g.Scene.Name;
        g.Frame();

        Assert.Equal("Menu", seenInLateUpdate);
        Assert.Equal("Farm", g.Scene.Name);
        Assert.True(op.IsDone);
    }
}

/*
 * Runs a headless game over three scene definitions and checks how it swaps scenes: by name, by
 * build index, and when the scene is unknown or its build throws. Each test plays one frame so
 * that the first scene is live, asks for a load, then steps further frames to see what changed.
 * The recorders in the three scenes write to one shared event list, so its order shows the old
 * scene's teardown against the new scene's start-up.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private readonly EventLog _events = new();

    /// <summary>
    /// Position in this list is the build index, so Farm is 1, and Menu, listed first, is the scene
    /// the game opens with.
    /// </summary>
    private HeadlessGame Game() => TestGame.Run(
        SceneDefinition.Simple("Menu", s => s.Create("MenuItem").AddComponent(new StepRecorder(_events))),
        SceneDefinition.Simple("Farm", s => s.Create("Field").AddComponent(new StepRecorder(_events))),
        SceneDefinition.Simple("Broken", s =>
        {
            // Created before the throw, so a half-built scene that leaked into the game would
            // leave "Half." events.
            s.Create("Half").AddComponent(new Recorder(_events));
            throw new InvalidOperationException("missing barn");
        }));

    [Fact]
    public void Loading_by_name_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var g = Game();
        g.Frame();
        var item = g.Find("MenuItem").GetComponent<StepRecorder>()!;
        var sceneDuringLateUpdate = "";
        item.OnUpdate = () => g.Host.Scenes.LoadScene("Farm");
        item.OnLateUpdate = () => sceneDuringLateUpdate = g.Scene.Name;
        // Drops Menu's start-up events, so the list begins with the frame that makes the request.
        _events.Clear();
        g.Frame();

        Assert.Equal("Menu", sceneDuringLateUpdate);
        Assert.Equal("Farm", g.Scene.Name);
        Assert.Equal(1, g.Scene.BuildIndex);
        Assert.Equal(
            ["MenuItem.FixedUpdate", "MenuItem.Update", "MenuItem.LateUpdate", "MenuItem.OnDisable", "MenuItem.OnDestroy", "Field.Awake", "Field.OnEnable"],
            _events);

        g.Frame();
        // Skips the seven events checked above: Awake and OnEnable run in the frame of the swap,
        // Start only in the next.
        Assert.Equal(["Field.Start", "Field.Update", "Field.LateUpdate"], _events.Skip(7));
    }

    [Fact]
    public void Reloading_by_build_index_builds_the_active_scene_afresh()
    {
        using var g = Game();
        g.Frame();
        var before = g.Scene;
        var old = g.Find("MenuItem").GetComponent<StepRecorder>()!;
        old.Value = 99;

        Assert.True(g.Host.Scenes.LoadScene(before.BuildIndex));
        g.Frame();

        Assert.NotSame(before, g.Scene);
        Assert.Equal("Menu", g.Scene.Name);
        var fresh = g.Find("MenuItem").GetComponent<StepRecorder>()!;
        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.Value);
        Assert.Equal(1, old.Count("OnDestroy"));
        // The list is not cleared here, so it holds one Awake from the first load and one from the
        // reload.
        Assert.Equal(2, _events.Count(e => e == "MenuItem.Awake"));
    }

    [Theory]
    [InlineData("Barn", false)]
    [InlineData("Barn", true)]
    [InlineData("Broken", false)]
    [InlineData("Broken", true)]
    public void A_scene_that_is_not_in_the_build_or_fails_to_build_is_logged_and_changes_nothing(string name, bool async)
    {
        using var g = Game();
        g.Frame();
        var before = g.Scene;
        _events.Clear();

        var known = name == "Broken";
        // A scene in the build is accepted even though building it will throw; only the unknown
        // name is turned down at the call, with null or false.
        if (async) Assert.Equal(known, g.Host.Scenes.LoadSceneAsync(name) is not null);
        else Assert.Equal(known, g.Host.Scenes.LoadScene(name));
        g.RunFrames(5);

        Assert.Same(before, g.Scene);
        Assert.DoesNotContain(_events, e => e.StartsWith("MenuItem.On") || e.StartsWith("Half."));
        var error = Assert.Single(g.Log.Errors);
        Assert.Contains($"'{name}'", error);
        if (name == "Broken") Assert.Contains("missing barn", error);
    }
}

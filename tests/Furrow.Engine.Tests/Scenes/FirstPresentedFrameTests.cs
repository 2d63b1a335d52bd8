using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;

namespace Furrow.Engine.Tests.Scenes;

/// <summary>
/// What the window draws around a scene switch: the old scene until the frame that asks for the
/// switch has been drawn, then the new scene only once it has set itself up in a frame of its own.
/// </summary>
public sealed class FirstPresentedFrameTests
{
    /// <summary>A level whose own camera is switched on and placed by its set-up, as a level controller does.</summary>
    private sealed class LevelSetUp : Component
    {
        public GameObject? LevelCamera;

        protected internal override void Start()
        {
            LevelCamera!.SetActive(true);
            LevelCamera.Transform.Position = new Vector3(10, 5, -8);
        }
    }

    private static HeadlessGame Game() => TestGame.Run(
        SceneDefinition.Simple("Menu", s => s.Create("Menu Camera").AddComponent(new Camera())),
        new SceneDefinition("Level", BuildLevel));

    private static IEnumerable<float> BuildLevel(Scene s)
    {
        // A camera that waits at the origin (like a walking camera before its farmer is placed)...
        s.Create("Idle Camera").AddComponent(new Camera());
        yield return 0.5f;
        // ...and the level's own, switched off until the set-up runs.
        var own = s.Create("Level Camera");
        own.AddComponent(new Camera { Depth = 1 });
        own.SetActive(false);
        s.Create("Controller").AddComponent(new LevelSetUp { LevelCamera = own });
        yield return 1f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_scene_is_first_drawn_from_its_own_camera_once_it_has_set_itself_up(bool async)
    {
        using var g = Game();
        var drawn = new List<(string Scene, string? Camera, Vector3 At)>();
        g.Host.Presenting += () =>
        {
            var scene = g.Host.Scenes.Active!;
            var camera = Camera.Showing(scene);
            drawn.Add((scene.Name, camera?.GameObject.Name, camera?.Transform.Position ?? Vector3.Zero));
        };

        g.Frame();
        if (async) g.Host.Scenes.LoadSceneAsync("Level");
        else g.Host.Scenes.LoadScene("Level");
        Assert.True(g.RunUntil(() => g.Scene.Name == "Level", 1));
        var switchFrame = drawn.Count;
        g.RunFrames(3);

        // The frame that switched was still drawn as the menu; every level frame drawn shows its own camera.
        Assert.Equal("Menu", drawn[switchFrame - 1].Scene);
        Assert.All(drawn.Skip(switchFrame), d =>
        {
            Assert.Equal("Level", d.Scene);
            Assert.Equal("Level Camera", d.Camera);
            Assert.Equal(new Vector3(10, 5, -8), d.At);
        });
    }

    [Fact]
    public void The_camera_shown_is_the_active_enabled_one_of_highest_depth_the_first_among_equals()
    {
        using var g = TestGame.Run(s =>
        {
            s.Create("First").AddComponent(new Camera { Depth = 2 });
            s.Create("Second").AddComponent(new Camera { Depth = 2 });
            var off = s.Create("Deeper But Off");
            off.AddComponent(new Camera { Depth = 5 });
            off.SetActive(false);
            s.Create("Disabled").AddComponent(new Camera { Depth = 9 }).Enabled = false;
        });

        Assert.Equal("First", Camera.Showing(g.Scene)!.GameObject.Name);
        g.Find("Deeper But Off").SetActive(true);
        Assert.Equal("Deeper But Off", Camera.Showing(g.Scene)!.GameObject.Name);
    }
}

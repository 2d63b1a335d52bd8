/*
 * Runs a two-scene game and checks that the cursor follows the loaded scene: hidden by a fixed
 * camera that asks for it, shown again once a scene with no camera replaces it.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;

namespace Furrow.Game.Tests.Flow;

public class PointerTests
{
    [Fact]
    public void A_fixed_camera_that_hides_the_pointer_keeps_it_hidden_and_the_next_scene_without_one_shows_it()
    {
        var catalogue = new SceneCatalogue()
            .Add(SceneDefinition.Simple("Hidden", s => s.Create("Camera").AddComponent(new PlayerCamera1 { visibleMouseCursor = false })))
            .Add(SceneDefinition.Simple("Menu", s => s.Create("Nothing")));
        using var g = new HeadlessGame(catalogue, configure: FurrowGame.Configure).Start("Hidden");
        g.RunFrames(3);
        Assert.False(g.Host.App.CursorVisible);
        g.Host.Scenes.LoadScene("Menu");
        g.RunFrames(3);
        Assert.Equal("Menu", g.Scene.Name);
        Assert.True(g.Host.App.CursorVisible);
        // Going back proves that hiding is applied on a later load too, not only at the first
        // start.
        g.Host.Scenes.LoadScene("Hidden");
        g.RunFrames(3);
        Assert.False(g.Host.App.CursorVisible);
    }
}

using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes;

/// <summary>Builds the main menu scene.</summary>
public static class MainScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        _ = scene;
        yield return 1f;
    }
}

using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes;

/// <summary>Builds the Loading scene.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}

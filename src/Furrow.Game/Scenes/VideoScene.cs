using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes;

/// <summary>Builds the Video scene.</summary>
public static class VideoScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}

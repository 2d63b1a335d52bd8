using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes;

/// <summary>Builds the Splash scene.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}

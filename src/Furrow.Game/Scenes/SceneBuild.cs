using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes;

/// <summary>The build order of the game's scenes. The splash screen is first, so it opens the game.</summary>
public static class SceneBuild
{
    /// <summary>Creates the catalogue of every scene in build order.</summary>
    public static SceneCatalogue Create() => new SceneCatalogue()
        .Add(SceneDefinition.Simple(SceneNames.Splash, SplashScene.Build))
        .Add(SceneDefinition.Simple(SceneNames.Video, VideoScene.Build))
        .Add(SceneDefinition.Simple(SceneNames.Loading, LoadingScene.Build))
        .Add(new SceneDefinition(SceneNames.Main, MainScene.Build))
        .Add(new SceneDefinition(SceneNames.MySelection, SelectionScene.Build))
        .Add(ComingSoonScene.For(LevelScenes.Field, "Field Mode"))
        .Add(ComingSoonScene.For(LevelScenes.Tractor, "Tractor Mode"))
        .Add(ComingSoonScene.For(LevelScenes.Cargo, "Cargo Mode"))
        .Add(ComingSoonScene.For(LevelScenes.Classic, "Classic Farm", SceneNames.MySelection))
        .Add(ComingSoonScene.For(LevelScenes.Guided, "Guided Deliveries"));
}

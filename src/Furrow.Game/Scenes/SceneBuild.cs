using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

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
        .Add(new SceneDefinition(LevelScenes.Field, FieldScene.Build))
        .Add(new SceneDefinition(LevelScenes.Tractor, TractorScene.Build))
        .Add(new SceneDefinition(LevelScenes.Cargo, CargoScene.Build))
        .Add(PracticeLevelScene.For<GameManagecARGODP>(LevelScenes.CargoPractice, "Cargo Practice", c => c.Levelcargo,
            c => new(c.Paused_DP, c.Resume_DP, c.Restart_DP, c.Next_DP, c.GoToLevels_DP, c.Home_DP, 500), c => c.Completed_DP, c => c.Failed_DP,
            PracticeLevelScene.CargoLists))
        .Add(new SceneDefinition(LevelScenes.Classic, ClassicScene.Build))
        .Add(new SceneDefinition(LevelScenes.Guided, GuidedScene.Build))
        .Add(new SceneDefinition(TestDriveScene.Name, TestDriveScene.Build))
        .Add(new SceneDefinition(ClassicLoadsPreviewScene.Name, ClassicLoadsPreviewScene.Build))
        .Add(new SceneDefinition(ModelsPreviewScene.Name, ModelsPreviewScene.Build))
        .Add(new SceneDefinition(TutorialPreviewScene.Name, TutorialPreviewScene.Build))
        .Add(new SceneDefinition(ClassicWorldPreviewScene.Name, ClassicWorldPreviewScene.Build));
}

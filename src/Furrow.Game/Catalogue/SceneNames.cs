namespace Furrow.Game.Catalogue;

/// <summary>The names of the game's scenes, exactly as loads ask for them.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Video = "Video";
    public const string Loading = "Loading";
    public const string Main = "Main";
    public const string MySelection = "MySelection";
}

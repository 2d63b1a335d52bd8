namespace Furrow.Game.Scenes;

/// <summary>The names of the level scenes that the menu's loading panels load.</summary>
public static class LevelScenes
{
    public const string Field = "FieldMode";
    public const string Tractor = "TractorMode";
    public const string Cargo = "CargoMode";
}

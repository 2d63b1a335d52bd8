namespace Furrow.Game.Catalogue;

/// <summary>The game's name and identifier, as the window, the splash screen and the store page show them.</summary>
public static class GameIdentity
{
    /// <summary>The window title and the name on the splash screen.</summary>
    public const string Title = "Furrow";

    /// <summary>The game's identifier, used for its store page.</summary>
    public const string Identifier = "com.furrow.game";
}

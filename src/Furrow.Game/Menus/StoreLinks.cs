namespace Furrow.Game.Menus;

/// <summary>Where the rate-us button sends the player: the store's app-details page for this game.</summary>
public static class StoreLinks
{
    /// <summary>The store's host (a setting, not part of the menu's logic).</summary>
    public const string DefaultHost = "play.google.com";

    /// <summary>The app-details page of <paramref name="identifier"/> on <paramref name="host"/>.</summary>
    public static string AppDetails(string host, string identifier) =>
        $"https://{host}/store/apps/details?id={Uri.EscapeDataString(identifier)}";
}

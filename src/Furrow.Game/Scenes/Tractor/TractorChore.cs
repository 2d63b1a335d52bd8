namespace Furrow.Game.Scenes.Tractor;

/// <summary>What a tractor-mode level asks of the player at the end of its drive.</summary>
public enum TractorChore
{
    /// <summary>Drive through the seven marked posts of the route; the seventh ends the level.</summary>
    MarkedPosts,

    /// <summary>Drive into the dairy's yard, walk the farmer to the cows and milk them.</summary>
    Milk,

    /// <summary>Drive to the fuel station on a falling gauge and fill the tank.</summary>
    Fuel,

    /// <summary>Drive to the tubewell and let the tractor pump water into the beds.</summary>
    Tubewell,
}

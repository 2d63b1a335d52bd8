namespace Furrow.Game.Catalogue;

/// <summary>The game's modes, one per level controller.</summary>
public enum GameMode
{
    /// <summary>Cultivating and harvesting fields.</summary>
    Field,

    /// <summary>Chores around the farm.</summary>
    Tractor,

    /// <summary>Hitching a trolley and delivering its load.</summary>
    Cargo,

    /// <summary>The Classic Farm's levels (tutorial, trolley loads).</summary>
    Classic,

    /// <summary>The hand-guided deliveries on the cargo mode's progress.</summary>
    Guided,
}

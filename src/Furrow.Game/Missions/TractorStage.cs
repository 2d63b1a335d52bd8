namespace Furrow.Game.Missions;

/// <summary>Where a tractor-mode level's drive stands, as its guide tells the player.</summary>
public enum TractorStage
{
    /// <summary>The farmer is on foot: walk to the tractor and climb aboard.</summary>
    Board,

    /// <summary>Aboard: follow the route's checkpoints.</summary>
    Route,

    /// <summary>Aboard on a marked-post level: drive through the next marked post.</summary>
    Posts,

    /// <summary>The route done: drive into the chore's station.</summary>
    Station,
}

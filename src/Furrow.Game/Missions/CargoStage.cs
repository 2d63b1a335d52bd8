namespace Furrow.Game.Missions;

/// <summary>Where a cargo level stands, as its guide tells the player.</summary>
public enum CargoStage
{
    /// <summary>The farmer is on foot: walk to the tractor and climb aboard.</summary>
    Board,

    /// <summary>Aboard, the trolley not yet hitched: drive into it.</summary>
    Hitch,

    /// <summary>Hitched: follow the route's checkpoints.</summary>
    Checkpoints,

    /// <summary>Every checkpoint passed: deliver the load to the finish.</summary>
    Finish,
}

namespace Furrow.Game.Scenes.Guided;

/// <summary>Where a guided delivery stands, as its guide tells the player.</summary>
public enum GuidedStage
{
    /// <summary>The farmer is on foot: walk to the tractor and climb aboard.</summary>
    Board,

    /// <summary>Aboard with the load: follow the route's checkpoints.</summary>
    Checkpoints,

    /// <summary>Every checkpoint passed: hand the load over at the finish.</summary>
    Finish,
}

namespace Furrow.Game.WorldKit;

/// <summary>What the ring round a level's area is made of.</summary>
public enum BoundaryStyle
{
    /// <summary>A post-and-rail fence.</summary>
    RailFence,

    /// <summary>A thick hedge.</summary>
    Hedge,

    /// <summary>A dry-stone wall.</summary>
    StoneWall,
}

namespace Furrow.Game.Missions;

/// <summary>An objective guide that also names the stage its mode's level is at (an enum of the mode's own).</summary>
public abstract class ObjectiveGuide<TStage> : ObjectiveGuide
    where TStage : struct, Enum
{
    /// <summary>The stage the level is at, as of this frame.</summary>
    public TStage Stage { get; protected set; }
}

using Furrow.Engine.Scenes;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Guided;

/// <summary>The guided delivery's guide: board the tractor, follow the checkpoints, hand the load over at the finish, each target marked.</summary>
public sealed class GuidedGuide : ObjectiveGuide<GuidedStage>
{
    public TractorMOde? Level;

    /// <summary>The route of each level; its first checkpoint still standing is the next one.</summary>
    [PerLevel]
    public List<GameObject> Routes = new();

    /// <summary>The finish flag of each level (hidden on arrival).</summary>
    [PerLevel]
    public List<GameObject> Flags = new();

    /// <inheritdoc />
    protected override bool Read(out string text, out GameObject? target, out GameObject? from)
    {
        text = "";
        target = from = null;
        if (Level?.farmer is not { } farmer) return false;
        var level = Level.LevelIndex;
        var tractor = Level.Player[RunState.VehicleIndex];
        from = tractor;
        if (farmer.ActiveInHierarchy)
        {
            Stage = GuidedStage.Board;
            text = "Walk to the loaded tractor and climb aboard";
            target = tractor;
            from = farmer;
            return true;
        }

        target = NextCheckpoint(level < Routes.Count ? Routes[level] : null);
        Stage = target is null ? GuidedStage.Finish : GuidedStage.Checkpoints;
        text = target is null ? "Hand the load over at the flag" : "Follow the checkpoints with the load";
        target ??= level < Flags.Count && Flags[level].ActiveInHierarchy ? Flags[level] : null;
        return true;
    }
}

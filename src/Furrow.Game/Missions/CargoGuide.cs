using Furrow.Engine.Scenes;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The cargo level's guide: board the tractor, hitch the trolley, follow the checkpoints, reach the
/// finish — each with its target marked on the screen.
/// </summary>
public sealed class CargoGuide : ObjectiveGuide<CargoStage>
{
    public GameManagecARGODP? Level;

    /// <summary>The walking farmer of each tractor, as the level has them (by tractor).</summary>
    [PerVehicle]
    public List<GameObject> Farmers = new();

    /// <summary>The trolley's hitch trigger (switched off once hitched).</summary>
    public GameObject? HitchTrigger;

    /// <summary>The route of each level; its first checkpoint still standing is the next one.</summary>
    [PerLevel]
    public List<GameObject> Checkpoints = new();

    /// <inheritdoc />
    protected override bool Read(out string text, out GameObject? target, out GameObject? from)
    {
        text = "";
        target = from = null;
        if (Level is null) return false;
        var level = Level.LevelIndex;
        var v = RunState.VehicleIndex;
        var tractor = Level.Player[v];
        from = tractor;
        if (v < Farmers.Count && Farmers[v].ActiveInHierarchy)
        {
            Stage = CargoStage.Board;
            text = "Walk to the tractor and climb aboard";
            target = tractor;
            from = Farmers[v];
        }
        else if (HitchTrigger is { ActiveInHierarchy: true })
        {
            Stage = CargoStage.Hitch;
            text = "Drive into the trolley to hitch it";
            target = HitchTrigger;
        }
        else
        {
            target = NextCheckpoint(level < Checkpoints.Count ? Checkpoints[level] : null);
            Stage = target is null ? CargoStage.Finish : CargoStage.Checkpoints;
            text = target is null ? "Deliver the load to the finish" : "Follow the checkpoints";
            target ??= level < Level.finsh_point.Count && Level.finsh_point[level].ActiveInHierarchy ? Level.finsh_point[level] : null;
        }

        return true;
    }
}

using Furrow.Engine.Scenes;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// Gives every strip counter the chosen level's by-product and the spot it is dropped on, so the
/// bales, sacks or stones of the level being played are the ones that pile up at its field's edge.
/// </summary>
public sealed class FieldDrops : Component
{
    /// <summary>The level controller, whose level decides the drop.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The counters on whatever works the field (each tractor's cultivator, the harvester's header).</summary>
    public List<MaterialChanger> Counters = new();

    /// <summary>The dropped by-product's template, by level.</summary>
    [PerLevel]
    public List<GameObject> Drops = new();

    /// <summary>Where the by-product is dropped, by level.</summary>
    [PerLevel]
    public List<GameObject> Spots = new();

    /// <inheritdoc />
    protected override void Start()
    {
        if (Level is null) return;
        var i = Math.Clamp(Level.LevelIndex, 0, Drops.Count - 1);
        foreach (var counter in Counters)
        {
            counter.tooriObj = Drops[i];
            counter.positionIns = Spots[i];
        }

        // A worked field drops a copy every so many strips: those copies are made ready now, so that
        // a drop during play only puts one in place.
        for (var n = 0; n < MaterialChanger.StripsPerField / MaterialChanger.StripsPerDrop; n++) Scene.PrepareCopy(Drops[i]);
    }
}

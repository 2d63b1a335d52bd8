using Furrow.Engine.Scenes;
using Furrow.Game.Levels;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// Moves the finish burst, which every field vehicle throws at the level's end, to the field of the
/// level being played when the level starts: over the worked field when its last strip is done, at
/// the finish on the sowing run.
/// </summary>
public sealed class FieldCelebration : Component
{
    /// <summary>The level controller, whose level decides the spot.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The burst the vehicles' scripts show at the level's end.</summary>
    public GameObject? Burst;

    /// <summary>Where the burst goes off, by level.</summary>
    public List<GameObject> Spots = new();

    /// <inheritdoc />
    protected override void Start()
    {
        if (Level is null || Burst is null || Spots.Count == 0) return;
        var spot = Spots[Math.Clamp(Level.LevelIndex, 0, Spots.Count - 1)].Transform;
        // The burst is a child of the sowing run's content; it goes with whichever field is played.
        Burst.Transform.SetParent(spot.Parent);
        Burst.Transform.Position = spot.Position;
    }
}

using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Field;

/// <summary>
/// One field level as data. Points are level-local (x, z) in metres from <see cref="Origin"/>; the
/// vehicle starts at (0, 0) facing +z. A level that works its field strip by strip lists the strips'
/// blocks; the cultivating levels also name where the loose cultivator stands. A sowing level's end is
/// its finish, reached through its work volume.
/// </summary>
public sealed record FieldLevel(
    string Name,
    FieldTask Task,
    Vector2 Origin,
    float TimeLimit,
    Vector2 FarmerStart,
    Vector2? Cultivator,
    StripBlock[] Blocks,
    string Drop,
    Vector2 Finish = default,
    Vector2 WorkVolume = default)
{
    /// <summary>Where the field lies on the farm, which decides the scenery round it.</summary>
    public FieldSetting Setting { get; init; }

    /// <summary>
    /// The places round the field where a careless driver loses the level (level-local): ditches, the
    /// neighbour's crop, the pond. Each is marked and dressed to look like what it is.
    /// </summary>
    public NoGoZone[] Fails { get; init; } = [];

    /// <summary>A strip's width: the working width of what works this field (the harvester's header, or the cultivator).</summary>
    public float StripWidth => Task == FieldTask.Harvest ? HarvesterModel.HeaderWidth : FieldLevels.CultivatorWidth;

    /// <summary>How many strips the level's field holds.</summary>
    public int StripCount => Blocks.Sum(b => b.Count);

    /// <summary>The world position of a level-local point.</summary>
    public Vector3 World(Vector2 local) => new(Origin.X + local.X, 0, Origin.Y + local.Y);
}

using Furrow.Game.Art;
using System.Numerics;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Field;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// One Classic Farm level as data, in world (x, z) metres on the one farm map: where the machine
/// (or the farmer, on foot) starts, what the errand is, and where it ends. A haul's trolley stands at
/// <see cref="Trolley"/> facing <see cref="TrolleyHeading"/> (the way the tractor leaves with it);
/// its load is taken on at <see cref="PickUp"/> and put down at <see cref="Drop"/>, the
/// <see cref="Route"/>'s checkpoints lying between the two. On a drive or on foot the route leads
/// to the finish; on a work errand the finish follows the work.
/// </summary>
public sealed record ClassicErrand(
    string Name,
    ClassicWork Work,
    Vector2 Start,
    float Heading,
    Vector2 FarmerStart,
    Vector2[] Route,
    Vector2 Finish)
{
    /// <summary>What is hauled or gathered.</summary>
    public ClassicLoad Load { get; init; }

    /// <summary>Where a haul's trolley (or tank) waits to be hitched.</summary>
    public Vector2 Trolley { get; init; }

    /// <summary>The way the hitched trolley faces: the tractor is put in front of it, facing this way, degrees from +z.</summary>
    public float TrolleyHeading { get; init; }

    /// <summary>Where a haul's load is taken on.</summary>
    public Vector2 PickUp { get; init; }

    /// <summary>Where a haul's load is put down.</summary>
    public Vector2 Drop { get; init; }

    /// <summary>The plot a work errand works, strip by strip (its corner in world x, z).</summary>
    public StripBlock? Strips { get; init; }

    /// <summary>Where a gathering errand's pieces lie.</summary>
    public Vector2[] Pieces { get; init; } = [];

    /// <summary>Where a careless driver loses the level.</summary>
    public FailZone[] Fails { get; init; } = [];

    /// <summary>How many units of work the progress bar counts: strips, or pieces gathered; none for the other errands.</summary>
    public int WorkCount => Work switch
    {
        ClassicWork.Strips => Strips?.Count ?? 0,
        ClassicWork.Gather => Pieces.Length,
        _ => 0,
    };

    /// <summary>The world position of a map point.</summary>
    public static Vector3 World(Vector2 p) => new(p.X, 0, p.Y);

    /// <summary>The world centres of the plot's strips, column by column.</summary>
    public IEnumerable<Vector2> StripCentres() => Strips?.Centres(FieldLevels.CultivatorWidth, FieldLevels.StripLength) ?? [];

    /// <summary>Where the hitched tractor is put: in front of the trolley, its pin on the drawbar.</summary>
    public Vector2 HitchedAt => Trolley + Ahead(TrolleyHeading) * ClassicErrands.HitchedAhead;

    /// <summary>
    /// The line the player travels, corner by corner: from the start (through the trolley and its
    /// pick-up on a haul, past each piece on a gathering errand) along the route to the finish.
    /// </summary>
    public Vector2[] Lane()
    {
        var line = new List<Vector2> { Work == ClassicWork.OnFoot ? FarmerStart : Start };
        if (Work == ClassicWork.Haul) line.AddRange([HitchedAt, PickUp]);
        line.AddRange(Pieces);
        line.AddRange(Route);
        if (Work == ClassicWork.Haul) line.Add(Drop);
        line.Add(Finish);
        return line.ToArray();
    }

    /// <summary>The plot's south-west and north-east corners (world x, z), or null when the errand works none.</summary>
    public (Vector2 Min, Vector2 Max)? PlotBounds => Strips is { } b
        ? (b.Corner, b.Corner + new Vector2(b.Across * FieldLevels.CultivatorWidth, b.Along * FieldLevels.StripLength))
        : null;

    /// <summary>The unit vector of heading <paramref name="degrees"/> on the map (0 is +z, 90 is +x).</summary>
    public static Vector2 Ahead(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180f), MathF.Cos(degrees * MathF.PI / 180f));
}

using System.Numerics;

namespace Furrow.Game.WorldKit;

/// <summary>
/// Everything the world kit needs to furnish one level's part of the map, whatever the mode: where
/// the area stands in the world, the line the player drives (site-local metres, from the start), the
/// zones scenery keeps off, and spots it keeps clear (where the farmer starts, a gate). Points are
/// site-local (x, z) from <see cref="Origin"/>.
/// </summary>
/// <param name="Name">The level's name, for messages.</param>
/// <param name="Origin">The world (x, z) of the site's local origin.</param>
/// <param name="DriveLine">The corners of the drive, from the start to the finish.</param>
/// <param name="NoGo">The zones that nothing solid stands in.</param>
/// <param name="KeepClear">Spots that solid or tall scenery keeps a few metres from.</param>
/// <param name="LaneHalfWidth">Half the width of the lane along the drive that nothing solid stands in.</param>
/// <param name="Seed">The seed of the site's random scatter, so an area looks the same every time.</param>
public sealed record SiteLayout(
    string Name,
    Vector2 Origin,
    Vector2[] DriveLine,
    NoGoZone[] NoGo,
    Vector2[] KeepClear,
    float LaneHalfWidth,
    int Seed)
{
    /// <summary>The drive's first corner, where the player starts.</summary>
    public Vector2 Start => DriveLine[0];

    /// <summary>The drive's last corner, the finish.</summary>
    public Vector2 Finish => DriveLine[^1];

    /// <summary>The world position of the site's origin.</summary>
    public Vector3 WorldOrigin => new(Origin.X, 0, Origin.Y);
}

using System.Numerics;
using Furrow.Game.Scenes.Cargo;

namespace Furrow.Game.Scenes.Tractor;

/// <summary>
/// One tractor-mode level as data. Every point is level-local (x, z) in metres from
/// <see cref="Origin"/>, headings in degrees about the vertical (0 faces +z, 90 faces +x). The tractor
/// starts at (0, 0) facing 0; the farmer starts a short walk away. <see cref="Route"/> holds the
/// checkpoints that lead to the chore's station, or, for <see cref="TractorChore.MarkedPosts"/>, the
/// seven marked posts themselves. <see cref="Station"/> is where the chore's trigger stands (the last
/// post for the marked posts), <see cref="StationHeading"/> the way the tractor faces driving in.
/// </summary>
public sealed record TractorLevel(
    string Name,
    TractorSetting Setting,
    TractorChore Chore,
    Vector2 Origin,
    float TimeLimit,
    Vector2 FarmerStart,
    Vector2[] Route,
    Vector2 Station,
    float StationHeading,
    FailZone[] Fails)
{
    /// <summary>The world position of a level-local point.</summary>
    public Vector3 World(Vector2 local) => new(Origin.X + local.X, 0, Origin.Y + local.Y);

    /// <summary>The corners of the drive, from the start through the route to the station.</summary>
    public Vector2[] DriveLine => Chore == TractorChore.MarkedPosts ? [Vector2.Zero, .. Route] : [Vector2.Zero, .. Route, Station];
}

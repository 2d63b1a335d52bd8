using System.Numerics;
using Furrow.Game.Art;

namespace Furrow.Game.Scenes.Cargo;

/// <summary>
/// One cargo level as data. Every point is level-local (x, z) in metres from <see cref="Origin"/>,
/// headings in degrees about the vertical (0 faces +z, 90 faces +x). The tractor starts at (0, 0)
/// facing 0; the farmer starts a short walk away; the trolley stands ahead; the route's checkpoints
/// lead from the trolley to the finish, the last point.
/// </summary>
public sealed record CargoLevel(
    string Name,
    CargoTheme Theme,
    CargoLoad Load,
    Vector2 Origin,
    float TimeLimit,
    Vector2 FarmerStart,
    Vector2 Trolley,
    float TrolleyHeading,
    Vector2[] Route,
    FailZone[] Fails)
{
    /// <summary>The finish: the route's last point.</summary>
    public Vector2 Finish => Route[^1];

    /// <summary>The world position of a level-local point.</summary>
    public Vector3 World(Vector2 local) => new(Origin.X + local.X, 0, Origin.Y + local.Y);
}

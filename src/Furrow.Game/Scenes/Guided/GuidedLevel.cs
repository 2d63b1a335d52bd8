using System.Numerics;
using Furrow.Game.Scenes.Cargo;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// One guided delivery as data. Points are level-local (x, z) in metres from <see cref="Origin"/>; the
/// tractor starts at (0, 0) facing +z with the load aboard, the farmer a short walk away; the route's
/// checkpoints lead to the finish, its last point, where the load is handed over.
/// </summary>
public sealed record GuidedLevel(
    string Name,
    GuidedLoad Load,
    Vector2 Origin,
    float TimeLimit,
    Vector2 FarmerStart,
    Vector2[] Route,
    FailZone[] Fails)
{
    /// <summary>The finish: the route's last point.</summary>
    public Vector2 Finish => Route[^1];

    /// <summary>The world position of a level-local point.</summary>
    public Vector3 World(Vector2 local) => new(Origin.X + local.X, 0, Origin.Y + local.Y);
}

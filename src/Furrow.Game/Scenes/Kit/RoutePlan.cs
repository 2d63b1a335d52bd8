using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// On a route's root: the route's points in order (where it starts, each checkpoint, and its end) and
/// the checkpoint rings, so the corner map can draw the legs still to drive.
/// </summary>
public sealed class RoutePlan : Component
{
    /// <summary>The route's points, world: the start, then one per checkpoint, then the end.</summary>
    public List<Vector3> Points = new();

    /// <summary>The checkpoint rings in order: ring k stands at point k + 1.</summary>
    public List<GameObject> Rings = new();

    /// <summary>
    /// For rings that stay standing once passed (marked posts): how many of them, in order, the player
    /// has passed. Null where each ring is a checkpoint that goes as it is passed.
    /// </summary>
    public Func<int>? Passed;
}

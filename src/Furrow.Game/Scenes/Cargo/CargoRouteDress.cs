using Furrow.Game.Scenes.Kit;

namespace Furrow.Game.Scenes.Cargo;

/// <summary>Which checkpoint of which cargo level has hoops, a star or a farm gate on the road before it.</summary>
public static class CargoRouteDress
{
    private const RouteDress P = RouteDress.Plain;

    /// <summary>The dressing of each checkpoint of each level (by level, then checkpoint; missing ones are plain).</summary>
    public static readonly RouteDress[][] Levels =
    [
        [RouteDress.Hoops, RouteDress.FarmGate, RouteDress.Star],
        [P, RouteDress.Star, P, RouteDress.Hoops],
        [RouteDress.Hoops, P, RouteDress.FarmGate, P],
        [P, RouteDress.FarmGate, RouteDress.Star, P],
        [RouteDress.Star, P, RouteDress.Hoops, P, RouteDress.FarmGate],
    ];

    /// <summary>The dressing of checkpoint <paramref name="stop"/> of level <paramref name="level"/> (both 0-based).</summary>
    public static RouteDress For(int level, int stop) =>
        level < Levels.Length && stop < Levels[level].Length ? Levels[level][stop] : RouteDress.Plain;
}

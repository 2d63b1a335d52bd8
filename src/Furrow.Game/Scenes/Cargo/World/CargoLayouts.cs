using System.Numerics;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>The cargo levels as the world kit sees them: a layout per level.</summary>
public static class CargoLayouts
{
    /// <summary>
    /// The layout of <paramref name="level"/>: the drive from the tractor's start (0, 0) through the
    /// trolley and every checkpoint to the finish, the fail zones to keep off, the farmer's start kept
    /// clear, and a seed of its own.
    /// </summary>
    public static SiteLayout Of(CargoLevel level)
    {
        var index = Array.IndexOf(CargoLevels.All, level);
        Vector2[] drive = [Vector2.Zero, level.Trolley, .. level.Route];
        var zones = level.Fails.Select(f => new NoGoZone(LookOf(f.Kind), f.Center, f.Size, f.Heading)).ToArray();
        return new SiteLayout(level.Name, level.Origin, drive, zones, [level.FarmerStart], CargoLevels.LaneHalfWidth,
            1000 + (index < 0 ? (int)level.Theme : index) * 37);
    }

    /// <summary>The layouts of every cargo level, in order.</summary>
    public static IReadOnlyList<SiteLayout> All { get; } = CargoLevels.All.Select(Of).ToArray();

    private static ZoneLook LookOf(FailKind kind) => kind switch
    {
        FailKind.Pond => ZoneLook.Pond,
        FailKind.Ditch => ZoneLook.Ditch,
        _ => ZoneLook.CropField,
    };
}

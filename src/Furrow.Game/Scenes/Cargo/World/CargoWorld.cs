using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The static world of the cargo mode: the ground the whole farm map shares, and for each cargo
/// level the scenery of its own part of the map, furnished by the world kit on the level's layout
/// with the area design of the level's theme.
/// </summary>
public static class CargoWorld
{
    /// <summary>
    /// Builds the shared ground (a wide meadow centred on the map's origin, tree lines, copses and far
    /// hills on the horizon) as top-level objects of <paramref name="scene"/>, yielding progress from 0 to 1.
    /// </summary>
    public static IEnumerable<float> BuildGround(Scene scene) => MapGround.Build(scene, "Cargo", CargoLayouts.All);

    /// <summary>
    /// Builds the scenery of a level with <paramref name="layout"/> in <paramref name="theme"/>'s design
    /// under <paramref name="root"/>, yielding progress from 0 to 1. The caller owns
    /// <paramref name="root"/> and switches it on while the level is played. Fail zones only get their
    /// look here: their failing volumes are the caller's. The finished scenery is baked into a few
    /// meshes per material, since none of it moves.
    /// </summary>
    public static IEnumerable<float> BuildArea(Scene scene, SiteLayout layout, CargoTheme theme, GameObject root)
    {
        var opening = theme == CargoTheme.Riverside ? RiversideScenery.RiverOpening : ((float, float)?)null;
        foreach (var p in WorldSite.Build(scene, layout, root, StyleOf(theme), opening, Design(theme))) yield return p * 0.6f;
        foreach (var p in StaticMerge.BakeInSteps(root)) yield return 0.6f + 0.4f * p;
        yield return 1f;
    }

    private static Func<AreaSite, IEnumerable<float>> Design(CargoTheme theme) => theme switch
    {
        CargoTheme.Farmyard => FarmyardScenery.Build,
        CargoTheme.VillageRoad => VillageScenery.Build,
        CargoTheme.Orchard => OrchardScenery.Build,
        CargoTheme.Riverside => RiversideScenery.Build,
        _ => HillTrackScenery.Build,
    };

    private static BoundaryStyle StyleOf(CargoTheme theme) => theme switch
    {
        CargoTheme.Farmyard => BoundaryStyle.RailFence,
        CargoTheme.HillTrack => BoundaryStyle.StoneWall,
        _ => BoundaryStyle.Hedge,
    };
}

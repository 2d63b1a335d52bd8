using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The static world of the cargo mode: the ground the whole farm map shares, and for each cargo
/// level the scenery of its own part of the map, laid out round that level's delivery route. An
/// area has a dirt road along the drive, a solid ring that keeps the player in, the look of its fail
/// zones and the buildings, trees and rocks of its theme, all kept out of the drive's lane.
/// </summary>
public static class CargoWorld
{
    /// <summary>
    /// Builds the shared ground (a wide meadow centred on the map's origin, tree lines, copses and far
    /// hills on the horizon) as top-level objects of <paramref name="scene"/>, yielding progress from 0 to 1.
    /// </summary>
    public static IEnumerable<float> BuildGround(Scene scene) => MapGround.Build(scene);

    /// <summary>
    /// Builds the scenery of <paramref name="level"/> under <paramref name="root"/>, yielding progress
    /// from 0 to 1. The caller owns <paramref name="root"/> and switches it on while the level is played;
    /// the scenery is placed at the level's origin in the world. Fail zones only get their look here:
    /// their failing volumes are the caller's.
    /// </summary>
    public static IEnumerable<float> BuildArea(Scene scene, CargoLevel level, GameObject root)
    {
        var index = Array.IndexOf(CargoLevels.All, level);
        var area = scene.Create($"{level.Theme} area", root);
        area.Transform.Position = level.World(Vector2.Zero);
        var site = new AreaSite(level, area, 1000 + (index < 0 ? (int)level.Theme : index) * 37);

        DirtRoad.Build(site);
        yield return 0.1f;
        AreaBoundary.Build(site, StyleOf(level.Theme), level.Theme == CargoTheme.Riverside ? RiversideScenery.RiverOpening : null);
        yield return 0.25f;
        FailZoneLooks.Build(site);
        yield return 0.4f;

        var theme = level.Theme switch
        {
            CargoTheme.Farmyard => FarmyardScenery.Build(site),
            CargoTheme.VillageRoad => VillageScenery.Build(site),
            CargoTheme.Orchard => OrchardScenery.Build(site),
            CargoTheme.Riverside => RiversideScenery.Build(site),
            _ => HillTrackScenery.Build(site),
        };
        foreach (var p in theme) yield return 0.4f + 0.6f * Math.Clamp(p, 0f, 1f);
    }

    /// <summary>
    /// The distance in metres from a level-local point (x, z) to the level's drive: the polyline from
    /// the tractor's start (0, 0) through the trolley and every route point to the finish.
    /// </summary>
    public static float DistanceToRoute(CargoLevel level, Vector2 localPoint) => RouteLine.Distance(level, localPoint);

    private static BoundaryStyle StyleOf(CargoTheme theme) => theme switch
    {
        CargoTheme.Farmyard => BoundaryStyle.RailFence,
        CargoTheme.HillTrack => BoundaryStyle.StoneWall,
        _ => BoundaryStyle.Hedge,
    };
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Cargo.World;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The static world of the tractor mode: the farm map's ground round the five levels' areas, and for
/// each level the scenery of its setting round its route and its chore's station, furnished by the
/// world kit on the level's layout.
/// </summary>
public static class TractorWorld
{
    /// <summary>The world kit's layout of <paramref name="level"/>: the drive from the start to the station, its fail zones, the farmer's start and the station kept clear.</summary>
    public static SiteLayout Layout(TractorLevel level)
    {
        var index = Array.IndexOf(TractorLevels.All, level);
        var zones = level.Fails.Select(f => new NoGoZone(LookOf(f.Kind), f.Center, f.Size, f.Heading)).ToArray();
        return new SiteLayout(level.Name, level.Origin, level.DriveLine, zones, [level.FarmerStart, level.Station], TractorLevels.LaneHalfWidth,
            7000 + (index < 0 ? (int)level.Setting : index) * 43);
    }

    /// <summary>Builds the farm's ground round every level's area, as top-level objects of <paramref name="scene"/>, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> BuildGround(Scene scene) => MapGround.Build(scene, "Tractor", TractorLevels.All.Select(Layout).ToArray());

    /// <summary>
    /// Builds the scenery of <paramref name="level"/> under <paramref name="root"/> (switched on with the
    /// level), yielding progress from 0 to 1. None of it moves, so it is baked into a few meshes per material.
    /// </summary>
    public static IEnumerable<float> BuildArea(Scene scene, TractorLevel level, GameObject root)
    {
        foreach (var p in WorldSite.Build(scene, Layout(level), root, BoundaryStyle.Hedge, null, _ => [])) yield return p * 0.95f;
        StaticMerge.Bake(root);
        yield return 1f;
    }

    /// <summary>The failing volumes of <paramref name="level"/> under <paramref name="content"/>, each marked with warning stakes and blaming what it covers.</summary>
    public static List<GameObject> BuildFails(Scene scene, GameObject content, TractorLevel level) =>
        level.Fails.Select(zone =>
        {
            var volume = FailVolumes.Build(scene, content, "Fail " + zone.Kind, level.World(zone.Center), zone.Size, zone.Heading, zone.Cause);
            FailZoneLooks.Marking(volume, zone);
            return volume;
        }).ToList();

    private static ZoneLook LookOf(FailKind kind) => kind switch
    {
        FailKind.Pond => ZoneLook.Pond,
        FailKind.Ditch => ZoneLook.Ditch,
        _ => ZoneLook.CropField,
    };
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Cargo.World;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Scenes.Tractor.Stations;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The static world of the tractor mode: the farm map's ground round the five levels' areas, and for
/// each level the scenery of its setting round its route and its chore's station, furnished by the
/// world kit on the level's layout and kept off the ground the stations stand on.
/// </summary>
public static class TractorWorld
{
    /// <summary>
    /// The world kit's layout of <paramref name="level"/>: the drive from the start to the station, its
    /// fail zones, and the farmer's start, the station and its footprint's corners kept clear (so the
    /// ring stands round the whole station too).
    /// </summary>
    public static SiteLayout Layout(TractorLevel level)
    {
        var index = Array.IndexOf(TractorLevels.All, level);
        var zones = level.Fails.Select(f => new NoGoZone(LookOf(f.Kind), f.Center, f.Size, f.Heading)).ToArray();
        Vector2[] clear = [level.FarmerStart, level.Station, .. Footprints(level).SelectMany(f => f.Corners())];
        return new SiteLayout(level.Name, level.Origin, level.DriveLine, zones, clear, TractorLevels.LaneHalfWidth,
            7000 + (index < 0 ? (int)level.Setting : index) * 43);
    }

    /// <summary>
    /// The ground <paramref name="level"/>'s chore stands on, level-local: the dairy's yard and cow
    /// shed, the fuel station, the pump house and its beds, or a strip across the track at every marked
    /// post (wide enough for a churn stand beside it).
    /// </summary>
    public static StationFootprint[] Footprints(TractorLevel level) => level.Chore switch
    {
        TractorChore.Milk => DairyStation.Footprint.Select(b => StationFootprint.Round(level.Station, level.StationHeading, new(b.X0, b.Z0), new(b.X1, b.Z1))).ToArray(),
        TractorChore.Fuel => Boxes(level, FuelStation.Footprint),
        TractorChore.Tubewell => Boxes(level, TubewellStation.Footprint),
        _ => level.Route.Select((p, i) =>
        {
            var from = i == 0 ? Vector2.Zero : level.Route[i - 1];
            var heading = i == level.Route.Length - 1 ? level.StationHeading : SceneryKit.Heading(from, p);
            var half = MarkedPosts.Size.X / 2 + 3f;
            return StationFootprint.Round(p, heading, new(-half, -4), new(half, 4));
        }).ToArray(),
    };

    /// <summary>A station's own boxes (centre, size, in its frame) as footprints round the level's station.</summary>
    private static StationFootprint[] Boxes(TractorLevel level, IEnumerable<(Vector2 Center, Vector2 Size)> boxes) =>
        boxes.Select(b => StationFootprint.Round(level.Station, level.StationHeading, b.Center - b.Size / 2, b.Center + b.Size / 2)).ToArray();

    /// <summary>Builds the farm's ground round every level's area, as top-level objects of <paramref name="scene"/>, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> BuildGround(Scene scene) => MapGround.BuildAround(scene, "Tractor", TractorLevels.All.Select(Layout).ToArray());

    /// <summary>
    /// Builds the scenery of <paramref name="level"/> under <paramref name="root"/> (switched on with the
    /// level), yielding progress from 0 to 1: the track, the ring, the look of the fail zones, then the
    /// setting's own buildings, animals, crops and trees. None of it moves, so it is baked into a few
    /// meshes per material.
    /// </summary>
    public static IEnumerable<float> BuildArea(Scene scene, TractorLevel level, GameObject root)
    {
        foreach (var p in WorldSite.Build(scene, Layout(level), root, StyleOf(level.Setting), null, site => Design(new TractorSite(site, level))))
            yield return p * 0.6f;
        foreach (var p in StaticMerge.BakeInSteps(root)) yield return 0.6f + 0.4f * p;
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

    private static IEnumerable<float> Design(TractorSite site)
    {
        switch (site.Level.Setting)
        {
            case TractorSetting.Meadow: MeadowScenery.Build(site); break;
            case TractorSetting.Dairy: DairyFarmScenery.Build(site); break;
            case TractorSetting.Village: FuelVillageScenery.Build(site); break;
            case TractorSetting.Tubewell: VegetableGardenScenery.Build(site); break;
            default: HillFarmsScenery.Build(site); break;
        }

        yield return 1f;
    }

    private static BoundaryStyle StyleOf(TractorSetting setting) => setting switch
    {
        TractorSetting.Dairy or TractorSetting.Tubewell => BoundaryStyle.RailFence,
        TractorSetting.HillFarms => BoundaryStyle.StoneWall,
        _ => BoundaryStyle.Hedge,
    };

    private static ZoneLook LookOf(FailKind kind) => kind switch
    {
        FailKind.Pond => ZoneLook.Pond,
        FailKind.Ditch => ZoneLook.Ditch,
        _ => ZoneLook.CropField,
    };
}

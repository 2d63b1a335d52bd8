using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The static world of the field mode: the farm map's ground round the six fields, and for each field
/// level the scenery of its setting and its fail zones, furnished by the world kit on the level's
/// layout and kept off the level's clearance.
/// </summary>
public static class FieldWorld
{
    /// <summary>The world kit's layout of <paramref name="level"/>: the drive to the work, its fail zones, and the headland's corners kept inside the ring.</summary>
    public static SiteLayout Layout(FieldLevel level)
    {
        var clear = new FieldClearance(level);
        var corners = clear.Headlands.SelectMany(h => new[] { h.Min, h.Max, new Vector2(h.Min.X, h.Max.Y), new Vector2(h.Max.X, h.Min.Y) });
        var index = Array.IndexOf(FieldLevels.All, level);
        return new SiteLayout(level.Name, level.Origin, FieldClearance.Drive(level), level.Fails, [level.FarmerStart, .. corners],
            FieldClearance.LaneHalfWidth, 5000 + (index < 0 ? (int)level.Setting : index) * 41);
    }

    /// <summary>
    /// Builds the farm's ground round every field level's area, as top-level objects of
    /// <paramref name="scene"/>, yielding progress from 0 to 1.
    /// </summary>
    public static IEnumerable<float> BuildGround(Scene scene) => MapGround.BuildAround(scene, "Field", FieldLevels.All.Select(Layout).ToArray());

    /// <summary>
    /// Builds the scenery of <paramref name="level"/> under <paramref name="root"/> (switched on with the
    /// level), yielding progress from 0 to 1: the track to the work, the ring, the look of the fail
    /// zones, then the setting's own buildings, trees and lie of the land. None of it moves, so it is
    /// baked into a few meshes per material.
    /// </summary>
    public static IEnumerable<float> BuildArea(Scene scene, FieldLevel level, GameObject root)
    {
        var layout = Layout(level);
        foreach (var p in WorldSite.Build(scene, layout, root, StyleOf(level.Setting), Opening(level.Setting), site => Design(new FieldSite(site, level))))
            yield return p * 0.6f;
        foreach (var p in StaticMerge.BakeInSteps(root)) yield return 0.6f + 0.4f * p;
        yield return 1f;
    }

    /// <summary>The failing volumes of <paramref name="level"/> under <paramref name="content"/>, each marked with warning stakes and blaming what it covers.</summary>
    public static List<GameObject> BuildFails(Scene scene, GameObject content, FieldLevel level) =>
        level.Fails.Select(zone =>
        {
            var volume = FailVolumes.Build(scene, content, "Fail " + zone.Look, level.World(zone.Center), zone.Size, zone.Heading, CauseOf(zone.Look));
            ZoneLooks.Marking(volume, zone.Size);
            return volume;
        }).ToList();

    /// <summary>What the failure panel blames for a zone that looks like <paramref name="look"/>.</summary>
    public static FailCause CauseOf(ZoneLook look) => look switch
    {
        ZoneLook.Pond => FailCause.Pond,
        ZoneLook.Ditch => FailCause.Ditch,
        _ => FailCause.Crops,
    };

    private static IEnumerable<float> Design(FieldSite site)
    {
        switch (site.Level.Setting)
        {
            case FieldSetting.Farmyard: HomeFieldScenery.Build(site); break;
            case FieldSetting.Roadside: RoadsideScenery.Build(site); break;
            case FieldSetting.BarnCorner: BarnCornerScenery.Build(site); break;
            case FieldSetting.Pond: PondFieldsScenery.Build(site); break;
            case FieldSetting.Wheat: WheatScenery.Build(site); break;
            default: SowingRunScenery.Build(site); break;
        }

        yield return 1f;
    }

    private static BoundaryStyle StyleOf(FieldSetting setting) => setting switch
    {
        FieldSetting.Farmyard or FieldSetting.SowingRun => BoundaryStyle.RailFence,
        FieldSetting.BarnCorner => BoundaryStyle.StoneWall,
        _ => BoundaryStyle.Hedge,
    };

    private static (float From, float To)? Opening(FieldSetting setting) =>
        setting == FieldSetting.Roadside ? RoadsideScenery.RoadOpening : null;
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// The static world of the guided deliveries: the map's ground round the three areas, and each area
/// furnished by the world kit round its route: the mill yard with its barn and silo, the dairy
/// village with its houses, the orchard with its fruit trees and picker's hut.
/// </summary>
public static class GuidedWorld
{
    /// <summary>The world kit's layout of level <paramref name="index"/>: the drive from the start through the route, its fail zones, the farmer's start and the finish kept clear.</summary>
    public static SiteLayout Layout(int index)
    {
        var level = GuidedLevels.All[index];
        var zones = level.Fails.Select(f => new NoGoZone(LookOf(f.Kind), f.Center, f.Size, f.Heading)).ToArray();
        return new SiteLayout(level.Name, level.Origin, [Vector2.Zero, .. level.Route], zones, [level.FarmerStart, level.Finish],
            GuidedLevels.LaneHalfWidth, 9100 + index * 37);
    }

    /// <summary>Builds the map's ground round every area, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> BuildGround(Scene scene) =>
        MapGround.BuildAround(scene, "Guided", Enumerable.Range(0, GuidedLevels.All.Length).Select(Layout).ToArray());

    /// <summary>Builds level <paramref name="index"/>'s area under <paramref name="root"/>, yielding progress from 0 to 1; none of it moves, so it is baked.</summary>
    public static IEnumerable<float> BuildArea(Scene scene, int index, GameObject root)
    {
        var ring = index == 2 ? BoundaryStyle.Hedge : BoundaryStyle.RailFence;
        foreach (var p in WorldSite.Build(scene, Layout(index), root, ring, null, site => Design(site, index))) yield return p * 0.6f;
        foreach (var p in StaticMerge.BakeInSteps(root)) yield return 0.6f + 0.4f * p;
        yield return 1f;
    }

    private static IEnumerable<float> Design(AreaSite site, int index)
    {
        var finish = GuidedLevels.All[index].Finish;
        var area = site.Area;
        switch (index)
        {
            case 0:
                Place(site, new(-22, 18), 10f, p => Buildings.Barn(area, p, 90));
                Place(site, new(-20, 40), 4f, p => Buildings.Silo(area, p, 5f, 12f));
                Place(site, finish + new Vector2(0, 18), 9f, p => Buildings.HayShed(area, p, 180));
                Place(site, finish + new Vector2(16, -6), 4f, p => FarmProps.Well(area, p, 0));
                break;
            case 1:
                for (var k = 0; k < 4; k++) Place(site, finish + new Vector2(-18 + k * 14, 20), 6f, p => VillageBuildings.House(area, p, 180, k));
                Place(site, finish + new Vector2(18, -12), 7f, p => Buildings.Farmhouse(area, p, 270));
                Place(site, new(18, 10), 2f, p => FarmProps.Trough(area, p, 0));
                break;
            default:
                foreach (var p in site.Scatter(() => site.Inside(6), 40, 3f)) NatureProps.FruitTree(area, p, site.Range(3.5f, 5f), site.Rng.Next(2) == 0 ? WorldPalette.FruitRed : WorldPalette.FruitOrange, site.Rng);
                Place(site, finish + new Vector2(-14, 10), 5f, p => VillageBuildings.PickerHut(area, p, 90));
                Place(site, finish + new Vector2(14, 4), 3f, p => FarmProps.CrateStack(area, p, 0, site.Rng));
                break;
        }

        yield return 0.5f;
        foreach (var p in site.Scatter(() => site.Inside(4), 30, 3f)) NatureProps.Tree(area, p, site.Range(6f, 9f), site.Rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        foreach (var p in site.Scatter(() => site.Inside(3), 12, 1.5f)) NatureProps.Bush(area, p, site.Range(1f, 1.8f), WorldPalette.Hedge);
        yield return 1f;
    }

    /// <summary>Builds a piece of scenery at <paramref name="at"/> if its footprint of <paramref name="r"/> fits there.</summary>
    private static void Place(AreaSite site, Vector2 at, float r, Action<Vector2> build)
    {
        if (site.Claim(at, r)) build(at);
    }

    private static ZoneLook LookOf(FailKind kind) => kind switch
    {
        FailKind.Pond => ZoneLook.Pond,
        FailKind.Ditch => ZoneLook.Ditch,
        _ => ZoneLook.CropField,
    };
}

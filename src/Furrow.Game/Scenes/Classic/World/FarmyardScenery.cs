using System.Numerics;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The farmyard and its buildings: the farmhouse with its garden and well, the tractor shed, the
/// open-fronted milk shed facing the dairy's door, the red barn, the grain store with its silos and
/// the fertiliser shed with sacks stacked by it. Each faces the nearest track.
/// </summary>
internal static class FarmyardScenery
{
    /// <summary>Where the farmer walks into the milk shed at the end of the morning's milking walk.</summary>
    public static readonly Vector2 MilkShedDoor = new(-86, 42);

    /// <summary>Furnishes the farmyard.</summary>
    public static void Build(ClassicSite site)
    {
        Farmhouse(site);
        MilkShed(site);
        var yard = site.Group("Farmyard");
        if (site.Take(ClassicPlaces.TractorShed, 7.9f) is { } shed)
        {
            var b = Buildings.Gabled(yard, "Tractor shed", shed, site.FacingLane(shed), 10f, 12f, 5f, 2.4f, WorldPalette.Wood, WorldPalette.Roof);
            Buildings.Pane(b, "Shed door", WorldPalette.DarkWood, 0, 2.1f, 6.03f, 7f, 4.2f);
            Buildings.Pane(b, "Door frame", WorldPalette.White, 0, 4.25f, 6.05f, 7.4f, 0.2f);
        }

        if (site.Take(ClassicPlaces.Barn, 10.1f) is { } barn) Buildings.Barn(yard, barn, site.FacingLane(barn));
        if (site.Take(ClassicPlaces.Barn + new Vector2(0, 16), 7.1f) is { } hay) Buildings.HayShed(yard, hay, site.FacingLane(hay));
        foreach (var p in site.Scatter(() => ClassicPlaces.Barn + new Vector2(site.Range(-18, 18), site.Range(-18, 18)), 4, 1f))
            FarmProps.RoundBale(yard, p, site.Range(0, 180));

        var grain = site.Group("Grain store");
        if (site.Take(ClassicPlaces.GrainStore, 6.4f) is { } store)
            Buildings.Gabled(grain, "Grain store", store, site.FacingLane(store), 9f, 9f, 4.5f, 2.2f, WorldPalette.StoneLight, WorldPalette.RoofBrown);
        foreach (var (dx, dz) in new[] { (10f, 4f), (10f, -3f), (16f, 1f) })
            if (site.Take(ClassicPlaces.GrainStore + new Vector2(dx, dz), 2.7f, 12f) is { } silo)
                Buildings.Silo(grain, silo, 5f, 13f);

        var fertiliser = site.Group("Fertiliser shed");
        if (site.Take(ClassicPlaces.FertiliserShed, 5.1f) is { } fs)
        {
            var heading = site.FacingLane(fs);
            var b = Buildings.Gabled(fertiliser, "Fertiliser shed", fs, heading, 8f, 6f, 3.4f, 1.6f, WorldPalette.PlasterBlue, WorldPalette.Roof);
            Buildings.Door(b, "Door", WorldPalette.Door, 0, 1.2f, 3.03f, 2.4f, 2.4f);
            Signboard.Face(b, "Sign", new(0, 2.9f, 3.03f), 3f, 0.5f, ["Fertiliser"], Signboard.Farm.Ground, Signboard.Farm.Ink, Signboard.Farm.Border);
            var side = fs + SceneryKit.Turn(new Vector2(6.5f, 0), heading);
            if (site.Take(side, 1.6f, 6f) is { } sacks)
                for (var i = 0; i < 5; i++)
                    FarmProps.Crate(fertiliser, sacks + new Vector2(i % 3 * 0.9f - 0.9f, i / 3 * 0.9f), 0, i < 3 ? 0.35f : 1.05f, WorldPalette.SackCloth);
        }
    }

    /// <summary>The farmhouse facing the track, its garden of flowers and bushes behind a low hedge, and the well.</summary>
    private static void Farmhouse(ClassicSite site)
    {
        var home = site.Group("Farmhouse");
        if (site.Take(ClassicPlaces.Farmhouse, 6.6f) is not { } house) return;
        var heading = site.FacingLane(house);
        Buildings.Farmhouse(home, house, heading);
        // The garden lies behind the house, away from the track.
        var behind = house - SceneryKit.Turn(new Vector2(0, 13f), heading);
        var size = new Vector2(12f, 9f);
        if (ClassicSite.Near(behind, p => site.RectFits(p, size, heading), 30f) is { } garden && site.ClaimRect(garden, size, heading))
        {
            Vector2 Corner(float x, float z) => garden + SceneryKit.Turn(new Vector2(x * size.X / 2, z * size.Y / 2), heading);
            FenceRuns.Hedge(home, Corner(-1, -1), Corner(1, -1), 7f, 1f);
            FenceRuns.Hedge(home, Corner(1, -1), Corner(1, 1), 7f, 1f);
            FenceRuns.Hedge(home, Corner(1, 1), Corner(-1, 1), 7f, 1f);
            FenceRuns.Hedge(home, Corner(-1, 1), Corner(-1, 0.3f), 7f, 1f);
            for (var i = 0; i < 6; i++)
                PastureProps.WildFlowers(home, garden + SceneryKit.Turn(new Vector2(site.Range(-4, 4), site.Range(-2.5f, 2.5f)), heading), site.Rng);
            foreach (var x in new[] { -4.5f, 4.5f })
                NatureProps.Bush(home, garden + SceneryKit.Turn(new Vector2(x * 0.8f, 2.2f), heading), 1.4f, WorldPalette.LeafLight);
            FarmProps.Well(home, garden + SceneryKit.Turn(new Vector2(3.5f, -1.5f), heading), heading);
            // Hens scratch about the garden, between the hedges, the bushes and the well.
            PenHerd.Fill(SceneryKit.Node(home, "Hen run", garden, heading), PenAnimal.Chicken, new Vector2(-1.5f, -1.5f), new Vector2(4f, 2.5f), 3, 16);
        }
    }

    /// <summary>The milk shed: open to the east, its front facing the door the farmer walks in by, with the milk churns on their platform beside it.</summary>
    private static void MilkShed(ClassicSite site)
    {
        var dairy = site.Group("Milk shed");
        const float w = 12f, d = 8f, r = 7.3f;
        // West of the door, as near as the lane allows, so the open front looks at it.
        for (var back = 8f; back < 30f; back += 0.5f)
        {
            var p = MilkShedDoor + new Vector2(-back - d / 2, ClassicPlaces.MilkShed.Y - MilkShedDoor.Y);
            if (!site.Claim(p, r)) continue;
            DairyBuildings.CowShed(dairy, p, SceneryKit.Heading(p, MilkShedDoor), w, d);
            if (site.Take(p + new Vector2(0, 10f), SmallholdingProps.PlatformRadius, 8f) is { } stand)
                SmallholdingProps.ChurnPlatform(dairy, stand, site.FacingLane(stand));
            return;
        }
    }
}

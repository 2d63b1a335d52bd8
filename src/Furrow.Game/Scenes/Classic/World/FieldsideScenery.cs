using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The farm's working ground away from the yard: the mango orchard's rows, the dense woodlot with its
/// cleared edge and stumps, the timber yard's sawn-log stacks and shed, the fenced vegetable beds,
/// the hedge round the wheat field, the tubewell's pump house and the village market with its stalls
/// and gate.
/// </summary>
internal static class FieldsideScenery
{
    /// <summary>Furnishes the orchard, woodlot, timber yard, vegetable plots, wheat field edge, tubewell and market.</summary>
    public static void Build(ClassicSite site)
    {
        Orchard(site);
        Woodlot(site);
        TimberYard(site);
        VegetablePlots(site);
        WheatHedge(site);
        Tubewell(site);
        Market(site);
    }

    /// <summary>Rows of mango trees, seven metres apart, wherever the orchard's ground is free of the errands.</summary>
    private static void Orchard(ClassicSite site)
    {
        var orchard = site.Group("Orchard");
        for (var x = -42f; x <= 42f; x += 7f)
        for (var z = -35f; z <= 35f; z += 7f)
        {
            var h = site.Range(4.5f, 5.5f);
            var p = ClassicPlaces.Orchard + new Vector2(x, z + (x / 7f % 2 == 0 ? 0 : 3.5f));
            if (site.Claim(p, Trees.Radius(h))) Trees.MangoTree(orchard, p, h, site.Rng);
        }
    }

    /// <summary>A dense stand of pines and broadleaves; on the side towards the tracks a cleared strip of stumps and stacked logs.</summary>
    private static void Woodlot(ClassicSite site)
    {
        var wood = site.Group("Woodlot");
        var rng = site.Rng;
        var toTrack = SceneryKit.Turn(new Vector2(0, 1), site.FacingLane(ClassicPlaces.Woodlot));
        foreach (var p in site.Scatter(() => ClassicPlaces.Woodlot + new Vector2(site.Range(-30, 30), site.Range(-26, 26)), 70, 1.8f, 20))
        {
            // The cleared edge: nothing grows in the third of the wood nearest the tracks but stumps.
            if (Vector2.Dot(p - ClassicPlaces.Woodlot, toTrack) > 10f)
            {
                ModelKit.Part(wood, "Stump", Primitives.Cylinder(8), WorldPalette.Trunk, SceneryKit.At(p, 0.25f), new(0.7f, 0.5f, 0.7f));
                continue;
            }

            if (rng.Next(2) == 0) NatureProps.Pine(wood, p, site.Range(8f, 12f), rng.Next(2) == 0);
            else NatureProps.Tree(wood, p, site.Range(6f, 9f), rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        }

        if (site.Take(ClassicPlaces.Woodlot + toTrack * 18f, 2f, 12f) is { } pile) FarmProps.LogPile(wood, pile, site.FacingLane(pile) + 90f);
    }

    /// <summary>The timber yard: an open shed, stacks of sawn logs and a few crates of offcuts.</summary>
    private static void TimberYard(ClassicSite site)
    {
        var yard = site.Group("Timber yard");
        if (site.Take(ClassicPlaces.TimberYard, 7.1f) is { } shed) Buildings.HayShed(yard, shed, site.FacingLane(shed));
        foreach (var p in site.Scatter(() => ClassicPlaces.TimberYard + new Vector2(site.Range(-16, 16), site.Range(-16, 16)), 5, 2f))
        {
            var heading = site.FacingLane(p) + 90f;
            FarmProps.LogPile(yard, p, heading);
        }

        foreach (var p in site.Scatter(() => ClassicPlaces.TimberYard + new Vector2(site.Range(-14, 14), site.Range(-14, 14)), 2, 1.5f))
            FarmProps.CrateStack(yard, p, site.Range(0, 90), site.Rng);
    }

    /// <summary>Fenced beds of cabbages, greens and beans with a scarecrow keeping watch.</summary>
    private static void VegetablePlots(ClassicSite site)
    {
        var plots = site.Group("Vegetable plots");
        var size = new Vector2(22, 16);
        if (FarmPens.Build(site, plots, ClassicPlaces.VegetablePlots, size) is not { } c) return;
        var rng = site.Rng;
        GardenProps.CabbageBed(plots, c + new Vector2(-6.5f, 0), 0, 12f, 3, rng);
        GardenProps.GreensBed(plots, c + new Vector2(0, 0), 0, 12f, 3, rng);
        GardenProps.BeanBed(plots, c + new Vector2(6.5f, 0), 0, 12f, 2, rng);
        GardenProps.Scarecrow(plots, c + new Vector2(3.2f, 6.5f), 180);
    }

    /// <summary>A hedge round the wheat field, a few metres off its plot, broken wherever a track or a stop needs the room.</summary>
    private static void WheatHedge(ClassicSite site)
    {
        var hedge = site.Group("Wheat field hedge");
        var plot = ClassicErrands.All.Where(e => e.PlotBounds is not null).Select(e => e.PlotBounds!.Value)
            .MinBy(b => Vector2.Distance((b.Min + b.Max) / 2, ClassicPlaces.WheatField));
        var min = plot.Min - new Vector2(14);
        var max = plot.Max + new Vector2(14);
        Vector2[] ring = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % 4]);
            var len = Vector2.Distance(a, b);
            CountryScenery.Row(site, hedge, a, (b - a) / len, len, len / MathF.Ceiling(len / 6f), 0.8f, 2, (g, p, q) => FenceRuns.Hedge(g, p, q, 6f));
        }
    }

    /// <summary>The tubewell: a small brick pump house with its outlet pipe over a water tank.</summary>
    private static void Tubewell(ClassicSite site)
    {
        var well = site.Group("Tubewell");
        if (site.Take(ClassicPlaces.Tubewell, 4.6f) is not { } p) return;
        var heading = site.FacingLane(p);
        var house = Buildings.Gabled(well, "Pump house", p + SceneryKit.Turn(new Vector2(-1.8f, 0), heading), heading, 3.6f, 3.6f, 2.8f, 1.2f, Color.Hex("A25B3F"), WorldPalette.Roof);
        Buildings.Door(house, "Door", WorldPalette.Door, 0, 1f, 1.83f, 1f, 1.9f);
        var tank = SceneryKit.Node(well, "Water tank", p + SceneryKit.Turn(new Vector2(2.4f, 0.4f), heading), heading);
        SceneryKit.Solid(ModelKit.Box(tank, "Tank wall", WorldPalette.StoneLight, new(0, 0.4f, 0), new(2.2f, 0.8f, 2.2f)));
        SceneryKit.Flat(tank, "Water", WorldPalette.Water, Vector2.Zero, 0.78f, new Vector2(1.9f, 1.9f));
        ModelKit.Part(tank, "Outlet", Primitives.Cylinder(8), WorldPalette.Iron, new(-1.2f, 1.2f, 0), new(0.22f, 1.2f, 0.22f), new(0, 0, 90));
    }

    /// <summary>The village market beside the track: a square of stalls under awnings behind the village gate, with two houses.</summary>
    private static void Market(ClassicSite site)
    {
        var market = site.Group("Market");
        if (ClassicSite.Near(ClassicPlaces.Market, p => site.RectFits(p, new Vector2(24, 18)), 30f) is not { } c) return;
        var heading = site.FacingLane(c);
        Vector2 At(float x, float z) => c + SceneryKit.Turn(new Vector2(x, z), heading);
        if (site.Claim(At(0, 9f), 3.5f)) MarketProps.VillageGate(market, At(0, 9f), heading, 5f);
        foreach (var (x, z, turn) in new[] { (-7f, 4f, 90f), (-7f, -2f, 90f), (7f, 4f, -90f), (7f, -2f, -90f), (0f, -6f, 0f) })
            if (site.Claim(At(x, z), MarketProps.StallRadius)) MarketProps.Stall(market, At(x, z), heading + turn, site.Rng);
        foreach (var x in new[] { -9f, 9f })
            if (site.Claim(At(x, -14f), VillageBuildings.HouseRadius)) VillageBuildings.House(market, At(x, -14f), heading, (int)x & 3);
        site.Reserve(c, new Vector2(20, 16), heading);
        SceneryKit.Flat(market, "Market square", WorldPalette.Sand, c, 0.012f, new Vector2(20, 16), heading);
    }
}

using System.Numerics;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The dairy farm: the farmhouse by the start with its garden, fenced paddocks either side of the lane
/// with the herd roaming them and a trough in each, hens by the house, the milk-churn platform where the lane bends, the
/// ditch along the west paddock, and past the milk yard the red hay barn, its silos and the hay shed.
/// </summary>
internal static class DairyFarmScenery
{
    /// <summary>Furnishes the dairy farm.</summary>
    public static void Build(TractorSite d)
    {
        var rng = d.Rng;

        // The farmhouse faces the lane near the start, with a garden of bushes and its well.
        var house = d.Group("Farmhouse");
        if (d.Claim(new(-24, 6), 6.6f)) Buildings.Farmhouse(house, new(-24, 6), 90);
        foreach (var p in new Vector2[] { new(-17, -2), new(-17, 15), new(-31, -4) })
            if (d.Claim(p, 0.9f)) NatureProps.Bush(house, p, 1.7f, WorldPalette.LeafLight);
        if (d.Claim(new(-14, 22), 1.4f)) FarmProps.Well(house, new(-14, 22), 30);

        // The east paddock, its gate towards the start, and the west one between the ditch and the ring.
        var paddocks = d.Group("Paddocks");
        d.Runs(paddocks, 0.3f, (g, a, b) => FenceRuns.Fence(g, a, b, 8f),
            (new(14, 2), new(14, 12)), (new(14, 22), new(14, 38)), (new(14, 38), new(34, 58)), (new(34, 58), new(62, 58)),
            (new(62, 58), new(62, 2)), (new(62, 2), new(14, 2)),
            (new(-24, 28), new(-24, 100)), (new(-24, 100), new(-50, 100)), (new(-50, 100), new(-50, 28)), (new(-50, 28), new(-34, 28)));
        if (d.Claim(new(56, 30), 1.7f)) FarmProps.Trough(paddocks, new(56, 30), 0);
        if (d.Claim(new(-44, 64), 1.7f)) FarmProps.Trough(paddocks, new(-44, 64), 0);

        // The herd: two cows drinking at the east trough, three walking the rest of that paddock (short of
        // its cut corner and the trough), two grazing in the west one. The walking cows are few: each is a
        // couple of dozen moving parts.
        var herd = d.Group("Herd");
        foreach (var p in new Vector2[] { new(52.4f, 28.4f), new(52.6f, 32f) })
            if (d.Claim(p, 1.2f)) PastureProps.Cow(herd, p, SceneryKit.Heading(p, new(56, 30)), rng);
        PenHerd.Fill(herd, PenAnimal.Cow, new(36, 25), new(13, 18), 3, 21);
        foreach (var p in d.Scatter(() => new(d.Range(-47, -28), d.Range(32, 96)), 2, 1.3f))
            PastureProps.Cow(herd, p, d.Range(0, 360), rng);

        // Hens peck about beside the farmhouse.
        foreach (var p in new Vector2[] { new(-31, 17), new(-33, -12), new(-15, -10) })
        {
            if (!d.Claim(p, 3f)) continue;
            PenHerd.Fill(house, PenAnimal.Chicken, p, new(2.2f, 2.2f), 3, 23);
            break;
        }

        // The milk-churn platform by the lane where it bends towards the yard.
        var lane = d.Group("Lane side");
        var platform = d.BesideLeg(1, 22f, -12f);
        if (d.Claim(platform, SmallholdingProps.PlatformRadius))
            SmallholdingProps.ChurnPlatform(lane, platform, SceneryKit.Heading(platform, d.BesideLeg(1, 22f, 0f)));

        // Past the milk yard: the red hay barn facing it, its silos behind, and the hay shed across the lane.
        var yard = d.Group("Barnyard");
        if (d.Claim(new(60, 112), 10.1f)) Buildings.Barn(yard, new(60, 112), -90);
        foreach (var p in new Vector2[] { new(58, 132), new(66, 134) })
            if (d.Claim(p, 2.7f)) Buildings.Silo(yard, p, 5f, 14f);
        if (d.Claim(new(-8, 122), 7.1f)) Buildings.HayShed(yard, new(-8, 122), 90);
        foreach (var p in d.Scatter(() => new(d.Range(44, 72), d.Range(88, 98)), 4, 1f))
            FarmProps.RoundBale(yard, p, d.Range(0, 180));
        if (d.Claim(new(-12, 100), 1.9f)) FarmProps.LogPile(yard, new(-12, 100), 90);

        d.Trees(8, 12);
    }
}

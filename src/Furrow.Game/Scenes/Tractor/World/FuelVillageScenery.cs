using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The village the fuel run drives through: a tarred road with grass verges from the start to the
/// fuel station's forecourt, village houses behind low garden walls along it, the shop on the last
/// straight, bushes by every garden path, telegraph poles and their wires down the road's west side, the ditch beyond its west
/// verge with more cottages across it, and trees in the gardens.
/// </summary>
internal static class FuelVillageScenery
{
    private const float TarWidth = 6.4f;
    private const float VergeWidth = 9.6f;
    private const float HouseAside = 19f;
    private const float WallAside = 12.5f;
    private const float PoleAside = -10f;

    /// <summary>Furnishes the village.</summary>
    public static void Build(TractorSite v)
    {
        Road(v);
        var line = v.Site.Layout.DriveLine;

        // The shop on the last straight, with a bench and the day's crates by its door.
        var houses = v.Group("Houses");
        var street = v.Group("Street");
        if (v.Claim(new(-1, 150), VillageBuildings.ShopRadius)) VillageBuildings.Shop(houses, new(-1, 150), -90);
        if (v.Claim(new(-9, 130), 1.2f))
        {
            var bench = SceneryKit.Node(street, "Bench", new(-9, 130), -90);
            ModelKit.Box(bench, "Seat", WorldPalette.Wood, new(0, 0.45f, 0), new(1.8f, 0.08f, 0.45f));
            ModelKit.Box(bench, "Back", WorldPalette.Wood, new(0, 0.8f, -0.2f), new(1.8f, 0.4f, 0.06f));
            SceneryKit.Solid(bench, new Vector2(1.8f, 0.5f));
        }

        if (v.Claim(new(-6, 138), 2f)) FarmProps.CrateStack(street, new(-6, 138), 0, v.Rng);

        // Houses along the road, fronts to it, each behind its garden wall with a gap for the gate.
        var walls = v.Group("Garden walls");
        var look = 0;
        for (var leg = 0; leg + 1 < line.Length; leg++)
        {
            var length = Vector2.Distance(line[leg], line[leg + 1]);
            foreach (var side in new[] { 1f, -1f })
            {
                // The road's west side past the first straight is the ditch's: no gardens there.
                if (side < 0 && leg > 0) continue;
                for (var along = 10f; along < length - 6f; along += 14f)
                {
                    var p = v.BesideLeg(leg, along, side * HouseAside);
                    if (!v.Claim(p, VillageBuildings.HouseRadius)) continue;
                    var front = v.BesideLeg(leg, along, 0);
                    VillageBuildings.House(houses, p, SceneryKit.Heading(p, front), look++);
                    // A bush either side of the garden path, inside the wall.
                    foreach (var by in new[] { along - 2.6f, along + 2.6f })
                    {
                        var bush = v.BesideLeg(leg, by, side * (WallAside + 2f));
                        if (v.Claim(bush, 0.8f)) NatureProps.Bush(walls, bush, v.Range(1.3f, 1.8f), WorldPalette.LeafLight);
                    }
                    v.Runs(walls, 0.45f, (g, a, b) => FenceRuns.StoneWall(g, a, b, 6f, 0.8f),
                        (v.BesideLeg(leg, along - 6f, side * WallAside), v.BesideLeg(leg, along - 1.2f, side * WallAside)),
                        (v.BesideLeg(leg, along + 1.2f, side * WallAside), v.BesideLeg(leg, along + 6f, side * WallAside)));
                }
            }
        }

        // Cottages beyond the ditch, facing the road across it.
        foreach (var z in new[] { 92f, 110f, 128f })
            if (v.Claim(new(-56, z), VillageBuildings.HouseRadius)) VillageBuildings.House(houses, new(-56, z), 90, look++);
        TelegraphLine(v);
        foreach (var p in v.Scatter(() => v.Site.Inside(4), 8, 0.9f))
            NatureProps.Bush(street, p, v.Range(1.2f, 2f), WorldPalette.LeafLight);
        v.Trees(10, 12);
    }

    /// <summary>The tarred road over the track: a grass verge, the tar, a dashed centre line, and round tar at every bend and on the forecourt.</summary>
    private static void Road(TractorSite v)
    {
        var road = v.Group("Village road");
        var line = v.Site.Layout.DriveLine;
        // The tar starts a few metres behind the tractor, as the track does.
        Vector2[] legs = [line[0] - Vector2.Normalize(line[1] - line[0]) * 6f, .. line];
        for (var i = 0; i + 1 < legs.Length; i++)
        {
            var (a, b) = (legs[i], legs[i + 1]);
            var len = Vector2.Distance(a, b);
            var heading = SceneryKit.Heading(a, b);
            var mid = (a + b) / 2;
            v.Patch(road, "Verge", WorldPalette.GrassDark, mid, new Vector2(VergeWidth, len), heading, 0.026f);
            v.Patch(road, "Tar", WorldPalette.Road, mid, new Vector2(TarWidth, len + 0.2f), heading, 0.032f);
            var dir = Vector2.Normalize(b - a);
            for (var t = 3f; t < len - 2f; t += 8f)
                v.Patch(road, "Centre line", WorldPalette.White, a + dir * (t + 1.5f), new Vector2(0.16f, 3f), heading, 0.036f);
        }

        for (var i = 0; i < line.Length; i++)
        {
            var size = i == line.Length - 1 ? 13f : TarWidth;
            SceneryKit.Disc(road, "Verge round", WorldPalette.GrassDark, line[i], 0.025f, new Vector2(size + VergeWidth - TarWidth), 0f, 16);
            SceneryKit.Disc(road, "Tar round", WorldPalette.Road, line[i], 0.031f, new Vector2(size), 0f, 16);
        }
    }

    /// <summary>Telegraph poles down the road's west side and the wires strung between them.</summary>
    private static void TelegraphLine(TractorSite v)
    {
        var poles = v.Group("Telegraph line");
        var line = v.Site.Layout.DriveLine;
        Vector2? last = null;
        for (var leg = 0; leg + 1 < line.Length; leg++)
        {
            var length = Vector2.Distance(line[leg], line[leg + 1]);
            var heading = SceneryKit.Heading(line[leg], line[leg + 1]);
            for (var along = 4f; along < length; along += 26f)
            {
                var p = v.BesideLeg(leg, along, PoleAside);
                if (!v.Claim(p, 0.6f)) continue;
                RoadsideProps.TelegraphPole(poles, p, heading);
                if (last is { } prev) RoadsideProps.Wires(poles, prev, p);
                last = p;
            }
        }
    }
}

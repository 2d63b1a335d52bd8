using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The village road: a street of small houses behind low garden walls and lamps where the drive
/// starts, a green with a well inside the first bend, more houses along the way and beyond the
/// roadside ditch, and the village shop at the finish, where the sacks are delivered.
/// </summary>
internal static class VillageScenery
{
    private static readonly Color Green = Color.Hex("7DAE55");

    /// <summary>Furnishes the village, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(AreaSite site)
    {
        var village = site.Scene.Create("Village", site.Area);
        var rng = site.Rng;

        // The shop closes the road at the finish.
        if (site.Claim(new(102, 140), VillageBuildings.ShopRadius)) VillageBuildings.Shop(village, new(102, 140), -90);

        // The street: houses either side, fronts to the road.
        var houses = site.Scene.Create("Houses", village);
        var look = 0;
        (Vector2 P, float Heading)[] plots =
        [
            (new(18, 8), -90), (new(18, 22), -90), (new(18, 36), -90), (new(19, 50), -90),
            (new(-18, 12), 90), (new(-18, 26), 90), (new(-18, 40), 90), (new(-23, 56), 90),
            (new(34, 113), 0), (new(60, 122), 0), (new(28, 166), 180), (new(52, 166), 180), (new(76, 166), 180),
            (new(-40, 104), 110),
        ];
        foreach (var (p, heading) in plots)
            if (site.Claim(p, VillageBuildings.HouseRadius)) VillageBuildings.House(houses, p, heading, look++);
        yield return 0.4f;

        // Low garden walls along the street, with gaps for the garden gates.
        var walls = site.Scene.Create("Garden walls", village);
        Vector2[][] runs =
        [
            [new(11, 2), new(11, 14)], [new(11, 17), new(11, 28)], [new(11, 31), new(11, 43)],
            [new(-11, 5), new(-11, 18)], [new(-11, 21), new(-11, 32)], [new(-11, 35), new(-11, 46)],
            [new(51, 130), new(57, 130)], [new(63, 130), new(70, 130)],
        ];
        foreach (var run in runs)
            if (site.ClaimLine(run[0], run[1], 0.45f)) FenceRuns.StoneWall(walls, run[0], run[1], 6f, 0.8f);

        // Street lamps by the road, on alternate sides, arms reaching over it.
        var lamps = site.Scene.Create("Street lamps", village);
        var points = site.Layout.DriveLine;
        var side = 1;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var dir = Vector2.Normalize(b - a);
            var normal = new Vector2(dir.Y, -dir.X);
            for (var t = 12f; t < Vector2.Distance(a, b) - 4f; t += 22f)
            {
                var p = a + dir * t + normal * side * 9.8f;
                if (site.Claim(p, 0.35f)) FarmProps.Lamp(lamps, p, SceneryKit.Heading(p, a + dir * t));
                side = -side;
            }
        }

        yield return 0.65f;

        // The green with its well, inside the first bend.
        var green = site.Scene.Create("Green", village);
        SceneryKit.Disc(green, "Grass", Green, new(24, 92), 0.01f, new Vector2(22, 18), 0f, 16);
        if (site.Claim(new(24, 92), 1.4f)) FarmProps.Well(green, new(24, 92), 20);
        foreach (var p in new Vector2[] { new(15, 86), new(33, 99), new(31, 83) })
            if (site.Claim(p, NatureProps.TreeRadius(7f))) NatureProps.Tree(green, p, 7f, WorldPalette.LeafLight);

        // Trees in the gardens and round the village, and a line of them beyond the hedge.
        var trees = site.Scene.Create("Trees", village);
        foreach (var p in site.Scatter(() => site.Inside(4), 12, NatureProps.TreeRadius(8f)))
            NatureProps.Tree(trees, p, site.Range(5.5f, 8f), rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        foreach (var p in site.Scatter(() => site.Inside(4), 6, 0.9f))
            NatureProps.Bush(trees, p, site.Range(1.2f, 2f), WorldPalette.LeafLight);
        foreach (var p in site.Scatter(() => site.Outside(4, 18), 10, NatureProps.TreeRadius(9.5f)))
            NatureProps.Tree(trees, p, site.Range(6.5f, 9.5f), rng.Next(2) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        yield return 1f;
    }
}

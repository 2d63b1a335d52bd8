using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The farmyard: the farmhouse by the start, a paddock with a water trough, a ploughed field behind
/// a fence, and at the end of the road the red barn with its silos, an open hay shed and stacked hay.
/// </summary>
internal static class FarmyardScenery
{
    /// <summary>Furnishes the farmyard, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(AreaSite site)
    {
        var yard = site.Scene.Create("Farmyard", site.Area);
        var rng = site.Rng;

        // The barn faces the finish, where the hay is delivered; the silos stand behind it.
        if (site.Claim(new(104, 86), 10.1f)) Buildings.Barn(yard, new(104, 86), -90);
        foreach (var p in new Vector2[] { new(100, 105), new(108, 107) })
            if (site.Claim(p, 2.7f)) Buildings.Silo(yard, p, 5f, 13f);
        if (site.Claim(new(62, 106), 7.1f)) Buildings.HayShed(yard, new(62, 106), 180);
        if (site.Claim(new(88, 108), 3f))
        {
            for (var i = 0; i < 3; i++) FarmProps.SquareBale(yard, new(86.8f + i * 1.25f, 108), 0);
            for (var i = 0; i < 2; i++) FarmProps.SquareBale(yard, new(87.4f + i * 1.25f, 108), 0, 1.2f);
        }

        yield return 0.3f;

        // The farmhouse by the start, with a garden.
        if (site.Claim(new(-26, 20), 6.6f)) Buildings.Farmhouse(yard, new(-26, 20), 90);
        foreach (var p in new Vector2[] { new(-19, 12), new(-19, 28), new(-33, 12) })
            if (site.Claim(p, 0.9f)) NatureProps.Bush(yard, p, 1.6f, WorldPalette.LeafLight);

        // A paddock with a gate towards the road, a trough and a few bales.
        var paddock = site.Scene.Create("Paddock", yard);
        Vector2[][] runs =
        [
            [new(-14, 34), new(-14, 47)], [new(-14, 54), new(-14, 72)], [new(-14, 72), new(-42, 72)],
            [new(-42, 72), new(-42, 34)], [new(-42, 34), new(-14, 34)],
        ];
        foreach (var run in runs)
            if (site.ClaimLine(run[0], run[1], 0.3f)) FenceRuns.Fence(paddock, run[0], run[1], 8f);
        if (site.Claim(new(-19, 60), 1.7f)) FarmProps.Trough(paddock, new(-19, 60), 0);
        foreach (var p in site.Scatter(() => new(site.Range(-39, -29), site.Range(37, 69)), 3, 1f))
            FarmProps.RoundBale(paddock, p, site.Range(0, 180));
        // A few cows roam the paddock's east half, between the bales and the trough.
        PenHerd.Fill(paddock, PenAnimal.Cow, new(-21.5f, 47f), new(5.5f, 11f), 3, 31);
        yield return 0.55f;

        // A ploughed field behind a fence along the first straight.
        var field = site.Scene.Create("Ploughed field", yard);
        if (site.ClaimLine(new(13, 40), new(13, 1), 0.3f)) FenceRuns.Fence(field, new(13, 40), new(13, 1), 8f);
        if (site.ClaimLine(new(13, 1), new(42, 1), 0.3f)) FenceRuns.Fence(field, new(13, 1), new(42, 1), 8f);
        GroundPatch.Plot(field, new(28.5f, 21), 9, 3f, 36f);

        site.Reserve(new(29, 21), 17f);

        // Round bales by the shed and along the yard.
        foreach (var p in site.Scatter(() => new(site.Range(45, 112), site.Range(96, 120)), 6, 1f))
            FarmProps.RoundBale(yard, p, site.Range(0, 180));
        yield return 0.75f;

        // Trees round the yard and a line of them beyond the fence.
        var trees = site.Scene.Create("Trees", yard);
        foreach (var p in site.Scatter(() => site.Inside(4), 12, NatureProps.TreeRadius(8f)))
            NatureProps.Tree(trees, p, site.Range(5.5f, 8f), rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        foreach (var p in site.Scatter(() => site.Outside(4, 18), 8, NatureProps.TreeRadius(9.5f)))
            NatureProps.Tree(trees, p, site.Range(6.5f, 9.5f), rng.Next(2) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        yield return 1f;
    }
}

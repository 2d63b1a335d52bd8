using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>
/// The farm's animals and grass: the dairy paddock with its herd roaming by the trough, the cattle
/// trough with cows round it, the goat pen with its goats and shelter, the fenced north pasture with
/// its hay stack, sheep and buffalo, and the open south meadow with a few shade trees and wild flowers.
/// </summary>
internal static class PastureScenery
{
    /// <summary>Furnishes the pastures, a few pens at a time, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(ClassicSite site)
    {
        var rng = site.Rng;
        // The rest of the farm is laid out from the same random numbers after these pens: the walking
        // herds draw their own, so here the farm's source is drawn as often as the standing animals of
        // old drew it (five a cow or goat, three a sheep), and nothing beyond the pens moves.
        void Skip(int draws)
        {
            for (var i = 0; i < draws; i++) rng.NextDouble();
        }

        var dairy = site.Group("Dairy paddock");
        var paddock = new Vector2(24, 18);
        if (FarmPens.Build(site, dairy, ClassicPlaces.DairyPaddock, paddock, 45f) is { } pc)
        {
            FarmProps.Trough(dairy, pc + new Vector2(0, paddock.Y / 2 - 2.5f), 90);
            // Three cows roam the paddock short of the trough along its north fence, three stand grazing.
            PenHerd.Fill(dairy, PenAnimal.Cow, pc - new Vector2(0, 2f), paddock / 2 - new Vector2(0, 2f), 3, 11);
            Standing(pc, paddock, 3, 11, (p, heading, r) => PastureProps.Cow(dairy, p, heading, r));
            Skip(7 * 5);
        }

        yield return 0.25f;
        var trough = site.Group("Cattle trough");
        if (site.Take(ClassicPlaces.CattleTrough, 2.2f) is { } t)
        {
            FarmProps.Trough(trough, t, site.FacingLane(t) + 90f);
            foreach (var p in site.Scatter(() => t + new Vector2(site.Range(-9, 9), site.Range(-9, 9)), 4, 1.3f))
                PastureProps.Cow(trough, p, SceneryKit.Heading(p, t), rng);
            Ambience.AmbientBedCalls.Add(trough, t, Art.Sounds.Animal.Cow, 12);
        }

        var goats = site.Group("Goat pen");
        var pen = new Vector2(16, 12);
        if (FarmPens.Build(site, goats, ClassicPlaces.GoatPen, pen) is { } gc)
        {
            VillageBuildings.PickerHut(goats, gc + new Vector2(-pen.X / 2 + 3f, pen.Y / 2 - 2.5f), 180);
            FarmProps.Trough(goats, gc + new Vector2(pen.X / 2 - 2.5f, 0), 0);
            // Three goats roam the pen's open ground, clear of the shelter and the trough; two stand by.
            PenHerd.Fill(goats, PenAnimal.Goat, gc + new Vector2(-2.25f, -2.5f), new Vector2(5.75f, 3.5f), 3, 13);
            Standing(gc + new Vector2(-2.25f, -2.5f), new Vector2(11.5f, 7f), 2, 13, (p, heading, r) => GoatProps.Goat(goats, p, heading, r));
            Skip(6 * 5);
        }

        yield return 0.5f;
        var north = site.Group("North pasture");
        var meadow = new Vector2(46, 30);
        if (FarmPens.Build(site, north, ClassicPlaces.NorthPasture, meadow, 40f) is { } nc)
        {
            PastureProps.HayStack(north, nc + new Vector2(meadow.X / 2 - 6f, meadow.Y / 2 - 6f), 4.5f);
            // Sheep stand grazing in the east half, by the hay; a few buffalo roam the west half.
            var halfMeadow = new Vector2(meadow.X / 2, meadow.Y);
            for (var i = 0; i < 6; i++) PastureProps.Sheep(north, FarmPens.Inside(site, nc + new Vector2(meadow.X / 4, 0), halfMeadow, 3f), site.Range(0, 360));
            PenHerd.Fill(north, PenAnimal.Buffalo, nc - new Vector2(meadow.X / 4, 0), halfMeadow / 2, 2, 15);
            Skip(3 * 3);
            Ambience.AmbientBedCalls.Add(north, nc, Art.Sounds.Animal.Sheep, 14);
            for (var i = 0; i < 5; i++) PastureProps.WildFlowers(north, FarmPens.Inside(site, nc, meadow, 2f), rng);
        }

        yield return 0.75f;
        var south = site.Group("South meadow");
        // (The walking animals are kept to a few a pen: each is a couple of dozen moving parts drawn one
        // by one, where a standing animal bakes into the farm's still meshes.)
        Vector2 AboutMeadow() => ClassicPlaces.SouthMeadow + new Vector2(site.Range(-45, 45), site.Range(-35, 35));
        foreach (var p in site.Scatter(AboutMeadow, 3, NatureProps.WillowRadius(7f)))
            NatureProps.Willow(south, p, site.Range(6f, 7f));
        foreach (var p in site.Scatter(AboutMeadow, 4, NatureProps.TreeRadius(9f)))
            NatureProps.Tree(south, p, site.Range(7f, 9f), WorldPalette.LeafLight);
        for (var i = 0; i < 40; i++)
        {
            var p = AboutMeadow();
            if (site.Open(p, 2f)) PastureProps.WildFlowers(south, p, rng);
        }
    }

    /// <summary>
    /// <paramref name="count"/> animals standing at random in the pen of <paramref name="size"/> at
    /// <paramref name="c"/>, from their own random numbers so the farm's own are left as they were.
    /// </summary>
    private static void Standing(Vector2 c, Vector2 size, int count, int seed, Action<Vector2, float, Random> build)
    {
        var rng = new Random(seed * 101);
        var inner = size / 2 - new Vector2(2f);
        for (var i = 0; i < count; i++)
            build(c + new Vector2(inner.X * (2 * (float)rng.NextDouble() - 1), inner.Y * (2 * (float)rng.NextDouble() - 1)), (float)rng.NextDouble() * 360f, rng);
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The hay meadow: the lane winds up through it past the bale gates and round the pond. East of the
/// start the hay is mown in pale stripes with the rows raked into windrows and the first bales rolled;
/// west of it the uncut meadow is full of wild flowers; old hay stacks stand by the hedgerows that
/// cross it, with oaks grown up in them, and the shepherd's hut keeps watch from the top of the rise.
/// </summary>
internal static class MeadowScenery
{
    private static readonly Color Mown = Color.Hex("9CBF62");
    private static readonly Color LongGrass = Color.Hex("8FA84A");

    /// <summary>Furnishes the meadow.</summary>
    public static void Build(TractorSite m)
    {
        var rng = m.Rng;

        // The mown field east of the first straight: pale stripes, windrows of hay and round bales.
        var mown = m.Group("Mown field");
        for (var i = 0; i < 7; i++)
        {
            var x = 16f + i * 4.5f;
            m.Patch(mown, "Mown stripe", i % 2 == 0 ? Mown : Mown.Shade(0.9f), new(x, 22), new(4.4f, 46));
            ModelKit.Box(mown, "Windrow", WorldPalette.Wheat, new(x, 0.15f, 22), new(0.9f, 0.3f, 44), new(0, rng.Next(-2, 3), 0));
        }

        foreach (var p in m.Scatter(() => new(m.Range(15, 48), m.Range(2, 44)), 6, 1f))
            FarmProps.RoundBale(mown, p, m.Range(0, 180));
        m.Keep(new(29.5f, 22), new(32, 46));

        // The standing hay west of the lane, still to be cut: a field of long grass in tufts.
        var standing = m.Group("Standing hay");
        m.Patch(standing, "Long grass", LongGrass, new(-40, 88), new(22, 30));
        for (var x = -49.5f; x < -30f; x += 2.4f)
            for (var z = 75f; z < 102f; z += 2.6f)
                ModelKit.Box(standing, "Tuft", m.Rng.Next(3) == 0 ? WorldPalette.Wheat : LongGrass.Shade(1.08f),
                    new(x + m.Range(-0.5f, 0.5f), 0.35f, z + m.Range(-0.5f, 0.5f)), new(1.6f, m.Range(0.5f, 0.9f), 1.8f), new(0, m.Range(0, 90), 0));
        m.Keep(new(-40, 88), new(22, 30));
        Hedgerows(m);

        // The old hay stacks by the hedgerows, and a stack of square bales by the field gate.
        var hay = m.Group("Hay stacks");
        foreach (var (p, h) in new (Vector2, float)[] { (new(-34, 22), 5.2f), (new(-36, 33), 4.6f), (new(58, 48), 5f), (new(88, 128), 5.4f) })
            if (m.Claim(p, PastureProps.HayStackRadius)) PastureProps.HayStack(hay, p, h);
        if (m.Claim(new(14, -14), 2.6f))
        {
            for (var i = 0; i < 3; i++) FarmProps.SquareBale(hay, new(12.8f + i * 1.25f, -14), 0);
            for (var i = 0; i < 2; i++) FarmProps.SquareBale(hay, new(13.4f + i * 1.25f, -14), 0, 1.2f);
        }

        // The shepherd's hut at the top of the rise, looking down the lane, with its woodpile and trough.
        var hut = m.Group("Shepherd's hut");
        if (m.Claim(new(-30, 112), PastureProps.HutRadius)) PastureProps.ShepherdHut(hut, new(-30, 112), 120);
        if (m.Claim(new(-38, 107), 1.9f)) FarmProps.LogPile(hut, new(-38, 107), 30);
        if (m.Claim(new(-24, 124), 1.7f)) FarmProps.Trough(hut, new(-24, 124), 90);

        // Willows on the pond's far bank.
        var willows = m.Group("Willows");
        foreach (var p in new Vector2[] { new(44, 66), new(44, 80), new(30, 92) })
            if (m.Claim(p, NatureProps.WillowRadius(8f))) NatureProps.Willow(willows, p, m.Range(7f, 8.5f));

        // Wild flowers over the uncut meadow.
        var flowers = m.Group("Wild flowers");
        var site = m.Site;
        var planted = 0;
        for (var tries = 0; tries < 600 && planted < 80; tries++)
        {
            // West of the lane, and inside its loop round the pond.
            var p = tries % 3 == 0 ? new Vector2(m.Range(-5, 70), m.Range(60, 125)) : new Vector2(m.Range(site.Min.X + 3, -14), m.Range(site.Min.Y + 3, site.Max.Y - 3));
            if (!m.Open(p, 1.6f)) continue;
            PastureProps.WildFlowers(flowers, p, rng);
            planted++;
        }

        m.Trees(14, 14);
    }

    /// <summary>The hedgerows across the meadow, with an oak grown up beside each here and there.</summary>
    private static void Hedgerows(TractorSite m)
    {
        var hedges = m.Group("Hedgerows");
        (Vector2 A, Vector2 B)[] runs = [(new(-26, -30), new(-26, 50)), (new(52, 24), new(52, 84)), (new(-44, 70), new(-26, 70)), (new(64, 124), new(100, 124))];
        m.Runs(hedges, 0.8f, (g, a, b) => FenceRuns.Hedge(g, a, b, 10f, 1.9f), runs);
        foreach (var (a, b) in runs)
        {
            var side = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X)) * 4.2f;
            foreach (var t in new[] { 0.3f, 0.75f })
            {
                var p = Vector2.Lerp(a, b, t) + side;
                if (m.Claim(p, NatureProps.TreeRadius(7.5f))) NatureProps.Tree(hedges, p, m.Range(7f, 8.5f), WorldPalette.Leaf);
            }
        }
    }
}

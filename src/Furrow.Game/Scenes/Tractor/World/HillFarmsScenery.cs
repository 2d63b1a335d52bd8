using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Tractor.World;

/// <summary>
/// The hill farms: the track climbs between grassy knolls past a string of small farms, each at one
/// of the churn stands: a stone cottage set back from its gate on one side of the track, a walled
/// sheep pen with its flock on the other. Old dry-stone walls run across the slopes, pines stand in
/// loose clumps among rocks and boulders, ditches drain the low ground, and beyond the boundary wall
/// the hillside climbs in terraces.
/// </summary>
internal static class HillFarmsScenery
{
    private const float CottageAside = 20f;
    private const float PenAside = 22f;
    private const float PenHalf = 5f;


    /// <summary>Furnishes the hill farms.</summary>
    public static void Build(TractorSite h)
    {
        var rng = h.Rng;
        Farms(h);

        // Big hills shouldering over the boundary wall, and knolls in the open ground, so the track winds between rises.
        var hills = h.Group("Knolls");
        var (min, max) = (h.Site.Min, h.Site.Max);
        for (var i = 0; i < 10; i++)
        {
            var z = min.Y + (i / 2 + 0.5f) * (max.Y - min.Y) / 5 + h.Range(-10, 10);
            var p = new Vector2(i % 2 == 0 ? min.X + h.Range(2, 10) : max.X - h.Range(2, 10), z);
            var w = h.Range(34f, 44f);
            if (h.Claim(p, w / 2, overRing: true))
                Mounds.Hill(hills, p, w, w * h.Range(0.8f, 1f), h.Range(10f, 15f), i % 3 == 0 ? WorldPalette.GrassDark : WorldPalette.Hill);
        }

        foreach (var p in h.Scatter(() => h.Site.Inside(14), 10, 10f))
        {
            var w = h.Range(17f, 24f);
            Mounds.Hill(hills, p, w, w * h.Range(0.75f, 1f), h.Range(5f, 8.5f), rng.Next(2) == 0 ? WorldPalette.Hill : WorldPalette.GrassDark);
        }

        // Old walls across the slopes.
        var walls = h.Group("Slope walls");
        h.Runs(walls, 0.5f, (g, a, b) => FenceRuns.StoneWall(g, a, b, 8f, 1.0f),
            (new(-30, 10), new(-30, 60)), (new(52, 20), new(80, 30)), (new(-70, 120), new(-50, 110)), (new(40, 150), new(70, 165)), (new(-60, 190), new(-30, 205)));

        // Rocks and boulders over the slopes, and pines in clumps.
        var rocks = h.Group("Rocks");
        foreach (var p in h.Scatter(() => h.Site.Inside(4), 18, 1.4f))
            NatureProps.Rock(rocks, p, h.Range(0.7f, 2f), rng);
        foreach (var p in h.Scatter(() => h.Site.Inside(6), 7, 2.2f))
            NatureProps.Boulder(rocks, p, h.Range(2.4f, 3.6f), rng);
        var pines = h.Group("Pines");
        for (var clump = 0; clump < 7; clump++)
        {
            var centre = h.Site.Inside(8);
            foreach (var p in h.Scatter(() => centre + new Vector2(h.Range(-8, 8), h.Range(-8, 8)), 3, NatureProps.PineRadius(11f), 6))
                NatureProps.Pine(pines, p, h.Range(7.5f, 11f), rng.Next(2) == 0);
        }

        h.Trees(3, 8, pines: 2);

        // The hillside climbing beyond the west wall in terraces, and rising beyond the north one.
        Landforms.Terraces(h.Root, new(min.X - 8f, (min.Y + max.Y) / 2), -90, max.Y - min.Y, 5, 9f, 1.8f);
        Mounds.Rise(h.Root, new((min.X + max.X) / 2, max.Y + 40f), max.X - min.X + 80f, 80f, 22f, 0, WorldPalette.Hill);
    }

    /// <summary>A small farm at every other churn stand: the cottage one side of the track, the sheep pen the other, the sides taking turns.</summary>
    private static void Farms(TractorSite h)
    {
        var farms = h.Group("Farms");
        var line = h.Site.Layout.DriveLine;
        var look = 0;
        for (var leg = 1; leg + 1 < line.Length; leg++)
        {
            var side = leg % 2 == 0 ? 1f : -1f;
            var length = Vector2.Distance(line[leg], line[leg + 1]);
            var at = length - 6f;
            var toward = h.BesideLeg(leg, at, 0);
            var cottage = h.BesideLeg(leg, at, side * CottageAside);
            if (h.Claim(cottage, SmallholdingProps.CottageRadius))
            {
                SmallholdingProps.StoneCottage(farms, cottage, SceneryKit.Heading(cottage, toward), look++);
                var shed = h.BesideLeg(leg, at - 9f, side * (CottageAside + 1f));
                if (h.Claim(shed, 2.2f)) FarmProps.LogPile(farms, shed, SceneryKit.Heading(shed, toward) + 90f);
            }

            var pen = h.BesideLeg(leg, at - 2f, -side * PenAside);
            Pen(h, farms, pen, SceneryKit.Heading(pen, toward));
        }
    }

    /// <summary>A square sheep pen of stone walls round <paramref name="centre"/>, its gap facing <paramref name="heading"/>, with its flock.</summary>
    private static void Pen(TractorSite h, GameObject parent, Vector2 centre, float heading)
    {
        Vector2 Corner(float x, float z) => centre + SceneryKit.Turn(new Vector2(x, z), heading);
        var (e, gate) = (PenHalf, 1.8f);
        var runs = new (Vector2, Vector2)[]
        {
            (Corner(-e, e), Corner(-gate, e)), (Corner(gate, e), Corner(e, e)), (Corner(e, e), Corner(e, -e)),
            (Corner(e, -e), Corner(-e, -e)), (Corner(-e, -e), Corner(-e, e)),
        };
        if (!runs.All(r => h.Allows(r.Item1, 0.5f) && h.Allows(r.Item2, 0.5f) && h.Site.Fits(r.Item1, 0.5f, line: true) && h.Site.Fits(r.Item2, 0.5f, line: true))) return;
        h.Runs(parent, 0.45f, (g, a, b) => FenceRuns.StoneWall(g, a, b, 6f, 0.9f), runs);
        var rng = h.Rng;
        var flock = 3 + rng.Next(3);
        for (var i = 0; i < flock; i++)
            PastureProps.Sheep(parent, centre + new Vector2(h.Range(-e + 1.2f, e - 1.2f), h.Range(-e + 1.2f, e - 1.2f)), h.Range(0, 360));
        Ambience.AmbientBedCalls.Add(parent, centre, Art.Sounds.Animal.Sheep, (int)(centre.X * 7f + centre.Y * 13f));
    }
}

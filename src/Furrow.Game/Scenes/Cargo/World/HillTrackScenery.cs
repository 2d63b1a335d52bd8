using System.Numerics;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The hill track: grassy hills rising either side of the climb (shapes only: the ground itself
/// stays flat), pines in loose stands, rocks and boulders, old dry-stone walls across the slopes,
/// and a shepherd's hut at the top where the crates are delivered.
/// </summary>
internal static class HillTrackScenery
{
    /// <summary>Furnishes the hill track, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(AreaSite site)
    {
        var hillside = site.Scene.Create("Hillside", site.Area);
        var rng = site.Rng;

        // The hills: broad domes with a smaller shoulder each; big enough to reach over the boundary wall.
        var hills = site.Scene.Create("Hills", hillside);
        (Vector2 P, float W, float D, float H)[] domes =
        [
            (new(-50, 30), 36, 30, 12), (new(58, 20), 34, 28, 11), (new(-48, 95), 30, 36, 13),
            (new(60, 150), 36, 30, 12), (new(-45, 200), 30, 26, 10), (new(48, 216), 30, 24, 9),
        ];
        for (var i = 0; i < domes.Length; i++)
        {
            var (p, w, d, h) = domes[i];
            if (!site.Claim(p, MathF.Max(w, d) / 2, overRing: true)) continue;
            var c = i % 2 == 0 ? WorldPalette.Hill : WorldPalette.GrassDark;
            Mounds.Hill(hills, p, w, d, h, c);
            var shoulder = p + new Vector2(p.X < 0 ? -w * 0.35f : w * 0.35f, d * 0.3f);
            Mounds.Hill(hills, shoulder, w * 0.6f, d * 0.55f, h * 0.7f, i % 2 == 0 ? WorldPalette.GrassDark : WorldPalette.Hill);
        }

        // Lower knolls closer in, so the track winds between rises.
        foreach (var p in site.Scatter(() => site.Inside(12), 7, 10f))
        {
            var w = site.Range(15f, 20f);
            Mounds.Hill(hills, p, w, w * site.Range(0.75f, 1f), site.Range(4.5f, 7f), rng.Next(2) == 0 ? WorldPalette.Hill : WorldPalette.GrassDark);
        }

        yield return 0.25f;

        // The shepherd's hut at the top, with the crates stacked by it.
        if (site.Claim(new(36, 196), 2.9f)) VillageBuildings.PickerHut(hillside, new(36, 196), -90);
        foreach (var p in new Vector2[] { new(36, 203), new(30, 174) })
            if (site.Claim(p, 2.2f)) FarmProps.CrateStack(hillside, p, site.Range(-20, 20), rng);

        // Old walls across the slopes.
        var walls = site.Scene.Create("Walls", hillside);
        Vector2[][] runs = [[new(-20, 8), new(-20, 40)], [new(30, 40), new(48, 60)], [new(-31, 120), new(-31, 158)], [new(40, 170), new(62, 178)]];
        foreach (var run in runs)
            if (site.ClaimLine(run[0], run[1], 0.5f)) FenceRuns.StoneWall(walls, run[0], run[1], 8f, 1.0f);
        yield return 0.45f;

        // Rocks and boulders scattered over the slopes.
        var rocks = site.Scene.Create("Rocks", hillside);
        foreach (var p in site.Scatter(() => site.Inside(4), 22, 1.4f))
            NatureProps.Rock(rocks, p, site.Range(0.7f, 2.2f), rng);
        foreach (var p in site.Scatter(() => site.Inside(5), 9, 2.2f))
            NatureProps.Boulder(rocks, p, site.Range(2.5f, 3.8f), rng);
        yield return 0.65f;

        // Pines in loose stands, and more of them beyond the wall.
        var pines = site.Scene.Create("Pines", hillside);
        for (var stand = 0; stand < 8; stand++)
        {
            var centre = site.Inside(8);
            foreach (var p in site.Scatter(() => centre + new Vector2(site.Range(-9, 9), site.Range(-9, 9)), 4, NatureProps.PineRadius(11f), 6))
                NatureProps.Pine(pines, p, site.Range(7f, 11f), rng.Next(2) == 0);
        }

        foreach (var p in site.Scatter(() => site.Outside(3, 20), 12, NatureProps.PineRadius(13f)))
            NatureProps.Pine(pines, p, site.Range(9f, 13f), rng.Next(2) == 0);
        yield return 1f;
    }
}

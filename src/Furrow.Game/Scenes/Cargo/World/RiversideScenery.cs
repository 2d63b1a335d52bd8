using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Cargo.World;

/// <summary>
/// The riverside: a river along the west side between sandy banks (too deep to drive into, so its
/// water is solid and closes the boundary where it flows through), a wooden jetty with a boat and a
/// boat shed, reeds and willows along the water, rocks on the banks, and a cottage at the finish.
/// </summary>
internal static class RiversideScenery
{
    private const float RiverX = -80f;
    private const float RiverWidth = 14f;
    private const float BankWidth = 3.5f;

    /// <summary>Where the river crosses the boundary's south and north sides (level-local x).</summary>
    public static (float From, float To) RiverOpening => (RiverX - RiverWidth / 2, RiverX + RiverWidth / 2);

    /// <summary>Furnishes the riverside, yielding progress from 0 to 1.</summary>
    public static IEnumerable<float> Build(AreaSite site)
    {
        var side = site.Scene.Create("Riverside", site.Area);
        var rng = site.Rng;
        River(site, side);
        yield return 0.25f;

        Jetty(side, new Vector2(RiverX + RiverWidth / 2 + 2.5f, 30));
        site.Reserve(new(RiverX + RiverWidth / 2 + 1.5f, 30), 3f);
        if (site.Claim(new(-61, 14), 2.9f)) VillageBuildings.PickerHut(side, new(-61, 14), -90);

        // Reeds along both edges of the water.
        var reeds = site.Scene.Create("Reeds", side);
        for (var i = 0; i < 14; i++)
        {
            var east = i % 4 != 3;
            var x = RiverX + (east ? 1 : -1) * (RiverWidth / 2 + site.Range(-0.6f, 0.4f));
            var z = site.Range(site.Min.Y + 4, site.Max.Y - 4);
            if (MathF.Abs(z - 30) < 5) continue;
            NatureProps.Reeds(reeds, new(x, z), rng);
        }

        yield return 0.45f;

        // Willows lean over the water and the ponds; rocks lie on the banks.
        var trees = site.Scene.Create("Trees", side);
        foreach (var p in new Vector2[] { new(-64, -25), new(-64, 0), new(-64, 55), new(-64, 150), new(-64, 180), new(30, 60), new(48, 132), new(-40, 148) })
            if (site.Claim(p, NatureProps.WillowRadius(9f))) NatureProps.Willow(trees, p, site.Range(8f, 9.5f));
        foreach (var p in site.Scatter(() => site.Inside(4), 4, NatureProps.WillowRadius(9f)))
            NatureProps.Willow(trees, p, site.Range(8f, 9.5f));
        var rocks = site.Scene.Create("Rocks", side);
        foreach (var p in site.Scatter(() => new(RiverX + RiverWidth / 2 + site.Range(1.5f, 6f), site.Range(site.Min.Y + 3, site.Max.Y - 3)), 8, 1.2f))
            NatureProps.Rock(rocks, p, site.Range(0.8f, 2f), rng);
        foreach (var p in site.Scatter(() => site.Inside(5), 8, 1.6f))
            NatureProps.Rock(rocks, p, site.Range(1f, 2.6f), rng);
        foreach (var p in site.Scatter(() => site.Inside(5), 4, 2.2f))
            NatureProps.Boulder(rocks, p, site.Range(2.4f, 3.4f), rng);
        yield return 0.7f;

        // The cottage at the finish that the water is for, with its trough.
        if (site.Claim(new(58, 180), 6.6f)) Buildings.Farmhouse(side, new(58, 180), -90);
        if (site.Claim(new(48, 177), 1.7f)) FarmProps.Trough(side, new(48, 177), 90);

        foreach (var p in site.Scatter(() => site.Inside(4), 9, NatureProps.TreeRadius(8f)))
            NatureProps.Tree(trees, p, site.Range(5.5f, 8f), rng.Next(3) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        foreach (var p in site.Scatter(() => site.Outside(4, 18), 10, NatureProps.TreeRadius(9.5f)))
            NatureProps.Tree(trees, p, site.Range(6.5f, 9.5f), rng.Next(2) == 0 ? WorldPalette.LeafLight : WorldPalette.Leaf);
        yield return 1f;
    }

    private static void River(AreaSite site, GameObject parent)
    {
        var river = site.Scene.Create("River", parent);
        // Long enough to run out of sight beyond the boundary either way.
        var from = site.Min.Y - 220f;
        var to = site.Max.Y + 240f;
        var mid = new Vector2(RiverX, (from + to) / 2);
        var len = to - from;
        SceneryKit.Flat(river, "Banks", WorldPalette.Sand, mid, 0.012f, new Vector2(RiverWidth + 2 * BankWidth, len));
        var water = SceneryKit.Flat(river, "Water", WorldPalette.Water, mid, 0.02f, new Vector2(RiverWidth, len));
        SceneryKit.Flat(river, "Channel", WorldPalette.WaterDeep, mid, 0.024f, new Vector2(RiverWidth * 0.45f, len));
        // Too deep for a tractor: the water itself is solid.
        SceneryKit.Solid(water);
        for (var z = site.Min.Y; z <= site.Max.Y; z += 6f) site.Reserve(new(RiverX, z), RiverWidth / 2 + 0.5f);
    }

    private static void Jetty(GameObject parent, Vector2 landEnd)
    {
        // Runs from the bank out over the water (towards -x).
        const float len = 12f, w = 2.4f;
        var jetty = SceneryKit.Node(parent, "Jetty", landEnd, -90);
        ModelKit.Box(jetty, "Deck", WorldPalette.Wood, new(0, 0.55f, len / 2), new(w, 0.16f, len));
        for (var i = 0; i < 4; i++)
        {
            var z = 1.5f + i * (len - 2f) / 3f;
            ModelKit.Part(jetty, "Pile", Primitives.Cylinder(8), WorldPalette.DarkWood, new(-w / 2, 0.45f, z), new(0.25f, 1.1f, 0.25f));
            ModelKit.Part(jetty, "Pile", Primitives.Cylinder(8), WorldPalette.DarkWood, new(w / 2, 0.45f, z), new(0.25f, 1.1f, 0.25f));
        }

        ModelKit.Part(jetty, "Bollard", Primitives.Cylinder(8), WorldPalette.DarkWood, new(w / 2 - 0.2f, 0.9f, len - 0.3f), new(0.22f, 0.6f, 0.22f));
        SceneryKit.Solid(jetty, new Vector2(w, len), new Vector2(0, len / 2));

        // A rowing boat tied up alongside.
        var boat = SceneryKit.Node(jetty, "Boat", new Vector2(w / 2 + 1.1f, len - 3f));
        ModelKit.Box(boat, "Hull", Color.Hex("3F6E8C"), new(0, 0.3f, 0), new(1.3f, 0.45f, 3.2f));
        ModelKit.Part(boat, "Bow", Primitives.Wedge, Color.Hex("3F6E8C"), new(0, 0.3f, 2.0f), new(1.3f, 0.45f, 0.8f));
        SceneryKit.Flat(boat, "Inside", WorldPalette.DarkWood, Vector2.Zero, 0.53f, new Vector2(1.1f, 3.0f));
        ModelKit.Box(boat, "Seat", WorldPalette.Wood, new(0, 0.58f, 0), new(1.2f, 0.06f, 0.35f));
    }
}

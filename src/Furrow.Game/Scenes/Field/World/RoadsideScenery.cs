using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Field.World;

/// <summary>
/// The long strip by the road: a tarred country road along the west side, running on out of the area
/// through gaps in the hedge that barriers close, telegraph poles and their wires beside it, the
/// ditch between the road and the field, and a bank rising beyond the hedge to the east.
/// </summary>
internal static class RoadsideScenery
{
    private const float RoadX = -32f;
    private const float RoadWidth = 7f;
    private const float PoleX = RoadX - RoadWidth / 2 - 2.5f;

    /// <summary>Where the road crosses the ring's south and north sides (level-local x).</summary>
    public static (float From, float To) RoadOpening => (RoadX - RoadWidth / 2, RoadX + RoadWidth / 2);

    /// <summary>Furnishes the roadside.</summary>
    public static void Build(FieldSite f)
    {
        var side = f.Root;
        var (min, max) = (f.Site.Min, f.Site.Max);
        Road(side, min.Y - 200f, max.Y + 200f);
        for (var z = min.Y - 30f; z <= max.Y + 30f; z += 5f) f.Site.Reserve(new(RoadX, z), RoadWidth / 2 + 0.5f);

        // The road is closed where it leaves the area, so the tractor stays on the farm.
        foreach (var z in new[] { min.Y + 1.5f, max.Y - 1.5f }) RoadsideProps.Barrier(side, new(RoadX, z), 0, RoadWidth + 0.4f);

        var poles = f.Site.Scene.Create("Telegraph Line", side);
        Vector2? last = null;
        for (var z = min.Y - 120f; z <= max.Y + 120f; z += 30f)
        {
            var p = new Vector2(PoleX, z);
            var inside = z > min.Y && z < max.Y;
            if (inside && !f.Claim(p, 0.6f)) continue;
            RoadsideProps.TelegraphPole(poles, p, 0);
            if (last is { } prev) RoadsideProps.Wires(poles, prev, p);
            last = p;
        }

        // A milk-churn stand and a lamp by the road where the farm's track meets it.
        if (f.Claim(new(RoadX + 6f, -12), 1.2f)) FarmProps.CrateStack(side, new(RoadX + 6f, -12), 90, f.Site.Rng);
        if (f.Claim(new(RoadX + 5.5f, 4), 0.6f)) FarmProps.Lamp(side, new(RoadX + 5.5f, 4), 90);

        // A hedge along the field's east side, and the land banking up beyond the ring.
        var hedge = f.Site.Scene.Create("Field Hedge", side);
        if (f.ClaimLine(new(22, 16), new(22, 130), 0.8f)) FenceRuns.Hedge(hedge, new(22, 16), new(22, 130));
        Landforms.Bank(side, new(max.X + 6f, min.Y), new(max.X + 6f, max.Y), 14f, 4f);
        f.Trees(6, 12);
        f.RiseBeyond(1, 18f);
    }

    private static void Road(GameObject parent, float from, float to)
    {
        var road = parent.Scene.Create("Country Road", parent);
        var mid = new Vector2(RoadX, (from + to) / 2);
        var len = to - from;
        SceneryKit.Flat(road, "Verge", WorldPalette.GrassDark, mid, 0.008f, new Vector2(RoadWidth + 3f, len));
        SceneryKit.Flat(road, "Tar", WorldPalette.Road, mid, 0.016f, new Vector2(RoadWidth, len));
        for (var z = from; z < to; z += 9f)
            SceneryKit.Flat(road, "Centre Line", WorldPalette.White, new(RoadX, z), 0.02f, new Vector2(0.18f, 4f));
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;

namespace Furrow.Game.WorldKit;

/// <summary>
/// The dirt road of a level: a straight strip of packed soil for every leg of the drive, worn tyre
/// tracks with a paler crown between them, and round pads where the road bends, at the start and
/// a wider yard at the finish. Flat, just above the grass, never solid.
/// </summary>
public static class DirtRoad
{
    /// <summary>The road's width in metres.</summary>
    public const float Width = 7f;

    private const float Height = 0.02f;

    /// <summary>Lays the road along <paramref name="site"/>'s drive.</summary>
    public static void Build(AreaSite site)
    {
        var road = site.Scene.Create("Road", site.Area);
        var points = site.Layout.DriveLine;

        // A short run-up behind the start so the tractor stands on the road.
        var first = Vector2.Normalize(points[1] - points[0]);
        Leg(road, points[0] - first * 6f, points[0]);
        for (var i = 0; i + 1 < points.Length; i++) Leg(road, points[i], points[i + 1]);
        for (var i = 0; i + 1 < points.Length; i++) VergeLines.Road(road, points[i], points[i + 1], Width);

        for (var i = 1; i + 1 < points.Length; i++)
            SceneryKit.Disc(road, "Bend", WorldPalette.RoadSoil, points[i], Height - 0.002f, new Vector2(Width), 0f, 16);
        SceneryKit.Disc(road, "Start yard", WorldPalette.RoadSoil, points[0], Height - 0.002f, new Vector2(Width + 2f), 0f, 16);
        SceneryKit.Disc(road, "Finish yard", WorldPalette.RoadSoil, points[^1], Height - 0.002f, new Vector2(Width + 5f), 0f, 18);
        SceneryKit.Disc(road, "Finish crown", WorldPalette.RoadCentre, points[^1], Height + 0.004f, new Vector2(Width - 1f), 0f, 18);
    }

    private static void Leg(GameObject road, Vector2 a, Vector2 b)
    {
        var len = Vector2.Distance(a, b);
        if (len < 0.1f) return;
        var leg = SceneryKit.Node(road, "Leg", (a + b) / 2, SceneryKit.Heading(a, b), Height);
        SceneryKit.Flat(leg, "Soil", WorldPalette.RoadSoil, Vector2.Zero, 0f, new Vector2(Width, len + 0.6f));
        SceneryKit.Flat(leg, "Crown", WorldPalette.RoadCentre, Vector2.Zero, 0.004f, new Vector2(1.1f, len));
        SceneryKit.Flat(leg, "Track L", WorldPalette.RoadTrack, new Vector2(-1.2f, 0), 0.006f, new Vector2(0.75f, len));
        SceneryKit.Flat(leg, "Track R", WorldPalette.RoadTrack, new Vector2(1.2f, 0), 0.006f, new Vector2(0.75f, len));
    }
}

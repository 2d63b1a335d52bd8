using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Engine.Rendering;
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

    /// <summary>Metres of road per repeat of its gravel.</summary>
    private const float Tile = 2.5f;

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
            GroundPatch.Disc(road, "Bend", Soil, points[i], Height - 0.002f, new Vector2(Width), 16, Tile);
        GroundPatch.Disc(road, "Start yard", Soil, points[0], Height - 0.002f, new Vector2(Width + 2f), 16, Tile);
        GroundPatch.Disc(road, "Finish yard", Soil, points[^1], Height - 0.002f, new Vector2(Width + 5f), 18, Tile);
        GroundPatch.Disc(road, "Finish crown", Crown, points[^1], Height + 0.004f, new Vector2(Width - 1f), 18, Tile);
    }

    /// <summary>The road's packed gravel.</summary>
    private static Material Soil => GroundTextures.Surface(GroundKind.Gravel, WorldPalette.RoadSoil);

    /// <summary>The paler crown between the tracks, where the wheels seldom run.</summary>
    private static Material Crown => GroundTextures.Surface(GroundKind.Gravel, WorldPalette.RoadCentre);

    /// <summary>The worn tyre tracks, churned to mud.</summary>
    private static Material Track => GroundTextures.Surface(GroundKind.Mud, WorldPalette.RoadTrack);

    private static void Leg(GameObject road, Vector2 a, Vector2 b)
    {
        var len = Vector2.Distance(a, b);
        if (len < 0.1f) return;
        var leg = SceneryKit.Node(road, "Leg", (a + b) / 2, SceneryKit.Heading(a, b), Height);
        GroundPatch.Rect(leg, "Soil", Soil, Vector2.Zero, 0f, new Vector2(Width, len + 0.6f), Tile);
        GroundPatch.Rect(leg, "Crown", Crown, Vector2.Zero, 0.004f, new Vector2(1.1f, len), Tile);
        GroundPatch.Rect(leg, "Track L", Track, new Vector2(-1.2f, 0), 0.006f, new Vector2(0.75f, len), Tile);
        GroundPatch.Rect(leg, "Track R", Track, new Vector2(1.2f, 0), 0.006f, new Vector2(0.75f, len), Tile);
    }
}

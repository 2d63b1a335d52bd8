using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Catalogue;
using Furrow.Game.Art;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// A level's route as the player meets it: a checkpoint ring at every point of the route but the last
/// (the finish), a guide arrow over the next one that hands over to the following arrow as it is
/// passed, and the dressings that stand on the road before some of them.
/// </summary>
public static class RouteMarkers
{
    /// <summary>
    /// A gate's trigger: as wide as its posts and deep enough that a tractor taking the bend fast still
    /// passes through it.
    /// </summary>
    public static readonly Vector2 GateSize = new(9f, 6f);

    /// <summary>
    /// Builds level <paramref name="level"/>'s route under <paramref name="holder"/> (the level's
    /// checkpoint holder, shown once the route is open), kept only in that level. The route leads from
    /// <paramref name="start"/> through <paramref name="points"/> (world points; the last is the finish);
    /// <paramref name="dress"/> says what stands before checkpoint k (0-based). Dressings stand in
    /// <paramref name="content"/>, so they are there from the level's start. <paramref name="levelKey"/>
    /// is the store key of the mode's current level. Returns the route's root, whose children in order
    /// are its checkpoints.
    /// </summary>
    public static GameObject Build(Scene scene, GameObject holder, GameObject content, int level, Vector3 start, IReadOnlyList<Vector3> points, Func<int, RouteDress> dress,
        string levelKey = StoreKeys.LevelNocargos)
    {
        var route = scene.Create($"Route {level + 1}", holder);
        route.AddComponent(new LevelOnly { Level = level, LevelKey = levelKey });
        var plan = route.AddComponent(new RoutePlan { Points = [start, .. points] });
        var arrows = new List<GameObject>();
        for (var k = 0; k < points.Count - 1; k++)
        {
            var at = points[k];
            var from = k == 0 ? start : points[k - 1];
            var heading = GateHeading(from, at, points[k + 1]);
            plan.Rings.Add(Ring(scene, route, k, at, heading));
            RouteDressings.Build(scene, content, dress(k), from, at, k + 1);

            var arrow = ModelKit.Part(route, $"Guide Arrow {k + 1}", Primitives.Cone(10), Palette.Lime, at + new Vector3(0, 6f, 0), new(1.4f, 2f, 1.4f), new(180, 0, 0));
            arrow.GetComponent<MeshRenderer>()!.Material = new Material("guide-arrow", Palette.Lime) { Emission = 0.5f };
            SchemeLook.Paint(arrow, WorldPalette.MarkerBlue);
            arrow.AddComponent(new Rotation { y = true, angle = 120 });
            arrow.SetActive(k == 0);
            arrows.Add(arrow);
        }

        for (var k = 0; k < arrows.Count; k++)
        {
            var gate = Markers.Place(scene, route, $"Arrow Gate {k + 1}", points[k], GateHeading(k == 0 ? start : points[k - 1], points[k], points[k + 1]));
            gate.AddComponent(new BoxCollider { size = GateSize, isTrigger = true });
            gate.AddComponent(new arrowchange1 { arrow = arrows[k], nextarrow = k + 1 < arrows.Count ? arrows[k + 1] : null });
        }

        return route;
    }

    /// <summary>A checkpoint ring: two posts and a banner that vanish with a chime as the tractor passes.</summary>
    private static GameObject Ring(Scene scene, GameObject route, int k, Vector3 at, float heading)
    {
        var ring = Markers.Place(scene, route, $"Checkpoint {k + 1}", at, heading);
        ring.AddComponent(new BoxCollider { size = GateSize, isTrigger = true });
        var visible = scene.Create("Ring", ring);
        // Colour-safe: blue posts under a white banner with a blue band, a look no fail zone or finish shares.
        SchemeLook.Paint(ModelKit.Box(visible, "Post L", Palette.Wheat, new(-4.5f, 1.8f, 0), new(0.35f, 3.6f, 0.35f)), WorldPalette.MarkerBlue);
        SchemeLook.Paint(ModelKit.Box(visible, "Post R", Palette.Wheat, new(4.5f, 1.8f, 0), new(0.35f, 3.6f, 0.35f)), WorldPalette.MarkerBlue);
        SchemeLook.Paint(ModelKit.Box(visible, "Banner", Palette.Barn, new(0, 3.5f, 0), new(9.3f, 0.5f, 0.2f)), WorldPalette.White);
        SchemeLook.PatternPiece(ModelKit.Box(visible, "Banner Band", WorldPalette.MarkerBlue, new(0, 3.5f, 0), new(9.34f, 0.18f, 0.24f)));
        var chime = ring.AddComponent(new AudioSource { Clip = Art.Sounds.EffectSounds.Chime, Volume = Art.Sounds.SoundLevels.Event });
        ring.AddComponent(new Checkpoint { star = chime, checkpoint = visible });
        return ring;
    }

    /// <summary>
    /// A checkpoint at <paramref name="at"/> faces halfway between the leg that arrives from
    /// <paramref name="from"/> and the leg that leaves for <paramref name="next"/>, so a tractor coming
    /// round the bend meets the full width of the gate, not a narrowed one.
    /// </summary>
    public static float GateHeading(Vector3 from, Vector3 at, Vector3 next)
    {
        var arrive = Vector3.Normalize(Flat(at - from));
        var leave = Vector3.Normalize(Flat(next - at));
        var mid = arrive + leave;
        if (mid.LengthSquared() < 1e-4f) mid = leave;
        return Markers.Heading(mid);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

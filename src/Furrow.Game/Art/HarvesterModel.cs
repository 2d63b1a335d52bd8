using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a combine harvester from boxes and cylinders: a tall housing on big front drive wheels and
/// small rear steering wheels, a glazed cabin at the front, a wide header with its cutter bar, auger
/// and a turning reel ahead of it, a grain tank on top showing its grain, and the unloading auger
/// folded along the left side. Facing +Z, wheels on y = 0; the parts hang under "Body" like a
/// tractor's, and the reel under "Reel" so it can turn.
/// </summary>
public static class HarvesterModel
{
    /// <summary>How wide the header cuts, metres (before the look's scale).</summary>
    public const float HeaderWidth = 6f;

    /// <summary>The driver's eye in the cab, high over the header.</summary>
    public static readonly Vector3 CabinEye = new(0, 4.0f, 1.2f);

    /// <summary>How far behind and above the chase camera sits, so the whole machine and the crop ahead of the header stay in view.</summary>
    public const float ChaseDistance = 14f;

    /// <summary>The chase camera's height over the ground.</summary>
    public const float ChaseHeight = 7f;

    /// <summary>Creates the harvester under <paramref name="parent"/> (or top-level) and returns its root.</summary>
    public static GameObject Build(Scene scene, string name, TractorLook look, GameObject? parent = null)
    {
        var root = scene.Create(name, parent);
        var body = scene.Create("Body", root);
        body.Transform.LocalScale = new Vector3(look.Scale);
        Housing(body, look);
        Cabin(body, look);
        Header(body, look);
        GrainTank(body, look);
        UnloadingAuger(body, look);
        Ladder(body);

        // Drive wheels big at the front, steering wheels small at the back.
        const float driveD = 1.8f;
        const float steerD = 1.1f;
        ModelKit.Wheel(body, "Wheel FL", new(-1.38f, driveD / 2, 1.1f), driveD, 0.62f, look.Trim);
        ModelKit.Wheel(body, "Wheel FR", new(1.38f, driveD / 2, 1.1f), driveD, 0.62f, look.Trim);
        ModelKit.Wheel(body, "Wheel RL", new(-1.12f, steerD / 2, -2.5f), steerD, 0.42f, look.Trim);
        ModelKit.Wheel(body, "Wheel RR", new(1.12f, steerD / 2, -2.5f), steerD, 0.42f, look.Trim);
        return ModelKit.Shade(root);
    }

    private static void Housing(GameObject body, TractorLook look)
    {
        var c = look.Body;
        ModelKit.Box(body, "Chassis", WorldPalette.Tyre, new(0, 0.95f, -0.6f), new(1.7f, 0.6f, 5.2f));
        ModelKit.Box(body, "Housing", c, new(0, 2.0f, -0.7f), new(2.3f, 2.0f, 4.9f));
        ModelKit.Box(body, "Engine Deck", c.Shade(0.9f), new(0, 3.12f, -2.45f), new(2.1f, 0.3f, 1.5f));
        ModelKit.Box(body, "Straw Hood", c.Shade(0.8f), new(0, 1.55f, -3.35f), new(2.0f, 1.3f, 0.45f), new(12, 0, 0));
        ModelKit.Box(body, "Spreader", WorldPalette.Tyre, new(0, 0.85f, -3.5f), new(1.8f, 0.18f, 0.35f));
        ModelKit.Box(body, "Stripe L", look.Trim, new(-1.16f, 2.45f, -0.7f), new(0.02f, 0.14f, 4.7f));
        ModelKit.Box(body, "Stripe R", look.Trim, new(1.16f, 2.45f, -0.7f), new(0.02f, 0.14f, 4.7f));
        ModelKit.Box(body, "Grille", WorldPalette.Tyre, new(1.16f, 2.9f, -2.45f), new(0.03f, 0.24f, 1.2f));
        ModelKit.Part(body, "Exhaust", Primitives.Cylinder(10), WorldPalette.Tyre, new(0.65f, 3.75f, -2.7f), new(0.16f, 1.0f, 0.16f));
        // The feeder house carries the crop from the header up into the housing.
        ModelKit.Box(body, "Feeder House", c.Shade(0.92f), new(0, 1.45f, 2.3f), new(1.25f, 0.8f, 1.9f), new(-18, 0, 0));
    }

    private static void Cabin(GameObject body, TractorLook look)
    {
        ModelKit.Box(body, "Cabin Floor", look.Body, new(0, 3.05f, 1.15f), new(1.9f, 0.16f, 1.7f));
        var glass = ModelKit.Box(body, "Glass", WorldPalette.Glass, new(0, 3.72f, 1.2f), new(1.62f, 1.18f, 1.42f));
        glass.GetComponent<MeshRenderer>()!.CastShadows = false;
        foreach (var (x, z) in new[] { (-0.8f, 1.9f), (0.8f, 1.9f), (-0.8f, 0.5f), (0.8f, 0.5f) })
            ModelKit.Box(body, "Pillar", WorldPalette.Tyre, new(x, 3.72f, z), new(0.07f, 1.2f, 0.07f));
        ModelKit.Box(body, "Cabin Roof", WorldPalette.White, new(0, 4.37f, 1.2f), new(1.85f, 0.14f, 1.7f));
        ModelKit.Box(body, "Seat", WorldPalette.Tyre, new(0, 3.35f, 0.95f), new(0.5f, 0.45f, 0.45f));
        ModelKit.Box(body, "Lamp L", Color.Hex("FFF3B0"), new(-0.55f, 4.3f, 2.06f), new(0.22f, 0.1f, 0.04f));
        ModelKit.Box(body, "Lamp R", Color.Hex("FFF3B0"), new(0.55f, 4.3f, 2.06f), new(0.22f, 0.1f, 0.04f));
        ModelKit.Part(body, "Beacon", Primitives.Cylinder(10), Color.Hex("F28C28"), new(0.6f, 4.52f, 0.6f), new(0.16f, 0.16f, 0.16f));
    }

    private static void Header(GameObject body, TractorLook look)
    {
        var w = HeaderWidth;
        var header = body.Scene.Create("Header", body);
        header.Transform.LocalPosition = new Vector3(0, 0, 3.6f);
        ModelKit.Box(header, "Back Wall", look.Body, new(0, 0.85f, -0.45f), new(w, 0.95f, 0.14f));
        ModelKit.Box(header, "Pan", look.Body.Shade(0.85f), new(0, 0.42f, 0.05f), new(w, 0.1f, 1.1f));
        ModelKit.Box(header, "Cutter Bar", Color.Hex("B8BCC2"), new(0, 0.38f, 0.64f), new(w, 0.07f, 0.14f));
        ModelKit.Part(header, "Header Auger", Primitives.Cylinder(14), Color.Hex("B8BCC2"), new(0, 0.72f, -0.12f), new(0.5f, w - 0.3f, 0.5f), new(0, 0, 90));
        foreach (var x in new[] { -w / 2, w / 2 })
        {
            ModelKit.Box(header, "End Plate", look.Body, new(x, 0.72f, 0), new(0.1f, 0.8f, 1.2f));
            ModelKit.Part(header, "Divider", Primitives.Cone(10), look.Body, new(x, 0.45f, 0.85f), new(0.22f, 0.6f, 0.22f), new(90, 0, 0));
            ModelKit.Box(header, "Reel Arm", look.Trim, new(x * 0.98f, 1.3f, -0.05f), new(0.09f, 0.09f, 1.35f), new(-22, 0, 0));
        }

        // The reel: two end spiders and six bats round a shaft, lying across the header.
        var reel = body.Scene.Create("Reel", header);
        reel.Transform.LocalPosition = new Vector3(0, 1.5f, 0.35f);
        ModelKit.Part(reel, "Shaft", Primitives.Cylinder(8), WorldPalette.Tyre, Vector3.Zero, new(0.1f, w - 0.2f, 0.1f), new(0, 0, 90));
        foreach (var x in new[] { -(w / 2 - 0.2f), w / 2 - 0.2f })
            ModelKit.Part(reel, "Spider", Primitives.Cylinder(6), look.Trim, new(x, 0, 0), new(1.2f, 0.05f, 1.2f), new(0, 0, 90));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            ModelKit.Box(reel, "Bat", WorldPalette.Rim, new(0, MathF.Sin(a) * 0.58f, MathF.Cos(a) * 0.58f), new(w - 0.5f, 0.07f, 0.07f));
        }
    }

    private static void GrainTank(GameObject body, TractorLook look)
    {
        ModelKit.Box(body, "Grain Tank", look.Body, new(0, 3.55f, -0.8f), new(2.5f, 1.1f, 2.5f));
        ModelKit.Box(body, "Tank Rim", look.Trim, new(0, 4.12f, -0.8f), new(2.6f, 0.08f, 2.6f));
        ModelKit.Box(body, "Grain", WorldPalette.Wheat, new(0, 4.1f, -0.8f), new(2.36f, 0.05f, 2.36f));
    }

    private static void UnloadingAuger(GameObject body, TractorLook look)
    {
        var metal = look.Body.Shade(0.85f);
        // It rises behind the tank and, folded for the road, runs forward along the tank's left edge.
        ModelKit.Part(body, "Auger Riser", Primitives.Cylinder(10), metal, new(-1.45f, 3.1f, -2.2f), new(0.38f, 1.9f, 0.38f));
        ModelKit.Part(body, "Auger Tube", Primitives.Cylinder(10), metal, new(-1.5f, 4.05f, 0.2f), new(0.34f, 4.9f, 0.34f), new(90, 0, 0));
        ModelKit.Part(body, "Auger Spout", Primitives.Cylinder(10), WorldPalette.Tyre, new(-1.5f, 3.8f, 2.65f), new(0.3f, 0.5f, 0.3f));
        ModelKit.Box(body, "Auger Rest", WorldPalette.Tyre, new(-1.4f, 3.5f, 2.1f), new(0.3f, 0.9f, 0.08f));
    }

    // The ladder up to the cabin on the left, just behind the header.
    private static void Ladder(GameObject body)
    {
        foreach (var z in new[] { 2.0f, 2.4f })
            ModelKit.Box(body, "Ladder Rail", WorldPalette.Tyre, new(-1.25f, 1.65f, z), new(0.05f, 2.7f, 0.05f), new(0, 0, -8));
        for (var i = 0; i < 6; i++)
            ModelKit.Box(body, "Ladder Rung", WorldPalette.Tyre, new(-1.25f - (0.45f * i - 1.1f) * 0.14f, 0.55f + i * 0.45f, 2.2f), new(0.05f, 0.05f, 0.4f));
    }
}

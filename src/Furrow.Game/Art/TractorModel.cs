using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a tractor of its look's make (<see cref="TractorStyle"/>): a frame with its axles and
/// three-point linkage, the make's bonnet, grille and lamps in front, mudguards over the big rear
/// wheels, a seat and steering wheel (under a cab when it has one), an exhaust stack whose top is
/// "Exhaust Tip", and wheels with rims, hubs and treaded tyres. Facing +Z, wheels on y = 0. The
/// still parts of the body are merged per material with their shade baked in; the wheels
/// ("Wheel RL", "Wheel RR", "Wheel FL", "Wheel FR") and the stacks ("Exhaust", "Exhaust 2") stay
/// their own objects, so that they can turn or be hidden.
/// </summary>
public static class TractorModel
{
    /// <summary>The big rear wheels' diameter and width, before the look's scale.</summary>
    public const float RearDiameter = 1.55f, RearWidth = 0.48f;

    /// <summary>The small front wheels' diameter and width, before the look's scale.</summary>
    public const float FrontDiameter = 0.85f, FrontWidth = 0.3f;

    /// <summary>Where the driver's figure stands in the body (feet level, under the seat).</summary>
    public static Vector3 DriverSeat(TractorLook look) => new(0, 0.62f, -0.75f * look.Length);

    /// <summary>The rear wheels' centres in the body (left one; the right one mirrors it).</summary>
    public static Vector3 RearWheel(TractorLook look) => new(-0.82f, RearDiameter / 2, -0.75f * look.Length);

    /// <summary>The front wheels' centres in the body (left one; the right one mirrors it).</summary>
    public static Vector3 FrontWheel(TractorLook look) => new(-0.62f, FrontDiameter / 2, 1.15f * look.Length);

    /// <summary>Creates the tractor under <paramref name="parent"/> (or top-level) and returns its root.</summary>
    public static GameObject Build(Scene scene, string name, TractorLook look, GameObject? parent = null)
    {
        // The first tractor's body is one shared material, so a new paint reaches every model of it.
        var paint = look == TractorLook.All[0] ? TractorPaint.Tractor1 : null;
        var root = scene.Create(name, parent);
        var body = scene.Create("Body", root);
        body.Transform.LocalScale = new Vector3(look.Scale);
        var kit = new TractorParts(body, look, paint);

        Frame(kit);
        TractorFronts.Build(kit);
        Mudguards(kit);
        TractorCab.Build(kit);
        Exhausts(kit);

        var rims = look.Style == TractorStyle.Heavy ? Color.Hex("C9CCCF") : look.Trim;
        var rear = RearWheel(look);
        var front = FrontWheel(look);
        ModelKit.Wheel(body, "Wheel RL", rear, RearDiameter, RearWidth, rims);
        ModelKit.Wheel(body, "Wheel RR", rear with { X = -rear.X }, RearDiameter, RearWidth, rims);
        ModelKit.Wheel(body, "Wheel FL", front, FrontDiameter, FrontWidth, rims);
        ModelKit.Wheel(body, "Wheel FR", front with { X = -front.X }, FrontDiameter, FrontWidth, rims);

        StaticMerge.Bake(body, o => o.Name.StartsWith("Wheel ", StringComparison.Ordinal) || o.Name.StartsWith("Exhaust", StringComparison.Ordinal), ground: 0f);
        return root;
    }

    /// <summary>The frame: rails under the engine, the axles, the gearbox and the linkage and drawbar at the back.</summary>
    private static void Frame(TractorParts k)
    {
        var L = k.Look.Length;
        var rz = -0.75f * L;
        k.Box("Chassis", WorldPalette.Iron, new(0, 0.72f, 0.25f * L), new(0.62f, 0.34f, 2.3f * L));
        k.Box("Engine", WorldPalette.Iron, new(0, 0.95f, 0.7f * L), new(0.56f, 0.3f, 1.3f * L));
        k.Box("Front axle", WorldPalette.Iron, new(0, FrontDiameter / 2, 1.15f * L), new(1.0f, 0.12f, 0.16f));
        k.Part("Rear axle", ShapeMeshes.Drum, WorldPalette.Iron, new(0, RearDiameter / 2, rz), new(1.3f, 0.24f, 0.24f));
        k.Paint(k.Box("Rear", k.Look.Body, new(0, 1.0f, rz + 0.1f), new(0.82f, 0.62f, 0.95f)));
        k.Box("Drawbar", WorldPalette.Iron, new(0, 0.55f, rz - 0.55f), new(0.14f, 0.08f, 0.75f));
        foreach (var x in new[] { -0.32f, 0.32f })
            k.Box("Lower link", WorldPalette.Iron, new(x, 0.62f, rz - 0.62f), new(0.07f, 0.07f, 0.8f), new(-14, 0, 0));
        k.Box("Top link", WorldPalette.Iron, new(0, 1.2f, rz - 0.55f), new(0.08f, 0.08f, 0.55f), new(10, 0, 0));
        k.Box("Step", WorldPalette.Iron, new(-0.5f, 0.95f, rz + 0.55f), new(0.32f, 0.04f, 0.42f));
        k.Box("Step", WorldPalette.Iron, new(0.5f, 0.95f, rz + 0.55f), new(0.32f, 0.04f, 0.42f));
    }

    /// <summary>Mudguards: round arches on the old tractor, wide flat-topped ones on the others, and small ones at the front of those.</summary>
    private static void Mudguards(TractorParts k)
    {
        var rear = RearWheel(k.Look);
        var vintage = k.Look.Style == TractorStyle.Vintage;
        foreach (var side in new[] { -1f, 1f })
        {
            var at = rear with { X = side * -rear.X };
            var name = side < 0 ? "Fender L" : "Fender R";
            if (vintage)
            {
                k.Paint(k.Part(name, ShapeMeshes.Arch(-75, 55), k.Look.Body, at, new(0.56f, 1.78f, 1.78f)));
            }
            else
            {
                k.Paint(k.Part(name, ShapeMeshes.Arch(-80, 80), k.Look.Body, at, new(0.6f, 1.8f, 1.8f)));
                k.Paint(k.Box(name + " top", k.Look.Body, at + new Vector3(0, 0.975f, 0.05f), new(0.6f, 0.05f, 0.8f)));
                k.Part("Front mudguard", ShapeMeshes.Arch(-30, 70), WorldPalette.Iron, FrontWheel(k.Look) with { X = side * 0.62f } + new Vector3(0, 0.04f, 0),
                    new(0.36f, 0.98f, 0.98f));
            }

            k.Lamp("Tail lamp", Materials.TailLamp, at + new Vector3(side * 0.18f, 0.72f, -0.72f), 0.09f, 0.04f, back: true);
        }
    }

    /// <summary>The stacks, each an object of its own ("Exhaust", "Exhaust 2") with its open top "Exhaust Tip", where the smoke comes out.</summary>
    private static void Exhausts(TractorParts k)
    {
        var L = k.Look.Length;
        var (base1, height) = k.Look.Style switch
        {
            TractorStyle.Vintage => (new Vector3(0.2f, 1.3f, 1.2f * L), 0.75f),
            TractorStyle.Heavy => (new Vector3(0.56f, 1.5f, -0.7f * L + 0.78f), 1.45f),
            _ => (new Vector3(0.52f, 1.45f, -0.7f * L + 0.74f), 1.3f),
        };
        Stack(k, "Exhaust", base1, height);
        if (k.Look.TwinExhaust) Stack(k, "Exhaust 2", base1 with { X = -base1.X }, height);
    }

    private static void Stack(TractorParts k, string name, Vector3 foot, float height)
    {
        var stack = k.Body.Scene.Create(name, k.Body);
        stack.Transform.LocalPosition = foot;
        ModelKit.Part(stack, "Pipe", Primitives.Cylinder(10), WorldPalette.Iron, new(0, height / 2, 0), new(0.1f, height, 0.1f));
        ModelKit.Part(stack, "Muffler", Primitives.Cylinder(10), Color.Hex("4A4B50"), new(0, height * 0.35f, 0), new(0.16f, height * 0.4f, 0.16f));
        var tip = ModelKit.Part(stack, "Exhaust Tip", Primitives.Cylinder(10), Color.Hex("2C2C2E"), new(0, height + 0.03f, 0), new(0.12f, 0.06f, 0.12f));
        if (k.Look.Style == TractorStyle.Vintage)
            ModelKit.Box(tip, "Flap", WorldPalette.Iron, new(0, 0.6f, 0.2f), new(1.1f, 0.25f, 0.9f), new(-25, 0, 0));
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// Builds a tractor from boxes and cylinders: a long bonnet over the engine, big rear wheels, small
/// front wheels, a seat or a glazed cabin, an exhaust stack. Facing +Z, wheels on y = 0.
/// </summary>
public static class TractorModel
{
    /// <summary>Creates the tractor under <paramref name="parent"/> (or top-level) and returns its root.</summary>
    public static GameObject Build(Scene scene, string name, TractorLook look, GameObject? parent = null)
    {
        // The first tractor's body is one shared material, so a new paint reaches every model of it.
        var paint = look == TractorLook.All[0] ? TractorPaint.Tractor1 : null;
        var root = scene.Create(name, parent);
        var body = scene.Create("Body", root);
        body.Transform.LocalScale = new Vector3(look.Scale);
        var L = look.Length;
        var c = look.Body;

        // Chassis and bonnet.
        ModelKit.Box(body, "Chassis", WorldPalette.Tyre, new(0, 0.75f, 0.2f * L), new(0.7f, 0.3f, 2.6f * L));
        Paint(ModelKit.Box(body, "Bonnet", c, new(0, 1.12f, 0.75f * L), new(0.86f, 0.62f, 1.7f * L)), paint);
        ModelKit.Box(body, "Grille", look.Trim, new(0, 1.08f, 1.61f * L), new(0.8f, 0.5f, 0.04f));
        ModelKit.Box(body, "Lamp L", Color.Hex("FFF3B0"), new(-0.28f, 1.2f, 1.63f * L), new(0.14f, 0.1f, 0.03f));
        ModelKit.Box(body, "Lamp R", Color.Hex("FFF3B0"), new(0.28f, 1.2f, 1.63f * L), new(0.14f, 0.1f, 0.03f));
        ModelKit.Box(body, "Stripe", look.Trim, new(0, 1.44f, 0.75f * L), new(0.88f, 0.04f, 1.72f * L));

        // Rear body: fenders over the big wheels and the seat.
        Paint(ModelKit.Box(body, "Rear", c, new(0, 1.05f, -0.65f * L), new(0.9f, 0.55f, 0.9f)), paint);
        Paint(ModelKit.Box(body, "Fender L", c, new(-0.78f, 1.62f, -0.75f * L), new(0.56f, 0.08f, 1.3f)), paint);
        Paint(ModelKit.Box(body, "Fender R", c, new(0.78f, 1.62f, -0.75f * L), new(0.56f, 0.08f, 1.3f)), paint);
        ModelKit.Box(body, "Seat", WorldPalette.Tyre, new(0, 1.5f, -0.75f * L), new(0.5f, 0.12f, 0.45f));
        ModelKit.Box(body, "Seat back", WorldPalette.Tyre, new(0, 1.78f, -0.98f * L), new(0.5f, 0.5f, 0.1f));
        ModelKit.Box(body, "Wheel post", WorldPalette.Tyre, new(0, 1.7f, -0.35f * L), new(0.06f, 0.5f, 0.06f), new(-30, 0, 0));
        ModelKit.Part(body, "Steering", Primitives.Cylinder(14), WorldPalette.Tyre, new(0, 1.95f, -0.46f * L), new(0.38f, 0.04f, 0.38f), new(-30, 0, 0));

        if (look.Cabin)
        {
            ModelKit.Box(body, "Cabin roof", look.Trim, new(0, 2.72f, -0.7f * L), new(1.25f, 0.1f, 1.35f));
            foreach (var (x, z) in new[] { (-0.58f, -0.06f), (0.58f, -0.06f), (-0.58f, -1.32f), (0.58f, -1.32f) })
                ModelKit.Box(body, "Pillar", WorldPalette.Tyre, new(x, 2.15f, -0.7f * L + z + 0.63f), new(0.07f, 1.1f, 0.07f));
            var glass = ModelKit.Box(body, "Glass", WorldPalette.Glass, new(0, 2.15f, -0.7f * L), new(1.12f, 1.05f, 1.22f));
            glass.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        // Exhaust stacks.
        ModelKit.Part(body, "Exhaust", Primitives.Cylinder(10), WorldPalette.Tyre, new(0.3f, 1.95f, 1.25f * L), new(0.1f, 1.1f, 0.1f));
        if (look.TwinExhaust)
            ModelKit.Part(body, "Exhaust 2", Primitives.Cylinder(10), WorldPalette.Tyre, new(-0.3f, 1.95f, 1.25f * L), new(0.1f, 1.1f, 0.1f));

        // Wheels: big at the back, small at the front.
        var rearD = 1.55f;
        var frontD = 0.85f;
        ModelKit.Wheel(body, "Wheel RL", new(-0.82f, rearD / 2, -0.75f * L), rearD, 0.48f, look.Trim);
        ModelKit.Wheel(body, "Wheel RR", new(0.82f, rearD / 2, -0.75f * L), rearD, 0.48f, look.Trim);
        ModelKit.Wheel(body, "Wheel FL", new(-0.62f, frontD / 2, 1.15f * L), frontD, 0.3f, look.Trim);
        ModelKit.Wheel(body, "Wheel FR", new(0.62f, frontD / 2, 1.15f * L), frontD, 0.3f, look.Trim);
        return root;
    }

    private static void Paint(GameObject part, Material? paint)
    {
        if (paint is not null) part.GetComponent<MeshRenderer>()!.Material = paint;
    }
}

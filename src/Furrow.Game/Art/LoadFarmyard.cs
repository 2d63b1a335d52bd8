using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>The farmyard's loads for the Classic Farm's hauls: steel milk churns from the dairy, and goats from the pen.</summary>
internal static class LoadFarmyard
{
    private static readonly Color Steel = Color.Hex("C9CDD1");
    private static readonly Color SteelDark = Color.Hex("8D9399");

    /// <summary>Steel milk churns in two lines along the bed, each with its shoulder, neck, lid and handles.</summary>
    public static void Churns(GameObject root, int count, Random rng)
    {
        for (var i = 0; i < count; i++)
        {
            var churn = LoadKit.Piece(root, "Churn", new(i % 2 == 0 ? -0.45f : 0.45f, 0, (i / 2 - 1.5f) * 0.8f + LoadKit.Jitter(rng, 0.05f)));
            churn.Transform.LocalEulerAngles = new(0, rng.Next(0, 360), 0);
            ModelKit.Part(churn, "Body", Primitives.Cylinder(12), Steel, new(0, 0.3f, 0), new(0.42f, 0.6f, 0.42f));
            ModelKit.Part(churn, "Shoulder", Primitives.Cone(12), Steel, new(0, 0.7f, 0), new(0.42f, 0.2f, 0.42f));
            ModelKit.Part(churn, "Neck", Primitives.Cylinder(10), Steel, new(0, 0.82f, 0), new(0.24f, 0.16f, 0.24f));
            ModelKit.Part(churn, "Lid", Primitives.Cylinder(10), SteelDark, new(0, 0.92f, 0), new(0.29f, 0.05f, 0.29f));
            ModelKit.Part(churn, "Knob", Primitives.Sphere(3, 6), SteelDark, new(0, 0.96f, 0), new(0.07f, 0.05f, 0.07f));
            foreach (var y in new[] { 0.06f, 0.52f })
                ModelKit.Part(churn, "Rim", Primitives.Cylinder(12), SteelDark, new(0, y, 0), new(0.44f, 0.04f, 0.44f));
            for (var side = -1; side <= 1; side += 2)
                ModelKit.Box(churn, "Handle", SteelDark, new(side * 0.2f, 0.7f, 0), new(0.05f, 0.06f, 0.16f), new(0, 0, side * -30f));
        }
    }

    /// <summary>Goats of two or three coats standing in the bed, heads this way and that.</summary>
    public static void Goats(GameObject root, int count, Random rng)
    {
        Vector3[] places = [new(-0.5f, 0, -1.05f), new(0.5f, 0, -0.95f), new(-0.45f, 0, 0.15f), new(0.5f, 0, 0.25f), new(0, 0, 0.95f)];
        var coats = 2 + rng.Next(2);
        for (var i = 0; i < count; i++)
        {
            var goat = GoatModel.Build(root, "Goat", GoatModel.Coats[i % coats], i % 3 == 1, i + rng.Next(10));
            goat.Transform.LocalPosition = places[i] + new Vector3(LoadKit.Jitter(rng, 0.04f), 0, LoadKit.Jitter(rng, 0.05f));
            goat.Transform.LocalEulerAngles = new(0, (i % 2 == 0 ? 0 : 180) + LoadKit.Jitter(rng, 15f), 0);
        }
    }
}

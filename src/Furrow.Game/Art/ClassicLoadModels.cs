using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Scenes.Classic;

namespace Furrow.Game.Art;

/// <summary>
/// The Classic Farm's loads as models: each stands on its own bottom centre, so it can wait on the
/// ground at its pick-up place and, moved under a trolley, sit on the bed. Every load fits inside
/// <see cref="Footprint"/> and under <see cref="MaxHeight"/>.
/// </summary>
public static class ClassicLoadModels
{
    /// <summary>The ground a load may cover (x across, z along), metres: inside the trolley's side boards.</summary>
    public static readonly Vector2 Footprint = new(2.0f, 3.3f);

    /// <summary>How tall a load may stand, metres.</summary>
    public const float MaxHeight = 1.8f;

    private static readonly Color Steel = Color.Hex("C9CDD1");
    private static readonly Color SteelDark = Color.Hex("8D9399");

    /// <summary>
    /// Builds <paramref name="load"/> as a group under <paramref name="parent"/> with its origin at the
    /// load's bottom centre; <paramref name="seed"/> varies the count and the little offsets of its pieces.
    /// </summary>
    public static GameObject Build(GameObject parent, ClassicLoad load, int seed = 0)
    {
        var root = parent.Scene.Create("Load " + load, parent);
        var rng = new Random(seed * 31 + (int)load);
        switch (load)
        {
            case ClassicLoad.MilkChurns: Churns(root, 6 + Math.Abs(seed) % 3, rng); break;
            case ClassicLoad.Goats: Goats(root, 4 + Math.Abs(seed) % 2, rng); break;
            case ClassicLoad.Water: LoadHeaps.Water(root); break;
            case ClassicLoad.SeedSacks: LoadSacks.SeedSacks(root, rng); break;
            case ClassicLoad.Fertiliser: LoadSacks.FertiliserPallet(root, rng); break;
            case ClassicLoad.VegetableCrates: LoadCrates.Vegetables(root, rng); break;
            case ClassicLoad.Logs: LoadHeaps.Logs(root, rng); break;
            case ClassicLoad.Wheat: LoadHeaps.Wheat(root, rng); break;
            case ClassicLoad.Straw: LoadHeaps.Straw(root, rng); break;
            case ClassicLoad.Mangoes: LoadCrates.Mangoes(root, rng); break;
            case ClassicLoad.StrawBale: LoadPieces.StrawBale(root); break;
            case ClassicLoad.HayBales: LoadPieces.HayBale(root); break;
            case ClassicLoad.Branches: LoadPieces.Branch(root, rng); break;
            case ClassicLoad.SmallBales: LoadPieces.SmallBale(root); break;
        }

        return root;
    }

    /// <summary>A little random offset of up to <paramref name="range"/> metres either way.</summary>
    internal static float Jitter(Random rng, float range) => ((float)rng.NextDouble() * 2 - 1) * range;

    /// <summary>Steel milk churns in two lines along the bed, each with its shoulder, neck, lid and handles.</summary>
    private static void Churns(GameObject root, int count, Random rng)
    {
        for (var i = 0; i < count; i++)
        {
            var churn = Piece(root, "Churn", new(i % 2 == 0 ? -0.45f : 0.45f, 0, (i / 2 - 1.5f) * 0.8f + Jitter(rng, 0.05f)));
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
    private static void Goats(GameObject root, int count, Random rng)
    {
        Vector3[] places = [new(-0.5f, 0, -1.05f), new(0.5f, 0, -0.95f), new(-0.45f, 0, 0.15f), new(0.5f, 0, 0.25f), new(0, 0, 1.15f)];
        var coats = 2 + rng.Next(2);
        for (var i = 0; i < count; i++)
        {
            var goat = GoatModel.Build(root, "Goat", GoatModel.Coats[i % coats], i % 3 == 1, i + rng.Next(10));
            goat.Transform.LocalPosition = places[i] + new Vector3(Jitter(rng, 0.04f), 0, Jitter(rng, 0.05f));
            goat.Transform.LocalEulerAngles = new(0, (i % 2 == 0 ? 0 : 180) + Jitter(rng, 15f), 0);
        }
    }

    /// <summary>An empty group at a local position: a piece of a load to build parts under.</summary>
    internal static GameObject Piece(GameObject root, string name, Vector3 at)
    {
        var o = root.Scene.Create(name, root);
        o.Transform.LocalPosition = at;
        return o;
    }
}

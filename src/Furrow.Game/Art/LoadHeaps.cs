using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// The loose and piled loads of the Classic Farm: the tank's water, a stack of logs showing their end
/// grain, a mounded heap of wheat with its sacks, and a loose, shaggy heap of straw.
/// </summary>
internal static class LoadHeaps
{
    /// <summary>Diameter (m) of the water's body, a little under the tank's inside.</summary>
    public const float WaterDiameter = 1.4f;

    /// <summary>Length (m) of the water's body, a little under the tank's inside.</summary>
    public const float WaterLength = 3.0f;

    private static readonly Color Bark = WorldPalette.Trunk;
    private static readonly Color EndGrain = Color.Hex("D6B583");
    private static readonly Color Ring = Color.Hex("B08A5A");
    private static readonly Color Grain = Color.Hex("D8AE4E");
    private static readonly Color GrainLight = Color.Hex("E6C46A");
    private static readonly Color Loose = Color.Hex("E8D58E");
    private static readonly Color StrawShade = Color.Hex("D4BD72");

    /// <summary>
    /// The water of the tank trailer: a body lying along z that fills the tank, and the surface that
    /// shows in the open filler hatch.
    /// </summary>
    public static void Water(GameObject root)
    {
        ModelKit.Part(root, "Water body", Primitives.Cylinder(16), WorldPalette.WaterDeep, new(0, WaterDiameter / 2, 0), new(WaterDiameter, WaterLength, WaterDiameter), new(90, 0, 0));
        ModelKit.Part(root, "Water surface", Primitives.Cylinder(14), WorldPalette.Water, new(0, WaterTankModel.HatchRim - WaterTankModel.WaterFloor + 0.01f, WaterTankModel.HatchZ), new(0.42f, 0.008f, 0.42f));
    }

    /// <summary>Logs stacked four, three and two, each end showing pale wood and its darker rings.</summary>
    public static void Logs(GameObject root, Random rng)
    {
        const float d = 0.38f;
        for (var row = 0; row < 3; row++)
        {
            var n = 4 - row;
            for (var i = 0; i < n; i++)
            {
                var size = d * (0.88f + 0.12f * (float)rng.NextDouble());
                var at = new Vector3((i - (n - 1) / 2f) * d, size / 2 + row * d * 0.86f, ClassicLoadModels.Jitter(rng, 0.08f));
                var log = ClassicLoadModels.Piece(root, "Log", at);
                var length = 2.9f + ClassicLoadModels.Jitter(rng, 0.1f);
                ModelKit.Part(log, "Bark", Primitives.Cylinder(9), i % 2 == 0 ? Bark : WorldPalette.DarkWood, Vector3.Zero, new(size, length, size), new(90, 0, 0));
                foreach (var end in new[] { -1f, 1f })
                {
                    // Each cut end: the pale face, a darker growth ring and the pale heart inside it.
                    var z = end * length / 2;
                    ModelKit.Part(log, "End", Primitives.Cylinder(9), EndGrain, new(0, 0, z), new(size * 0.86f, 0.02f, size * 0.86f), new(90, 0, 0));
                    ModelKit.Part(log, "Ring", Primitives.Cylinder(8), Ring, new(0, 0, z + end * 0.006f), new(size * 0.55f, 0.02f, size * 0.55f), new(90, 0, 0));
                    ModelKit.Part(log, "Heart", Primitives.Cylinder(6), EndGrain, new(0, 0, z + end * 0.012f), new(size * 0.3f, 0.02f, size * 0.3f), new(90, 0, 0));
                }
            }
        }
    }

    /// <summary>Wheat grain (gandum) heaped in the bed: a level layer, a mounded ridge on it, and two sacks at the front.</summary>
    public static void Wheat(GameObject root, Random rng)
    {
        ModelKit.Box(root, "Grain layer", Grain, new(0, 0.15f, -0.25f), new(1.96f, 0.3f, 2.7f));
        for (var i = 0; i < 3; i++)
        {
            var z = -0.95f + i * 0.72f;
            ModelKit.Part(root, "Grain mound", Primitives.Cone(12), i == 1 ? GrainLight : Grain, new(ClassicLoadModels.Jitter(rng, 0.1f), 0.55f, z), new(1.7f, 0.5f, 1.3f));
        }

        ModelKit.Part(root, "Grain peak", Primitives.Cone(10), GrainLight, new(0, 0.72f, -0.5f), new(0.9f, 0.34f, 0.8f));
        LoadSacks.WheatSacks(root, rng);
    }

    /// <summary>Loose straw: overlapping lumps of two shades with stalks poking out at angles.</summary>
    public static void Straw(GameObject root, Random rng)
    {
        for (var i = 0; i < 7; i++)
        {
            var size = new Vector3(0.9f + 0.3f * (float)rng.NextDouble(), 0.6f + 0.3f * (float)rng.NextDouble(), 1.0f + 0.3f * (float)rng.NextDouble());
            var at = new Vector3((i % 2 - 0.5f) * 0.5f + ClassicLoadModels.Jitter(rng, 0.08f), size.Y / 2 + (i == 6 ? 0.35f : 0), (i % 3 - 1) * 0.8f + ClassicLoadModels.Jitter(rng, 0.1f));
            if (i == 6) at.Z = 0;
            ModelKit.Part(root, "Straw lump", Primitives.Sphere(5, 8), i % 2 == 0 ? Loose : StrawShade, at, size);
        }

        for (var i = 0; i < 14; i++)
        {
            var at = new Vector3(ClassicLoadModels.Jitter(rng, 0.65f), 0.35f + 0.45f * (float)rng.NextDouble(), ClassicLoadModels.Jitter(rng, 1.2f));
            ModelKit.Box(root, "Stalk", i % 2 == 0 ? Loose : StrawShade, at, new(0.02f, 0.02f, 0.5f), new(ClassicLoadModels.Jitter(rng, 30f), rng.Next(0, 180), 0));
        }
    }
}

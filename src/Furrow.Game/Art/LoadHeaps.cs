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
    private static readonly Color Loose = Color.Hex("E2CB78");
    private static readonly Color StrawShade = Color.Hex("D4BD72");
    private static readonly Color StrawDark = Color.Hex("BFA255");

    /// <summary>
    /// The water of the tank trailer: a body lying along z that fills the tank, and the surface that
    /// shows in the open filler hatch. It is seen only once it is inside the tank.
    /// </summary>
    public static void Water(GameObject root)
    {
        ModelKit.Part(root, "Water body", Primitives.Cylinder(16), WorldPalette.WaterDeep, new(0, WaterDiameter / 2, 0), new(WaterDiameter, WaterLength, WaterDiameter), new(90, 0, 0));
        ModelKit.Part(root, "Water surface", Primitives.Cylinder(14), WorldPalette.Water, new(0, WaterTankModel.HatchRim - WaterTankModel.WaterFloor + 0.014f, WaterTankModel.HatchZ), new(0.42f, 0.008f, 0.42f));
        root.AddComponent(new WaterInTank());
        WaterInTank.Refresh(root);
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
                var at = new Vector3((i - (n - 1) / 2f) * d, size / 2 + row * d * 0.86f, LoadKit.Jitter(rng, 0.08f));
                var log = LoadKit.Piece(root, "Log", at);
                var length = 2.9f + LoadKit.Jitter(rng, 0.1f);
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
            ModelKit.Part(root, "Grain mound", Primitives.Cone(12), i == 1 ? GrainLight : Grain, new(LoadKit.Jitter(rng, 0.1f), 0.55f, z), new(1.7f, 0.5f, 1.3f));
        }

        ModelKit.Part(root, "Grain peak", Primitives.Cone(10), GrainLight, new(0, 0.72f, -0.5f), new(0.9f, 0.34f, 0.8f));
        LoadSacks.WheatSacks(root, rng);
    }

    /// <summary>
    /// Loose straw: a low mound with two humps on it, bristling with tufts of stalks laid every which
    /// way over its surface in three shades, so its outline is ragged.
    /// </summary>
    public static void Straw(GameObject root, Random rng)
    {
        var mound = new Vector3(1.5f, 0.85f, 2.7f);
        ModelKit.Part(root, "Straw mound", Primitives.Sphere(6, 12), Loose, new(0, mound.Y / 2, 0), mound);
        ModelKit.Part(root, "Straw hump", Primitives.Sphere(5, 8), StrawShade, new(0.22f, 0.5f, -0.75f), new(0.9f, 0.6f, 1.1f));
        ModelKit.Part(root, "Straw hump", Primitives.Sphere(5, 8), Loose, new(-0.2f, 0.55f, 0.65f), new(0.85f, 0.6f, 1.0f));
        Color[] shades = [Loose, StrawShade, StrawDark];
        for (var i = 0; i < 40; i++)
        {
            // A point on the mound's skin, from its foot to its crown.
            var round = (float)rng.NextDouble() * MathF.Tau;
            var rise = (0.1f + 0.8f * (float)rng.NextDouble()) * MathF.PI / 2;
            var at = new Vector3(MathF.Cos(rise) * MathF.Cos(round) * mound.X / 2, mound.Y / 2 + MathF.Sin(rise) * mound.Y / 2, MathF.Cos(rise) * MathF.Sin(round) * mound.Z / 2);
            ModelKit.Box(root, "Tuft", shades[i % 3], at, new(0.07f, 0.04f, 0.42f), new(LoadKit.Jitter(rng, 35f), rng.Next(0, 180), LoadKit.Jitter(rng, 20f)));
        }
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The small growth of verges and fence lines: tufts of grass and wild flowers, stamped into one mesh
/// per colour for a whole stretch. Soft and low, they sway in the wind and cast no shadow.
/// </summary>
internal static class Verges
{
    // Few colours: each is a material of its own, a draw call in every ground cell a verge reaches.
    private static readonly Color[] GrassShades = [Color.Hex("6F9F3E"), Color.Hex("5B8A36")];

    /// <summary>The wild flowers' colours: buttercup, daisy and clover.</summary>
    private static readonly Color[] Petals = [Color.Hex("EDD03A"), Color.Hex("F3F0E6"), Color.Hex("B07AC8")];

    /// <summary>
    /// Tufts and flowers along the line from <paramref name="a"/> to <paramref name="b"/>, scattered over
    /// <paramref name="width"/> metres either side of it, about <paramref name="perMetre"/> tufts a metre.
    /// </summary>
    public static GameObject Along(GameObject parent, Vector2 a, Vector2 b, float width, float perMetre, Random rng)
    {
        var d = b - a;
        var len = d.Length();
        var dir = len > 0 ? d / len : Vector2.UnitX;
        var across = new Vector2(-dir.Y, dir.X);
        return Scatter(parent, "Verge", (int)(len * perMetre), () => a + dir * len * (float)rng.NextDouble() + across * width * (2 * (float)rng.NextDouble() - 1), rng);
    }

    /// <summary>About <paramref name="count"/> tufts and flowers anywhere in the box of <paramref name="size"/> at <paramref name="p"/>.</summary>
    public static GameObject Patch(GameObject parent, Vector2 p, Vector2 size, int count, Random rng) =>
        Scatter(parent, "Meadow flowers", count, () => p + new Vector2(size.X * ((float)rng.NextDouble() - 0.5f), size.Y * ((float)rng.NextDouble() - 0.5f)), rng);

    private static GameObject Scatter(GameObject parent, string name, int count, Func<Vector2> where, Random rng)
    {
        var node = parent.Scene.Create(name, parent);
        var grass = GrassShades.Select(c => new PlantBatch(LivingMaterials.Swaying(c, LivingMaterials.CropSway))).ToArray();
        var stems = new PlantBatch(LivingMaterials.Swaying(GrassShades[^1], LivingMaterials.CropSway));
        var petals = Petals.Select(c => new PlantBatch(LivingMaterials.Swaying(c, LivingMaterials.CropSway))).ToArray();
        for (var i = 0; i < count; i++)
        {
            var p = where();
            var foot = SceneryKit.At(p);
            if (rng.Next(4) == 0) Flower(foot, stems, petals[rng.Next(petals.Length)], rng);
            else Tuft(foot, grass[rng.Next(grass.Length)], rng);
        }

        foreach (var b in grass) b.Place(node, "Grass");
        stems.Place(node, "Stems");
        foreach (var b in petals) b.Place(node, "Petals");
        return node;
    }

    /// <summary>A tuft: three blades fanning out from one foot (few corners, so a long verge stays cheap to draw).</summary>
    private static void Tuft(Vector3 foot, PlantBatch grass, Random rng)
    {
        var m = grass.Next();
        var h = 0.25f + 0.25f * (float)rng.NextDouble();
        var turn = (float)rng.NextDouble() * MathF.Tau;
        for (var j = 0; j < 3; j++)
        {
            var a = turn + j * MathF.Tau / 3f;
            var (s, c) = MathF.SinCos(a);
            m.Blade(foot + new Vector3(s, 0, c) * 0.03f, h * (0.75f + 0.15f * j), 0.1f, new Vector2(s, c) * h * 0.45f, a + MathF.PI / 2);
        }
    }

    /// <summary>A flower: a thin stem with a small head of petals on top.</summary>
    private static void Flower(Vector3 foot, PlantBatch stems, PlantBatch petals, Random rng)
    {
        var h = 0.3f + 0.2f * (float)rng.NextDouble();
        var yaw = (float)rng.NextDouble() * MathF.Tau;
        stems.Next().Blade(foot, h, 0.04f, Vector2.Zero, yaw);
        petals.Next().Block(foot + new Vector3(0, h, 0), new(0.12f, 0.05f, 0.12f), yaw);
    }
}

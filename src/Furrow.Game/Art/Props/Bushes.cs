using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// Bushes for hedgerows, yards and field corners: a leafy shrub of three lumps, and a flowering bush
/// spotted with blossom. Soft, so never solid; both sway a little in the wind. They cast no shadow: a
/// bush's shadow hides under it, and the shadow pass would draw every lump again.
/// </summary>
internal static class Bushes
{
    private static readonly Color Shrub = Color.Hex("4A7A34");
    private static readonly Color BloomLeaf = Color.Hex("3E6E33");

    /// <summary>The blossom colours of a flowering bush: magenta, white, orange.</summary>
    private static readonly Color[] Blossoms = [Color.Hex("C8407E"), Color.Hex("F2EEE6"), Color.Hex("E58A2E")];

    /// <summary>A bush of either kind drawn from <paramref name="rng"/>, about <paramref name="s"/> metres across.</summary>
    public static GameObject Any(GameObject parent, Vector2 p, float s, Random rng) =>
        rng.Next(3) == 0 ? Flowering(parent, p, s, rng) : Leafy(parent, p, s, rng);

    /// <summary>A leafy shrub: three overlapping lumps, the middle one highest.</summary>
    public static GameObject Leafy(GameObject parent, Vector2 p, float s, Random rng)
    {
        var b = SceneryKit.Node(parent, "Shrub", p, (float)rng.NextDouble() * 360f);
        var c = rng.Next(2) == 0 ? Shrub : WorldPalette.Hedge;
        Lumps(b, s, c);
        return b;
    }

    /// <summary>A flowering bush: leafy lumps with blossom showing all over them.</summary>
    public static GameObject Flowering(GameObject parent, Vector2 p, float s, Random rng)
    {
        var b = SceneryKit.Node(parent, "Flowering bush", p, (float)rng.NextDouble() * 360f);
        Lumps(b, s, BloomLeaf);
        var bloom = Blossoms[rng.Next(Blossoms.Length)];
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f + (float)rng.NextDouble() * 0.5f;
            var up = 0.25f + 0.5f * (float)rng.NextDouble();
            var at = new Vector3(MathF.Cos(a) * s * 0.42f * (1 - up * 0.5f), s * (0.2f + 0.45f * up), MathF.Sin(a) * s * 0.42f * (1 - up * 0.5f));
            SceneryKit.NoShadow(LivingMaterials.Part(b, "Blossom", Primitives.Sphere(3, 5), bloom, LivingMaterials.LeafSway, at, new Vector3(s * 0.16f)));
        }

        return b;
    }

    private static void Lumps(GameObject b, float s, Color c)
    {
        SceneryKit.NoShadow(LivingMaterials.Part(b, "Lump", Primitives.Sphere(5, 8), c, LivingMaterials.LeafSway, new(0, s * 0.3f, 0), new(s * 0.75f, s * 0.7f, s * 0.75f)));
        SceneryKit.NoShadow(LivingMaterials.Part(b, "Lump", Primitives.Sphere(4, 7), c, LivingMaterials.LeafSway, new(s * 0.3f, s * 0.2f, s * 0.1f), new(s * 0.55f, s * 0.45f, s * 0.5f)));
        SceneryKit.NoShadow(LivingMaterials.Part(b, "Lump", Primitives.Sphere(4, 7), c, LivingMaterials.LeafSway, new(-s * 0.28f, s * 0.18f, -s * 0.08f), new(s * 0.5f, s * 0.4f, s * 0.55f)));
    }
}

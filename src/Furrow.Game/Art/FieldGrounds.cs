using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The looks of a field's ground: the unworked soil and the standing crop, and what working leaves
/// (ploughed soil in furrows, darker than the soil before; short golden stubble after the harvester).
/// The furrows and stubble rows run along a strip (the texture's v), so a worked column reads as passes.
/// </summary>
public static class FieldGrounds
{
    private static Material? _ploughed;
    private static Material? _stubble;

    /// <summary>Unworked soil, before the cultivator.</summary>
    public static Material Soil => Materials.Of(WorldPalette.SoilBrown);

    /// <summary>The standing crop, before the harvester.</summary>
    public static Material Crop => Materials.Of(WorldPalette.CropGold);

    /// <summary>Ploughed soil: dark furrows and lighter ridges.</summary>
    public static Material Ploughed => _ploughed ??= new Material("field-ploughed", WorldPalette.Ploughed, Rows("field-ploughed", WorldPalette.SoilDark, WorldPalette.Ploughed, 8));

    /// <summary>Harvested stubble: short pale stalks in rows on the soil.</summary>
    public static Material Stubble => _stubble ??= new Material("field-stubble", WorldPalette.Wheat, Rows("field-stubble", WorldPalette.CropGold, WorldPalette.CropEar, 12));

    /// <summary>A tiling texture of <paramref name="rows"/> rows across u, each running along v, shaded from <paramref name="low"/> in the troughs to <paramref name="high"/> on the ridges.</summary>
    private static Texture Rows(string name, Color low, Color high, int rows)
    {
        const int n = 64;
        var t = new Texture(name, n, n);
        var rng = new Random(17);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var ridge = 0.5f + 0.5f * MathF.Sin(MathF.Tau * rows * x / n);
                var grain = (float)rng.NextDouble() * 0.15f;
                t.Set(x, y, Color.Lerp(low, high, Math.Clamp(ridge * 0.85f + grain, 0f, 1f)));
            }
        }

        t.Touch();
        return t;
    }
}

using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The first tractor's body material, shared by every model of it in every scene, and the paint
/// jobs the garage offers for it: factory red, field stripes and a sunburst.
/// </summary>
public static class TractorPaint
{
    private static Texture[]? _textures;
    private static Material? _material;

    /// <summary>The first tractor's body material; changing its texture repaints every model of it.</summary>
    public static Material Tractor1 => _material ??= new Material("tractor1-body", Color.White, Textures[0]);

    /// <summary>The paint textures on offer for the first tractor, in button order.</summary>
    public static Texture[] Textures => _textures ??= [Factory(), Stripes(), Sunburst()];

    /// <summary>The names shown on the paint buttons.</summary>
    public static readonly string[] Names = ["Factory", "Stripes", "Sunburst"];

    /// <summary>Puts the first tractor back in factory paint (a new run).</summary>
    public static void Reset() => Tractor1.MainTexture = Textures[0];

    // The factory paint is the first tractor's own body colour from the catalogue, lightly mottled.
    private static Texture Factory()
    {
        var body = TractorCatalogue.Garage[0].Look.Body;
        return Paint("paint-factory", (u, v, n) => Color.Lerp(body, body.Shade(0.88f), n));
    }

    private static Texture Stripes() => Paint("paint-stripes", (u, v, n) =>
        ((int)(v * 8) % 2 == 0 ? Color.Hex("2F7D3B") : Color.Hex("F2C14E")).Shade(0.95f + n * 0.1f));

    private static Texture Sunburst() => Paint("paint-sunburst", (u, v, n) =>
    {
        var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        var c = Color.Lerp(Color.Hex("FFD23F"), Color.Hex("E4572E"), Math.Clamp(d * 1.8f, 0, 1));
        return c.Shade(0.96f + n * 0.08f);
    });

    private static Texture Paint(string name, Func<float, float, float, Color> f)
    {
        const int size = 64;
        var t = new Texture(name, size, size);
        var rng = new Random(name.Length * 31);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                t.Set(x, y, f(x / (float)size, y / (float)size, (float)rng.NextDouble()));
            }
        }

        t.Touch();
        return t;
    }
}

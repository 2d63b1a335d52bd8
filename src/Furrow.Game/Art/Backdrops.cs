using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>Generated full-screen pictures for behind the menus' panels.</summary>
public static class Backdrops
{
    private static Texture? _vignette;

    /// <summary>A soft green veil, deeper at the top and bottom, that lets the farm show through the middle.</summary>
    public static Texture Vignette => _vignette ??= MakeVignette();

    private static Texture MakeVignette()
    {
        const int w = 64, h = 64;
        var t = new Texture("vignette", w, h);
        var c = Color.Hex("1E3F27");
        for (var y = 0; y < h; y++)
        {
            var v = (y + 0.5f) / h * 2 - 1;
            for (var x = 0; x < w; x++)
            {
                var u = (x + 0.5f) / w * 2 - 1;
                var edge = MathF.Max(MathF.Abs(v), MathF.Abs(u) * 0.8f);
                // Clear in the middle, so the farm behind a card keeps its colour; darker towards the edges.
                var a = 0.55f * edge * edge * edge;
                t.Set(x, y, c.WithAlpha(a));
            }
        }

        t.Touch();
        return t;
    }
}

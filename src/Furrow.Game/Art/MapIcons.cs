using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The corner map's two painted marks: the player's arrow (a cream arrowhead with a dark rim, pointing
/// up, turned on the map to the way the player faces) and the finish's chequered flag. Each is painted once.
/// </summary>
public static class MapIcons
{
    private const int ArrowSize = 48;
    private const int Samples = 4;

    private static Sprite? _arrow;
    private static Sprite? _chequer;

    /// <summary>The player's arrow, pointing up.</summary>
    public static Sprite Arrow => _arrow ??= new Sprite(PaintArrow());

    /// <summary>The finish's chequers, four by four, hard-edged.</summary>
    public static Sprite Chequer => _chequer ??= new Sprite(PaintChequer());

    private static Texture PaintArrow()
    {
        var t = new Texture("map-arrow", ArrowSize, ArrowSize);
        var rim = Color.Hex("3B2A1A");
        var body = Color.Hex("FFF4DC");
        // An arrowhead: the tip at the top, two barbs at the foot and a notch between them.
        Vector2[] outer = [new(24, 2), new(44, 44), new(24, 34), new(4, 44)];
        var centre = new Vector2(24, 30);
        var inner = outer.Select(p => centre + (p - centre) * 0.68f).ToArray();
        for (var y = 0; y < ArrowSize; y++)
        {
            for (var x = 0; x < ArrowSize; x++)
            {
                int inOuter = 0, inInner = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples);
                        if (Inside(outer, p)) inOuter++;
                        if (Inside(inner, p)) inInner++;
                    }
                }

                const float all = Samples * Samples;
                var c = inInner > 0 ? Mix(rim, body, inInner / (float)inOuter) : rim;
                t.Set(x, y, c.WithAlpha(inOuter / all));
            }
        }

        t.Touch();
        return t;
    }

    private static Texture PaintChequer()
    {
        var t = new Texture("map-chequer", 4, 4) { Smooth = false };
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++) t.Set(x, y, (x + y) % 2 == 0 ? Color.Hex("FAF8F0") : Color.Hex("1E1A16"));
        }

        t.Touch();
        return t;
    }

    /// <summary>Whether <paramref name="p"/> lies inside the polygon <paramref name="poly"/> (crossings of a ray to the right).</summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }

        return inside;
    }

    private static Color Mix(Color a, Color b, float k) => new(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k);
}

using System.Numerics;
using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The corner map's two painted marks: the player's pointer (a cream disc with a nose, rimmed dark,
/// pointing up, turned on the map to the way the player faces) and the finish's chequered flag. Each is painted once.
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
        // A round body with a pointed nose at the top: the nose reads as the way ahead at any turn.
        var centre = new Vector2(24, 29);
        const float radius = 13f;
        var tip = new Vector2(24, 1);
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
                        if (InPointer(p, centre, radius, tip)) inOuter++;
                        if (InPointer(p, centre, radius - 3.5f, centre + (tip - centre) * 0.8f)) inInner++;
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

    /// <summary>Whether <paramref name="p"/> lies in a disc of <paramref name="r"/> round <paramref name="c"/> or in the nose from its sides to <paramref name="tip"/>.</summary>
    private static bool InPointer(Vector2 p, Vector2 c, float r, Vector2 tip)
    {
        if (Vector2.DistanceSquared(p, c) <= r * r) return true;
        // The nose: the triangle from the tip to where its sides touch the disc.
        var toTip = tip - c;
        var d = toTip.Length();
        var along = Vector2.Normalize(toTip);
        var across = new Vector2(-along.Y, along.X);
        var foot = r * r / d;
        var half = MathF.Sqrt(MathF.Max(0, r * r - foot * foot));
        Vector2[] nose = [tip, c + along * foot + across * half, c + along * foot - across * half];
        return Inside(nose, p);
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

using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// Paints the game's badge: a round window onto a farm at sunrise — sky, sun, a green hill and a
/// ploughed field whose furrows run to the horizon — in a soil-brown ring.
/// </summary>
public static class LogoArt
{
    private static Texture? _badge;

    /// <summary>The badge texture (painted once, 256 pixels square).</summary>
    public static Texture Badge => _badge ??= Paint(256);

    /// <summary>Paints the badge at <paramref name="size"/> pixels square.</summary>
    public static Texture Paint(int size)
    {
        var t = new Texture("logo-badge", size, size);
        var skyTop = Color.Hex("F6B756");
        var skyLow = Color.Hex("FCE6A8");
        var sun = Color.Hex("FFF6D8");
        var hill = Color.Hex("4E8A3C");
        var soilA = Color.Hex("8A5A33");
        var soilB = Color.Hex("5E3C22");
        var ring = Color.Hex("3B2A1A");
        var rim = Color.Hex("F2C14E");
        float r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Coordinates from -1 to 1 with y up.
                var u = (x + 0.5f - r) / r;
                var v = (r - y - 0.5f) / r;
                var d = MathF.Sqrt(u * u + v * v);
                var px = 1f / r; // one pixel, for soft edges
                Color c;
                if (d > 1f)
                {
                    t.Set(x, y, Color.Clear);
                    continue;
                }

                if (d > 0.86f) c = d > 0.92f ? ring : rim;
                else
                {
                    var horizon = -0.05f + 0.12f * MathF.Exp(-u * u * 3f);
                    if (v > horizon)
                    {
                        c = Color.Lerp(skyLow, skyTop, Math.Clamp((v - horizon) / 0.8f, 0, 1));
                        var sd = MathF.Sqrt((u - 0.0f) * (u - 0.0f) + (v - 0.12f) * (v - 0.12f));
                        if (sd < 0.3f) c = Color.Lerp(sun, c, Smooth(0.28f, 0.3f, sd));
                        var hillTop = 0.02f + 0.22f * MathF.Exp(-(u + 0.45f) * (u + 0.45f) * 4f);
                        if (v < hillTop) c = Color.Lerp(hill, c, Smooth(hillTop - px, hillTop, v));
                    }
                    else
                    {
                        // Furrows converge on a point above the horizon: alternate by the angle.
                        var depth = (horizon - v) + 0.02f;
                        var lane = u / depth * 0.9f;
                        var stripe = MathF.Sin(lane * 6f) > 0 ? soilA : soilB;
                        c = Color.Lerp(stripe, soilB, Math.Clamp(0.4f - depth, 0, 0.4f));
                    }
                }

                var alpha = 1f - Smooth(1f - px * 1.5f, 1f, d);
                t.Set(x, y, c.WithAlpha(alpha));
            }
        }

        t.Touch();
        return t;
    }

    private static float Smooth(float a, float b, float x)
    {
        var k = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return k * k * (3 - 2 * k);
    }
}

namespace Furrow.Engine.Rendering;

/// <summary>
/// Smooth value noise on the plane for textures and land made in code: a random value at every
/// whole lattice point, blended with a smooth curve between them. With a period the lattice wraps,
/// so a picture sampled over one period tiles without a seam. The same seed always gives the same noise.
/// </summary>
public static class ValueNoise
{
    /// <summary>
    /// The noise at (<paramref name="x"/>, <paramref name="y"/>) in [0, 1], one lattice cell per unit;
    /// with <paramref name="period"/> above 0 it repeats every that many units on both axes.
    /// </summary>
    public static float At(float x, float y, int seed, int period = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        var a = Lattice(x0, y0, seed, period);
        var b = Lattice(x0 + 1, y0, seed, period);
        var c = Lattice(x0, y0 + 1, seed, period);
        var d = Lattice(x0 + 1, y0 + 1, seed, period);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>
    /// <paramref name="octaves"/> layers of <see cref="At"/>, each twice as fine and half as strong as
    /// the last, in [0, 1]; with a period the first layer repeats every <paramref name="period"/> units
    /// and each finer one fits that period exactly, so the sum tiles too.
    /// </summary>
    public static float Layered(float x, float y, int seed, int octaves, int period = 0)
    {
        float sum = 0, weight = 0, amp = 1, freq = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += amp * At(x * freq, y * freq, seed + i * 1013, period > 0 ? period * (int)freq : 0);
            weight += amp;
            amp *= 0.5f;
            freq *= 2f;
        }

        return sum / weight;
    }

    /// <summary>A random value in [0, 1) for the whole lattice point (<paramref name="x"/>, <paramref name="y"/>), wrapped by the period when there is one.</summary>
    public static float Lattice(int x, int y, int seed, int period = 0)
    {
        if (period > 0)
        {
            x = ((x % period) + period) % period;
            y = ((y % period) + period) % period;
        }

        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h *= 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x165667B1u;
            h ^= h >> 13;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}

/*
 * Samples layered value noise along slanted lines to check that a period makes it tile, that its
 * values span the range 0 to 1, that they depend on the seed, and that it changes gently.
 */
using Furrow.Engine.Rendering;

namespace Furrow.Engine.Tests.Rendering;

public sealed class ValueNoiseTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 8)]
    [InlineData(2, 5)]
    public void Noise_with_a_period_repeats_exactly_so_a_tile_painted_from_it_has_no_seam(int octaves, int period)
    {
        for (var k = 0; k < 50; k++)
        {
            var x = k * 0.37f - 3f;
            // Both coordinates begin below zero (x at -3, y at -11) and end above it, so wrapping
            // is checked on either side of the origin.
            var y = k * 0.81f - 11f;
            var here = ValueNoise.Layered(x, y, 7, octaves, period);
            Assert.Equal(here, ValueNoise.Layered(x + period, y, 7, octaves, period), 1e-4f);
            Assert.Equal(here, ValueNoise.Layered(x, y - period, 7, octaves, period), 1e-4f);
        }
    }

    [Fact]
    public void Noise_stays_in_range_is_the_same_every_time_and_differs_by_seed()
    {
        // The ends start swapped so that the first sample within 0 to 1 replaces both.
        float min = 1, max = 0;
        var differs = 0;
        for (var k = 0; k < 2000; k++)
        {
            var x = k * 0.173f;
            var y = k * 0.291f;
            var v = ValueNoise.Layered(x, y, 11, 3);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            Assert.Equal(v, ValueNoise.Layered(x, y, 11, 3));
            if (MathF.Abs(v - ValueNoise.Layered(x, y, 12, 3)) > 0.05f) differs++;
        }

        Assert.InRange(min, 0f, 0.25f);
        Assert.InRange(max, 0.75f, 1f);
        Assert.True(differs > 1000, "another seed should give other noise");
    }

    [Fact]
    public void Noise_is_smooth_between_lattice_points()
    {
        // A step of a hundredth of a cell moves the noise by little: no jumps at cell borders.
        for (var k = 0; k < 500; k++)
        {
            var x = k * 0.05f;
            // A limit of 0.03 over a step of 0.01 permits a slope of up to 3 per cell.
            Assert.True(MathF.Abs(ValueNoise.At(x + 0.01f, 1.3f, 5) - ValueNoise.At(x, 1.3f, 5)) < 0.03f);
        }
    }
}

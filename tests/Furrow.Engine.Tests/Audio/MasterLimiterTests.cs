using Furrow.Engine.Audio;

namespace Furrow.Engine.Tests.Audio;

public sealed class MasterLimiterTests
{
    private const int Rate = 48000;

    /// <summary><paramref name="seconds"/> of a 220 Hz tone at <paramref name="peak"/>, in <paramref name="channels"/> interleaved channels.</summary>
    private static float[] Tone(float seconds, float peak, int channels)
    {
        var frames = (int)(seconds * Rate);
        var s = new float[frames * channels];
        for (var f = 0; f < frames; f++)
            for (var c = 0; c < channels; c++) s[f * channels + c] = peak * MathF.Sin(MathF.Tau * 220f * f / Rate + c);
        return s;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_mix_under_the_ceiling_passes_untouched(int channels)
    {
        var mix = Tone(0.5f, 0.85f, channels);
        var before = (float[])mix.Clone();
        new MasterLimiter(Rate).Process(mix, channels);
        Assert.Equal(before, mix);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 4f)]
    public void An_overloaded_mix_is_held_under_the_ceiling_and_recovers_after(int channels, float overload)
    {
        var limiter = new MasterLimiter(Rate);
        var loud = Tone(0.3f, overload, channels);
        limiter.Process(loud, channels);
        Assert.True(loud.Max(MathF.Abs) <= MasterLimiter.Ceiling + 1e-5f);
        // Pressed down, not cut to silence: the tone still swings most of the way to the ceiling.
        Assert.True(loud.Skip(loud.Length / 2).Max(MathF.Abs) > 0.8f * MasterLimiter.Ceiling);

        // A quiet passage after: within a second the gain is back to (nearly) nothing taken off.
        var quiet = Tone(1.5f, 0.3f, channels);
        limiter.Process(quiet, channels);
        Assert.True(limiter.Gain > 0.99f);
        Assert.Equal(0.3f, quiet.Skip(quiet.Length - Rate * channels / 10).Max(MathF.Abs), 2);
    }

    [Fact]
    public void A_broken_frame_is_silenced_whole_and_leaves_the_gain_alone()
    {
        var limiter = new MasterLimiter(Rate);
        float[] mix = [0.5f, float.NaN, float.PositiveInfinity, 0.2f, 0.4f, 0.4f];
        limiter.Process(mix, 2);
        Assert.Equal([0f, 0f, 0f, 0f, 0.4f, 0.4f], mix);
        Assert.Equal(1f, limiter.Gain);
    }
}

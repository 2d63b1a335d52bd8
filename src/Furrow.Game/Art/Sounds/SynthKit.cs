using Furrow.Engine.Audio;

namespace Furrow.Game.Art.Sounds;

/// <summary>
/// The small tools every made-in-code sound shares: a seeded noise source, circular filters for
/// seamless loops, partials that ring and fade, and the finishing step that takes out any offset,
/// scales the sound to a known peak and turns it into a clip.
/// </summary>
public static class SynthKit
{
    /// <summary>The sample rate of the world's sounds: plenty for engines, wind and animals, and half the memory of CD rate.</summary>
    public const int Rate = 22050;

    /// <summary>The peak every clip is scaled to, so that the mix's levels alone set how loud each sound is.</summary>
    public const float Peak = 0.98f;

    /// <summary>Samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>
    /// Takes out the average (no offset: a speaker at rest stays at rest), scales the sound so its
    /// loudest sample is <see cref="Peak"/> and makes the clip.
    /// </summary>
    public static AudioClip Finish(string name, float[] mix)
    {
        var mean = 0.0;
        foreach (var v in mix) mean += v;
        var dc = (float)(mean / Math.Max(1, mix.Length));
        var peak = 0f;
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] -= dc;
            peak = MathF.Max(peak, MathF.Abs(mix[i]));
        }

        var gain = peak > 0 ? Peak / peak : 0f;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++) samples[i] = SoundSynth.ToSample(mix[i] * gain);
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// Low-passed noise that loops without a seam: the filter runs round the loop twice, so its state
    /// at the end flows into the start. <paramref name="smooth"/> near 1 is a deep rumble, near 0 a hiss.
    /// </summary>
    public static float[] LoopNoise(int n, float smooth, int seed)
    {
        var white = new float[n];
        var rng = new Noise(seed);
        for (var i = 0; i < n; i++) white[i] = rng.Next();
        var outp = new float[n];
        var y = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                y = y * smooth + white[i] * (1 - smooth);
                outp[i] = y;
            }
        }

        return outp;
    }

    /// <summary>Adds <paramref name="voice"/> (of local time in seconds) for <paramref name="seconds"/> from sample <paramref name="start"/>, wrapping round the loop's end.</summary>
    public static void AddWrapped(float[] mix, int start, float seconds, Func<float, float> voice)
    {
        var n = Samples(seconds);
        for (var k = 0; k < n; k++) mix[(start + k) % mix.Length] += voice(k / (float)Rate);
    }

    /// <summary>A partial of <paramref name="freq"/> Hz that starts at once and dies away at <paramref name="decay"/> per second.</summary>
    public static float Ring(float t, float freq, float decay) => MathF.Sin(MathF.Tau * freq * t) * MathF.Exp(-t * decay);

    /// <summary>An envelope that rises over <paramref name="attack"/> seconds and falls to nothing at <paramref name="length"/> (over its last third), so calls and chirps start and end without a click.</summary>
    public static float Swell(float t, float attack, float length) =>
        Math.Clamp(MathF.Min(t / attack, (length - t) / (length * 0.33f)), 0f, 1f);
}

using Furrow.Engine.Audio;

namespace Furrow.Game.Art;

/// <summary>Synthesises the game's short sounds: the menu click, and the building blocks of others.</summary>
public static class SoundSynth
{
    public const int Rate = 44100;
    private static AudioClip? _click;

    /// <summary>A soft wooden tick for buttons.</summary>
    public static AudioClip Click => _click ??= MakeClick();

    private static AudioClip MakeClick()
    {
        var n = (int)(Rate * 0.07);
        var s = new short[n];
        var rng = new Random(3);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var env = MathF.Exp(-t * 70f);
            var tone = MathF.Sin(MathF.Tau * 1250f * t) * 0.55f + MathF.Sin(MathF.Tau * 2600f * t) * 0.2f;
            var noise = ((float)rng.NextDouble() * 2 - 1) * MathF.Exp(-t * 400f) * 0.5f;
            s[i] = ToSample((tone + noise) * env * 0.6f);
        }

        return new AudioClip("click", s, Rate);
    }

    private static AudioClip? _engine;
    private static AudioClip? _horn;

    /// <summary>A diesel's idle: a loop of one second whose pitch the engine raises with the revs.</summary>
    public static AudioClip Engine => _engine ??= MakeEngine();

    /// <summary>A farm tractor's two-tone horn.</summary>
    public static AudioClip Horn => _horn ??= MakeHorn();

    private static AudioClip MakeEngine()
    {
        const int rate = 22050;
        var n = rate; // one second, whole cycles of every partial so the loop has no seam
        var s = new short[n];
        var rng = new Random(5);
        var noise = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            // Firing pulses at 36 Hz with their harmonics, a little rough.
            var v = 0.5f * MathF.Sin(MathF.Tau * 36 * t) + 0.3f * MathF.Sin(MathF.Tau * 72 * t + 0.4f)
                + 0.18f * MathF.Sin(MathF.Tau * 108 * t + 1.1f) + 0.1f * MathF.Sin(MathF.Tau * 216 * t);
            var pulse = MathF.Pow(MathF.Max(0, MathF.Sin(MathF.Tau * 18 * t)), 6f);
            noise = noise * 0.92f + ((float)rng.NextDouble() * 2 - 1) * 0.08f;
            s[i] = ToSample((v * (0.7f + 0.5f * pulse) + noise * 0.6f) * 0.45f);
        }

        return new AudioClip("engine", s, rate);
    }

    private static AudioClip MakeHorn()
    {
        const int rate = 22050;
        var n = (int)(rate * 0.7f);
        var s = new short[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var env = MathF.Min(1, t * 40) * MathF.Min(1, (0.7f - t) * 20);
            var v = Square(370 * t) * 0.5f + Square(466 * t) * 0.5f;
            s[i] = ToSample(v * env * 0.35f);
        }

        return new AudioClip("horn", s, rate);
    }

    private static float Square(float phase) => (phase - MathF.Floor(phase)) < 0.5f ? 1f : -1f;

    /// <summary>Turns a sample from -1..1 into 16 bits, clipped.</summary>
    public static short ToSample(float v) => (short)Math.Clamp((int)(v * 32767f), short.MinValue, short.MaxValue);
}

using Furrow.Engine.Audio;

namespace Furrow.Game.Art;

/// <summary>Synthesises the menu click and the horn, each peaking near full scale (the mix's levels set how loud they play); the other sounds are in Art/Sounds.</summary>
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
            s[i] = ToSample((tone + noise) * env * 0.78f);
        }

        return new AudioClip("click", s, Rate);
    }

    private static AudioClip? _horn;

    /// <summary>A farm tractor's two-tone horn.</summary>
    public static AudioClip Horn => _horn ??= MakeHorn();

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
            s[i] = ToSample(v * env * 0.98f);
        }

        return new AudioClip("horn", s, rate);
    }

    private static float Square(float phase) => (phase - MathF.Floor(phase)) < 0.5f ? 1f : -1f;

    /// <summary>Turns a sample from -1..1 into 16 bits, clipped.</summary>
    public static short ToSample(float v) => (short)Math.Clamp((int)(v * 32767f), short.MinValue, short.MaxValue);
}

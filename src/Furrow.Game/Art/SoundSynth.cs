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

    /// <summary>Turns a sample from -1..1 into 16 bits, clipped.</summary>
    public static short ToSample(float v) => (short)Math.Clamp((int)(v * 32767f), short.MinValue, short.MaxValue);
}

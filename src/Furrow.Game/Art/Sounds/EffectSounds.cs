using Furrow.Engine.Audio;

namespace Furrow.Game.Art.Sounds;

/// <summary>The game's one-shot effects: the hitch's clunk, the checkpoint's chime and the win's chimes. Made on first use.</summary>
public static class EffectSounds
{
    private static AudioClip? _clunk;
    private static AudioClip? _chime;
    private static AudioClip? _win;

    /// <summary>The hitch pin dropping home: a heavy thud with a short ring of steel.</summary>
    public static AudioClip Clunk => _clunk ??= Make("clunk", 0.5f, t =>
        SynthKit.Ring(t, 68f, 16f) * 1.0f + SynthKit.Ring(t, 143f, 30f) * 0.5f
        + SynthKit.Ring(t, 930f, 38f) * 0.22f + SynthKit.Ring(t, 1470f, 45f) * 0.15f);

    /// <summary>A checkpoint's chime: one bright bell.</summary>
    public static AudioClip Chime => _chime ??= Make("chime", 0.9f, t => Bell(t, 1318.5f));

    /// <summary>The win: four bells climbing a major chord.</summary>
    public static AudioClip Win => _win ??= Make("win", 1.9f, t =>
    {
        var v = 0f;
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (var k = 0; k < notes.Length; k++)
        {
            var local = t - k * 0.16f;
            if (local >= 0) v += Bell(local, notes[k]) * (k == 3 ? 1f : 0.75f);
        }

        return v;
    });

    // A struck bell: its note, an octave and an inharmonic partial, fading over a second.
    private static float Bell(float t, float f) =>
        (SynthKit.Ring(t, f, 4.5f) + SynthKit.Ring(t, f * 2f, 7f) * 0.35f + SynthKit.Ring(t, f * 2.76f, 11f) * 0.2f) * MathF.Min(1f, t * 800f);

    private static AudioClip Make(string name, float seconds, Func<float, float> voice)
    {
        var mix = new float[SynthKit.Samples(seconds)];
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SynthKit.Rate;
            // The last few milliseconds fade out, so nothing is cut off with a click.
            mix[i] = voice(t) * Math.Clamp((seconds - t) / 0.02f, 0f, 1f);
        }

        return SynthKit.Finish(name, mix);
    }
}

using Furrow.Engine.Audio;

namespace Furrow.Game.Art.Sounds;

/// <summary>
/// Renders an engine voice: the running loop (one second, whole cycles, no seam) whose pitch the
/// tractor raises with the revs, the start (the starter's whirr, then the engine catching) and the
/// stop (the beat slowing to a shudder). Each is made on first use and kept.
/// </summary>
public static class EngineSounds
{
    private static readonly Dictionary<(EngineVoice, int), AudioClip> Made = new();

    /// <summary>The running loop of <paramref name="v"/>.</summary>
    public static AudioClip Loop(EngineVoice v) => Get(v, 0);

    /// <summary>The start of <paramref name="v"/>: about 1.2 s, ending where the loop takes over.</summary>
    public static AudioClip Start(EngineVoice v) => Get(v, 1);

    /// <summary>The stop of <paramref name="v"/>: about 1 s.</summary>
    public static AudioClip Stop(EngineVoice v) => Get(v, 2);

    private static AudioClip Get(EngineVoice v, int kind)
    {
        lock (Made)
        {
            if (Made.TryGetValue((v, kind), out var clip)) return clip;
            clip = kind switch
            {
                0 => MakeLoop(v),
                1 => MakeStart(v),
                _ => MakeStop(v),
            };
            Made[(v, kind)] = clip;
            return clip;
        }
    }

    private static AudioClip MakeLoop(EngineVoice v)
    {
        var mix = new float[SynthKit.Rate];
        var rng = new Noise(v.Firing * 31 + (int)v.Body);
        Pulses(mix, 0, 1f, v, _ => 1f, _ => 1f, wrap: true, ref rng);
        var hiss = SynthKit.LoopNoise(mix.Length, 0.8f, v.Firing);
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SynthKit.Rate;
            var hum = MathF.Sin(MathF.Tau * v.Firing * t) + 0.5f * MathF.Sin(MathF.Tau * 2 * v.Firing * t + 0.7f);
            var whine = v.Whine > 0 ? 0.05f * MathF.Sin(MathF.Tau * v.Whine * t) : 0f;
            mix[i] += hum * v.Sub * 0.5f + whine + hiss[i] * v.Rasp * 1.2f;
        }

        return SynthKit.Finish("engine " + v.Name, mix);
    }

    private static AudioClip MakeStart(EngineVoice v)
    {
        const float length = 1.2f;
        const float catches = 0.55f;
        var mix = new float[SynthKit.Samples(length)];
        var rng = new Noise(v.Firing * 7);
        // The starter motor: a whirr chugging against the compression, until the engine catches.
        for (var i = 0; i < SynthKit.Samples(catches + 0.1f); i++)
        {
            var t = i / (float)SynthKit.Rate;
            var phase = 150f * t;
            var saw = 2f * (phase - MathF.Floor(phase)) - 1f;
            var chug = 0.55f + 0.45f * MathF.Sin(MathF.Tau * 6f * t);
            mix[i] += saw * chug * 0.18f * SynthKit.Swell(t, 0.03f, catches + 0.1f);
        }

        // Then the beat: quick and ragged as it catches, settling to idle and fading as the loop comes in.
        Pulses(mix, SynthKit.Samples(catches), length - catches, v,
            t => 0.6f + 0.9f * MathF.Min(1f, t / 0.2f) - 0.5f * MathF.Min(1f, t / 0.6f),
            t => MathF.Max(0f, 1f - t / (length - catches)), wrap: false, ref rng);
        return SynthKit.Finish("engine start " + v.Name, mix);
    }

    private static AudioClip MakeStop(EngineVoice v)
    {
        const float length = 1.0f;
        var mix = new float[SynthKit.Samples(length)];
        var rng = new Noise(v.Firing * 13);
        Pulses(mix, 0, 0.8f, v, t => 1f - 0.7f * t / 0.8f, t => 1f - t / 0.8f, wrap: false, ref rng);
        // The last shudder of the block as it settles on its mounts.
        SynthKit.AddWrapped(mix, SynthKit.Samples(0.78f), 0.2f, t => SynthKit.Ring(t, v.Body * 0.6f, 25f) * 0.6f * SynthKit.Swell(t, 0.005f, 0.2f));
        return SynthKit.Finish("engine stop " + v.Name, mix);
    }

    /// <summary>
    /// Writes the firing pulses for <paramref name="seconds"/> from <paramref name="from"/>: each
    /// strikes the block's ring with a burst of exhaust noise. <paramref name="rate"/> and
    /// <paramref name="amp"/> scale the idle beat and the loudness over time.
    /// </summary>
    private static void Pulses(float[] mix, int from, float seconds, EngineVoice v, Func<float, float> rate, Func<float, float> amp, bool wrap, ref Noise rng)
    {
        var n = SynthKit.Samples(seconds);
        var ring = Math.Min(SynthKit.Samples(6f / v.Decay), mix.Length);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SynthKit.Rate;
            phase += v.Firing * (double)rate(t) / SynthKit.Rate;
            if (i > 0 && phase < 1) continue;
            if (phase >= 1) phase -= 1;
            // Every pulse a little different, as a real engine's are.
            var strength = amp(t) * rng.Range(0.8f, 1.1f);
            // The exhaust's bark: noise softened by the pipe (low-passed), dying faster than the block's ring.
            var bark = 0f;
            for (var k = 0; k < ring; k++)
            {
                var at = from + i + k;
                if (at >= mix.Length)
                {
                    if (!wrap) break;
                    at %= mix.Length;
                }

                var tk = k / (float)SynthKit.Rate;
                var env = MathF.Exp(-tk * v.Decay);
                var body = MathF.Sin(MathF.Tau * v.Body * tk) + 0.45f * MathF.Sin(MathF.Tau * v.Body * 2.03f * tk);
                bark += (rng.Next() - bark) * 0.25f;
                mix[at] += strength * env * (body + bark * 2.2f * v.Rasp * MathF.Exp(-tk * v.Decay * 1.5f));
            }
        }
    }
}

using Furrow.Engine.Audio;

namespace Furrow.Game.Art.Sounds;

/// <summary>The tyres' loops, one per surface (two seconds each, seamless), whose loudness and pitch follow the speed.</summary>
public static class TyreSounds
{
    private static readonly AudioClip?[] Made = new AudioClip?[4];

    /// <summary>The loop for <paramref name="surface"/>.</summary>
    public static AudioClip For(TyreSurface surface)
    {
        lock (Made) return Made[(int)surface] ??= Make(surface);
    }

    private static AudioClip Make(TyreSurface surface)
    {
        var n = SynthKit.Samples(2f);
        float[] mix;
        switch (surface)
        {
            case TyreSurface.Gravel:
            {
                // Stones popping under the tread: a thin bed of hiss and many small sharp cracks.
                mix = SynthKit.LoopNoise(n, 0.2f, 41);
                for (var i = 0; i < n; i++) mix[i] *= 0.25f;
                var rng = new Noise(43);
                for (var k = 0; k < 260; k++)
                {
                    var at = (int)rng.Range(0, n);
                    var f = rng.Range(1400f, 4200f);
                    var a = rng.Range(0.3f, 1f);
                    SynthKit.AddWrapped(mix, at, 0.02f, t => SynthKit.Ring(t, f, 260f) * a);
                }

                break;
            }

            case TyreSurface.Soil:
            {
                // A low, soft rumble, swelling with the lugs (whole cycles in the loop).
                mix = SynthKit.LoopNoise(n, 0.97f, 47);
                for (var i = 0; i < n; i++) mix[i] *= 1f + 0.3f * MathF.Sin(MathF.Tau * 7f * i / n);
                break;
            }

            case TyreSurface.Mud:
            {
                // A wet churn: a deep, slow rumble with the tread's lugs sucking free of the mud now and then.
                mix = SynthKit.LoopNoise(n, 0.985f, 59);
                for (var i = 0; i < n; i++) mix[i] *= 0.6f;
                var rng = new Noise(61);
                for (var k = 0; k < 28; k++)
                {
                    var at = (int)rng.Range(0, n);
                    var f = rng.Range(90f, 180f);
                    var a = rng.Range(0.4f, 1f);
                    // Each suck glides downwards as the lug pulls out.
                    SynthKit.AddWrapped(mix, at, 0.12f, t => MathF.Sin(MathF.Tau * f * t * (1f - 1.6f * t)) * SynthKit.Swell(t, 0.01f, 0.12f) * a);
                }

                break;
            }

            default:
            {
                // A swish: the hiss of leaves brushing the tread, band-limited and breathing.
                var low = SynthKit.LoopNoise(n, 0.92f, 53);
                mix = SynthKit.LoopNoise(n, 0.55f, 53);
                for (var i = 0; i < n; i++) mix[i] = (mix[i] - low[i]) * (0.7f + 0.3f * MathF.Sin(MathF.Tau * 5f * i / n));
                break;
            }
        }

        return SynthKit.Finish("tyres " + surface.ToString().ToLowerInvariant(), mix);
    }
}

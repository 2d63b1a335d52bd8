namespace Furrow.Engine.Audio;

/// <summary>
/// The last step before the speakers: keeps the whole mix below full scale however many sounds line
/// up. Whenever a frame would pass <see cref="Ceiling"/> the gain drops at once to just hold it
/// there, then recovers smoothly over <see cref="ReleaseSeconds"/>, so a loud moment is pressed
/// down instead of clipping into a crackle. A mix that stays under the ceiling passes untouched.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>The loudest the mix may reach: about 1 dB under full scale.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>How long the gain takes to come most of the way back after a peak.</summary>
    public const float ReleaseSeconds = 0.25f;

    private readonly float _recover;
    private float _gain = 1f;

    /// <summary>A limiter for a mix of <paramref name="sampleRate"/> frames a second.</summary>
    public MasterLimiter(int sampleRate) => _recover = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, sampleRate)));

    /// <summary>The gain it applies now (1 when the mix has been quiet enough).</summary>
    public float Gain => _gain;

    /// <summary>Limits <paramref name="samples"/> in place: interleaved frames of <paramref name="channels"/> channels.</summary>
    public void Process(Span<float> samples, int channels)
    {
        channels = Math.Max(1, channels);
        for (var f = 0; f + channels <= samples.Length; f += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[f + c]));
            if (!float.IsFinite(peak))
            {
                // A broken voice: silence the frame rather than send noise to the speakers.
                for (var c = 0; c < channels; c++) samples[f + c] = 0f;
                continue;
            }

            _gain = MathF.Min(1f, _gain + (1f - _gain) * _recover);
            if (peak * _gain > Ceiling) _gain = Ceiling / peak;
            if (_gain >= 1f) continue;
            for (var c = 0; c < channels; c++) samples[f + c] *= _gain;
        }
    }
}

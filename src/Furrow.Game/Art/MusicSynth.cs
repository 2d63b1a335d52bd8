using Furrow.Engine.Audio;

namespace Furrow.Game.Art;

/// <summary>
/// Composes the background music: short folk tunes played on a plucked lead over a bass and a soft
/// pad, each a loop of a few bars. Made once per run, on first use.
/// </summary>
public static class MusicSynth
{
    private static AudioClip[]? _tracks;

    /// <summary>The playlist: "Morning Furrow", "Haybale Hop", "Evening Lane".</summary>
    public static AudioClip[] Playlist => _tracks ??=
    [
        Compose("Morning Furrow", 96, [0, 4, 7, 9, 7, 4, 2, 4, 0, 2, 4, 7, 4, 2, 0, -1], [0, 5, 7, 0], 11),
        Compose("Haybale Hop", 124, [7, 7, 9, 7, 4, 4, 2, 4, 7, 9, 12, 9, 7, 4, 2, 0], [0, 0, 5, 7], 23),
        Compose("Evening Lane", 84, [4, 2, 0, 2, 4, 4, 4, -1, 2, 2, 2, -1, 4, 7, 7, -1], [0, 7, 5, 0], 37),
    ];

    /// <summary>
    /// Renders a tune: <paramref name="melody"/> in scale steps above C (−1 a rest), one eighth note
    /// each, played four times over a chord per bar from <paramref name="chords"/> (semitone roots).
    /// </summary>
    private static AudioClip Compose(string name, int bpm, int[] melody, int[] chords, int seed)
    {
        const int rate = 22050;
        var eighth = 60f / bpm / 2f;
        var repeats = 4;
        var total = (int)(melody.Length * eighth * repeats * rate) + rate;
        var mix = new float[total];
        var rng = new Random(seed);
        for (var r = 0; r < repeats; r++)
        {
            for (var i = 0; i < melody.Length; i++)
            {
                var start = (int)(((r * melody.Length) + i) * eighth * rate);
                var bar = (i / 8 + r * 2) % chords.Length;
                if (i % 8 == 0) Note(mix, start, 8 * eighth, rate, Freq(chords[bar] - 12), 0.22f, Voice.Bass);
                if (i % 8 == 4) Note(mix, start, 4 * eighth, rate, Freq(chords[bar] - 5), 0.12f, Voice.Pad);
                if (melody[i] < 0) continue;
                // A small variation on the last pass keeps the loop from sounding mechanical.
                var step = melody[i] + (r == repeats - 1 && rng.Next(4) == 0 ? 2 : 0);
                Note(mix, start, eighth * 1.6f, rate, Freq(step), 0.28f, Voice.Pluck);
            }
        }

        var samples = new short[total];
        for (var i = 0; i < total; i++) samples[i] = SoundSynth.ToSample(MathF.Tanh(mix[i] * 1.2f) * 0.8f);
        return new AudioClip(name, samples, rate);
    }

    private static float Freq(int semitonesAboveC) => 261.63f * MathF.Pow(2f, semitonesAboveC / 12f);

    private enum Voice { Pluck, Bass, Pad }

    private static void Note(float[] mix, int start, float seconds, int rate, float freq, float gain, Voice voice)
    {
        var n = (int)(seconds * rate);
        for (var k = 0; k < n && start + k < mix.Length; k++)
        {
            var t = k / (float)rate;
            float v = voice switch
            {
                Voice.Pluck => (MathF.Sin(MathF.Tau * freq * t) + 0.3f * MathF.Sin(MathF.Tau * freq * 2 * t)) * MathF.Exp(-t * 5f),
                Voice.Bass => MathF.Sin(MathF.Tau * freq * t) * MathF.Min(1, t * 40) * MathF.Exp(-t * 1.5f),
                _ => (MathF.Sin(MathF.Tau * freq * t) + MathF.Sin(MathF.Tau * freq * 1.5f * t) * 0.5f) * MathF.Min(1, t * 4) * MathF.Exp(-t * 2f),
            };
            mix[start + k] += v * gain;
        }
    }
}

namespace Furrow.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did, so that a clip "ends" after its length and code that
/// waits for the music to finish behaves as on a real device. It remembers what a player would have
/// heard: every clip started, the loudness each voice was given, and it can render the mix of what
/// sounds now, so that tests can read the waveform a speaker would have played.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly Func<double> _now;
    // Sized for a level's voices and a long run's clips, so that a sound starting during a measured
    // run does not grow them (the benchmark plays on this backend).
    private readonly Dictionary<AudioSource, Voice> _voices = new(32);
    private readonly Dictionary<AudioSource, float> _loudness = new(32);
    private readonly List<string> _played = new(512);

    /// <summary>Creates the backend; <paramref name="now"/> is the real-time clock in seconds.</summary>
    public SilentAudio(Func<double> now) => _now = now;

    public bool IsAudible => false;

    /// <summary>The name of every clip started, oldest first: what a player would have heard.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>Forgets the clips started so far (a long headless run's memory then measures the game, not this record).</summary>
    public void ForgetPlayed() => _played.Clear();

    /// <summary>The sources sounding now.</summary>
    public IEnumerable<AudioSource> Sounding => _voices.Keys.Where(IsPlaying);

    /// <summary>The loudness last given to the source's voice (its volume times its bus's and the master volume).</summary>
    public float LoudnessOf(AudioSource source) => _loudness.TryGetValue(source, out var v) ? v : 0f;

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null) return;
        _played.Add(clip.Name);
        var pitch = source.Pitch <= 0 ? 1 : source.Pitch;
        var start = _now();
        _voices[source] = new Voice(start, source.Loop ? double.PositiveInfinity : start + clip.Length / pitch);
    }

    public void Stop(AudioSource source) => _voices.Remove(source);

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var v) && _now() < v.End;

    public void Apply(AudioSource source, float volume) => _loudness[source] = volume;

    /// <summary>
    /// Lets go of the voices and loudness of sources whose object is gone or whose scene was replaced,
    /// as the desktop's device does, so that a replaced scene is not kept alive by its sounds.
    /// </summary>
    public void Update()
    {
        foreach (var source in _loudness.Keys)
        {
            if (IsGone(source)) _loudness.Remove(source);
        }

        foreach (var source in _voices.Keys)
        {
            if (IsGone(source)) _voices.Remove(source);
        }
    }

    private static bool IsGone(AudioSource source) =>
        source.GameObject is null || source.GameObject.IsDestroyed || !source.GameObject.Scene.IsLive;

    /// <summary>
    /// The next <paramref name="seconds"/> of what sounds now, mixed as a device would (each voice
    /// from where it has got to, at its pitch and loudness), at <paramref name="rate"/> samples a second, -1 to 1 full scale.
    /// </summary>
    public float[] Render(float seconds, int rate = 22050)
    {
        var mix = new float[(int)(seconds * rate)];
        var now = _now();
        foreach (var source in Sounding)
        {
            var clip = source.Clip!;
            var gain = LoudnessOf(source) / 32768f;
            var step = source.Pitch * clip.SampleRate / rate;
            var at = (now - _voices[source].Start) * source.Pitch * clip.SampleRate;
            var length = clip.Samples.Length;
            for (var i = 0; i < mix.Length; i++, at += step)
            {
                var k = (long)at;
                if (k >= length && !source.Loop) break;
                mix[i] += clip.Samples[(int)(k % length)] * gain;
            }
        }

        return mix;
    }

    private readonly record struct Voice(double Start, double End);
}

namespace Furrow.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did, so that a clip "ends" after its length and code that
/// waits for the music to finish behaves as on a real device.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly Func<double> _now;
    private readonly Dictionary<AudioSource, double> _ends = new();
    private readonly List<string> _played = new();

    /// <summary>Creates the backend; <paramref name="now"/> is the real-time clock in seconds.</summary>
    public SilentAudio(Func<double> now) => _now = now;

    public bool IsAudible => false;

    /// <summary>The name of every clip started, oldest first: what a player would have heard.</summary>
    public IReadOnlyList<string> Played => _played;

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null) return;
        _played.Add(clip.Name);
        var pitch = source.Pitch <= 0 ? 1 : source.Pitch;
        _ends[source] = source.Loop ? double.PositiveInfinity : _now() + clip.Length / pitch;
    }

    public void Stop(AudioSource source) => _ends.Remove(source);

    public bool IsPlaying(AudioSource source) => _ends.TryGetValue(source, out var end) && _now() < end;

    public void Apply(AudioSource source, float volume) { }

    public void Update() { }
}

namespace Furrow.Engine.Audio;

/// <summary>
/// The game's sound: the backend that plays it, and the volumes over every source. A source sounds
/// at its own volume times its bus's (music or effects) times the master volume.
/// </summary>
public sealed class AudioSystem
{
    // Room for every voice a level plays at once, so that a sound starting during play does not grow the list.
    private readonly List<AudioSource> _playing = new(32);
    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>What plays the sounds.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Loudness of everything, 0 (silent) to 1 (full).</summary>
    public float MasterVolume
    {
        get => _master;
        set => Set(ref _master, value);
    }

    /// <summary>Loudness of the music bus under the master volume, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _music;
        set => Set(ref _music, value);
    }

    /// <summary>Loudness of the effects bus under the master volume, 0 to 1.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => Set(ref _effects, value);
    }

    /// <summary>What the source sounds at: its own volume times its bus's and the master volume.</summary>
    public float Loudness(AudioSource s) => s.Volume * _master * (s.Bus == AudioBus.Music ? _music : _effects);

    private void Set(ref float field, float value)
    {
        var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (v == field) return;
        field = v;
        foreach (var s in _playing) Backend.Apply(s, Loudness(s));
    }

    internal void Started(AudioSource s)
    {
        if (!_playing.Contains(s)) _playing.Add(s);
        Backend.Apply(s, Loudness(s));
        Backend.Play(s);
    }

    internal void Stopped(AudioSource s)
    {
        _playing.Remove(s);
        Backend.Stop(s);
    }

    internal void Changed(AudioSource s) => Backend.Apply(s, Loudness(s));

    /// <summary>Called by the host once per frame.</summary>
    internal void Update()
    {
        Backend.Update();
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (!Backend.IsPlaying(_playing[i])) _playing.RemoveAt(i);
        }
    }

    /// <summary>Stops every sound (the scene is being replaced).</summary>
    internal void StopAll()
    {
        foreach (var s in _playing.ToArray()) Backend.Stop(s);
        _playing.Clear();
    }
}

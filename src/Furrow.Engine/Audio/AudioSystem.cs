namespace Furrow.Engine.Audio;

/// <summary>The game's sound: the master volume over every source, and the backend that plays them.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _playing = new();
    private float _master = 1f;

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>What plays the sounds.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>Loudness of everything, 0 (silent) to 1 (full).</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == _master) return;
            _master = v;
            foreach (var s in _playing) Backend.Apply(s, s.Volume * _master);
        }
    }

    internal void Started(AudioSource s)
    {
        if (!_playing.Contains(s)) _playing.Add(s);
        Backend.Apply(s, s.Volume * _master);
        Backend.Play(s);
    }

    internal void Stopped(AudioSource s)
    {
        _playing.Remove(s);
        Backend.Stop(s);
    }

    internal void Changed(AudioSource s) => Backend.Apply(s, s.Volume * _master);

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

using Furrow.Engine.Scenes;

namespace Furrow.Engine.Audio;

/// <summary>Plays a clip: once (a click) or looped (the engine's hum, music). Stops when its object goes inactive.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip;

    public bool Loop;

    /// <summary>The mix this source plays on; effects unless it is music.</summary>
    public AudioBus Bus = AudioBus.Effects;

    /// <summary>Starts playing as soon as the object runs.</summary>
    public bool PlayOnAwake;

    /// <summary>Loudness of this source, 0 to 1, before its bus's volume and the master volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying) Audio.Changed(this);
        }
    }

    /// <summary>Playback speed; 1 is normal, 2 an octave up.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.05f, 4f);
            if (IsPlaying) Audio.Changed(this);
        }
    }

    /// <summary>Whether the clip is sounding.</summary>
    public bool IsPlaying => GameObject is not null && Audio.Backend.IsPlaying(this);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Audio.Started(this);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (GameObject is not null) Audio.Stopped(this);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();
}

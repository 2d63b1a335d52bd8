namespace Furrow.Engine.Audio;

/// <summary>
/// What plays the sounds: the desktop's sound device, or a silent stand-in that only keeps time
/// (no device, tests, the benchmark). Voices are keyed by the audio source that plays them.
/// </summary>
public interface IAudioBackend
{
    /// <summary>True when sound really reaches a device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts the source's clip from its beginning.</summary>
    void Play(AudioSource source);

    /// <summary>Stops the source's voice.</summary>
    void Stop(AudioSource source);

    /// <summary>Whether the source's voice is still sounding.</summary>
    bool IsPlaying(AudioSource source);

    /// <summary>Applies the source's loudness (its volume times its bus's and the master volume) and pitch to its voice.</summary>
    void Apply(AudioSource source, float volume);

    /// <summary>Called once per frame, for streaming and clean-up.</summary>
    void Update();
}

using Furrow.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Audio;

/// <summary>
/// Plays the game's sounds through raylib's audio device. Each clip becomes one raylib sound the
/// first time it is played; each audio source plays through its own alias of it, so several
/// sources can sound the same clip at once with their own volume and pitch. Create it through
/// <see cref="AudioBackendFactory"/>, which checks for a device first. The device's final mix goes
/// through the engine's <see cref="MasterLimiter"/>, so it never clips.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, AudioVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _finished = new();
    private bool _disposed;

    // The device's mixer runs on its own thread and calls this with each block of the final mix.
    private static MasterLimiter? _limiter;

    internal RaylibAudio()
    {
        _limiter = new MasterLimiter(DeviceRate);
        Rl.AttachAudioMixedProcessor(&Limit);
    }

    /// <summary>About the rate the device mixes at (it only sets how fast the limiter recovers); raylib mixes in 32-bit float stereo.</summary>
    private const int DeviceRate = 44100;

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Limit(void* buffer, uint frames) => _limiter?.Process(new Span<float>(buffer, (int)frames * 2), 2);

    /// <inheritdoc />
    public bool IsAudible => !_disposed;

    /// <inheritdoc />
    public void Play(AudioSource source)
    {
        var voice = VoiceFor(source);
        if (voice is null) return;
        Rl.SetSoundVolume(voice.Alias, voice.Volume);
        Rl.SetSoundPitch(voice.Alias, source.Pitch);
        Rl.PlaySound(voice.Alias);
        voice.Playing = true;
    }

    /// <inheritdoc />
    public void Stop(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        Rl.StopSound(voice.Alias);
        voice.Playing = false;
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioSource source) =>
        _voices.TryGetValue(source, out var voice) && voice.Playing && (source.Loop || Rl.IsSoundPlaying(voice.Alias));

    /// <inheritdoc />
    public void Apply(AudioSource source, float volume)
    {
        var voice = VoiceFor(source);
        if (voice is null) return;
        voice.Volume = volume;
        Rl.SetSoundVolume(voice.Alias, volume);
        Rl.SetSoundPitch(voice.Alias, source.Pitch);
    }

    /// <inheritdoc />
    public void Update()
    {
        foreach (var (source, voice) in _voices)
        {
            var sounding = Rl.IsSoundPlaying(voice.Alias);
            if (voice.Playing && !sounding)
            {
                // A looping source starts over when its clip ends; anything else has finished.
                if (source.Loop) Rl.PlaySound(voice.Alias);
                else voice.Playing = false;
            }

            // Voices of objects that are gone (removed, or their scene replaced) are let go.
            if (!voice.Playing && (source.GameObject is null || source.GameObject.IsDestroyed || !source.GameObject.Scene.IsLive))
                _finished.Add(source);
        }

        foreach (var source in _finished)
        {
            Rl.UnloadSoundAlias(_voices[source].Alias);
            _voices.Remove(source);
        }

        _finished.Clear();
    }

    /// <summary>Stops every voice and frees every sound, then closes the audio device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            Rl.StopSound(voice.Alias);
            Rl.UnloadSoundAlias(voice.Alias);
        }

        _voices.Clear();
        foreach (var sound in _sounds.Values) Rl.UnloadSound(sound);
        _sounds.Clear();
        Rl.DetachAudioMixedProcessor(&Limit);
        _limiter = null;
        Rl.CloseAudioDevice();
    }

    private AudioVoice? VoiceFor(AudioSource source)
    {
        if (_disposed) return null;
        var clip = source.Clip;
        if (clip is null || clip.Samples.Length == 0) return null;
        if (_voices.TryGetValue(source, out var voice))
        {
            if (ReferenceEquals(voice.Clip, clip)) return voice;
            // The source was given another clip: its old voice goes.
            Rl.StopSound(voice.Alias);
            Rl.UnloadSoundAlias(voice.Alias);
            _voices.Remove(source);
        }

        voice = new AudioVoice(clip, Rl.LoadSoundAlias(SoundFor(clip)));
        _voices[source] = voice;
        return voice;
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Rl.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }
}

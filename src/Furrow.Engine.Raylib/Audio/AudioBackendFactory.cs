using Furrow.Engine.Audio;
using Furrow.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Audio;

/// <summary>Chooses how the desktop plays sound: the audio device when there is one, silence otherwise.</summary>
public static class AudioBackendFactory
{
    /// <summary>
    /// Opens the audio device and returns a backend that plays through it; with no device (a
    /// server, a virtual display) returns the engine's silent backend, timed by <paramref name="now"/>
    /// (real seconds). Logs which one it chose.
    /// </summary>
    public static IAudioBackend Create(ILog log, Func<double> now)
    {
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady())
        {
            log.Info("Sound: playing through the audio device.");
            return new RaylibAudio();
        }

        log.Info("Sound: no audio device found; the game runs silently.");
        return new SilentAudio(now);
    }
}

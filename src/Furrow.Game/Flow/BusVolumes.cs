using Furrow.Engine.Audio;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// The player's music and effects volumes: each sets its bus under the master volume (the sound
/// slider), is stored the moment it changes and is applied when the game starts. With nothing stored
/// both buses play at full, so the sound slider alone sets the loudness, as it always did. A stored
/// value that is not a number from 0 to 1 falls back to full with one log line.
/// </summary>
public static class BusVolumes
{
    /// <summary>Sets both buses from the store.</summary>
    public static void Load(SettingsStore store, AudioSystem audio, ILog log)
    {
        audio.MusicVolume = Read(store, log, StoreKeys.OptMusicVolume, "music");
        audio.EffectsVolume = Read(store, log, StoreKeys.OptEffectsVolume, "effects");
    }

    /// <summary>The stored volume of <paramref name="bus"/>, or full when none is stored.</summary>
    public static float Get(AudioSystem audio, AudioBus bus) => bus == AudioBus.Music ? audio.MusicVolume : audio.EffectsVolume;

    /// <summary>The player moved a bus's slider: the bus follows at once and the value is stored.</summary>
    public static void Set(SettingsStore store, AudioSystem audio, AudioBus bus, float value)
    {
        var v = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
        if (bus == AudioBus.Music)
        {
            audio.MusicVolume = v;
            store.SetFloat(StoreKeys.OptMusicVolume, v);
        }
        else
        {
            audio.EffectsVolume = v;
            store.SetFloat(StoreKeys.OptEffectsVolume, v);
        }
    }

    private static float Read(SettingsStore store, ILog log, string key, string what)
    {
        if (!store.HasKey(key)) return 1f;
        var v = store.GetFloat(key);
        // A whole number under the key reads as 0 as a float: that is a damaged value, not silence.
        var whole = v == 0f && store.GetInt(key) != 0;
        if (!whole && float.IsFinite(v) && v >= 0f && v <= 1f) return v;
        log.Warning($"The stored {what} volume is not a volume from 0 to 1; full volume is used.");
        return 1f;
    }
}

using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// The accessibility options, each stored as 1 (on) or 0 (off) under the game's own key the moment the
/// player changes it; absent, each is off and the game looks and moves as it always did. What uses an
/// option reads it here when it acts, so a change made in a level's settings holds at once. A stored
/// value other than 0 or 1 counts as off, and the game's start says so in one log line.
/// </summary>
public static class AccessOptions
{
    /// <summary>Every option, in the order the settings page lists them.</summary>
    public static readonly AccessOption[] All = [AccessOption.ColourSafe, AccessOption.ReducedMotion, AccessOption.Subtitles];

    /// <summary>The store key of <paramref name="option"/>.</summary>
    public static string Key(AccessOption option) => option switch
    {
        AccessOption.ColourSafe => StoreKeys.OptColourSafe,
        AccessOption.ReducedMotion => StoreKeys.OptReducedMotion,
        _ => StoreKeys.OptSubtitles,
    };

    /// <summary>What the settings page calls <paramref name="option"/>.</summary>
    public static string Caption(AccessOption option) => option switch
    {
        AccessOption.ColourSafe => "Colour-safe markers",
        AccessOption.ReducedMotion => "Reduced motion",
        _ => "Subtitles",
    };

    /// <summary>Called when the game starts: reports each damaged stored option once; they read as off.</summary>
    public static void Load(SettingsStore store, ILog log)
    {
        foreach (var option in All)
        {
            if (Stored(store, option) is null && store.HasKey(Key(option)))
                log.Warning($"The stored option \"{Caption(option)}\" is neither on nor off; it is off.");
        }
    }

    /// <summary>Whether <paramref name="option"/> is on: only a stored 1 turns it on.</summary>
    public static bool IsOn(SettingsStore store, AccessOption option) => Stored(store, option) == true;

    /// <summary>The share of their usual pace that the cameras which move by themselves (the menus' circling, the finish's orbit) keep under reduced motion.</summary>
    public const float CalmPace = 0.25f;

    /// <summary>The pace of the cameras that move by themselves: <see cref="CalmPace"/> under reduced motion, else 1.</summary>
    public static float CameraPace(SettingsStore store) => IsOn(store, AccessOption.ReducedMotion) ? CalmPace : 1f;

    /// <summary>The player turned <paramref name="option"/> on or off: written to disk at once.</summary>
    public static void Set(SettingsStore store, AccessOption option, bool on)
    {
        store.SetInt(Key(option), on ? 1 : 0);
        store.SaveBeforeShowing();
    }

    /// <summary>The stored choice, or null when none is stored or it is damaged (a float, a number other than 0 and 1).</summary>
    private static bool? Stored(SettingsStore store, AccessOption option)
    {
        var key = Key(option);
        if (!store.HasKey(key)) return null;
        // A float under the key reads as 0 as an int and as itself as a float: only a whole 0 or 1 counts.
        if (store.GetFloat(key) != 0f) return null;
        return store.GetInt(key) switch
        {
            0 => false,
            1 => true,
            _ => null,
        };
    }
}

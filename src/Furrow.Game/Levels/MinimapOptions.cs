using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Levels;

/// <summary>
/// The corner map's choices in the store, under the game's own keys: shown or hidden, north-up or
/// heading-up. With nothing stored the map shows, north-up. A stored value other than 0 or 1 falls
/// back to that default (and says so in the log when one is given). The map reads them as a level
/// starts; a settings page may read and set them too.
/// </summary>
public static class MinimapOptions
{
    /// <summary>The stored choice, or its default when none is stored or the stored one is damaged (logged to <paramref name="log"/> if given).</summary>
    public static bool Get(SettingsStore store, MinimapOption option, ILog? log = null)
    {
        var key = KeyOf(option);
        var fallback = option == MinimapOption.Shown;
        if (!store.HasKey(key)) return fallback;
        var v = store.GetInt(key);
        // A float under the key reads as 0 as an int: damaged too, not a choice of 0.
        var isFloat = v == 0 && store.GetFloat(key) != 0f;
        if (!isFloat && v is 0 or 1) return v == 1;
        log?.Warning($"The stored corner map choice {key} is not 0 or 1; the map is {(option == MinimapOption.Shown ? "shown" : "north-up")}.");
        return fallback;
    }

    /// <summary>The player changed <paramref name="option"/>: stored at once.</summary>
    public static void Set(SettingsStore store, MinimapOption option, bool on) => store.SetInt(KeyOf(option), on ? 1 : 0);

    /// <summary>The store key of <paramref name="option"/>.</summary>
    public static string KeyOf(MinimapOption option) => option == MinimapOption.Shown ? StoreKeys.OptMinimapShown : StoreKeys.OptMinimapHeadingUp;
}

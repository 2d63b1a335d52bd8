using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Levels;

/// <summary>
/// The best stars won on each level, kept per controller (mode) and level under the game's own keys
/// ("Stars" + mode + level index, for example "StarsCargo2"). A replay can raise a level's stars, never
/// lower them; stars pay no coins.
/// </summary>
public static class LevelStarRecord
{
    /// <summary>The store key of <paramref name="mode"/>'s level <paramref name="level"/>.</summary>
    public static string Key(GameMode mode, int level) => StoreKeys.Indexed(StoreKeys.StarsPrefix + mode, level);

    /// <summary>
    /// The best stars stored for the level, 0 to 3 (0 for a level never won). A damaged value (a float, or
    /// an integer outside 0..3) reads as 0 with one log line, and is cleared on disk so that it is told once.
    /// </summary>
    public static int Best(SettingsStore store, ILog log, GameMode mode, int level)
    {
        var key = Key(mode, level);
        if (!store.HasKey(key)) return 0;
        // A float reads as 0 through GetInt; a float other than 0 is a value this key never holds.
        var stars = store.GetInt(key);
        if (store.GetFloat(key) == 0f && stars is >= 0 and <= 3) return stars;
        log.Warning($"The stored stars under '{key}' are damaged; counting that level as having none.");
        store.SetInt(key, 0);
        store.BeginSave();
        return 0;
    }

    /// <summary>Keeps <paramref name="stars"/> if they beat the stored best, on disk before the frame that shows them; returns the best after this win.</summary>
    public static int Keep(SettingsStore store, ILog log, GameMode mode, int level, int stars)
    {
        var best = Best(store, log, mode, level);
        if (stars <= best) return best;
        store.SetInt(Key(mode, level), stars);
        store.SaveBeforeShowing();
        return stars;
    }
}

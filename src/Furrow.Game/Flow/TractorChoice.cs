using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// Keeps the tractor last chosen in the garage and the paint chosen for it across restarts of the
/// game: the garage stores each choice at once, and a new run starts from them. A stored tractor
/// beyond the garage or not owned, or a paint not on offer, falls back to the first one with one log
/// line. With nothing stored the run starts on the first tractor in factory paint.
/// </summary>
public static class TractorChoice
{
    /// <summary>Starts the run on the stored tractor and paint (after the run-long values were reset).</summary>
    public static void Load(SettingsStore store, ILog log)
    {
        if (store.HasKey(StoreKeys.OptTractor))
        {
            var i = store.GetInt(StoreKeys.OptTractor);
            if (i < 0 || i >= TractorCatalogue.Garage.Count) log.Warning($"Stored tractor {i} is not in the garage; the first tractor is used.");
            else if (i > 0 && store.GetInt(StoreKeys.Indexed(StoreKeys.Vehicle, i)) != 1) log.Warning($"Stored tractor {i} is not owned; the first tractor is used.");
            else RunState.VehicleIndex = i;
        }

        if (store.HasKey(StoreKeys.OptTractorPaint))
        {
            var p = store.GetInt(StoreKeys.OptTractorPaint);
            if (p < 0 || p >= TractorPaint.Textures.Length)
            {
                log.Warning($"Stored paint {p} is not on offer; the factory paint is used.");
            }
            else
            {
                RunState.Tractor1 = p;
                TractorPaint.Tractor1.MainTexture = TractorPaint.Textures[p];
            }
        }
    }

    /// <summary>Stores <paramref name="tractor"/> as the chosen one, on disk at once, when it differs from what a restart would start on.</summary>
    public static void SaveTractor(SettingsStore store, int tractor) => Save(store, StoreKeys.OptTractor, tractor);

    /// <summary>Stores <paramref name="paint"/> as the first tractor's paint, on disk at once, when it differs from what a restart would start on.</summary>
    public static void SavePaint(SettingsStore store, int paint) => Save(store, StoreKeys.OptTractorPaint, paint);

    // A choice equal to the default with nothing stored leaves the store as it is.
    private static void Save(SettingsStore store, string key, int value)
    {
        if (store.HasKey(key) ? store.GetInt(key) == value : value == 0) return;
        store.SetInt(key, value);
        store.SaveBeforeShowing();
    }
}

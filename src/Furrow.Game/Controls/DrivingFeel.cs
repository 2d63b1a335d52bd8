using Furrow.Engine.Diagnostics;
using Furrow.Engine.Settings;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Controls;

/// <summary>
/// The player's steering sensitivity and toggle throttle, kept under the game's own keys and applied
/// to the driving when the game starts. With nothing stored the steering is as built and the throttle
/// works only while held; a damaged stored value falls back to that with one log line.
/// </summary>
public static class DrivingFeel
{
    /// <summary>The gentlest and the quickest steering the slider offers.</summary>
    public const float MinSensitivity = 0.5f, MaxSensitivity = 2f;

    /// <summary>Called once at start: sets the driving options from the store.</summary>
    public static void Load(SettingsStore store, DrivingOptions options, ILog log)
    {
        options.SteerSensitivity = 1f;
        if (store.HasKey(StoreKeys.OptSteerSensitivity))
        {
            var v = store.GetFloat(StoreKeys.OptSteerSensitivity);
            if (float.IsFinite(v) && v >= MinSensitivity && v <= MaxSensitivity) options.SteerSensitivity = v;
            else log.Warning("The stored steering sensitivity is not a number from 0.5 to 2; the steering is as built.");
        }

        options.ToggleThrottle = false;
        if (store.HasKey(StoreKeys.OptToggleThrottle))
        {
            var v = store.GetInt(StoreKeys.OptToggleThrottle);
            if (v is 0 or 1) options.ToggleThrottle = v == 1;
            else log.Warning("The stored toggle throttle is neither on nor off; the throttle works while held.");
        }
    }

    /// <summary>The player moved the sensitivity slider: the driving follows at once and the value is stored.</summary>
    public static void SetSensitivity(SettingsStore store, DrivingOptions options, float value)
    {
        var v = Math.Clamp(float.IsFinite(value) ? value : 1f, MinSensitivity, MaxSensitivity);
        options.SteerSensitivity = v;
        store.SetFloat(StoreKeys.OptSteerSensitivity, v);
    }

    /// <summary>The player turned the toggle throttle on or off: applied and written at once.</summary>
    public static void SetToggleThrottle(SettingsStore store, DrivingOptions options, bool on)
    {
        options.ToggleThrottle = on;
        store.SetInt(StoreKeys.OptToggleThrottle, on ? 1 : 0);
        store.SaveBeforeShowing();
    }
}

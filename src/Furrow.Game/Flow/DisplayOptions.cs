using Furrow.Engine.Diagnostics;
using Furrow.Engine.Platform;
using Furrow.Engine.Settings;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// The player's display choices, kept in the store: window mode and size, vsync, frame cap, edge
/// smoothing and the interface scale. Each is stored the moment the player changes it and applied when
/// the game starts; a stored value that makes no sense falls back to its default with one log line.
/// With nothing stored the game opens a 1280x720 window with vsync, no cap, the driver's edge
/// smoothing and the interface as laid out.
/// </summary>
public static class DisplayOptions
{
    /// <summary>The frame caps the settings offer, 0 for none.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, 144];

    /// <summary>The interface scale's range.</summary>
    public const float MinScale = 1f, MaxScale = 1.5f;

    private const int MinSide = 320, MaxSide = 16384;

    /// <summary>Applies the stored choices to the display and the interface, logging each damaged one.</summary>
    public static void Load(SettingsStore store, ILog log, DisplaySettings display, UiSystem ui)
    {
        display.Mode = (WindowMode)ReadInt(store, log, StoreKeys.OptWindowMode, "window mode", 0, v => v is >= 0 and <= 2);
        if (StoredSize(store, log) is { } size)
        {
            display.Width = size.Width;
            display.Height = size.Height;
        }

        display.VSync = ReadInt(store, log, StoreKeys.OptVSync, "vsync choice", 1, v => v is 0 or 1) == 1;
        display.FrameCap = ReadInt(store, log, StoreKeys.OptFrameCap, "frame cap", 0, v => v == 0 || v is >= 15 and <= 1000);
        display.Multisampling = Multisampling(store, log);
        ui.InterfaceScale = Scale(store, log);
    }

    /// <summary>The stored window size, or null when none (or a damaged one, told through <paramref name="log"/> when given) is stored.</summary>
    public static (int Width, int Height)? StoredSize(SettingsStore store, ILog? log)
    {
        if (!store.HasKey(StoreKeys.OptWindowWidth) && !store.HasKey(StoreKeys.OptWindowHeight)) return null;
        var (w, h) = (store.GetInt(StoreKeys.OptWindowWidth), store.GetInt(StoreKeys.OptWindowHeight));
        if (w is >= MinSide and <= MaxSide && h is >= MinSide / 2 and <= MaxSide) return (w, h);
        log?.Warning($"The stored window size {w}x{h} is not a size a window can have; the window keeps its own.");
        return null;
    }

    /// <summary>The stored edge-smoothing choice, or null to let the driver decide.</summary>
    public static bool? Multisampling(SettingsStore store, ILog? log)
    {
        if (!store.HasKey(StoreKeys.OptMsaa)) return null;
        var v = store.GetInt(StoreKeys.OptMsaa);
        if (v is 0 or 1) return v == 1;
        log?.Warning($"The stored edge smoothing {v} is neither on nor off; the driver's default is used.");
        return null;
    }

    /// <summary>The stored interface scale, or 1.</summary>
    public static float Scale(SettingsStore store, ILog? log)
    {
        if (!store.HasKey(StoreKeys.OptUiScale)) return 1f;
        var v = store.GetFloat(StoreKeys.OptUiScale);
        if (float.IsFinite(v) && v >= MinScale && v <= MaxScale) return v;
        log?.Warning($"The stored interface scale is not from {MinScale:0.0} to {MaxScale:0.0}; the interface is laid out as written.");
        return 1f;
    }

    /// <summary>The player chose a window mode.</summary>
    public static void SetMode(SettingsStore store, DisplaySettings display, WindowMode mode)
    {
        display.Mode = mode;
        store.SetInt(StoreKeys.OptWindowMode, (int)mode);
    }

    /// <summary>The player chose a window size (or a fullscreen resolution).</summary>
    public static void SetSize(SettingsStore store, DisplaySettings display, int width, int height)
    {
        display.Width = width;
        display.Height = height;
        store.SetInt(StoreKeys.OptWindowWidth, width);
        store.SetInt(StoreKeys.OptWindowHeight, height);
    }

    /// <summary>The player turned vsync on or off.</summary>
    public static void SetVSync(SettingsStore store, DisplaySettings display, bool on)
    {
        display.VSync = on;
        store.SetInt(StoreKeys.OptVSync, on ? 1 : 0);
    }

    /// <summary>The player chose a frame cap (0 for none).</summary>
    public static void SetFrameCap(SettingsStore store, DisplaySettings display, int cap)
    {
        display.FrameCap = cap;
        store.SetInt(StoreKeys.OptFrameCap, cap);
    }

    /// <summary>The player turned edge smoothing on or off: it shows from the next start.</summary>
    public static void SetMultisampling(SettingsStore store, DisplaySettings display, bool on)
    {
        display.Multisampling = on;
        store.SetInt(StoreKeys.OptMsaa, on ? 1 : 0);
    }

    /// <summary>The player set the interface scale: every canvas follows at the next layout.</summary>
    public static void SetScale(SettingsStore store, UiSystem ui, float scale)
    {
        var v = Math.Clamp(float.IsFinite(scale) ? scale : 1f, MinScale, MaxScale);
        ui.InterfaceScale = v;
        store.SetFloat(StoreKeys.OptUiScale, v);
    }

    private static int ReadInt(SettingsStore store, ILog log, string key, string what, int fallback, Func<int, bool> valid)
    {
        if (!store.HasKey(key)) return fallback;
        var v = store.GetInt(key);
        if (valid(v)) return v;
        log.Warning($"The stored {what} {v} is not one the game offers; the default is used.");
        return fallback;
    }
}

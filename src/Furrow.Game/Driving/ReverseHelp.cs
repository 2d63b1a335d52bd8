using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Settings;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Driving;

/// <summary>
/// The player's reversing-help options: the guide on the ground that shows where a backed trolley will
/// go, and the chase view that turns to look from behind the trolley. Both are on unless the player
/// turns them off; each change is stored at once and the stored choice holds from the game's start. A
/// stored value other than 0 or 1 falls back to on with one log line. The hitch angle warning is always
/// shown. For a settings page: <see cref="Guide"/>/<see cref="SetGuide"/> and
/// <see cref="Camera"/>/<see cref="SetCamera"/>.
/// </summary>
public sealed class ReverseHelp
{
    /// <summary>Whether the guide shows while reversing with a trolley.</summary>
    public bool GuideOn { get; private set; } = true;

    /// <summary>Whether the chase view looks from behind the trolley while reversing with one.</summary>
    public bool CameraOn { get; private set; } = true;

    /// <summary>The options of <paramref name="host"/>'s run.</summary>
    public static ReverseHelp Of(GameHost host) => host.Services.GetOrAdd(static () => new ReverseHelp());

    /// <summary>Called once as the game starts: reads both options from the store.</summary>
    public static void Load(GameHost host)
    {
        var help = Of(host);
        help.GuideOn = Read(host.Settings, host.Log, StoreKeys.OptReverseGuide, "reversing guide");
        help.CameraOn = Read(host.Settings, host.Log, StoreKeys.OptReverseCamera, "reversing view");
    }

    /// <summary>Whether the reversing guide is on.</summary>
    public static bool Guide(GameHost host) => Of(host).GuideOn;

    /// <summary>The player turned the reversing guide on or off: it holds at once and is stored.</summary>
    public static void SetGuide(GameHost host, bool on)
    {
        Of(host).GuideOn = on;
        host.Settings.SetInt(StoreKeys.OptReverseGuide, on ? 1 : 0);
    }

    /// <summary>Whether the reversing view is on.</summary>
    public static bool Camera(GameHost host) => Of(host).CameraOn;

    /// <summary>The player turned the reversing view on or off: it holds at once and is stored.</summary>
    public static void SetCamera(GameHost host, bool on)
    {
        Of(host).CameraOn = on;
        host.Settings.SetInt(StoreKeys.OptReverseCamera, on ? 1 : 0);
    }

    private static bool Read(SettingsStore store, ILog log, string key, string what)
    {
        if (!store.HasKey(key)) return true;
        var v = store.GetInt(key);
        if (v is 0 or 1 && store.GetFloat(key) == 0f) return v == 1;
        log.Warning($"The stored {what} option is not 0 or 1; it is on.");
        return true;
    }
}

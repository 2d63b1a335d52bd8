using Furrow.Engine.Settings;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// The player's own latest choices of on-screen controls and graphics quality, kept under the game's
/// own keys beside the original ones. A level's set-up applies them after its usual steps, so a choice
/// made in the menu (or in a level, or with --quality) is the one in force; when the keys are absent
/// everything behaves as before. Reached through the host's services.
/// </summary>
public sealed class PlayerChoices
{
    /// <summary>The latest control choice: the <see cref="ControlMode"/> as an integer.</summary>
    public const string ControlKey = StoreKeys.OptControlMode;

    /// <summary>The latest quality choice: 0 Low, 1 Medium, 2 High.</summary>
    public const string QualityKey = StoreKeys.OptQuality;

    /// <summary>The quality asked for on the command line: it wins over the stored choice for this run.</summary>
    public int? SessionQuality { get; set; }

    /// <summary>The control choice in force, or null when the player never chose one.</summary>
    public static ControlMode? Control(SettingsStore store) =>
        store.HasKey(ControlKey) && store.GetInt(ControlKey) is var m && Enum.IsDefined((ControlMode)m) ? (ControlMode)m : null;

    /// <summary>Remembers a control choice made in the menu or in a level.</summary>
    public static void RememberControl(SettingsStore store, ControlMode mode) => store.SetInt(ControlKey, (int)mode);

    /// <summary>The player chose an on-screen scheme: the driving takes it at once, and it is kept for the levels.</summary>
    public static void ChooseControl(Furrow.Engine.Hosting.GameHost host, ControlMode mode)
    {
        GameServices.Driving(host).ControlMode = mode;
        RememberControl(host.Settings, mode);
    }

    /// <summary>The quality in force: the command line's for this run, else the stored choice, else null.</summary>
    public int? Quality(SettingsStore store)
    {
        if (SessionQuality is >= 0 and <= 2) return SessionQuality;
        return store.HasKey(QualityKey) && store.GetInt(QualityKey) is >= 0 and <= 2 and var q ? q : null;
    }

    /// <summary>Remembers a quality choice made with the menu's buttons (it also ends a command-line choice).</summary>
    public void RememberQuality(SettingsStore store, int level)
    {
        if (level is < 0 or > 2) return;
        store.SetInt(QualityKey, level);
        SessionQuality = null;
    }
}

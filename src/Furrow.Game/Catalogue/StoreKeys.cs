using System.Globalization;

namespace Furrow.Game.Catalogue;

/// <summary>
/// Every key the game keeps in the settings store, in one place: the progress and option keys the
/// game has always used, and the game's own option keys beside them.
/// </summary>
public static class StoreKeys
{
    /// <summary>Current level of the field mode and of the Classic Farm.</summary>
    public const string LevelNo = "LevelNo";

    /// <summary>Current level of the tractor mode.</summary>
    public const string LevelNoNew = "LevelNoNew";

    /// <summary>Current level of the cargo mode and of the guided deliveries.</summary>
    public const string LevelNocargos = "LevelNocargos";

    /// <summary>Won-flag prefix of the field mode and of the Classic Farm (followed by the level index).</summary>
    public const string LevelPlayed = "LevelPlayed";

    /// <summary>Won-flag prefix of the tractor mode (followed by the level index).</summary>
    public const string LevelNoplayed = "LevelNoplayed";

    /// <summary>Won-flag prefix of the cargo mode and of the guided deliveries (followed by the level index).</summary>
    public const string LevelNocARGO = "LevelNocARGO";

    /// <summary>The coin balance.</summary>
    public const string TotalCash = "TotalCash";

    /// <summary>Owned-tractor prefix (followed by the tractor's index).</summary>
    public const string Vehicle = "Vehicle";

    /// <summary>The sound: the menu's slider as a float, the levels' mute (1) as an integer.</summary>
    public const string Sound = "Sound";

    /// <summary>The levels' control option: 1 touch buttons, anything else the steering wheel.</summary>
    public const string Control = "Control";

    /// <summary>2 once the Classic Farm's tutorial has been shown.</summary>
    public const string Tutorial = "Tutorial";

    /// <summary>The player's latest control choice, the control mode as an integer (the game's own key).</summary>
    public const string OptControlMode = "OptControlMode";

    /// <summary>The player's latest quality choice, 0 Low to 2 High (the game's own key).</summary>
    public const string OptQuality = "OptQuality";

    /// <summary>The view a mode's driving camera last showed, 0 chase, 1 cabin, 2 top (the game's own key; the scene's name follows it).</summary>
    public const string OptCameraView = "OptCameraView.";

    /// <summary>How far out a mode's driving camera is zoomed, a factor on its own distance (the game's own key; the scene's name follows it).</summary>
    public const string OptCameraZoom = "OptCameraZoom.";

    /// <summary>The tractor last chosen in the garage, an owned one, 0-based (the game's own key).</summary>
    public const string OptTractor = "OptTractor";

    /// <summary>The paint last chosen for the first tractor, 0-based (the game's own key).</summary>
    public const string OptTractorPaint = "OptTractorPaint";

    /// <summary>The music bus's volume, 0 to 1, under the master volume (the game's own key).</summary>
    public const string OptMusicVolume = "OptMusicVolume";

    /// <summary>The effects bus's volume, 0 to 1, under the master volume (the game's own key).</summary>
    public const string OptEffectsVolume = "OptEffectsVolume";

    /// <summary>Prefix of an action's keyboard keys (the game's own key; the action's name follows, e.g. "OptBindKey.Horn"): the first key's number plus 256 times the second's (0 for none).</summary>
    public const string OptBindKey = "OptBindKey.";

    /// <summary>Prefix of an action's pad button (the game's own key; the action's name follows): the button's number plus 1, or -1 for no button.</summary>
    public const string OptBindPad = "OptBindPad.";

    /// <summary>The steering sensitivity, 0.5 to 2, 1 as built (the game's own key).</summary>
    public const string OptSteerSensitivity = "OptSteerSensitivity";

    /// <summary>1 when a tap of the throttle holds it until tapped again or braked (the game's own key).</summary>
    public const string OptToggleThrottle = "OptToggleThrottle";

    /// <summary>1 when the route, fail zones and finish wear the colour-safe scheme, 0 or absent for the usual colours (the game's own key).</summary>
    public const string OptColourSafe = "OptColourSafe";

    /// <summary>1 when the cameras move calmly (no sweeping, no look-ahead swing, no shaking), 0 or absent for the usual motion (the game's own key).</summary>
    public const string OptReducedMotion = "OptReducedMotion";

    /// <summary>1 when the sounds that matter are written at the bottom of the HUD, 0 or absent for none (the game's own key).</summary>
    public const string OptSubtitles = "OptSubtitles";

    /// <summary>The window's mode, 0 windowed, 1 borderless, 2 fullscreen (the game's own key).</summary>
    public const string OptWindowMode = "OptWindowMode";

    /// <summary>The window's width when windowed, or the fullscreen resolution's (the game's own key).</summary>
    public const string OptWindowWidth = "OptWindowWidth";

    /// <summary>The window's height when windowed, or the fullscreen resolution's (the game's own key).</summary>
    public const string OptWindowHeight = "OptWindowHeight";

    /// <summary>1 when frames wait for the monitor's refresh, 0 when not (the game's own key).</summary>
    public const string OptVSync = "OptVSync";

    /// <summary>The most frames a second where a scene sets no rate, 0 for none (the game's own key).</summary>
    public const string OptFrameCap = "OptFrameCap";

    /// <summary>1 for 4x edge smoothing, 0 for none; absent lets the driver decide (the game's own key).</summary>
    public const string OptMsaa = "OptMsaa";

    /// <summary>The interface and text scale, 1 to 1.5 (the game's own key).</summary>
    public const string OptUiScale = "OptUiScale";

    /// <summary>Whether the reversing guide shows where a backed trolley will go, 1 on (the default) or 0 off (the game's own key).</summary>
    public const string OptReverseGuide = "OptReverseGuide";

    /// <summary>Whether the chase view looks from behind a backed trolley, 1 on (the default) or 0 off (the game's own key).</summary>
    public const string OptReverseCamera = "OptReverseCamera";

    /// <summary>Whether the corner map shows in the levels, 1 shown (the default) or 0 hidden (the game's own key).</summary>
    public const string OptMinimapShown = "OptMinimapShown";

    /// <summary>Whether the corner map turns with the vehicle, 1 heading-up or 0 north-up (the default) (the game's own key).</summary>
    public const string OptMinimapHeadingUp = "OptMinimapHeadingUp";

    /// <summary>Prefix of the best stars won on a level (the game's own key): the mode's name and the level index follow, e.g. "StarsCargo2".</summary>
    public const string StarsPrefix = "Stars";

    /// <summary>A prefixed key: the prefix immediately followed by the index in decimal.</summary>
    public static string Indexed(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}

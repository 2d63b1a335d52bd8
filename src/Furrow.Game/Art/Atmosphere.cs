namespace Furrow.Game.Art;

/// <summary>The named looks of the game's skies: every scene picks one of these, see <see cref="Atmospheres"/>.</summary>
public enum Atmosphere
{
    /// <summary>The menus' farm at midday: clear blue sky, a long soft fog.</summary>
    Farm,

    /// <summary>The farm at sunrise, for the title film: a peach horizon.</summary>
    Sunrise,

    /// <summary>The farm late in the afternoon, for the choosing menus: a warm horizon.</summary>
    WarmAfternoon,

    /// <summary>A level's map in full day: a nearer fog that hides the edge of the map.</summary>
    LevelDay,

    /// <summary>A flat screen of UI with no world behind it (splash, loading).</summary>
    Screen,

    /// <summary>The menus' farm in warm, low morning light: golden horizon, long soft shadows.</summary>
    MenuFarm,

    /// <summary>The garage's showroom: bright and even, a high sun over the stage, faint shadows.</summary>
    Showroom,
}

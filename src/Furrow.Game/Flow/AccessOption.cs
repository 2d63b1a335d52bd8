namespace Furrow.Game.Flow;

/// <summary>The player's accessibility options, each on or off.</summary>
public enum AccessOption
{
    /// <summary>The route, the fail zones and the finish in colours told apart without red and green, with patterns too.</summary>
    ColourSafe,

    /// <summary>Calm cameras: the menu's and the finish's slow, the driving view without its look-ahead swing, no shaking.</summary>
    ReducedMotion,

    /// <summary>The sounds that matter written at the bottom of the HUD for a few seconds.</summary>
    Subtitles,
}

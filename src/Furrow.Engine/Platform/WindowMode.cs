namespace Furrow.Engine.Platform;

/// <summary>How the game's window sits on the desktop.</summary>
public enum WindowMode
{
    /// <summary>A framed window the player can move and resize.</summary>
    Windowed,

    /// <summary>A frameless window covering the whole monitor at the desktop's resolution.</summary>
    Borderless,

    /// <summary>The monitor switched to the chosen resolution for the game alone.</summary>
    Fullscreen,
}

namespace Furrow.Engine.Platform;

/// <summary>What the game asks of the application and the machine it runs on.</summary>
public interface IAppServices
{
    /// <summary>Asks the game to close (after saving) at the end of this frame.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }

    /// <summary>
    /// Opens a web address in the system's browser. Only absolute http and https addresses are
    /// passed on; anything else is refused and logged. Returns false when the address was refused
    /// or nothing on the system could open it, so the caller can tell the player.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>The game's own identifier (used for its store page).</summary>
    string Identifier { get; }

    /// <summary>The machine's memory in megabytes.</summary>
    int SystemMemoryMB { get; }

    /// <summary>The frame rate the window aims for; -1 for the display's own rate, 0 for the player's cap (<see cref="DisplaySettings.FrameCap"/>).</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The player's display choices: window mode and size, vsync, frame cap, edge smoothing.</summary>
    DisplaySettings Display { get; }

    /// <summary>The screen sleep time-out the game asked for; -1 keeps the screen awake.</summary>
    int SleepTimeout { get; set; }

    /// <summary>Whether the mouse cursor is shown.</summary>
    bool CursorVisible { get; set; }

    /// <summary>The graphics quality level in force: 0 Low, 1 Medium, 2 High.</summary>
    int QualityLevel { get; set; }

    /// <summary>Whether the game's window has the keyboard focus; the window host keeps it up to date (tests set it).</summary>
    bool WindowFocused { get; set; }

    /// <summary>Whether the game's window is minimised; the window host keeps it up to date (tests set it).</summary>
    bool WindowMinimized { get; set; }
}

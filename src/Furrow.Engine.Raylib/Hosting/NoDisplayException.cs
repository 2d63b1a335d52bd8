namespace Furrow.Engine.Raylib.Hosting;

/// <summary>
/// Thrown before the window is opened when there is no display to open it on. Opening a window
/// without one would end the process on the spot, so the desktop checks first and says why.
/// </summary>
public sealed class NoDisplayException : Exception
{
    /// <summary>Creates the exception with the message shown to the player.</summary>
    public NoDisplayException(string message)
        : base(message)
    {
    }
}

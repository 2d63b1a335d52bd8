namespace Furrow.Engine.Settings;

/// <summary>
/// Thrown by a save that was told to stop part way, as if the game had been killed there.
/// The store never catches it and does no clean-up, so the files on disk are left exactly
/// as a real crash would leave them.
/// </summary>
internal sealed class SimulatedCrashException : Exception
{
    /// <summary>Called by the store when a save reaches its planned cut-off point.</summary>
    public SimulatedCrashException(long bytesWritten)
        : base($"Simulated crash after {bytesWritten} bytes of the temporary settings file.")
    {
    }

    /// <summary>Called by a test disk that stops the game right after the file operation <paramref name="step"/>.</summary>
    public SimulatedCrashException(string step)
        : base($"Simulated crash right after {step}.")
    {
    }
}

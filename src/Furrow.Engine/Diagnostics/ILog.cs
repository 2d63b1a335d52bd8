namespace Furrow.Engine.Diagnostics;

/// <summary>
/// The engine's log. Every subsystem writes plain text lines through it; the desktop program
/// sends them to the console and a log file, tests collect them to assert on.
/// </summary>
public interface ILog
{
    /// <summary>Writes an ordinary line, such as a level index or a scene switch.</summary>
    void Info(string message);

    /// <summary>Writes a line about something recovered from, such as a damaged save moved aside.</summary>
    void Warning(string message);

    /// <summary>Writes a line about a fault: a component's step that threw, a scene that does not exist.</summary>
    void Error(string message);
}

namespace Furrow.Engine.Diagnostics;

/// <summary>
/// A log that keeps its lines in memory, optionally passing them on to another log.
/// The headless host and the tests read it back to check what the game reported.
/// </summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly ILog? _next;

    /// <summary>Creates a log that keeps every line and also forwards it to <paramref name="next"/> when given.</summary>
    public MemoryLog(ILog? next = null) => _next = next;

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    /// <summary>The messages of every line written so far, oldest first.</summary>
    public IEnumerable<string> Messages => _lines.Select(l => l.Message);

    /// <summary>The error lines written so far.</summary>
    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>
    /// Forgets the lines kept so far (lines already passed on stay written there). For a long headless
    /// run that has read what it needed, so its memory measures the game, not the log.
    /// </summary>
    public void Forget() => _lines.Clear();

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        _lines.Add((level, message));
        switch (level)
        {
            case LogLevel.Info: _next?.Info(message); break;
            case LogLevel.Warning: _next?.Warning(message); break;
            default: _next?.Error(message); break;
        }
    }
}

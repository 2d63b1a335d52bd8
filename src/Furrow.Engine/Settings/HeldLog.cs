using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Settings;

/// <summary>
/// A log that holds the lines written to it on any thread until the game thread passes them on,
/// in order, to the store's log.
/// </summary>
internal sealed class HeldLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public void Info(string message) => Add(LogLevel.Info, message);

    public void Warning(string message) => Add(LogLevel.Warning, message);

    public void Error(string message) => Add(LogLevel.Error, message);

    /// <summary>Passes every held line on to <paramref name="log"/> and forgets it.</summary>
    public void PassOn(ILog log)
    {
        (LogLevel Level, string Message)[] lines;
        lock (_lines)
        {
            if (_lines.Count == 0) return;
            lines = _lines.ToArray();
            _lines.Clear();
        }

        foreach (var (level, message) in lines)
        {
            switch (level)
            {
                case LogLevel.Info: log.Info(message); break;
                case LogLevel.Warning: log.Warning(message); break;
                default: log.Error(message); break;
            }
        }
    }

    private void Add(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }
}

using System.Globalization;

namespace Furrow.Engine.Diagnostics;

/// <summary>
/// Appends log lines with a time stamp to a file, and passes them on. The file is flushed after
/// every error so that a crash leaves the cause on disk.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter? _writer;
    private readonly ILog? _next;

    public FileLog(string path, ILog? next = null)
    {
        _next = next;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            next?.Warning($"Could not open the log file {path}: {e.Message}; logging to the console only.");
        }
    }

    /// <summary>True after any error line: the smoke run fails on it.</summary>
    public int ErrorCount { get; private set; }

    public void Info(string message)
    {
        Write("info", message, false);
        _next?.Info(message);
    }

    public void Warning(string message)
    {
        Write("warn", message, true);
        _next?.Warning(message);
    }

    public void Error(string message)
    {
        ErrorCount++;
        Write("error", message, true);
        _next?.Error(message);
    }

    private void Write(string level, string message, bool flush)
    {
        if (_writer is null) return;
        lock (_writer)
        {
            _writer.Write(DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture));
            _writer.Write(' ');
            _writer.Write(level);
            _writer.Write(": ");
            _writer.WriteLine(message);
            if (flush) _writer.Flush();
        }
    }

    public void Dispose()
    {
        if (_writer is null) return;
        lock (_writer) _writer.Dispose();
    }
}

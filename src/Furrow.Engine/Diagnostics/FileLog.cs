using System.Globalization;
using System.Text;
using Furrow.Engine.Settings;

namespace Furrow.Engine.Diagnostics;

/// <summary>
/// Writes log lines with a time stamp to a file, and passes them on. Each line goes to the file as it
/// is written, so a game that is killed leaves everything up to its last line on disk. Opening the log
/// keeps the previous run's file as "&lt;name&gt;.1". A file that cannot be written (a full disk) never
/// stops the game: the log says so once on the next log, drops the lines it cannot write and tries
/// again with every new line.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>What is added to the log's name for the previous run's log.</summary>
    public const string PreviousSuffix = ".1";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly string _path;
    private readonly ILog? _next;
    private readonly IFileSystem _files;
    private Stream? _stream;
    private bool _disposed;
    private int _lostLines;

    /// <summary>
    /// Opens the log at <paramref name="path"/> for this run, keeping the file of the previous run as
    /// "<paramref name="path"/>.1"; lines are passed on to <paramref name="next"/> when given.
    /// <paramref name="files"/> is the disk (the real one unless a test gives another).
    /// </summary>
    public FileLog(string path, ILog? next = null, IFileSystem? files = null)
    {
        _path = Path.GetFullPath(path);
        _next = next;
        _files = files ?? LocalFileSystem.Instance;
        lock (_gate)
        {
            KeepPreviousRun();
            TryOpen();
        }
    }

    /// <summary>True after any error line: the smoke run fails on it.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>True while the file cannot be written and lines reach only the next log.</summary>
    public bool IsFailing { get; private set; }

    /// <inheritdoc/>
    public void Info(string message)
    {
        Write("info", message);
        _next?.Info(message);
    }

    /// <inheritdoc/>
    public void Warning(string message)
    {
        Write("warn", message);
        _next?.Warning(message);
    }

    /// <inheritdoc/>
    public void Error(string message)
    {
        ErrorCount++;
        Write("error", message);
        _next?.Error(message);
    }

    /// <summary>Closes the file. Never throws, even when the disk is failing.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            try
            {
                _stream?.Dispose();
            }
            catch (Exception e) when (DiskErrors.IsDiskTrouble(e))
            {
                // Nothing is buffered, so nothing is lost.
            }

            _stream = null;
        }
    }

    private void KeepPreviousRun()
    {
        try
        {
            if (!_files.FileExists(_path)) return;
            string previous = _path + PreviousSuffix;
            _files.Delete(previous);
            _files.Move(_path, previous);
        }
        catch (Exception e) when (DiskErrors.IsDiskTrouble(e))
        {
            _next?.Warning($"Could not keep the previous log as {_path}{PreviousSuffix}: {e.Message}");
        }
    }

    private void TryOpen()
    {
        try
        {
            _files.CreateDirectory(Path.GetDirectoryName(_path)!);
            _stream = _files.OpenWrite(_path, FileMode.Append);
        }
        catch (Exception e) when (DiskErrors.IsDiskTrouble(e))
        {
            Failed(e);
        }
    }

    private void Write(string level, string message)
    {
        string line = string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.Now:HH:mm:ss.fff} {level}: {message}\n");
        lock (_gate)
        {
            if (_disposed) return;
            if (_stream is null) TryOpen();
            if (_stream is null)
            {
                _lostLines++;
                return;
            }

            try
            {
                if (IsFailing)
                {
                    // The disk takes lines again: say how many it missed, then carry on.
                    _stream.Write(Utf8.GetBytes(string.Create(
                        CultureInfo.InvariantCulture,
                        $"{DateTime.Now:HH:mm:ss.fff} warn: {_lostLines} log line(s) could not be written while the disk was failing.\n")));
                    IsFailing = false;
                    _lostLines = 0;
                }

                _stream.Write(Utf8.GetBytes(line));
                _stream.Flush();
            }
            catch (Exception e) when (DiskErrors.IsDiskTrouble(e))
            {
                _lostLines++;
                Failed(e);
            }
        }
    }

    private void Failed(Exception e)
    {
        if (IsFailing) return;
        IsFailing = true;
        _next?.Warning($"The log file {_path} cannot be written ({e.Message}); log lines go to the console only until it can.");
    }
}

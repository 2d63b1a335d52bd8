using System.Globalization;
using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Settings;

/// <summary>
/// The settings file on disk behind a <see cref="SettingsStore"/>: reads it with its checksum,
/// falls back to the "settings.cfg.bak" copy and moves a damaged file aside on load, and writes it
/// through a temporary file that is flushed to disk and then renamed over the real one, keeping
/// the previous file as the backup. Load trouble is written to the log; a failed write throws,
/// and the store decides what to tell the player.
/// </summary>
internal sealed class SettingsFile
{
    /// <summary>
    /// The largest file a load reads. The game's own files are a few kilobytes; anything beyond this
    /// is not one of them, and reading and rewriting it would stall every save.
    /// </summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private readonly ILog _log;
    private readonly IFileSystem _files;
    private readonly string _tempPath;
    private readonly string _backupPath;

    private bool _damagedFileInPlace;

    // The folder a save last found in the way and said so in the log; null while none is.
    private string? _detourReported;

    /// <summary>Called by the store: the settings file at <paramref name="filePath"/> on the disk <paramref name="files"/>.</summary>
    public SettingsFile(string filePath, ILog log, IFileSystem files)
    {
        _log = log;
        _files = files;
        FilePath = Path.GetFullPath(filePath);
        _tempPath = FilePath + ".tmp";
        _backupPath = FilePath + ".bak";
    }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Test hook: when set, the next write puts at most this many bytes in the temporary file and
    /// then throws <see cref="SimulatedCrashException"/> before flushing or renaming anything, leaving
    /// the files as a killed process would. Cleared when it fires.
    /// </summary>
    public long? CrashAfterTempBytes { get; set; }

    /// <summary>
    /// Moves a damaged file to "&lt;file&gt;.damaged-&lt;stamp&gt;", adding "-2", "-3", ... when that
    /// name is taken, and returns the new path. Never overwrites anything. Called on load.
    /// </summary>
    internal static string MoveAside(string path, DateTime stamp, IFileSystem? disk = null)
    {
        IFileSystem files = disk ?? LocalFileSystem.Instance;
        string stem = path + ".damaged-" + stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string candidate = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (files.Exists(candidate))
            {
                continue;
            }

            try
            {
                files.Move(path, candidate);
                return candidate;
            }
            catch (IOException) when (files.Exists(candidate) && n < 10_000)
            {
                // Someone took the name between the check and the move; take the next one.
            }
        }
    }

    /// <summary>
    /// Called once by the store at start-up: returns the saved settings, from the file or else from
    /// its backup, or null when there are none to be had. <paramref name="fromBackup"/> is true when
    /// they came from the backup, so that the store saves them again and puts the main file back.
    /// </summary>
    public Dictionary<string, SettingValue>? Load(out bool fromBackup)
    {
        string path = FilePath;
        string backup = _backupPath;
        fromBackup = false;

        // A temporary file is only ever half of an unfinished save; the real file or the backup
        // still holds a complete copy, so it is simply dropped.
        TryDelete(_tempPath);

        SettingsFileState main = ReadFile(path, out var mainValues, out string mainProblem);
        if (main == SettingsFileState.Sound)
        {
            _log.Info($"Loaded {Count(mainValues!.Count)} from {path}.");
            return mainValues;
        }

        if (main == SettingsFileState.Missing)
        {
            // A folder where the file belongs is no sign of an interrupted save: say what is in the way.
            bool folder = IsFolder(path);
            string missing = !folder ? $"Settings file {path} is missing"
                : IsFolder(backup) ? $"Folders are in the way at {path} and at {backup}, where the settings file and its backup belong (move or rename them; until then nothing can be saved)"
                : $"A folder is in the way at {path}, where the settings file belongs (move or rename it; until then the settings are saved to {backup})";
            SettingsFileState fromCopy = ReadFile(backup, out var backupValues, out string backupProblem);
            switch (fromCopy)
            {
                case SettingsFileState.Missing when folder:
                    _log.Warning(missing + "; starting with default settings.");
                    return null;
                case SettingsFileState.Missing:
                    _log.Info($"No saved settings yet ({path} does not exist); starting with default settings.");
                    return null;
                case SettingsFileState.Sound:
                    // Put the main file back on the next save, so the next start does not need the backup.
                    fromBackup = !folder;
                    _log.Warning(
                        missing + (folder ? "; " : ", probably because the game stopped while saving; ")
                        + $"loaded {Count(backupValues!.Count)} from the last good copy {backup}.");
                    return backupValues;
                default:
                    string keptBackup = KeepAside(backup, out string backupNote);
                    _log.Warning(
                        missing + $" and its backup {backup} is damaged ({backupProblem}); "
                        + $"{backupNote} {keptBackup}; starting with default settings.");
                    return null;
            }
        }

        // The main file is damaged or unreadable: keep it for whoever wants to look at it, then
        // fall back to the backup.
        string kept = KeepAside(path, out string note);
        string what = main == SettingsFileState.Unreadable ? "could not be read" : "is damaged";
        string start = $"Settings file {path} {what} ({mainProblem}); {note} {kept} and ";
        SettingsFileState recovered = ReadFile(backup, out var recoveredValues, out string recoveredProblem);
        switch (recovered)
        {
            case SettingsFileState.Sound:
                fromBackup = true;
                _log.Warning(start + $"loaded {Count(recoveredValues!.Count)} from the last good copy {backup}.");
                return recoveredValues;
            case SettingsFileState.Missing:
                _log.Warning(start + (IsFolder(backup)
                    ? $"started with default settings, as a folder is in the way at {backup}, where the backup copy belongs."
                    : "started with default settings, as there is no backup copy."));
                return null;
            default:
                string keptBackup = KeepAside(backup, out string backupNote);
                _log.Warning(
                    start + $"started with default settings, as the backup {backup} is damaged too "
                    + $"({recoveredProblem}; {backupNote} {keptBackup}).");
                return null;
        }
    }

    /// <summary>
    /// Called by the store to save: writes <paramref name="values"/> to a temporary file, flushes it
    /// to disk and renames it over the settings file, keeping the old one as the backup. Throws what
    /// the disk threw when it fails, after dropping the temporary file; the settings file and its
    /// backup are then as they were.
    /// </summary>
    public void Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        string path = FilePath;
        string temp = _tempPath;
        try
        {
            byte[] contents = SettingsFormat.Write(values);
            _files.CreateDirectory(Path.GetDirectoryName(path)!);

            // Folders the player (or another program) put where the files belong are never removed;
            // the save goes round them while there is still somewhere to put the settings.
            bool mainBlocked = IsFolder(path);
            bool backupBlocked = IsFolder(_backupPath);
            if (IsFolder(temp) || (mainBlocked && backupBlocked))
            {
                throw new FolderInTheWayException(new[] { temp, path, _backupPath }.Where(IsFolder).ToArray());
            }

            if (_damagedFileInPlace && _files.FileExists(path))
            {
                // A damaged file that could not be moved aside on load must not become the backup.
                MoveAside(path, DateTime.Now, _files);
            }

            _damagedFileInPlace = false;
            WriteTemp(temp, contents);

            if (mainBlocked)
            {
                // The load falls back to the backup's place when the main file is not there, so the
                // settings are kept there, as the only copy.
                PutInPlace(temp, _backupPath, keep: null);
                ReportDetour(path, $"A folder is in the way at {path}, where the settings file belongs; the settings are saved to {_backupPath} instead, and loaded from there, until it is moved or renamed.");
            }
            else if (backupBlocked)
            {
                PutInPlace(temp, path, keep: null);
                ReportDetour(_backupPath, $"A folder is in the way at {_backupPath}, where the settings backup belongs; the settings are saved to {path} without a spare copy until it is moved or renamed.");
            }
            else
            {
                PutInPlace(temp, path, _backupPath);
                _detourReported = null;
            }
        }
        catch (Exception ex) when (ex is not SimulatedCrashException)
        {
            TryDelete(temp);
            throw;
        }
    }

    // Renames the finished temporary file onto target in one step, keeping the file it replaces as keep.
    private void PutInPlace(string temp, string target, string? keep)
    {
        if (_files.FileExists(target))
        {
            _files.Replace(temp, target, keep);
        }
        else
        {
            _files.Move(temp, target);
        }
    }

    // Says once per session and folder that a save went round a folder in the way.
    private void ReportDetour(string folder, string line)
    {
        if (_detourReported != folder)
        {
            _detourReported = folder;
            _log.Warning(line);
        }
    }

    private bool IsFolder(string path) => _files.Exists(path) && !_files.FileExists(path);

    private void WriteTemp(string temp, byte[] contents)
    {
        using var stream = _files.OpenWrite(temp, FileMode.Create);
        if (CrashAfterTempBytes is { } cutOff)
        {
            CrashAfterTempBytes = null;
            int written = (int)Math.Clamp(cutOff, 0, contents.Length);
            stream.Write(contents, 0, written);
            throw new SimulatedCrashException(written);
        }

        stream.Write(contents);
        if (stream is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            stream.Flush();
        }
    }

    private string KeepAside(string path, out string note)
    {
        try
        {
            string moved = MoveAside(path, DateTime.Now, _files);
            note = "kept it as";
            return moved;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left where it is; the next save moves it aside before writing, or fails and says so.
            if (path == FilePath)
            {
                _damagedFileInPlace = true;
            }

            note = $"could not move it aside ({ex.Message}), so it stays at";
            return path;
        }
    }

    private SettingsFileState ReadFile(string path, out Dictionary<string, SettingValue>? values, out string problem)
    {
        values = null;
        problem = string.Empty;
        if (!_files.FileExists(path))
        {
            return SettingsFileState.Missing;
        }

        byte[] bytes;
        try
        {
            long length = _files.Length(path);
            if (length > MaxFileBytes)
            {
                problem = string.Create(
                    CultureInfo.InvariantCulture,
                    $"it is {length / (1024.0 * 1024.0):0.#} MB, far larger than any settings file, and was not read: the limit is {MaxFileBytes / (1024 * 1024)} MB");
                return SettingsFileState.Damaged;
            }

            bytes = _files.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return SettingsFileState.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return SettingsFileState.Unreadable;
        }

        Dictionary<string, SettingValue> read;
        try
        {
            if (!SettingsFormat.TryRead(bytes, out read, out problem))
            {
                return SettingsFileState.Damaged;
            }
        }
        catch (Exception ex)
        {
            // The reader is meant to reject any bytes without throwing; should it ever fail, the
            // file is still treated as damaged rather than stopping the game at start-up.
            problem = $"it could not be parsed: {ex.Message}";
            return SettingsFileState.Damaged;
        }

        values = read;
        return SettingsFileState.Sound;
    }

    private void TryDelete(string path)
    {
        try
        {
            _files.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Harmless: a stale temporary file is overwritten by the next save.
        }
    }

    private static string Count(int n) => n == 1 ? "1 setting" : $"{n.ToString(CultureInfo.InvariantCulture)} settings";
}

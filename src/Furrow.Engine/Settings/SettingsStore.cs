using System.Globalization;
using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Settings;

/// <summary>
/// The game's saved settings and progress: case-sensitive keys, each holding one int or one float.
/// Changes are kept in memory and written to settings.cfg a moment later from <see cref="Tick"/>,
/// or at once from <see cref="Flush"/>. Every write goes to a temporary file that is flushed to disk
/// and then renamed over the real one, with the previous file kept as "settings.cfg.bak", so a
/// crash or power cut at any point leaves either the old settings or the new ones on disk.
/// Neither loading nor saving ever throws into the game: trouble is written to the log.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>How long changes wait before <see cref="Tick"/> writes them, unless told otherwise.</summary>
    public const double DefaultSaveDelaySeconds = 0.5;

    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly IFileSystem _files = LocalFileSystem.Instance;
    private readonly string? _tempPath;
    private readonly string? _backupPath;

    private double _saveDelaySeconds = DefaultSaveDelaySeconds;
    private double? _dirtySince;
    private bool _damagedFileInPlace;
    private int _failedSaves;
    private string? _lastFailure;

    /// <summary>
    /// Called once by the host at start-up: opens the settings at <paramref name="filePath"/>
    /// (normally <see cref="DataPaths.SettingsFile"/>) and loads them, recovering from a damaged
    /// or half-replaced file by way of the backup copy. <paramref name="files"/> is the disk it uses
    /// (the real one unless a test gives another).
    /// </summary>
    public SettingsStore(string filePath, ILog log, IFileSystem? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _files = files ?? LocalFileSystem.Instance;
        FilePath = Path.GetFullPath(filePath);
        _tempPath = FilePath + ".tmp";
        _backupPath = FilePath + ".bak";
        Load();
    }

    private SettingsStore(ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>
    /// Called by tests of other subsystems for a store that behaves like the real one but never
    /// reads or writes a file: saving just marks the changes as saved.
    /// </summary>
    public static SettingsStore InMemory(ILog log) => new(log);

    /// <summary>The settings file this store loads and saves; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// True from a change until that change has been written to disk; also true straight after a
    /// load that had to fall back to the backup, so that the next save puts the main file back.
    /// </summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Null while saving works. After a save failed, the one plain line the game can show the player,
    /// such as "Progress cannot be saved: the disk is full"; back to null once a save succeeds.
    /// </summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// How long, in unscaled seconds, <see cref="Tick"/> lets changes gather before it writes them,
    /// and how long it waits before trying again after a failed save. Set by the host at start-up.
    /// </summary>
    public double SaveDelaySeconds
    {
        get => _saveDelaySeconds;
        set
        {
            if (!double.IsFinite(value) || value < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The save delay must be a finite number of seconds, zero or more.");
            }

            _saveDelaySeconds = value;
        }
    }

    /// <summary>
    /// Test hook: when set, the next save writes at most this many bytes of the temporary file and
    /// then throws <see cref="SimulatedCrashException"/> before flushing or renaming anything, leaving
    /// the files as a killed process would. Cleared when it fires.
    /// </summary>
    internal long? CrashAfterTempBytes { get; set; }

    /// <summary>Called by game code to read an int setting; a missing key, or one holding a float, reads 0.</summary>
    public int GetInt(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out SettingValue v) && !v.IsFloat ? v.Bits : 0;
    }

    /// <summary>Called by game code to read a float setting; a missing key, or one holding an int, reads 0.</summary>
    public float GetFloat(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out SettingValue v) && v.IsFloat ? v.AsFloat : 0f;
    }

    /// <summary>Called by game code to tell a stored setting from a default; true whatever type the key holds.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Called by game code to store an int, replacing whatever the key held before.</summary>
    public void SetInt(string key, int value) => Set(key, SettingValue.FromInt(value));

    /// <summary>Called by game code to store a float, replacing whatever the key held before.</summary>
    public void SetFloat(string key, float value) => Set(key, SettingValue.FromFloat(value));

    /// <summary>
    /// Called by the host at the end of every frame, after the game's updates, with its unscaled
    /// clock, which only ever goes forward. Saves once <see cref="SaveDelaySeconds"/> have passed
    /// since the first change not yet on disk; later changes do not push the save back.
    /// </summary>
    public void Tick(double unscaledSeconds)
    {
        if (!IsDirty)
        {
            return;
        }

        // The first tick after a change carries the clock of the frame the change was made in, so
        // the wait starts there. A clock that went backwards (which the host should never do)
        // restarts the wait rather than stalling it.
        if (_dirtySince is not { } since || unscaledSeconds < since)
        {
            _dirtySince = since = unscaledSeconds;
        }

        if (unscaledSeconds - since >= _saveDelaySeconds && !Save())
        {
            // Try again no sooner than one save delay from now.
            _dirtySince = unscaledSeconds;
        }
    }

    /// <summary>
    /// Called by the host at every scene switch and at quit, and by the game right after it records
    /// progress (a won level, coins, a purchase), so that it survives the game being killed: writes
    /// unsaved changes now.
    /// Does nothing when there are none. A failed save is logged and left for the next try.
    /// </summary>
    public void Flush()
    {
        if (IsDirty && !Save())
        {
            // The next tick starts a fresh wait before trying again.
            _dirtySince = null;
        }
    }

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

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out SettingValue old) && old == value)
        {
            return;
        }

        _values[key] = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (!IsDirty)
        {
            IsDirty = true;
            _dirtySince = null;
        }
    }

    private void Load()
    {
        string path = FilePath!;
        string backup = _backupPath!;

        // A temporary file is only ever half of an unfinished save; the real file or the backup
        // still holds a complete copy, so it is simply dropped.
        TryDelete(_tempPath!);

        SettingsFileState main = ReadFile(path, out var mainValues, out string mainProblem);
        if (main == SettingsFileState.Sound)
        {
            Use(mainValues!);
            _log.Info($"Loaded {Count(mainValues!.Count)} from {path}.");
            return;
        }

        if (main == SettingsFileState.Missing)
        {
            SettingsFileState fromBackup = ReadFile(backup, out var backupValues, out string backupProblem);
            switch (fromBackup)
            {
                case SettingsFileState.Missing:
                    _log.Info($"No saved settings yet ({path} does not exist); starting with default settings.");
                    return;
                case SettingsFileState.Sound:
                    Use(backupValues!);

                    // Put the main file back on the next save, so the next start does not need the backup.
                    MarkDirty();
                    _log.Warning(
                        $"Settings file {path} is missing, probably because the game stopped while saving; "
                        + $"loaded {Count(backupValues!.Count)} from the last good copy {backup}.");
                    return;
                default:
                    string keptBackup = KeepAside(backup, out string backupNote);
                    _log.Warning(
                        $"Settings file {path} is missing and its backup {backup} is damaged ({backupProblem}); "
                        + $"{backupNote} {keptBackup}; starting with default settings.");
                    return;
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
                Use(recoveredValues!);
                MarkDirty();
                _log.Warning(start + $"loaded {Count(recoveredValues!.Count)} from the last good copy {backup}.");
                break;
            case SettingsFileState.Missing:
                _log.Warning(start + "started with default settings, as there is no backup copy.");
                break;
            default:
                string keptBackup = KeepAside(backup, out string backupNote);
                _log.Warning(
                    start + $"started with default settings, as the backup {backup} is damaged too "
                    + $"({recoveredProblem}; {backupNote} {keptBackup}).");
                break;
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

    private void Use(Dictionary<string, SettingValue> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private bool Save()
    {
        if (FilePath is null)
        {
            MarkSaved();
            return true;
        }

        string path = FilePath;
        string temp = _tempPath!;
        try
        {
            byte[] contents = SettingsFormat.Write(_values);
            _files.CreateDirectory(Path.GetDirectoryName(path)!);

            if (_damagedFileInPlace && _files.FileExists(path))
            {
                // A damaged file that could not be moved aside on load must not become the backup.
                MoveAside(path, DateTime.Now, _files);
            }

            _damagedFileInPlace = false;
            using (var stream = _files.OpenWrite(temp, FileMode.Create))
            {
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

            if (_files.FileExists(path))
            {
                _files.Replace(temp, path, _backupPath!);
            }
            else
            {
                _files.Move(temp, path);
            }
        }
        catch (Exception ex) when (ex is not SimulatedCrashException)
        {
            TryDelete(temp);
            _failedSaves++;

            // A save that keeps failing (a full disk, say) is retried at every save; say so once
            // per distinct problem rather than twice a second.
            SaveProblem = DiskErrors.NoticeFor(ex);
            if (ex.Message != _lastFailure)
            {
                _lastFailure = ex.Message;
                _log.Warning($"{SaveProblem}. Could not save settings to {path}: {ex.Message} The game keeps running and tries again at every save.");
            }

            return false;
        }

        if (_failedSaves > 0)
        {
            _log.Info($"Saved settings to {path} after {_failedSaves} failed attempt{(_failedSaves == 1 ? "" : "s")}.");
        }

        MarkSaved();
        return true;
    }

    private void MarkSaved()
    {
        IsDirty = false;
        _dirtySince = null;
        _failedSaves = 0;
        _lastFailure = null;
        SaveProblem = null;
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

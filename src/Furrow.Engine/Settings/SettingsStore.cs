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
    private readonly SettingsFile? _file;

    private double _saveDelaySeconds = DefaultSaveDelaySeconds;
    private double? _dirtySince;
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
        _file = new SettingsFile(filePath, log, files ?? LocalFileSystem.Instance);
        var loaded = _file.Load(out bool fromBackup);
        foreach (var (key, value) in loaded ?? [])
        {
            _values[key] = value;
        }

        if (fromBackup)
        {
            // Save the recovered settings soon, so that the main file is back for the next start.
            MarkDirty();
        }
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
    public string? FilePath => _file?.FilePath;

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
    /// the files as a killed process would. Cleared when it fires; an in-memory store ignores it.
    /// </summary>
    internal long? CrashAfterTempBytes
    {
        get => _file?.CrashAfterTempBytes;
        set
        {
            if (_file is not null)
            {
                _file.CrashAfterTempBytes = value;
            }
        }
    }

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

    private bool Save()
    {
        if (_file is null)
        {
            MarkSaved();
            return true;
        }

        try
        {
            _file.Write(_values);
        }
        catch (Exception ex) when (ex is not SimulatedCrashException)
        {
            _failedSaves++;

            // A save that keeps failing (a full disk, say) is retried at every save; say so once
            // per distinct problem rather than twice a second.
            SaveProblem = DiskErrors.NoticeFor(ex);
            if (ex.Message != _lastFailure)
            {
                _lastFailure = ex.Message;
                _log.Warning($"{SaveProblem}. Could not save settings to {_file.FilePath}: {ex.Message} The game keeps running and tries again at every save.");
            }

            return false;
        }

        if (_failedSaves > 0)
        {
            _log.Info($"Saved settings to {_file.FilePath} after {_failedSaves} failed attempt{(_failedSaves == 1 ? "" : "s")}.");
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
}

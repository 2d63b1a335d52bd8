using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Settings;

/// <summary>
/// The game's saved settings and progress: case-sensitive keys, each holding one int or one float.
/// Changes are kept in memory and written to settings.cfg a moment later from <see cref="Tick"/>,
/// or at once from <see cref="Flush"/>, <see cref="BeginSave"/> and <see cref="SaveBeforeShowing"/>.
/// Saves are written from a snapshot off the game thread, one at a time and in order, so a frame
/// never stalls on the disk unless it must: <see cref="Flush"/> returns once the file is in place,
/// and a frame that shows progress is presented only after it is (<see cref="WaitBeforePresenting"/>).
/// Every write goes to a temporary file that is flushed to disk and then renamed over the real one,
/// with the previous file kept as "settings.cfg.bak", so a crash or power cut at any point leaves
/// either the old settings or the new ones on disk. Neither loading nor saving ever throws into the
/// game: trouble is written to the log, on the game thread.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>How long changes wait before <see cref="Tick"/> writes them, unless told otherwise.</summary>
    public const double DefaultSaveDelaySeconds = 0.5;

    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly SettingsFile? _file;
    private readonly SettingsWriter? _writer;
    private readonly HeldLog _fileLog = new();
    private readonly List<SettingsWriter.Outcome> _outcomes = new();

    private double _saveDelaySeconds = DefaultSaveDelaySeconds;
    private double? _dirtySince;
    private int _failedSaves;
    private string? _lastFailure;

    // Versions count changes: _version is the settings in memory, _queuedVersion the last one handed
    // to the writer, _saved the last one on disk. Tickets count writes: _queued is the last write asked
    // for, _finished the last one over (either way), _showAfter the one the next presented frame waits
    // for (0: none).
    private long _version;
    private long _queuedVersion;
    private long _saved;
    private long _queued;
    private long _finished;
    private long _showAfter;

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
        _file = new SettingsFile(filePath, _fileLog, files ?? LocalFileSystem.Instance);
        _writer = new SettingsWriter(_file);
        var loaded = _file.Load(out bool fromBackup);
        _fileLog.PassOn(log);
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
    public bool IsDirty => _saved < _version;

    /// <summary>
    /// Null while saving works. After a save failed, the one plain line the game can show the player,
    /// such as "Progress cannot be saved: the disk is full"; back to null once a save succeeds. Updated
    /// on the game thread, at the store's next tick, flush or wait after the write.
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
    /// clock, which only ever goes forward. Takes in the writes finished since the last frame, then
    /// starts a save once <see cref="SaveDelaySeconds"/> have passed since the first change not yet on
    /// disk; later changes do not push the save back. Never waits for the disk.
    /// </summary>
    public void Tick(double unscaledSeconds)
    {
        TakeOutcomes();
        if (!IsDirty || Writing)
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

        if (unscaledSeconds - since >= _saveDelaySeconds)
        {
            // Should this save fail, the next try comes no sooner than one save delay from now.
            _dirtySince = unscaledSeconds;
            Queue();
        }
    }

    /// <summary>
    /// Called by the host at every scene switch: starts writing unsaved changes now, off the game
    /// thread, and returns at once. Does nothing when there are none or they are being written.
    /// </summary>
    public void BeginSave()
    {
        TakeOutcomes();
        if (IsDirty && !(Writing && _queuedVersion == _version))
        {
            // Should this save fail, the next tick starts a fresh wait before trying again.
            _dirtySince = null;
            Queue();
        }
    }

    /// <summary>
    /// Called by the game right after it records progress that the frame being made shows the player
    /// (a won level, coins, a purchase): starts writing it now, and the host presents this frame only
    /// once the file is in place (<see cref="WaitBeforePresenting"/>), so that what the player saw
    /// survives the game being killed, while the frame's own work goes on beside the write.
    /// </summary>
    public void SaveBeforeShowing()
    {
        BeginSave();
        if (Writing)
        {
            _showAfter = _queued;
        }
    }

    /// <summary>
    /// Called by the host as the frame is presented (the window just before it shows the picture):
    /// waits until the progress recorded with <see cref="SaveBeforeShowing"/> is on disk, or its write
    /// failed and said so. Returns at once on every other frame.
    /// </summary>
    public void WaitBeforePresenting()
    {
        if (_showAfter == 0)
        {
            return;
        }

        long ticket = _showAfter;
        _showAfter = 0;
        _writer?.WaitFor(ticket);
        TakeOutcomes();
    }

    /// <summary>
    /// Called by the host at quit, by the crash report, and by game code whose very next step needs
    /// the file: writes unsaved changes now and returns once they are on disk, with every earlier
    /// write finished too. Does nothing when there are none. A failed save is logged and left for
    /// the next try.
    /// </summary>
    public void Flush()
    {
        BeginSave();
        WaitForDisk();
    }

    /// <summary>
    /// Waits until every save started so far has been written or has failed, and takes in how they
    /// went. Called by <see cref="Flush"/>, and by tests that read the file after a timed save.
    /// </summary>
    public void WaitForDisk()
    {
        if (_writer is not null && Writing)
        {
            _writer.WaitFor(_queued);
        }

        TakeOutcomes();
    }

    // True while a snapshot handed to the writer has not finished.
    private bool Writing => _queued > _finished;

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
            _dirtySince = null;
        }

        _version++;
    }

    private void Queue()
    {
        _queued++;
        _queuedVersion = _version;
        if (_writer is null)
        {
            _finished = _queued;
            _saved = _version;
            MarkSaved();
            return;
        }

        // The writer gets its own copy, so that changes made while it writes wait for the next save.
        _writer.Queue(new Dictionary<string, SettingValue>(_values, StringComparer.Ordinal), _queued, _version);
    }

    // Takes in the writes the writer has finished, in order: their log lines, the store's state, and a
    // simulated crash, which is let through as it would have stopped the game.
    private void TakeOutcomes()
    {
        if (_writer is null || !Writing)
        {
            return;
        }

        _outcomes.Clear();
        if (_writer.TakeOutcomes(_outcomes) == 0)
        {
            return;
        }

        _fileLog.PassOn(_log);
        foreach (var (ticket, version, error) in _outcomes)
        {
            _finished = Math.Max(_finished, ticket);
            if (error is SimulatedCrashException)
            {
                _outcomes.Clear();
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
            }

            if (error is null)
            {
                Saved(version);
            }
            else
            {
                Failed(error);
            }
        }

        _outcomes.Clear();
    }

    private void Failed(Exception ex)
    {
        _failedSaves++;

        // A save that keeps failing (a full disk, say) is retried at every save; say so once
        // per distinct problem rather than twice a second.
        SaveProblem = DiskErrors.NoticeFor(ex);
        if (ex.Message != _lastFailure)
        {
            _lastFailure = ex.Message;
            _log.Warning($"{SaveProblem}. Could not save settings to {_file!.FilePath}: {ex.Message} The game keeps running and tries again at every save.");
        }
    }

    private void Saved(long version)
    {
        if (_failedSaves > 0)
        {
            _log.Info($"Saved settings to {_file!.FilePath} after {_failedSaves} failed attempt{(_failedSaves == 1 ? "" : "s")}.");
        }

        _saved = Math.Max(_saved, version);
        MarkSaved();
    }

    private void MarkSaved()
    {
        if (!IsDirty)
        {
            _dirtySince = null;
        }

        _failedSaves = 0;
        _lastFailure = null;
        SaveProblem = null;
    }
}

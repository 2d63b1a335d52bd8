using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Settings;

/// <summary>
/// Writes a <see cref="SettingsStore"/>'s snapshots to its <see cref="SettingsFile"/> off the game
/// thread, one write at a time and in the order they were taken: a snapshot still waiting when a newer
/// one arrives is dropped for it, as the newer one holds every change the older one did. A thread that
/// must see a snapshot on disk waits with <see cref="WaitFor"/>, and writes the waiting snapshot itself
/// when no worker has taken it yet, so a wait never depends on a free pool thread. The outcome of each
/// write (and what the file reported to the log meanwhile) is handed back to the game thread through
/// <see cref="TakeOutcomes"/>, so the store's state and the log are only ever touched there.
/// </summary>
internal sealed class SettingsWriter
{
    private readonly object _gate = new();
    private readonly SettingsFile _file;
    private readonly Queue<Outcome> _outcomes = new();

    private Dictionary<string, SettingValue>? _pending;
    private long _pendingTicket;
    private long _pendingVersion;
    private long _finishedTicket;
    private bool _writing;
    private bool _workerQueued;

    /// <summary>Called by the store: the writer for <paramref name="file"/>.</summary>
    public SettingsWriter(SettingsFile file) => _file = file;

    /// <summary>One finished write: its ticket, the version of the settings it held, and what went wrong, if anything.</summary>
    public readonly record struct Outcome(long Ticket, long Version, Exception? Error);

    /// <summary>
    /// Called on the game thread with a snapshot of every setting, the write's ticket (which grows
    /// with every write asked for) and the settings' version: the snapshot is written as soon as the
    /// writer is free. Returns at once.
    /// </summary>
    public void Queue(Dictionary<string, SettingValue> snapshot, long ticket, long version)
    {
        bool startWorker;
        lock (_gate)
        {
            _pending = snapshot;
            _pendingTicket = ticket;
            _pendingVersion = version;
            startWorker = !_workerQueued && !_writing;
            if (startWorker) _workerQueued = true;
        }

        if (startWorker) ThreadPool.UnsafeQueueUserWorkItem(static w => w.Work(), this, preferLocal: false);
    }

    /// <summary>
    /// Blocks until the write of <paramref name="ticket"/> (or a later one) has finished or failed;
    /// writes it on this thread when it is still waiting for a worker.
    /// </summary>
    public void WaitFor(long ticket)
    {
        while (true)
        {
            Dictionary<string, SettingValue> snapshot;
            long taken, version;
            lock (_gate)
            {
                while (_finishedTicket < ticket && (_writing || _pending is null))
                {
                    Monitor.Wait(_gate);
                }

                if (_finishedTicket >= ticket) return;
                snapshot = Take(out taken, out version);
            }

            WriteAndFinish(snapshot, taken, version);
        }
    }

    /// <summary>Called on the game thread: the writes finished since the last call, oldest first.</summary>
    public int TakeOutcomes(List<Outcome> into)
    {
        lock (_gate)
        {
            var n = _outcomes.Count;
            while (_outcomes.Count > 0) into.Add(_outcomes.Dequeue());
            return n;
        }
    }

    private void Work()
    {
        while (true)
        {
            Dictionary<string, SettingValue> snapshot;
            long ticket, version;
            lock (_gate)
            {
                if (_pending is null || _writing)
                {
                    // Nothing left, or a waiting thread is writing and takes what follows (or queues a worker).
                    _workerQueued = false;
                    return;
                }

                snapshot = Take(out ticket, out version);
            }

            WriteAndFinish(snapshot, ticket, version);
        }
    }

    // Takes the waiting snapshot for this thread to write; called under the gate.
    private Dictionary<string, SettingValue> Take(out long ticket, out long version)
    {
        var snapshot = _pending!;
        ticket = _pendingTicket;
        version = _pendingVersion;
        _pending = null;
        _writing = true;
        return snapshot;
    }

    private void WriteAndFinish(Dictionary<string, SettingValue> snapshot, long ticket, long version)
    {
        Exception? error = null;
        try
        {
            _file.Write(snapshot);
        }
        catch (Exception ex)
        {
            // Every failure, a simulated crash included, goes back to the game thread to be dealt with there.
            error = ex;
        }

        bool startWorker;
        lock (_gate)
        {
            _writing = false;
            _finishedTicket = Math.Max(_finishedTicket, ticket);
            _outcomes.Enqueue(new Outcome(ticket, version, error));

            // A snapshot that arrived while a waiting thread was writing still needs a worker.
            startWorker = _pending is not null && !_workerQueued;
            if (startWorker) _workerQueued = true;
            Monitor.PulseAll(_gate);
        }

        if (startWorker) ThreadPool.UnsafeQueueUserWorkItem(static w => w.Work(), this, preferLocal: false);
    }
}

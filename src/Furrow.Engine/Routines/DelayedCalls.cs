using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Routines;

/// <summary>
/// Calls scheduled to run once after some seconds of game time. They stand still while the clock
/// does, run on a later frame than the one they were scheduled in, and can be cancelled per component.
/// </summary>
internal sealed class DelayedCalls
{
    private const double Epsilon = 1e-6;
    private readonly GameHost _host;
    private readonly List<Entry> _entries = new();

    public DelayedCalls(GameHost host) => _host = host;

    public void Schedule(Component owner, Action action, float seconds) =>
        _entries.Add(new Entry(owner, action, _host.Clock.Time + Math.Max(0, seconds), _host.Clock.FrameCount));

    public void CancelAll(Component owner)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Owner == owner) _entries[i] = _entries[i] with { Cancelled = true };
        }
    }

    public bool HasPending(Component owner)
    {
        foreach (var e in _entries)
        {
            if (e.Owner == owner && !e.Cancelled) return true;
        }

        return false;
    }

    public void Clear() => _entries.Clear();

    /// <summary>Runs every call that has come due, in the order scheduled.</summary>
    public void RunDue()
    {
        if (_entries.Count == 0) return;
        var clock = _host.Clock;
        var count = _entries.Count;
        var anyGone = false;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.Destroyed)
            {
                anyGone = true;
                continue;
            }

            if (e.Frame == clock.FrameCount || clock.Time + Epsilon < e.Due) continue;
            _entries[i] = e with { Cancelled = true };
            anyGone = true;
            try { e.Action(); }
            catch (Exception ex) { SceneLifecycle.Report(_host.Log, e.Owner, "delayed call", ex); }
        }

        if (anyGone) _entries.RemoveAll(static e => e.Cancelled);
    }

    private readonly record struct Entry(Component Owner, Action Action, double Due, long Frame, bool Cancelled = false);
}

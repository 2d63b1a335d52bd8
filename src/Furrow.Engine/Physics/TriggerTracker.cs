using Furrow.Engine.Diagnostics;
using Furrow.Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Furrow.Engine.Physics;

/// <summary>
/// Keeps the set of trigger overlaps between fixed steps. After each step it compares the overlaps
/// of that step with the last step's and queues an enter for every new one and an exit for every one
/// that ended; the queue is dispatched after the solver, with each handler's exception contained.
/// An overlap is a trigger and another collider, on different bodies, at least one on a rigid body.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly QueryReportFixtureDelegate _onCandidate;
    // Sized for a level's overlaps at once, so that the first trigger met during play grows nothing.
    private readonly List<TriggerEvent> _events = new(16);
    private Dictionary<long, TriggerEvent> _previous = new(16);
    private Dictionary<long, TriggerEvent> _current = new(16);
    private Collider? _probe;
    private PlaneShape _probeShape;

    public TriggerTracker() => _onCandidate = OnCandidate;

    /// <summary>How many overlaps there are now.</summary>
    public int OverlapCount => _previous.Count;

    /// <summary>After a step: finds the overlaps of every collider on a body and queues the changes.</summary>
    public void Update(World world, List<Collider> movers)
    {
        _current.Clear();
        for (var i = 0; i < movers.Count; i++)
        {
            var m = movers[i];
            var f = m.Fixture;
            if (f is null) continue;
            _probe = m;
            _probeShape = m.WorldShape;
            var box = _probeShape.Bounds();
            world.QueryAABB(_onCandidate, ref box);
        }

        _probe = null;
        foreach (var (key, pair) in _current)
        {
            if (!_previous.ContainsKey(key)) _events.Add(pair with { Enter = true });
        }

        foreach (var (key, pair) in _previous)
        {
            if (!_current.ContainsKey(key)) _events.Add(pair with { Enter = false });
        }

        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Calls the queued handlers: enters and exits, each side's components, skipping colliders switched off meanwhile.</summary>
    public void Dispatch(ILog log)
    {
        // Overlaps are found only in Update, so handlers cannot change this list; a collider they
        // switch off is skipped by the liveness check.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (!Live(e.A) || !Live(e.B)) continue;
            Deliver(e.A, e.B, e.Enter, log);
            if (!Live(e.A) || !Live(e.B)) continue;
            Deliver(e.B, e.A, e.Enter, log);
        }

        _events.Clear();
    }

    /// <summary>Drops every overlap of <paramref name="c"/> without telling anyone (it was switched off).</summary>
    public void Forget(Collider c)
    {
        if (c.Id == 0) return;
        foreach (var (key, pair) in _previous)
        {
            if (pair.A == c || pair.B == c) _previous.Remove(key);
        }
    }

    /// <summary>Forgets everything (the scene was replaced).</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        _events.Clear();
    }

    private bool OnCandidate(Fixture fixture)
    {
        var m = _probe!;
        if (fixture.Tag is not Collider other || other == m) return true;
        var mine = m.Fixture!;
        if (!mine.IsSensor && !fixture.IsSensor) return true;
        if (fixture.Body == mine.Body) return true;
        if (!_probeShape.Overlaps(other.WorldShape)) return true;
        var (a, b) = m.Id < other.Id ? (m, other) : (other, m);
        var key = ((long)a.Id << 32) | (uint)b.Id;
        _current.TryAdd(key, new TriggerEvent(a, b, true));
        return true;
    }

    private static bool Live(Collider c) => c.Fixture is not null && c.IsActiveAndEnabled;

    private static void Deliver(Collider self, Collider other, bool enter, ILog log)
    {
        Notify(self.GameObject, other, enter, log);
        var bodyObject = self.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject) Notify(bodyObject, other, enter, log);
    }

    private static void Notify(GameObject o, Collider other, bool enter, ILog log)
    {
        var components = o.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !c.Running) continue;
            try
            {
                if (enter && c is ITriggerEnter te) te.OnTriggerEnter(other);
                else if (!enter && c is ITriggerExit tx) tx.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                SceneLifecycle.Report(log, c, enter ? "OnTriggerEnter" : "OnTriggerExit", e);
            }
        }
    }

    /// <summary>An overlap of two colliders (the lower id first), queued as an enter or an exit.</summary>
    private readonly record struct TriggerEvent(Collider A, Collider B, bool Enter);
}

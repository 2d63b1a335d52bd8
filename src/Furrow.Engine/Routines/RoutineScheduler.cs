using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Routines;

/// <summary>
/// Resumes a scene's timed routines once per frame. A routine runs synchronously up to its first
/// wait when started; a wait always ends on a later frame than the one it began in.
/// </summary>
internal sealed class RoutineScheduler
{
    // Game time is summed in doubles; this keeps 240 steps of 1/60 s from counting as "not yet 4 s".
    private const double Epsilon = 1e-6;
    private readonly GameHost _host;
    private readonly List<Routine> _routines = new(16); // room for a level's routines at once

    public RoutineScheduler(GameHost host) => _host = host;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine(owner);
        r.Frames.Push(body);
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r) => r.IsDone = true;

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner) r.IsDone = true;
        }
    }

    public void Clear()
    {
        foreach (var r in _routines) r.IsDone = true;
        _routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over.</summary>
    public void ResumeDue()
    {
        var clock = _host.Clock;
        var count = _routines.Count;
        var anyDone = false;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && (!r.Owner.GameObject.ActiveInHierarchy || r.Owner.Destroyed)) r.IsDone = true;
            if (r.IsDone)
            {
                anyDone = true;
                continue;
            }

            if (r.WaitFrame == clock.FrameCount) continue;
            var due = r.Current.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => clock.Time - r.WaitStart + Epsilon >= r.Current.Seconds,
                WaitKind.RealSeconds => clock.UnscaledTime - r.WaitStart + Epsilon >= r.Current.Seconds,
                WaitKind.Condition => Check(r),
                _ => true,
            };
            if (due) Advance(r);
            if (r.IsDone) anyDone = true;
        }

        if (anyDone) _routines.RemoveAll(static r => r.IsDone);
    }

    private bool Check(Routine r)
    {
        try { return r.Current.Condition!(); }
        catch (Exception e)
        {
            SceneLifecycle.Report(_host.Log, r.Owner, "routine", e);
            r.IsDone = true;
            return false;
        }
    }

    /// <summary>Runs the routine's steps until it waits again or ends.</summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Frames.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                SceneLifecycle.Report(_host.Log, r.Owner, "routine", e);
                r.IsDone = true;
                return;
            }

            if (r.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0) r.IsDone = true;
                continue;
            }

            var w = top.Current;
            if (w.Kind == WaitKind.Routine && w.Nested is not null)
            {
                r.Frames.Push(w.Nested);
                continue;
            }

            r.Current = w;
            r.WaitFrame = _host.Clock.FrameCount;
            r.WaitStart = w.Kind == WaitKind.RealSeconds ? _host.Clock.UnscaledTime : _host.Clock.Time;
            return;
        }
    }
}

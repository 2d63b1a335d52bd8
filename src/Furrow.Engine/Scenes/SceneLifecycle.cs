using Furrow.Engine.Diagnostics;

namespace Furrow.Engine.Scenes;

/// <summary>
/// Calls the lifecycle hooks of a scene's components in the documented order and keeps one
/// component's exception from stopping anything but its own step.
/// </summary>
internal sealed class SceneLifecycle
{
    private readonly Scene _scene;
    private readonly List<Component> _startQueue = new();

    public SceneLifecycle(Scene scene) => _scene = scene;

    /// <summary>The component's object became active (or the component enabled): wake, enable, queue its Start.</summary>
    public void Activate(Component c)
    {
        if (c.Destroyed || c.Running) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, "Awake", static x => x.Awake());
            // Awake may have switched its own object off again.
            if (!c.GameObject.ActiveInHierarchy) return;
        }

        if (!c.Enabled || c.Running) return;
        c.Running = true;
        Call(c, "OnEnable", static x => x.OnEnable());
        if (!c.Started) _startQueue.Add(c);
    }

    /// <summary>The component stopped running: disable it; its routines end when its object went inactive.</summary>
    public void Deactivate(Component c)
    {
        if (!c.Running) return;
        c.Running = false;
        Call(c, "OnDisable", static x => x.OnDisable());
        if (!c.GameObject.ActiveInHierarchy) _scene.Routines.StopAll(c);
    }

    /// <summary>Removes a subtree: disables what runs, then destroys every component, deepest objects last.</summary>
    public void TearDown(GameObject o)
    {
        // The components and children as they are now (a handler may add or remove some), held in
        // pooled arrays so that a removal during play (a passed checkpoint) allocates nothing.
        var components = Snapshot(o.Components, out var n);
        for (var i = 0; i < n; i++)
        {
            var c = components[i];
            Deactivate(c);
            _scene.Routines.StopAll(c);
            _scene.DelayedCalls.CancelAll(c);
            if (c.Awoken && !c.Destroyed) Call(c, "OnDestroy", static x => x.OnDestroy());
            c.Destroyed = true;
        }

        System.Buffers.ArrayPool<Component>.Shared.Return(components, clearArray: true);
        o.IsDestroyed = true;
        var children = Snapshot(o.Transform.Children, out n);
        for (var i = 0; i < n; i++) TearDown(children[i].GameObject);
        System.Buffers.ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    private static T[] Snapshot<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) copy[i] = items[i];
        return copy;
    }

    /// <summary>Runs Start for every component that is running and has not started yet.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.Started || !c.Running || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, "Start", static x => x.Start());
        }

        _startQueue.Clear();
    }

    public void RunUpdates()
    {
        var list = _scene.Updates;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var u = list[i];
            var c = (Component)u;
            if (!c.Started || !c.Running) continue;
            try { u.Update(); }
            catch (Exception e) { Report(c, "Update", e); }
        }
    }

    public void RunLateUpdates()
    {
        var list = _scene.LateUpdates;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var u = list[i];
            var c = (Component)u;
            if (!c.Started || !c.Running) continue;
            try { u.LateUpdate(); }
            catch (Exception e) { Report(c, "LateUpdate", e); }
        }
    }

    public void RunFixedUpdates()
    {
        var list = _scene.FixedUpdates;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var u = list[i];
            var c = (Component)u;
            if (!c.Started || !c.Running) continue;
            try { u.FixedUpdate(); }
            catch (Exception e) { Report(c, "FixedUpdate", e); }
        }
    }

    private void Call(Component c, string step, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { Report(c, step, e); }
    }

    /// <summary>Logs a component's failed step with the object's path; the frame goes on.</summary>
    public void Report(Component c, string step, Exception e) => Report(_scene.Host.Log, c, step, e);

    public static void Report(ILog log, Component c, string step, Exception e) =>
        log.Error($"{e.GetType().Name} in {c.GameObject.Path} ({c.GetType().Name}.{step}): {e.Message}");
}

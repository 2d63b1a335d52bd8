using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;

namespace Furrow.Engine.Scenes;

/// <summary>
/// One loaded scene: its tree of objects, the components that take per-frame steps, its routines
/// and delayed calls. Everything in it ends when the scene is replaced.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _pendingDestroy = new();
    internal readonly List<IUpdate> Updates = new();
    internal readonly List<ILateUpdate> LateUpdates = new();
    internal readonly List<IFixedUpdate> FixedUpdates = new();
    private bool _hasRemovedComponents;

    // Copies made ready ahead of play, by the original they copy (null until the first).
    private Dictionary<GameObject, List<GameObject>>? _prepared;

    internal Scene(GameHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Routines = new RoutineScheduler(host);
        DelayedCalls = new DelayedCalls(host);
    }

    /// <summary>The scene's name in the build.</summary>
    public string Name { get; }

    /// <summary>The scene's position in the build order.</summary>
    public int BuildIndex { get; }

    /// <summary>The running game this scene belongs to.</summary>
    public GameHost Host { get; }

    /// <summary>True once the scene has been switched to and until it is replaced.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Sky, fog and light settings that the renderer reads.</summary>
    public SceneEnvironment Environment { get; } = new();

    /// <summary>The running renderers, cameras and lights, for the renderer to draw without walking the tree.</summary>
    public SceneDrawables Drawables { get; } = new();

    /// <summary>The top-level objects, in the order they were created.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal SceneLifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    /// <summary>Creates an object, top-level or under <paramref name="parent"/>.</summary>
    public GameObject Create(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name);
        if (parent is null)
        {
            AddRoot(o);
            o.RefreshActive();
        }
        else
        {
            o.Transform.SetParent(parent.Transform);
        }

        return o;
    }

    /// <summary>Finds the first object with this name anywhere in the scene (active or not), or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var f = FindIn(r, name);
            if (f is not null) return f;
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, active or not, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots) list.AddRange(r.GetComponentsInChildren<T>());
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, active or not, or null.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var r in _roots)
        {
            var c = r.GetComponentInChildren<T>();
            if (c is not null) return c;
        }

        return null;
    }

    /// <summary>
    /// Copies <paramref name="original"/> and its subtree as a new top-level object at the given pose.
    /// References inside the copied subtree point at the copies; the copy wakes at once on a running scene.
    /// A copy made ready with <see cref="PrepareCopy"/> is handed out instead of a new one: it is only
    /// put in place and switched on, so an effect copied in during play costs next to nothing then.
    /// </summary>
    public GameObject Copy(GameObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        if (_prepared is not null && _prepared.TryGetValue(original, out var ready))
        {
            while (ready.Count > 0)
            {
                var copy = ready[^1];
                ready.RemoveAt(ready.Count - 1);
                if (copy.IsDestroyed) continue;
                copy.Transform.Position = position;
                copy.Transform.Rotation = rotation;
                copy.SetActive(original.ActiveSelf);
                return copy;
            }
        }

        return ObjectCopier.Copy(this, original, position, rotation);
    }

    /// <summary>
    /// Makes a copy of <paramref name="original"/> now, switched off and out of play, for the next
    /// <see cref="Copy"/> of it to hand out. Called while a level is set up, for effects that are copied
    /// in during play (a burst of confetti as the tractor passes). The copy is of the original as it is
    /// now; one more is made for each call.
    /// </summary>
    public void PrepareCopy(GameObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var copy = ObjectCopier.Copy(this, original, original.Transform.Position, original.Transform.Rotation, activate: false);
        _prepared ??= new Dictionary<GameObject, List<GameObject>>(ReferenceEqualityComparer.Instance);
        if (!_prepared.TryGetValue(original, out var ready)) _prepared[original] = ready = new List<GameObject>(1);
        ready.Add(copy);
    }

    internal void AddRoot(GameObject o)
    {
        if (o.IsRoot) return;
        o.IsRoot = true;
        _roots.Add(o);
    }

    internal void RemoveRoot(GameObject o)
    {
        if (!o.IsRoot) return;
        o.IsRoot = false;
        _roots.Remove(o);
    }

    internal void Register(Component c)
    {
        if (c is IUpdate u) Updates.Add(u);
        if (c is ILateUpdate l) LateUpdates.Add(l);
        if (c is IFixedUpdate f) FixedUpdates.Add(f);
    }

    internal void RequestDestroy(GameObject o)
    {
        if (o.IsDestroyRequested) return;
        o.IsDestroyRequested = true;
        _pendingDestroy.Add(o);
    }

    /// <summary>Wakes every object that is active as the scene is switched to.</summary>
    internal void GoLive()
    {
        IsLive = true;
        foreach (var r in _roots.ToArray()) WakeTree(r);

        void WakeTree(GameObject o)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components.ToArray()) Lifecycle.Activate(c);
            foreach (var child in o.Transform.Children.ToArray()) WakeTree(child.GameObject);
        }
    }

    /// <summary>Ends the scene: every running component is disabled, then destroyed.</summary>
    internal void Unload()
    {
        foreach (var r in _roots.ToArray()) Lifecycle.TearDown(r);
        Routines.Clear();
        DelayedCalls.Clear();
        IsLive = false;
    }

    /// <summary>End of frame: removes the objects whose removal was asked for.</summary>
    internal void ProcessRemovals()
    {
        if (_pendingDestroy.Count > 0)
        {
            // Handlers of OnDestroy may ask for more removals; take them in the same pass.
            for (var i = 0; i < _pendingDestroy.Count; i++)
            {
                var o = _pendingDestroy[i];
                if (o.IsDestroyed) continue;
                Lifecycle.TearDown(o);
                if (o.Transform.Parent is null) RemoveRoot(o);
                else o.Transform.Parent.Children.Remove(o.Transform);
            }

            _pendingDestroy.Clear();
            _hasRemovedComponents = true;
        }

        if (_hasRemovedComponents)
        {
            Updates.RemoveAll(static u => ((Component)u).Destroyed);
            LateUpdates.RemoveAll(static u => ((Component)u).Destroyed);
            FixedUpdates.RemoveAll(static u => ((Component)u).Destroyed);
            _hasRemovedComponents = false;
        }
    }

    private static GameObject? FindIn(GameObject o, string name)
    {
        if (o.Name == name) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindIn(c.GameObject, name);
            if (f is not null) return f;
        }

        return null;
    }
}

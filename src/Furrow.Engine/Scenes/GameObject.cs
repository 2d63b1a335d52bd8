using System.Numerics;
using System.Text;

namespace Furrow.Engine.Scenes;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and its components.
/// Objects are created in a scene by its builder and switched on and off rather than created
/// during play; a few are copied in or removed (removal takes effect at the end of the frame).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name, as the level designer gave it.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag, which trigger volumes and markers compare ("Player", "Finish", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and every ancestor are active: only then do its components run.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            if (value) _activeInHierarchy = false; // a removed object runs nothing and says so
        }
    }

    private bool _destroyed;

    /// <summary>True from the moment removal was asked for until it happens, and after.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True while the object is one of its scene's top-level objects.</summary>
    internal bool IsRoot { get; set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's path from its top-level ancestor, for log lines ("Canvas/Panel/Label").</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder(Name);
            for (var p = Transform.Parent; p is not null; p = p.Parent) sb.Insert(0, p.GameObject.Name + "/");
            return sb.ToString();
        }
    }

    /// <summary>Switches the object on or off. Its components get OnEnable or OnDisable when that changes whether they run.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; on a running scene it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component that was already created (with its fields set); on a running scene it wakes at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        _components.Add(component);
        Scene.Register(component);
        if (Scene.IsLive && _activeInHierarchy) Scene.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t) return t;
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or any descendant (active or not), or null.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Collect(this, list);
        return list;

        static void Collect(GameObject o, List<T> into)
        {
            foreach (var c in o._components)
            {
                if (c is T t) into.Add(t);
            }

            foreach (var child in o.Transform.Children) Collect(child.GameObject, into);
        }
    }

    /// <summary>Asks for the object and its descendants to be removed at the end of this frame.</summary>
    public void Destroy() => Scene.RequestDestroy(this);

    /// <summary>Positions the object in the world.</summary>
    public GameObject At(Vector3 position, Vector3? eulerDegrees = null)
    {
        Transform.Position = position;
        if (eulerDegrees is { } e) Transform.EulerAngles = e;
        return this;
    }

    /// <summary>Recomputes whether the object runs and passes the change down its subtree.</summary>
    internal void RefreshActive()
    {
        var parentActive = Transform.Parent is null || Transform.Parent.GameObject._activeInHierarchy;
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (Scene.IsLive)
        {
            // Copy the count: components added by a handler wake on their own.
            var count = _components.Count;
            for (var i = 0; i < count; i++)
            {
                if (now) Scene.Lifecycle.Activate(_components[i]);
                else Scene.Lifecycle.Deactivate(_components[i]);
            }
        }

        foreach (var child in Transform.Children.ToArray()) child.GameObject.RefreshActive();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <inheritdoc />
    public override string ToString() => Path;
}

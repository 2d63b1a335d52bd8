using System.Collections;
using Furrow.Engine.Audio;
using Furrow.Engine.Diagnostics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Platform;
using Furrow.Engine.Routines;
using Furrow.Engine.Settings;
using Furrow.Engine.Timing;

namespace Furrow.Engine.Scenes;

/// <summary>
/// A script or a piece of data on a scene object. Public fields are what the level designer set;
/// the lifecycle hooks are called by the engine:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the object is first loaded active or first activated.</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/> whenever the component starts or stops running
/// (object active in the hierarchy and component enabled). Deactivating and reactivating in one frame
/// gives one disable and one enable.</item>
/// <item><see cref="Start"/> once, before the first per-frame step, only while running.</item>
/// <item>Per-frame steps are opt-in: implement <see cref="IUpdate"/>, <see cref="ILateUpdate"/> or
/// <see cref="IFixedUpdate"/>. Data-only components cost nothing per frame.</item>
/// <item><see cref="OnDestroy"/> when the object is removed or its scene replaced.</item>
/// </list>
/// An exception thrown by any hook is logged with the object's path and stops that step only.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object the component is on. Set when it is added.</summary>
    public GameObject GameObject { get; private set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The scene the component's object is in.</summary>
    public Scene Scene => GameObject.Scene;

    /// <summary>The running game: clock, input, store, audio, scenes and application services.</summary>
    public GameHost Host => GameObject.Scene.Host;

    /// <summary>The game clock.</summary>
    public GameClock Clock => Host.Clock;

    /// <summary>The player's input this frame.</summary>
    public InputState Input => Host.Input;

    /// <summary>The persistent settings store (progress and options).</summary>
    public SettingsStore Store => Host.Settings;

    /// <summary>The engine's log.</summary>
    public ILog Log => Host.Log;

    /// <summary>The audio system (master volume, playing sources).</summary>
    public AudioSystem Audio => Host.Audio;

    /// <summary>Application services: quit, open an address, quality level, memory size.</summary>
    public IAppServices App => Host.App;

    /// <summary>The scene manager.</summary>
    public SceneManager Scenes => Host.Scenes;

    /// <summary>Whether the component runs while its object is active. Switching it calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is null || !Scene.IsLive || !GameObject.ActiveInHierarchy) return;
            if (value) Scene.Lifecycle.Activate(this);
            else Scene.Lifecycle.Deactivate(this);
        }
    }

    /// <summary>True while the object is active in the hierarchy and the component enabled.</summary>
    public bool IsActiveAndEnabled => GameObject is not null && _enabled && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Running { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Called once when the object is first loaded active or first activated.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called whenever the component starts running.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called whenever the component stops running.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once before the component's first per-frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called when the object is removed or its scene is replaced.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a timed routine owned by this component. It runs at once up to its first wait and is then
    /// resumed by the engine once per frame. It ends when the object is deactivated or removed, or its scene replaced.
    /// </summary>
    public Routine? StartRoutine(IEnumerator<Wait> routine)
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Routine not started on inactive object '{GameObject.Path}' ({GetType().Name}).");
            return null;
        }

        return Scene.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Scene.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time (on a later frame).</summary>
    public void Invoke(Action action, float seconds) => Scene.DelayedCalls.Schedule(this, action, seconds);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => Scene.DelayedCalls.CancelAll(this);

    /// <summary>Whether this component has a delayed call pending.</summary>
    public bool IsInvoking() => Scene.DelayedCalls.HasPending(this);

    /// <summary>
    /// A copy of this component for a copied object. Fields are copied as they are; references to
    /// objects and components inside the copied subtree are redirected to the copies by the engine.
    /// </summary>
    protected internal virtual Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = null!;
        copy.Awoken = false;
        copy.Started = false;
        copy.Running = false;
        copy.Destroyed = false;
        return copy;
    }

    internal void Attach(GameObject owner) => GameObject = owner;

    /// <inheritdoc />
    public override string ToString() => $"{GameObject?.Path} ({GetType().Name})";
}

using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Flow;

/// <summary>
/// What every loader on a loading panel does: when the panel is first shown it waits
/// <see cref="delay"/> seconds of game time, then loads <see cref="SceneName"/> in the background.
/// </summary>
public abstract class SceneLoader : Component
{
    /// <summary>The scene to load.</summary>
    public string SceneName = "";

    /// <summary>Seconds of game time between the loader's start and the beginning of the load.</summary>
    public float delay;

    /// <summary>Whether the loader sets the clock running when it starts (a panel may have stopped it).</summary>
    protected abstract bool StartsClock { get; }

    /// <inheritdoc />
    protected override void Start()
    {
        if (StartsClock) Clock.TimeScale = 1f;
        Invoke(LoadingEnable, delay);
    }

    private void LoadingEnable()
    {
        StartRoutine(AsynchronousLoad());
        CancelInvoke();
    }

    /// <summary>The loading routine itself.</summary>
    protected abstract IEnumerator<Wait> AsynchronousLoad();
}

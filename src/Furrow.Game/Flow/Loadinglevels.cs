using Furrow.Engine.Routines;

namespace Furrow.Game.Flow;

/// <summary>A loader without any display: it starts the clock and lets the level in as soon as it is ready.</summary>
public sealed class Loadinglevels : SceneLoader
{
    /// <inheritdoc />
    protected override bool StartsClock => true;

    /// <inheritdoc />
    protected override IEnumerator<Wait> AsynchronousLoad()
    {
        yield return Wait.Frame;
        Scenes.LoadSceneAsync(SceneName, allowActivation: true);
    }
}

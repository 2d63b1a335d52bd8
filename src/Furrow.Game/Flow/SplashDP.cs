using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>The splash screen's timer: after six seconds the game moves on to the loading screen.</summary>
public sealed class SplashDP : Component
{
    /// <inheritdoc />
    protected override void Start() => StartRoutine(loadingdaly());

    private IEnumerator<Wait> loadingdaly()
    {
        yield return Wait.ForSeconds(6f);
        Scenes.LoadScene(SceneNames.Loading);
    }
}

using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>The title film's timer: after four seconds the game moves on to the loading screen.</summary>
public sealed class VedioDP : Component
{
    /// <inheritdoc />
    protected override void Start() => StartRoutine(vedioScren_DP());

    private IEnumerator<Wait> vedioScren_DP()
    {
        yield return Wait.ForSeconds(4f);
        Scenes.LoadScene(SceneNames.Loading);
    }
}

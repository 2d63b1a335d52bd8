using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// The "Loading" screen between the start-up screens (or a level's home button) and the main menu:
/// it counts a percentage and after four seconds opens the menu, whatever the count shows.
/// </summary>
public sealed class loadingDP : Component
{
    /// <summary>The label that shows the count.</summary>
    public Label? numberText;

    /// <summary>Seconds of game time between two steps of the count.</summary>
    public float delay = 0.1f;

    /// <inheritdoc />
    protected override void Start()
    {
        // Levels may leave the clock stopped behind a panel; this screen must run on its own.
        Clock.TimeScale = 1f;
        StartRoutine(loadingdaly_DP());
        StartRoutine(CountNumbers());
    }

    private IEnumerator<Wait> loadingdaly_DP()
    {
        yield return Wait.ForSeconds(4f);
        Scenes.LoadScene(SceneNames.Main);
    }

    private IEnumerator<Wait> CountNumbers() => PercentCount.Run(numberText, () => delay, Clock);
}

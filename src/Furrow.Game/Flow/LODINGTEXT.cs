using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Flow;

/// <summary>A label that counts 0% to 100% on its own, from 0 again each time it is shown.</summary>
public sealed class LODINGTEXT : Component
{
    /// <summary>The label that shows the count.</summary>
    public Label? numberText;

    /// <summary>Seconds of game time between two steps; 0 is one step per frame.</summary>
    public float delay;

    /// <inheritdoc />
    protected override void OnEnable() => StartRoutine(CountNumbers());

    private IEnumerator<Wait> CountNumbers() => PercentCount.Run(numberText, () => delay, Clock);
}

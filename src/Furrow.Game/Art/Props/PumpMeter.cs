using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// A fuel pump's running display: while it is shown, its bars light one after another over
/// <see cref="Seconds"/> of game time, as the litres count up; each time it is shown it starts again
/// from none.
/// </summary>
public sealed class PumpMeter : Component, IUpdate
{
    private float _elapsed;

    /// <summary>The display's bars, from the first to light to the last.</summary>
    public List<GameObject> Bars = new();

    /// <summary>How long the whole count takes, seconds.</summary>
    public float Seconds = 5f;

    /// <summary>How many bars are lit.</summary>
    public int Lit { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _elapsed = 0f;
        Show(0);
    }

    /// <summary>Counts the bars up with game time.</summary>
    public void Update()
    {
        _elapsed += Clock.DeltaTime;
        Show(Math.Min(Bars.Count, (int)MathF.Ceiling(_elapsed / Seconds * Bars.Count)));
    }

    private void Show(int lit)
    {
        if (lit == Lit && lit > 0) return;
        Lit = lit;
        for (var i = 0; i < Bars.Count; i++) Bars[i].SetActive(i < lit);
    }
}

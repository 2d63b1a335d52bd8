using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Ui;

/// <summary>
/// A bar that stands as full as a percentage label says ("37%" fills it 37 parts in 100), for the
/// loading screens whose wait is a count rather than a load.
/// </summary>
public sealed class FillFromCount : Component, IUpdate
{
    public Label? Count;

    public Image? Fill;

    public void Update()
    {
        if (Count is null || Fill is null) return;
        Fill.FillAmount = Percent(Count.Text) / 100f;
    }

    /// <summary>The number at the start of <paramref name="text"/> (digits only, capped at 100); 0 when there is none.</summary>
    public static int Percent(string text)
    {
        var n = 0;
        foreach (var c in text)
        {
            if (c < '0' || c > '9') break;
            n = n * 10 + (c - '0');
            if (n >= 100) return 100;
        }

        return n;
    }
}

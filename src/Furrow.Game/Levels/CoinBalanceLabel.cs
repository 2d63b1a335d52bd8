using System.Globalization;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Levels;

/// <summary>A label that shows the coin balance each time it is shown (the win panel's balance line).</summary>
public sealed class CoinBalanceLabel : Component, IUpdate
{
    public Label? Target;
    public string Prefix = "Coins: ";
    private int _shown = int.MinValue;

    protected override void OnEnable() => Refresh();

    // The balance grows in the frame the win panel opens; keep the line in step while it shows.
    public void Update() => Refresh();

    private void Refresh()
    {
        if (Target is null) return;
        // Build the text only when the balance changes, not every frame the panel shows.
        var cash = Store.GetInt(StoreKeys.TotalCash);
        if (cash == _shown) return;
        _shown = cash;
        Target.Text = Prefix + cash.ToString(CultureInfo.InvariantCulture);
    }
}

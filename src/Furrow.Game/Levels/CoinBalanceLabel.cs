using System.Globalization;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

namespace Furrow.Game.Levels;

/// <summary>A label that shows the coin balance each time it is shown (the win panel's balance line).</summary>
public sealed class CoinBalanceLabel : Component, IUpdate
{
    public Label? Target;
    public string Prefix = "Coins: ";

    protected override void OnEnable() => Refresh();

    // The balance grows in the frame the win panel opens; keep the line in step while it shows.
    public void Update() => Refresh();

    private void Refresh()
    {
        if (Target is null) return;
        var text = Prefix + Store.GetInt("TotalCash").ToString(CultureInfo.InvariantCulture);
        if (Target.Text != text) Target.Text = text;
    }
}

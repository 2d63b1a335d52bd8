namespace Furrow.Game.Ui;

/// <summary>The looks of the game's buttons.</summary>
public enum ButtonStyle
{
    /// <summary>Wheat gold: the main action of a panel.</summary>
    Primary,

    /// <summary>Cream: a lesser action (back, cancel).</summary>
    Secondary,

    /// <summary>Barn red: something that cannot be undone (quit).</summary>
    Danger,

    /// <summary>Field green: confirm, buy.</summary>
    Green,
}

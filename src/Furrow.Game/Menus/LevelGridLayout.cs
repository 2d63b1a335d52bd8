using System.Numerics;

namespace Furrow.Game.Menus;

/// <summary>
/// How a mode's level list lays out its buttons, sized from the number of levels: up to ten levels
/// sit in rows of five large buttons, more in rows of ten smaller ones, so that even the Classic
/// Farm's twenty fit the screen with numbers that read at a glance. Positions are from the card's
/// centre; the card grows with the rows.
/// </summary>
public readonly record struct LevelGridLayout(int Count)
{
    /// <summary>Buttons per row.</summary>
    public int PerRow => Count <= 10 ? 5 : 10;

    /// <summary>Number of rows.</summary>
    public int Rows => Math.Max(1, (Count + PerRow - 1) / PerRow);

    /// <summary>Distance between the centres of neighbouring buttons.</summary>
    public float Cell => PerRow == 5 ? 150f : 104f;

    /// <summary>A button's side.</summary>
    public float Button => Cell * 0.8f;

    /// <summary>The size of a button's number.</summary>
    public int FontSize => PerRow == 5 ? 48 : 38;

    /// <summary>The size of the stars along a button's foot.</summary>
    public int StarFontSize => PerRow == 5 ? 28 : 20;

    /// <summary>The card that holds the grid, its heading, a hint line and a back button.</summary>
    public Vector2 CardSize => new(Math.Max(900f, PerRow * Cell + 140f), Rows * Cell + 330f);

    /// <summary>The centre of the hint line, below the grid.</summary>
    public float HintY => RowY(Rows - 1) + Button / 2 + 40f;

    /// <summary>The centre of level <paramref name="i"/>'s button; a short last row is centred.</summary>
    public Vector2 Centre(int i)
    {
        var row = i / PerRow;
        var inRow = Math.Min(PerRow, Count - row * PerRow);
        return new Vector2((i % PerRow - (inRow - 1) / 2f) * Cell, RowY(row));
    }

    private float RowY(int row) => -40f + (row - (Rows - 1) / 2f) * Cell;
}

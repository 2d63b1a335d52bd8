namespace Furrow.Engine.Ui;

/// <summary>Horizontal placement of a label's text in its rectangle (always centred vertically).</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

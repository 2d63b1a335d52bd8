namespace Furrow.Engine.Ui;

/// <summary>A line (or a few lines) of text in a UI rectangle.</summary>
public sealed class Label : UiGraphic
{
    /// <summary>The text shown.</summary>
    public string Text = "";

    /// <summary>Height of the text in reference pixels.</summary>
    public float FontSize = 28f;

    /// <summary>Horizontal placement.</summary>
    public TextAlign Align = TextAlign.Center;

    /// <summary>Draws a soft dark copy under the text so it reads over the 3D world.</summary>
    public bool Shadow;

    /// <summary>Uses the heavier face of the font when the system has one.</summary>
    public bool Bold;

    /// <summary>Creates a label that does not catch the pointer.</summary>
    public Label() => RaycastTarget = false;
}

using Furrow.Engine.Rendering;

namespace Furrow.Engine.Ui;

/// <summary>A coloured rectangle, optionally textured by a sprite and partly filled (progress bars).</summary>
public sealed class Image : UiGraphic
{
    /// <summary>The picture drawn, or null for a flat colour.</summary>
    public Sprite? Sprite;

    /// <summary>How much of the image is drawn, 0 to 1, by <see cref="FillMethod"/>.</summary>
    public float FillAmount = 1f;

    /// <summary>How a fill amount below 1 is shown.</summary>
    public FillMethod FillMethod = FillMethod.None;

    /// <summary>Rounded corners, as a fraction of the shorter side (0 square, 0.5 pill).</summary>
    public float Roundness;

    /// <summary>An outline drawn inside the edge, in reference pixels (0 for none).</summary>
    public float OutlineWidth;

    /// <summary>The outline's colour.</summary>
    public Color OutlineColor = Color.Black;

    /// <summary>
    /// How far the image is turned about its centre when drawn, degrees clockwise on the screen (a map's
    /// marks). Layout and the pointer keep to the unturned rectangle.
    /// </summary>
    public float Rotation;
}

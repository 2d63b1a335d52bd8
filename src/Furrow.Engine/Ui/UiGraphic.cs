using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>Something drawn in a UI rectangle: an image or a label.</summary>
public abstract class UiGraphic : Component
{
    /// <summary>The graphic's colour (the image's tint or the text's colour).</summary>
    public Color Color = Color.White;

    /// <summary>Whether the graphic catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget = true;
}

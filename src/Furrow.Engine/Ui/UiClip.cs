using Furrow.Engine.Scenes;

namespace Furrow.Engine.Ui;

/// <summary>
/// Marks a UI object whose descendants are drawn only inside its rectangle (a map's window onto the
/// ground): what lies past its edge is cut off. The object's own graphic is drawn whole.
/// </summary>
public sealed class UiClip : Component
{
}

using Furrow.Engine.Scenes;

namespace Furrow.Game.Levels;

/// <summary>The older level controller (tutorial, trolley loads, a settings panel).</summary>
public sealed class GameManagertracOld : Component
{
    /// <summary>Set before this controller returns to "MySelection", so that menu opens its level list.</summary>
    public static bool isLevelOn;
}

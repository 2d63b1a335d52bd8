using Furrow.Engine.Scenes;

namespace Furrow.Game.Levels;

/// <summary>On a volume tagged "Fail": what the player meets there, so the failure panel can name it.</summary>
public sealed class FailSpot : Component
{
    /// <summary>The kind of place this volume covers.</summary>
    public FailCause Cause;
}

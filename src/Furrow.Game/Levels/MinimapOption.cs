namespace Furrow.Game.Levels;

/// <summary>The corner map's two choices a player makes.</summary>
public enum MinimapOption
{
    /// <summary>Whether the map shows at all (shown unless the player hid it).</summary>
    Shown,

    /// <summary>Whether the map turns so the vehicle's heading points up (north-up unless the player chose this).</summary>
    HeadingUp,
}

namespace Furrow.Game.Controls;

/// <summary>Which of an action's bindings the player is changing: its key, its other key, or its pad button.</summary>
public enum BindSlot
{
    Key,
    OtherKey,
    Pad,
}

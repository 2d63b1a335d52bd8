namespace Furrow.Game.Levels;

/// <summary>The failure panel's line for each way of losing a level.</summary>
public static class FailWords
{
    /// <summary>The line for <paramref name="cause"/>; a failure with no named cause gets a plain one.</summary>
    public static string Line(FailCause? cause) => cause switch
    {
        FailCause.TimeUp => "The clock beat you this time.",
        FailCause.Pond => "Into the pond! Keep to dry land.",
        FailCause.Ditch => "Into the ditch! Keep to the track.",
        FailCause.Crops => "Over the crops! Keep off the field.",
        FailCause.Fence => "Through the fence! Stay in the field.",
        _ => "That run went wrong. Have another go.",
    };
}

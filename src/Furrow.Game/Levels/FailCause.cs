namespace Furrow.Game.Levels;

/// <summary>What lost a level: the clock, or the kind of place the vehicle went into.</summary>
public enum FailCause
{
    /// <summary>The countdown reached zero.</summary>
    TimeUp,

    /// <summary>Into a pond.</summary>
    Pond,

    /// <summary>Into a ditch.</summary>
    Ditch,

    /// <summary>Over a field of standing crops.</summary>
    Crops,

    /// <summary>Through the fence of a field.</summary>
    Fence,
}

namespace Furrow.Game.Ambience;

/// <summary>What a penned animal is doing now.</summary>
public enum WanderPhase
{
    /// <summary>Standing with its head up, looking about.</summary>
    Idle,

    /// <summary>Standing with its head down, cropping the grass.</summary>
    Graze,

    /// <summary>Turning on the spot to face the point it chose.</summary>
    Turn,

    /// <summary>Walking to the point it chose, legs swinging.</summary>
    Walk,
}

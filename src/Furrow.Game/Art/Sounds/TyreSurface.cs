namespace Furrow.Game.Art.Sounds;

/// <summary>What the tyres run on, each with its own sound.</summary>
public enum TyreSurface
{
    /// <summary>Grass and open ground: a soft swish.</summary>
    Grass,

    /// <summary>Worked soil and fields: a low rumble.</summary>
    Soil,

    /// <summary>The roads' packed gravel: a crunch.</summary>
    Gravel,

    /// <summary>Mud: a wet churn.</summary>
    Mud,
}

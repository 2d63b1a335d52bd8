namespace Furrow.Game.Driving;

/// <summary>What the wheels run on, for the dust they throw up.</summary>
public enum DustSurface
{
    /// <summary>Grass: no dust, now and then a few bits of torn grass.</summary>
    Grass,

    /// <summary>Bare or worked soil: brown dust.</summary>
    Soil,

    /// <summary>A track or road of packed gravel and dirt: pale dust.</summary>
    Road,

    /// <summary>Mud: dark, heavy splashes that fall back quickly.</summary>
    Mud,
}

namespace Furrow.Game.Art;

/// <summary>The kinds of ground whose look is painted in code, each a tiling texture of its own detail.</summary>
public enum GroundKind
{
    /// <summary>Meadow grass: blades in soft clumps with paler, drier patches.</summary>
    Grass,

    /// <summary>Bare soil: crumbly clods with the odd small stone.</summary>
    Soil,

    /// <summary>Packed gravel of a farm road: small pebbles in dust.</summary>
    Gravel,

    /// <summary>Wet mud: dark, smooth where it is wettest, with dried ridges.</summary>
    Mud,
}

namespace Furrow.Engine.Physics;

/// <summary>Which colliders a ray or overlap query sees.</summary>
[Flags]
public enum QueryTargets
{
    /// <summary>Solid colliders without a rigid body: walls, fences, buildings, trees.</summary>
    Static = 1,

    /// <summary>Solid colliders of rigid bodies: vehicles, trolleys, figures.</summary>
    Bodies = 2,

    /// <summary>Trigger volumes.</summary>
    Triggers = 4,

    /// <summary>Everything solid: static colliders and bodies.</summary>
    Solid = Static | Bodies,

    /// <summary>Every collider.</summary>
    All = Static | Bodies | Triggers,
}

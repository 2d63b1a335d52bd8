namespace Furrow.Engine.Physics;

/// <summary>How a <see cref="PhysicsJoint"/> holds two bodies together.</summary>
public enum JointKind
{
    /// <summary>A pin the second body swings about, within an angle limit (a trolley on a drawbar).</summary>
    Hinge,

    /// <summary>A rigid mount: the second body moves as part of the first (an implement on the linkage).</summary>
    Weld,
}

using Furrow.Engine.Physics;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// A mounted implement (the cultivator): hitched, it is held rigidly behind the tractor, in line with
/// it, and moves as part of it. <see cref="lowered"/> says whether it works the ground.
/// </summary>
public sealed class Implement : Hitchable
{
    /// <summary>Whether the implement is lowered into the ground (working) rather than carried.</summary>
    public bool lowered;

    /// <inheritdoc />
    internal override JointKind Kind => JointKind.Weld;
}

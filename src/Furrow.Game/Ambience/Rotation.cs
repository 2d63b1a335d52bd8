using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>Spins its object at <see cref="angle"/> degrees per second of game time about one local axis (turntables, fans).</summary>
public sealed class Rotation : Component, IUpdate
{
    public bool x;
    public bool y;
    public bool z;

    /// <summary>Degrees per second.</summary>
    public float angle;

    public void Update()
    {
        var axis = x ? Vector3.UnitX : y ? Vector3.UnitY : z ? Vector3.UnitZ : Vector3.Zero;
        if (axis == Vector3.Zero) return;
        var step = Quaternion.CreateFromAxisAngle(axis, angle * Clock.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Transform.LocalRotation * step;
    }
}

using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Desktop.RendererTest;

/// <summary>Circles the camera slowly around a point, looking at it, by game time (so fixed-step runs repeat).</summary>
internal sealed class CameraSweep : Component, IUpdate
{
    /// <summary>The point looked at.</summary>
    public Vector3 Target;

    /// <summary>Distance from the target across the ground, in metres.</summary>
    public float Radius = 40f;

    /// <summary>Height above the target, in metres.</summary>
    public float Height = 14f;

    /// <summary>Degrees per second of game time.</summary>
    public float Speed = 6f;

    /// <inheritdoc />
    public void Update()
    {
        var a = (float)(Clock.Time * Speed) * MathF.PI / 180f + 0.6f;
        var eye = Target + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        var forward = Vector3.Normalize(Target - eye);
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var pitch = -MathF.Asin(forward.Y);
        Transform.Position = eye;
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}

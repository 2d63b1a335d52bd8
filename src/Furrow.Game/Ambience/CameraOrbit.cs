using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>Circles the camera slowly around a point of the world, looking at it (menu backdrops).</summary>
public sealed class CameraOrbit : Component, ILateUpdate
{
    public Vector3 Target;
    public float Radius = 30f;
    public float Height = 9f;

    /// <summary>Degrees per second of game time.</summary>
    public float Speed = 4f;

    /// <summary>The starting angle in degrees.</summary>
    public float Angle;

    public void LateUpdate()
    {
        Angle += Speed * Clock.DeltaTime;
        var a = Angle * MathF.PI / 180f;
        var pos = Target + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.Position = pos;
        Transform.Rotation = LookRotation(Target - pos);
    }

    /// <summary>The rotation that points +Z along <paramref name="dir"/> with +Y up.</summary>
    public static Quaternion LookRotation(Vector3 dir)
    {
        dir = Vector3.Normalize(dir);
        var yaw = MathF.Atan2(dir.X, dir.Z);
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}

using System.Numerics;

namespace Furrow.Game.Ambience;

/// <summary>Turning cameras and figures to face a point.</summary>
public static class Look
{
    /// <summary>The rotation that points +Z along <paramref name="dir"/> with +Y up.</summary>
    public static Quaternion Along(Vector3 dir)
    {
        dir = Vector3.Normalize(dir);
        var yaw = MathF.Atan2(dir.X, dir.Z);
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}

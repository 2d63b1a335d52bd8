using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Furrow.Engine.Physics;

/// <summary>
/// The mapping between the 3D world and the physics plane: world x/z are the plane's x/y, and a
/// heading about world Y (positive turns from +Z towards +X, to the right) is the negative of the
/// plane's counter-clockwise body angle.
/// </summary>
internal static class PlaneMath
{
    /// <summary>The plane point under a world position.</summary>
    public static AVector2 ToPlane(Vector3 world) => new(world.X, world.Z);

    /// <summary>The plane point under a world position, as a System.Numerics vector.</summary>
    public static Vector2 Flat(Vector3 world) => new(world.X, world.Z);

    /// <summary>A world position over a plane point, at height <paramref name="y"/>.</summary>
    public static Vector3 ToWorld(AVector2 p, float y) => new(p.X, y, p.Y);

    /// <summary>A plane vector as a System.Numerics vector.</summary>
    public static Vector2 ToNumerics(AVector2 p) => new(p.X, p.Y);

    /// <summary>A System.Numerics plane vector as an Aether vector.</summary>
    public static AVector2 ToAether(Vector2 p) => new(p.X, p.Y);

    /// <summary>The heading of a rotation in radians: the angle of its forward (+Z) direction about world Y.</summary>
    public static float HeadingOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z);
    }

    /// <summary>The plane body angle for a heading in radians.</summary>
    public static float BodyAngle(float heading) => -heading;

    /// <summary>The heading in radians of a plane body angle.</summary>
    public static float Heading(float bodyAngle) => -bodyAngle;

    /// <summary>An angle brought into -pi..pi.</summary>
    public static float WrapPi(float a)
    {
        a %= MathF.Tau;
        if (a > MathF.PI) a -= MathF.Tau;
        else if (a < -MathF.PI) a += MathF.Tau;
        return a;
    }

    /// <summary>Rotates a plane vector counter-clockwise by <paramref name="angle"/> radians.</summary>
    public static Vector2 Rotate(Vector2 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>The vector turned a quarter counter-clockwise.</summary>
    public static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    /// <summary>
    /// Turns <paramref name="rotation"/> about world Y so that its heading becomes <paramref name="heading"/>
    /// (radians), keeping its tilt.
    /// </summary>
    public static Quaternion WithHeading(Quaternion rotation, float heading)
    {
        var delta = WrapPi(heading - HeadingOf(rotation));
        if (delta == 0f) return rotation;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, delta) * rotation);
    }
}

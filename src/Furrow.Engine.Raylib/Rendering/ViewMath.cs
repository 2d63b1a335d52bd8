using System.Numerics;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The view and projection matrices the renderer draws with, in System.Numerics' row-vector form
/// (a point times the matrix), with OpenGL's clip space (depth from -1 to 1).
/// <para>The world is seen the way level designers place it: Y up, a camera looking along +Z has
/// +X on its right. That is the mirror image of OpenGL's own convention, so the view matrix has a
/// negative determinant and the renderer culls the other face winding.</para>
/// </summary>
public static class ViewMath
{
    /// <summary>The view matrix of an eye at <paramref name="eye"/> looking along <paramref name="forward"/>.</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 forward, Vector3 up)
    {
        var f = SafeNormalize(forward, Vector3.UnitZ);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-8f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var b = -f;
        return new Matrix4x4(
            r.X, u.X, b.X, 0,
            r.Y, u.Y, b.Y, 0,
            r.Z, u.Z, b.Z, 0,
            -Vector3.Dot(r, eye), -Vector3.Dot(u, eye), -Vector3.Dot(b, eye), 1);
    }

    /// <summary>A perspective projection: vertical field of view in degrees, width over height, clip distances.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>An orthographic projection of a box <paramref name="halfSize"/> wide each way, for the sun's shadow map.</summary>
    public static Matrix4x4 Orthographic(float halfSize, float near, float far) => new(
        1f / halfSize, 0, 0, 0,
        0, 1f / halfSize, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() < 1e-12f ? fallback : Vector3.Normalize(v);
}

using System.Numerics;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Builds the simple meshes everything in the world is made of: boxes, cylinders, spheres, planes,
/// wedges. Every mesh is centred on its origin unless said otherwise.
/// </summary>
public static class Primitives
{
    private static readonly Dictionary<string, Mesh> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>A unit cube (1 x 1 x 1); scale the object for other boxes.</summary>
    public static Mesh Cube => Cached("cube", () => Box(Vector3.One));

    /// <summary>A flat square of 1 x 1 in the X-Z plane facing up, with <paramref name="tiles"/> texture repeats.</summary>
    public static Mesh Plane(float tiles = 1f) => Cached($"plane{tiles}", () => BuildPlane(tiles));

    /// <summary>A cylinder of diameter 1 and height 1 along Y.</summary>
    public static Mesh Cylinder(int sides = 16) => Cached($"cyl{sides}", () => BuildCylinder(sides, 0.5f, 0.5f));

    /// <summary>A cone of base diameter 1 and height 1 along Y.</summary>
    public static Mesh Cone(int sides = 16) => Cached($"cone{sides}", () => BuildCylinder(sides, 0.5f, 0.001f));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int rings = 10, int segments = 16) => Cached($"sph{rings}x{segments}", () => BuildSphere(rings, segments));

    /// <summary>A wedge (a ramp): a unit box whose top slopes down towards +Z.</summary>
    public static Mesh Wedge => Cached("wedge", BuildWedge);

    private static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = make();
            return m;
        }
    }

    private static Mesh Box(Vector3 size)
    {
        var h = size / 2;
        var b = new MeshBuilder();
        // +X, -X, +Y, -Y, +Z, -Z
        b.Quad(new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z));
        b.Quad(new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z));
        b.Quad(new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z));
        b.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z));
        b.Quad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z));
        b.Quad(new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z));
        return b.Build("box");
    }

    private static Mesh BuildPlane(float tiles)
    {
        var b = new MeshBuilder();
        b.Quad(new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), tiles);
        return b.Build("plane");
    }

    private static Mesh BuildWedge()
    {
        var b = new MeshBuilder();
        Vector3 a0 = new(-0.5f, -0.5f, -0.5f), a1 = new(0.5f, -0.5f, -0.5f), a2 = new(0.5f, -0.5f, 0.5f), a3 = new(-0.5f, -0.5f, 0.5f);
        Vector3 t0 = new(-0.5f, 0.5f, -0.5f), t1 = new(0.5f, 0.5f, -0.5f);
        b.Quad(a0, a1, a2, a3); // bottom (faces down)
        b.Quad(a3, a2, t1, t0); // slope
        b.Quad(a1, a0, t0, t1); // back
        b.Tri(a1, t1, a2);
        b.Tri(a0, a3, t0);
        return b.Build("wedge");
    }

    private static Mesh BuildCylinder(int sides, float rBottom, float rTop)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var p0 = d0 * rBottom - Vector3.UnitY * 0.5f;
            var p1 = d1 * rBottom - Vector3.UnitY * 0.5f;
            var q0 = d0 * rTop + Vector3.UnitY * 0.5f;
            var q1 = d1 * rTop + Vector3.UnitY * 0.5f;
            var slope = (rBottom - rTop);
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            b.Smooth(p1, p0, q0, q1, n1, n0, n0, n1, (float)(i + 1) / sides, (float)i / sides);
            b.Tri(new Vector3(0, 0.5f, 0), q1, q0);
            b.Tri(new Vector3(0, -0.5f, 0), p0, p1);
        }

        return b.Build("cylinder");
    }

    private static Mesh BuildSphere(int rings, int segments)
    {
        var b = new MeshBuilder();
        for (var r = 0; r < rings; r++)
        {
            var t0 = MathF.PI * r / rings;
            var t1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var p0 = MathF.Tau * s / segments;
                var p1 = MathF.Tau * (s + 1) / segments;
                Vector3 P(float t, float p) => new(MathF.Sin(t) * MathF.Cos(p) * 0.5f, MathF.Cos(t) * 0.5f, MathF.Sin(t) * MathF.Sin(p) * 0.5f);
                var a = P(t1, p0);
                var c = P(t1, p1);
                var d = P(t0, p1);
                var e = P(t0, p0);
                b.Smooth(c, a, e, d, c * 2, a * 2, e * 2, d * 2, (float)(s + 1) / segments, (float)s / segments);
            }
        }

        return b.Build("sphere");
    }
}

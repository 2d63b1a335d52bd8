using System.Numerics;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Collects triangles into a <see cref="Mesh"/>. Corners are listed so that their normal, by the
/// right-hand rule, points outwards; the renderer (which puts +X on the right of a camera looking
/// along +Z) culls by that normal, so the order reads clockwise on its screen.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _p = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<ushort> _i = new();

    /// <summary>A flat quad a-b-c-d (counter-clockwise from outside), texture repeated <paramref name="tiles"/> times.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float tiles = 1f)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, d - a));
        return Smooth(a, b, c, d, n, n, n, n, 0, tiles, tiles);
    }

    /// <summary>A quad with a normal per corner (curved surfaces); u0 and u1 are the texture's left and right.</summary>
    public MeshBuilder Smooth(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd, float u0 = 0, float u1 = 1, float v = 1)
    {
        var baseIndex = _p.Count;
        if (baseIndex + 4 > ushort.MaxValue) throw new InvalidOperationException("Mesh too large for 16-bit indices.");
        // One corner at a time: a level's build stamps hundreds of thousands of them, so no array per call.
        Corner(a, Vector3.Normalize(na), new(u0, v));
        Corner(b, Vector3.Normalize(nb), new(u1, v));
        Corner(c, Vector3.Normalize(nc), new(u1, 0));
        Corner(d, Vector3.Normalize(nd), new(u0, 0));
        // Counter-clockwise seen from outside, which the renderer treats as the front face.
        Triangle(baseIndex, baseIndex + 1, baseIndex + 2);
        Triangle(baseIndex, baseIndex + 2, baseIndex + 3);
        return this;
    }

    /// <summary>A flat triangle a-b-c (counter-clockwise from outside).</summary>
    public MeshBuilder Tri(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var baseIndex = _p.Count;
        Corner(a, n, new(0, 1));
        Corner(b, n, new(1, 1));
        Corner(c, n, new(0.5f, 0));
        Triangle(baseIndex, baseIndex + 1, baseIndex + 2);
        return this;
    }

    private void Corner(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _p.Add(position);
        _n.Add(normal);
        _uv.Add(uv);
    }

    private void Triangle(int a, int b, int c)
    {
        _i.Add((ushort)a);
        _i.Add((ushort)b);
        _i.Add((ushort)c);
    }

    /// <summary>
    /// A surface of revolution about the X axis: the <paramref name="profile"/> (x along the axis, r
    /// its distance from it) swept round in <paramref name="sides"/> steps. Walked with the outside on
    /// its left as x grows (over the top of a tyre from -x to +x), the surface faces outwards. The
    /// sweep runs from angle <paramref name="from"/> to <paramref name="to"/> (radians from +Y towards
    /// +Z), a whole turn unless told: part of a turn makes an arch (a mudguard over its wheel).
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides, float from = 0f, float to = MathF.Tau)
    {
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var (p0, p1) = (profile[i], profile[i + 1]);
            var along = p1 - p0;
            if (along.LengthSquared() < 1e-12f) continue;
            // The profile's outward normal in (x, r), turned round the axis at each corner.
            var out2 = Vector2.Normalize(new Vector2(-along.Y, along.X));
            for (var s = 0; s < sides; s++)
            {
                var (s0, c0) = MathF.SinCos(from + (to - from) * s / sides);
                var (s1, c1) = MathF.SinCos(from + (to - from) * (s + 1) / sides);
                Vector3 At(Vector2 q, float c, float sn) => new(q.X, q.Y * c, q.Y * sn);
                Vector3 Normal(float c, float sn) => new(out2.X, out2.Y * c, out2.Y * sn);
                Oriented(At(p0, c0, s0), At(p1, c0, s0), At(p1, c1, s1), At(p0, c1, s1), Normal(c0, s0), Normal(c0, s0), Normal(c1, s1), Normal(c1, s1));
            }
        }

        return this;
    }

    /// <summary>
    /// A six-faced solid from its eight corners, <paramref name="c"/>[x + 2y + 4z] for x, y, z in {0, 1}
    /// (a box bent or slanted as it needs: a tyre lug, a tapered bonnet). Flat faces, facing outwards.
    /// </summary>
    public MeshBuilder Block(ReadOnlySpan<Vector3> c)
    {
        var centre = Vector3.Zero;
        foreach (var v in c) centre += v / 8f;
        ReadOnlySpan<int> faces = [0, 2, 6, 4, 1, 5, 7, 3, 0, 4, 5, 1, 2, 3, 7, 6, 0, 1, 3, 2, 4, 6, 7, 5];
        for (var f = 0; f < 24; f += 4)
        {
            var (a, b, cc, d) = (c[faces[f]], c[faces[f + 1]], c[faces[f + 2]], c[faces[f + 3]]);
            var n = Vector3.Cross(cc - a, d - b);
            if (Vector3.Dot(n, (a + b + cc + d) / 4 - centre) < 0) n = -n;
            Oriented(a, b, cc, d, n, n, n, n);
        }

        return this;
    }

    /// <summary>A quad whose corners are put in the order that makes it face along the given normals.</summary>
    private void Oriented(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        if (Vector3.Dot(Vector3.Cross(c - a, d - b), na + nb + nc + nd) >= 0) Smooth(a, b, c, d, na, nb, nc, nd);
        else Smooth(a, d, c, b, na, nd, nc, nb);
    }

    /// <summary>Finishes the mesh.</summary>
    public Mesh Build(string name) => new(name, _p.ToArray(), _n.ToArray(), _uv.ToArray(), _i.ToArray());
}

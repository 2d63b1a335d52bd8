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
        _p.AddRange([a, b, c, d]);
        _n.AddRange([Vector3.Normalize(na), Vector3.Normalize(nb), Vector3.Normalize(nc), Vector3.Normalize(nd)]);
        _uv.AddRange([new(u0, v), new(u1, v), new(u1, 0), new(u0, 0)]);
        // Counter-clockwise seen from outside, which the renderer treats as the front face.
        _i.AddRange([(ushort)baseIndex, (ushort)(baseIndex + 1), (ushort)(baseIndex + 2), (ushort)baseIndex, (ushort)(baseIndex + 2), (ushort)(baseIndex + 3)]);
        return this;
    }

    /// <summary>A flat triangle a-b-c (counter-clockwise from outside).</summary>
    public MeshBuilder Tri(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var baseIndex = _p.Count;
        _p.AddRange([a, b, c]);
        _n.AddRange([n, n, n]);
        _uv.AddRange([new(0, 1), new(1, 1), new(0.5f, 0)]);
        _i.AddRange([(ushort)baseIndex, (ushort)(baseIndex + 1), (ushort)(baseIndex + 2)]);
        return this;
    }

    /// <summary>Finishes the mesh.</summary>
    public Mesh Build(string name) => new(name, _p.ToArray(), _n.ToArray(), _uv.ToArray(), _i.ToArray());
}

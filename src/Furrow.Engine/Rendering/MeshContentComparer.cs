using System.Runtime.InteropServices;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Compares meshes by what they hold rather than which object they are: two meshes are equal when
/// their positions, normals, texture coordinates, vertex colours and indices match bit for bit.
/// Level builders often make the same shape many times over (every strip of a field, every patch of
/// ground of one size); a renderer that keys its uploads on this draws them all as one mesh, so they
/// fall into one instanced draw. The name is left out: it only labels the mesh.
/// </summary>
public sealed class MeshContentComparer : IEqualityComparer<Mesh>
{
    public static readonly MeshContentComparer Instance = new();

    private MeshContentComparer()
    {
    }

    public bool Equals(Mesh? a, Mesh? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        if ((a.Colors is null) != (b.Colors is null)) return false;
        return Same(a.Positions, b.Positions) && Same(a.Indices, b.Indices) && Same(a.Normals, b.Normals)
            && Same(a.Uvs, b.Uvs) && (a.Colors is null || Same(a.Colors, b.Colors!));
    }

    public int GetHashCode(Mesh mesh)
    {
        var hash = new HashCode();
        hash.Add(mesh.Positions.Length);
        hash.Add(mesh.Indices.Length);
        hash.Add(mesh.Colors is null);
        hash.AddBytes(Bytes(mesh.Positions));
        hash.AddBytes(Bytes(mesh.Indices));
        hash.AddBytes(Bytes(mesh.Normals));
        hash.AddBytes(Bytes(mesh.Uvs));
        if (mesh.Colors is { } colors) hash.AddBytes(Bytes(colors));
        return hash.ToHashCode();
    }

    private static bool Same<T>(T[] a, T[] b) where T : struct => Bytes(a).SequenceEqual(Bytes(b));

    private static ReadOnlySpan<byte> Bytes<T>(T[] values) where T : struct => MemoryMarshal.AsBytes(values.AsSpan());
}

using System.Numerics;

namespace Furrow.Engine.Rendering;

/// <summary>
/// Triangle geometry in memory: positions, normals, texture coordinates and indices. The renderer
/// uploads each mesh once; meshes are shared by every renderer that draws them.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (positions.Length != normals.Length || positions.Length != uvs.Length)
            throw new ArgumentException($"Mesh '{name}' has mismatched vertex arrays.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = positions.Length == 0 ? Vector3.Zero : min;
        BoundsMax = positions.Length == 0 ? Vector3.Zero : max;
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public ushort[] Indices { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    /// <summary>
    /// A colour per vertex that multiplies the material's colour, or null for none: the darkening
    /// baked where a model meets the ground or folds into itself, so that objects sit on the ground.
    /// Its length matches <see cref="Positions"/> when set.
    /// </summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            if (value is not null && value.Length != Positions.Length)
                throw new ArgumentException($"Mesh '{Name}' has {value.Length} vertex colours for {Positions.Length} vertices.");
            _colors = value;
        }
    }

    private Color[]? _colors;
}

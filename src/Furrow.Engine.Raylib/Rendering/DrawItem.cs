using System.Numerics;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>One mesh to draw this frame, as collected from a mesh renderer.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;

    /// <summary>The GL texture to draw with (raylib's white texture for a flat colour).</summary>
    public uint TextureId;

    /// <summary>The object's world matrix, row-vector form.</summary>
    public Matrix4x4 World;

    /// <summary>The material's colour, alpha included.</summary>
    public Vector4 Color;

    /// <summary>Emission, kind (0 lit, 1 unlit, 2 water), texture tiling, sway (metres of bend per metre of height).</summary>
    public Vector4 Shading;

    /// <summary>Centre and radius of a sphere around the object in the world.</summary>
    public Vector3 Center;
    public float Radius;

    public bool CastShadows;
    public bool Transparent;
}

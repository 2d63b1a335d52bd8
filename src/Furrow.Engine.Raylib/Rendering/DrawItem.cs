using System.Numerics;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>One mesh to draw this frame, as collected from a mesh renderer.</summary>
internal struct DrawItem
{
    public GpuMesh Mesh;
    public uint TextureId;
    public Matrix4x4 World;
    public Vector4 Color;

    /// <summary>Emission, unlit (0 or 1), texture tiling, unused.</summary>
    public Vector4 Shading;

    /// <summary>Centre and radius of a sphere around the object in the world.</summary>
    public Vector3 Center;
    public float Radius;

    public bool CastShadows;
    public bool Transparent;
}

using System.Numerics;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>An engine mesh as uploaded to the graphics card: raylib's mesh with its vertex array.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(int id, Raylib_cs.Mesh native, int indexCount, Vector3 boundsCenter, float boundsRadius, float baseY)
    {
        BaseY = baseY;
        Id = id;
        Native = native;
        IndexCount = indexCount;
        BoundsCenter = boundsCenter;
        BoundsRadius = boundsRadius;
    }

    /// <summary>A small number unique among the uploaded meshes, used to sort draws into batches.</summary>
    public int Id { get; }

    /// <summary>raylib's mesh; its CPU arrays were allocated by raylib so that unloading frees them.</summary>
    public Raylib_cs.Mesh Native { get; }

    /// <summary>The vertex array object holding the mesh's buffers.</summary>
    public uint Vao => Native.VaoId;

    public int IndexCount { get; }

    /// <summary>Centre of the mesh's bounds in its own frame.</summary>
    public Vector3 BoundsCenter { get; }

    /// <summary>Radius of a sphere around the bounds, in the mesh's own frame.</summary>
    public float BoundsRadius { get; }

    /// <summary>The lowest height of the mesh in its own frame: the foot a swaying plant bends from.</summary>
    public float BaseY { get; }

    /// <summary>The frame the mesh was last drawn in, so meshes nobody draws any more can be let go.</summary>
    public long LastUsedFrame { get; set; }
}

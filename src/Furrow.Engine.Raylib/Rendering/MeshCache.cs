using Furrow.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// Uploads each engine mesh once and keeps it on the graphics card while it is drawn; a mesh no
/// renderer has drawn for a while (its scene was replaced) is unloaded. Meshes of the same content
/// (the same shape built again for each of many objects) share one upload, and so one batch.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const long KeepUnusedFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, GpuMesh> _byContent = new(MeshContentComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private int _nextId = 1;

    /// <summary>The uploaded mesh, uploading it now if needed; null for a mesh without triangles.</summary>
    public GpuMesh? Get(Mesh mesh, long frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            if (mesh.Indices.Length < 3 || mesh.Positions.Length == 0) return null;
            if (!_byContent.TryGetValue(mesh, out gpu))
            {
                gpu = Upload(mesh);
                _byContent[mesh] = gpu;
            }

            _meshes[mesh] = gpu;
        }

        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Unloads meshes not drawn for a while. Called once in a while by the renderer.</summary>
    public void Trim(long frame)
    {
        foreach (var (mesh, gpu) in _meshes)
        {
            if (frame - gpu.LastUsedFrame > KeepUnusedFrames) _stale.Add(mesh);
        }

        foreach (var mesh in _stale)
        {
            _meshes.Remove(mesh);
            // Meshes sharing an upload go stale together; the first of them to go unloads it.
            if (_byContent.Remove(mesh, out var gpu)) Rl.UnloadMesh(gpu.Native);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _byContent.Values) Rl.UnloadMesh(gpu.Native);
        _byContent.Clear();
        _meshes.Clear();
    }

    private GpuMesh Upload(Mesh mesh)
    {
        var n = mesh.Positions.Length;
        var native = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = mesh.Indices.Length / 3,
            // raylib frees these arrays itself when the mesh is unloaded, so they come from its allocator.
            Vertices = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Rl.MemAlloc((uint)(n * 2 * sizeof(float))),
            // Every mesh carries colours (white without baked shading), so the shader never reads an unset attribute.
            Colors = (byte*)Rl.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Rl.MemAlloc((uint)(mesh.Indices.Length / 3 * 3 * sizeof(ushort))),
        };

        var colors = mesh.Colors;
        for (var i = 0; i < n; i++)
        {
            var c = colors is null ? Raylib_cs.Color.White : ColorConvert.ToRaylib(colors[i]);
            native.Colors[i * 4] = c.R;
            native.Colors[i * 4 + 1] = c.G;
            native.Colors[i * 4 + 2] = c.B;
            native.Colors[i * 4 + 3] = c.A;
            var p = mesh.Positions[i];
            var nn = mesh.Normals[i];
            var uv = mesh.Uvs[i];
            native.Vertices[i * 3] = p.X;
            native.Vertices[i * 3 + 1] = p.Y;
            native.Vertices[i * 3 + 2] = p.Z;
            native.Normals[i * 3] = nn.X;
            native.Normals[i * 3 + 1] = nn.Y;
            native.Normals[i * 3 + 2] = nn.Z;
            native.TexCoords[i * 2] = uv.X;
            native.TexCoords[i * 2 + 1] = uv.Y;
        }

        var indexCount = mesh.Indices.Length / 3 * 3;
        for (var i = 0; i < indexCount; i++) native.Indices[i] = mesh.Indices[i];

        Rl.UploadMesh(ref native, false);
        var center = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f;
        return new GpuMesh(_nextId++, native, indexCount, center, radius, mesh.BoundsMin.Y);
    }
}

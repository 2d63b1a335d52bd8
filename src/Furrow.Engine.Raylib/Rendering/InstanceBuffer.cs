using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The per-object data of one frame's draws in a single vertex buffer: each object's world matrix,
/// colour and shading values, read by the shaders as instanced vertex attributes. Objects that
/// share a mesh and texture are drawn together in one call from a run of this buffer.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Floats per object: a 4x4 matrix, a colour, and (emission, kind, tiling, sway).</summary>
    public const int FloatsPerInstance = 24;

    /// <summary>Bytes per object in the buffer.</summary>
    public const int Stride = FloatsPerInstance * sizeof(float);

    /// <summary>The first attribute location of the world matrix; the colour and shading values follow it.</summary>
    public const uint FirstLocation = 10;

    /// <summary>How many attribute locations one object's data takes (four matrix rows, colour, values).</summary>
    public const uint LocationCount = 6;

    private float[] _data = new float[FloatsPerInstance * 256];
    private uint _vbo;
    private int _gpuCapacityBytes;

    /// <summary>Objects written this frame.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets the last frame's objects.</summary>
    public void Clear() => Count = 0;

    /// <summary>Appends one object and returns its index.</summary>
    public int Add(in Matrix4x4 world, Vector4 color, Vector4 shading)
    {
        if ((Count + 1) * FloatsPerInstance > _data.Length) Array.Resize(ref _data, _data.Length * 2);
        var o = Count * FloatsPerInstance;
        // The matrix goes in as System.Numerics stores it: its rows become the shader matrix's
        // columns, and the shader's matrix-times-vector is then exactly the game's vector-times-matrix.
        MemoryMarshal.Cast<Matrix4x4, float>(MemoryMarshal.CreateReadOnlySpan(in world, 1)).CopyTo(_data.AsSpan(o, 16));
        _data[o + 16] = color.X;
        _data[o + 17] = color.Y;
        _data[o + 18] = color.Z;
        _data[o + 19] = color.W;
        _data[o + 20] = shading.X;
        _data[o + 21] = shading.Y;
        _data[o + 22] = shading.Z;
        _data[o + 23] = shading.W;
        return Count++;
    }

    /// <summary>Sends this frame's objects to the graphics card.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        var bytes = Count * Stride;
        if (bytes > _gpuCapacityBytes || _vbo == 0)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _gpuCapacityBytes = Math.Max(bytes * 2, 64 * Stride);
            _vbo = Rlgl.LoadVertexBuffer(null, _gpuCapacityBytes, true);
        }

        fixed (float* p = _data) Rlgl.UpdateVertexBuffer(_vbo, p, bytes, 0);
    }

    /// <summary>Points the bound mesh's instance attributes at the run of objects starting at <paramref name="first"/>.</summary>
    private void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        for (uint i = 0; i < LocationCount; i++)
        {
            var location = FirstLocation + i;
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, Stride, first * Stride + (int)i * 4 * sizeof(float));
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
    }

    /// <summary>Draws a batch: its mesh once per object of its run, with its texture in slot 0 (none for 0).</summary>
    public bool Draw(in DrawBatch batch)
    {
        if (!Rlgl.EnableVertexArray(batch.Mesh.Vao)) return false;
        Bind(batch.First);
        if (batch.TextureId != 0)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(batch.TextureId);
        }

        Rlgl.DrawVertexArrayElementsInstanced(0, batch.Mesh.IndexCount, null, batch.Count);
        return true;
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }
}

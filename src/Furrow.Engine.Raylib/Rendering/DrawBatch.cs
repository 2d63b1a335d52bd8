namespace Furrow.Engine.Raylib.Rendering;

/// <summary>A run of objects in the instance buffer that share a mesh and a texture: one draw call.</summary>
internal readonly record struct DrawBatch(GpuMesh Mesh, uint TextureId, int First, int Count);

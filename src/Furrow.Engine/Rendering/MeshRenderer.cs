using Furrow.Engine.Scenes;

namespace Furrow.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while the object is active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>The material; scripts may replace it (a field turning from soil to ploughed).</summary>
    public Material? Material;

    /// <summary>Whether the mesh casts a shadow on the High quality level.</summary>
    public bool CastShadows = true;
}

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

    /// <summary>Where the renderer sits in its scene's <see cref="SceneDrawables.Renderers"/> while running (-1: not there).</summary>
    internal int DrawnIndex = -1;

    protected internal override void OnEnable() => Scene.Drawables.Add(this);

    protected internal override void OnDisable() => Scene.Drawables.Remove(this);

    protected internal override Component CloneForCopy()
    {
        var copy = (MeshRenderer)base.CloneForCopy();
        copy.DrawnIndex = -1;
        return copy;
    }
}

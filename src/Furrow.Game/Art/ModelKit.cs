using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>Places simple shapes as child objects: the way every model of the world is put together.</summary>
public static class ModelKit
{
    /// <summary>A shape of <paramref name="mesh"/> scaled to <paramref name="size"/> at a local position and rotation.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var o = parent.Scene.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = Materials.Of(color) });
        return o;
    }

    /// <summary>A box.</summary>
    public static GameObject Box(GameObject parent, string name, Color color, Vector3 position, Vector3 size, Vector3? euler = null) =>
        Part(parent, name, Primitives.Cube, color, position, size, euler);

    /// <summary>A wheel with its axle along X, diameter <paramref name="d"/>, width <paramref name="w"/>, its rim in <paramref name="hub"/> (see <see cref="WheelModel"/>).</summary>
    public static GameObject Wheel(GameObject parent, string name, Vector3 position, float d, float w, Color hub) =>
        WheelModel.Build(parent, name, position, d, w, hub);

    /// <summary>
    /// Bakes the ambient shade into a finished model that moves and so is not merged (a trolley, the
    /// farmer): darker towards its foot, under overhangs and where its parts meet. See <see cref="AmbientBake.Apply"/>.
    /// </summary>
    public static GameObject Shade(GameObject model, float? ground = 0f)
    {
        AmbientBake.Apply(model, ground);
        return model;
    }
}

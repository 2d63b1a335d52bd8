using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The plants of one material in a patch (a crop's stalks, a verge's grass), gathered into as few
/// <see cref="PlantMesh"/>es as the vertex limit allows and placed as one object each.
/// </summary>
public sealed class PlantBatch
{
    private readonly List<PlantMesh> _meshes = [new()];

    /// <summary>A batch of plants drawn with <paramref name="material"/>.</summary>
    public PlantBatch(Material material) => Material = material;

    /// <summary>The material every plant of the batch shares.</summary>
    public Material Material { get; }

    /// <summary>The mesh to stamp the next plant of about <paramref name="corners"/> corners into, starting a new one when the last is full.</summary>
    public PlantMesh Next(int corners = 200)
    {
        if (_meshes[^1].Full(corners)) _meshes.Add(new PlantMesh());
        return _meshes[^1];
    }

    /// <summary>Places the batch's meshes under <paramref name="parent"/> as objects named <paramref name="name"/>; casts no shadow when <paramref name="shadows"/> is false.</summary>
    public void Place(GameObject parent, string name, bool shadows = false)
    {
        for (var i = 0; i < _meshes.Count; i++)
        {
            if (_meshes[i].Build($"{name}-{i}") is not { } mesh) continue;
            var o = parent.Scene.Create(name, parent);
            o.AddComponent(new MeshRenderer { Mesh = mesh, Material = Material, CastShadows = shadows });
        }
    }
}

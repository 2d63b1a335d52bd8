using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>
/// The materials of living things that move in the wind: leaves, fronds, crops, grass and flowers.
/// One shared material per colour and bend, so that every tree of a kind in a ground cell bakes into
/// one mesh and one draw call.
/// </summary>
public static class LivingMaterials
{
    /// <summary>A tree's crown: a slow, small bend at its top.</summary>
    public const float LeafSway = 0.035f;

    /// <summary>A palm's fronds or a poplar's column: a little more than a round crown.</summary>
    public const float FrondSway = 0.05f;

    /// <summary>Crops, grass and flowers: short, so they bend more for their height.</summary>
    public const float CropSway = 0.12f;

    private static readonly Dictionary<(Color, float), Material> Cache = new();
    private static readonly Lock Gate = new();

    /// <summary>A flat-colour material of <paramref name="c"/> that bends <paramref name="sway"/> metres per metre of height.</summary>
    public static Material Swaying(Color c, float sway)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((c, sway), out var m)) Cache[(c, sway)] = m = new Material($"sway-{c}-{sway}", c) { Sway = sway };
            return m;
        }
    }

    /// <summary>A part of a living thing (a crown, a frond, a bush) in a swaying material.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Color c, float sway, Vector3 at, Vector3 size, Vector3? euler = null)
    {
        var o = ModelKit.Part(parent, name, mesh, c, at, size, euler);
        o.GetComponent<MeshRenderer>()!.Material = Swaying(c, sway);
        return o;
    }
}

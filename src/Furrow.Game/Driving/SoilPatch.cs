using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Driving;

/// <summary>A stretch of bare soil (a field, a dirt road): wheels leave tracks and throw more dust here.</summary>
public sealed class SoilPatch : Component
{
    /// <summary>Size along the object's x and z.</summary>
    public Vector2 size = new(10, 10);

    /// <summary>A road's packed gravel rather than a field's soil (the tyres crunch on it).</summary>
    public bool Road;

    /// <summary>The first switched-on patch of <paramref name="patches"/> under <paramref name="world"/>, or none.</summary>
    public static SoilPatch? Under(List<SoilPatch> patches, Vector3 world)
    {
        foreach (var s in patches)
        {
            if (s.IsActiveAndEnabled && s.Contains(world)) return s;
        }

        return null;
    }

    /// <summary>Whether a world point lies on this patch (its object's heading taken into account).</summary>
    public bool Contains(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Z) <= size.Y / 2;
    }
}

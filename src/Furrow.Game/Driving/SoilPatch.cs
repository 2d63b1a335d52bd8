using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Driving;

/// <summary>A stretch of bare soil (a field, a dirt road): wheels leave tracks and throw more dust here.</summary>
public sealed class SoilPatch : Component
{
    /// <summary>Size along the object's x and z.</summary>
    public Vector2 size = new(10, 10);

    /// <summary>What kind of ground it is, for the dust the wheels throw up on it.</summary>
    public DustSurface surface = DustSurface.Soil;

    /// <summary>
    /// What lies under <paramref name="world"/>: the heaviest ground (mud over road over soil) of the
    /// switched-on patches of <paramref name="patches"/> that hold it, so a wet patch on a field reads
    /// as mud; grass where none does.
    /// </summary>
    public static DustSurface SurfaceAt(List<SoilPatch> patches, Vector3 world)
    {
        var under = DustSurface.Grass;
        foreach (var s in patches)
        {
            if (s.surface > under && s.IsActiveAndEnabled && s.Contains(world)) under = s.surface;
        }

        return under;
    }

    /// <summary>Whether a world point lies on this patch (its object's heading taken into account).</summary>
    public bool Contains(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Z) <= size.Y / 2;
    }
}

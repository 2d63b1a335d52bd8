using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Scenes.Kit;

/// <summary>Plain placed objects: start points, hitched poses, drop points and the roots of route dressings.</summary>
public static class Markers
{
    /// <summary>A marker <paramref name="name"/> under <paramref name="parent"/> at a world point, facing <paramref name="heading"/> degrees about the vertical.</summary>
    public static GameObject Place(Scene scene, GameObject? parent, string name, Vector3 at, float heading)
    {
        var m = scene.Create(name, parent);
        m.Transform.Position = at;
        m.Transform.EulerAngles = new Vector3(0, heading, 0);
        return m;
    }

    /// <summary>The heading in degrees (0 faces +z, 90 faces +x) of a world direction along the ground.</summary>
    public static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>Placed objects: start points, hitched poses, drop points, the roots of route dressings, and the pointer over what to drive into.</summary>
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

    /// <summary>
    /// A turning hand that points down at what the player drives into next (a trolley, a cultivator),
    /// <paramref name="height"/> metres over <paramref name="parent"/>; the hitch script hides it.
    /// </summary>
    public static GameObject Pointer(GameObject parent, string name, float height)
    {
        var hand = ModelKit.Part(parent, name, Primitives.Cone(12), Palette.Wheat, new(0, height, 0), new(1.1f, 1.4f, 1.1f), new(180, 0, 0));
        hand.AddComponent(new Rotation { y = true, angle = 90 });
        return hand;
    }
}

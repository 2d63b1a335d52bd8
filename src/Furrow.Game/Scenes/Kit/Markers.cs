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
    /// its fingertip <paramref name="height"/> metres over <paramref name="parent"/>: a yellow glove
    /// with its cuff, the fingers curled and the index finger straight down; the hitch script hides it.
    /// </summary>
    public static GameObject Pointer(GameObject parent, string name, float height)
    {
        var hand = parent.Scene.Create(name, parent);
        hand.Transform.LocalPosition = new Vector3(0, height + 1f, 0);
        var cylinder = Primitives.Cylinder(12);
        ModelKit.Part(hand, "Finger", cylinder, Palette.Wheat, new(0, -0.55f, 0.1f), new(0.26f, 0.8f, 0.26f));
        ModelKit.Part(hand, "Fingertip", Primitives.Sphere(6, 10), Palette.Wheat, new(0, -0.95f, 0.1f), new(0.26f, 0.26f, 0.26f));
        ModelKit.Box(hand, "Palm", Palette.Wheat, new(0, 0.15f, 0), new(0.8f, 0.65f, 0.42f));
        ModelKit.Part(hand, "Curled Fingers", cylinder, Palette.WheatDark, new(0.14f, -0.18f, 0.05f), new(0.36f, 0.5f, 0.36f), new(0, 0, 90));
        ModelKit.Part(hand, "Thumb", cylinder, Palette.Wheat, new(-0.42f, 0.05f, 0.12f), new(0.22f, 0.5f, 0.22f), new(0, 0, -35));
        ModelKit.Part(hand, "Cuff", cylinder, Palette.Cream, new(0, 0.62f, 0), new(0.9f, 0.32f, 0.56f));
        hand.AddComponent(new Rotation { y = true, angle = 90 });
        return hand;
    }
}

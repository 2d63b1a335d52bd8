using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>
/// What the machines' moving work is made of: the empty emitters that streams fly from and the pools
/// of small shadowless bits (soil, seed, water, granules, chaff) that the pose drivers move.
/// </summary>
public static class WorkMotion
{
    /// <summary>An empty object at a local position (and turn) under <paramref name="parent"/>: a stream's origin or a turning part's hub.</summary>
    public static GameObject Empty(GameObject parent, string name, Vector3 position, Vector3? euler = null)
    {
        var o = parent.Scene.Create(name, parent);
        o.Transform.LocalPosition = position;
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        return o;
    }

    /// <summary>A pool of <paramref name="count"/> little cubes of <paramref name="color"/>, each <paramref name="size"/> across, under <paramref name="emitter"/>; they cast no shadow.</summary>
    public static GameObject[] Bits(GameObject emitter, string name, int count, Color color, float size)
    {
        var bits = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            // Every third bit a little smaller and turned, so a stream does not read as a grid of equal cubes.
            var s = i % 3 == 0 ? size * 0.7f : size;
            bits[i] = ModelKit.Part(emitter, name, Primitives.Cube, color, Vector3.Zero, new Vector3(s), new Vector3(i * 37 % 90, i * 53 % 90, 0));
            bits[i].GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        return bits;
    }

    /// <summary>
    /// A stream flying from an emitter named <paramref name="name"/> at <paramref name="position"/> under
    /// <paramref name="parent"/>: <paramref name="shape"/> gives its source, velocity, spread, gravity and
    /// lifetime, <paramref name="bits"/> its pool; run by <paramref name="animator"/> while its
    /// <paramref name="parameter"/> is true (always, when null).
    /// </summary>
    public static Spray Stream(GameObject parent, string name, Vector3 position, Animator animator, string? parameter, (string Name, int Count, Color Color, float Size) bits, Spray shape)
    {
        var emitter = Empty(parent, name, position);
        shape.animator = animator;
        shape.parameter = parameter;
        shape.parts = Bits(emitter, bits.Name, bits.Count, bits.Color, bits.Size);
        return emitter.AddComponent(shape);
    }

    /// <summary>An empty hub at <paramref name="position"/> under <paramref name="parent"/> that turns about its local <paramref name="axis"/> while <paramref name="animator"/> runs: the parts built under it turn with it.</summary>
    public static GameObject Hub(GameObject parent, string name, Vector3 position, Animator animator, Vector3 axis, float degreesPerSecond)
    {
        var hub = Empty(parent, name, position);
        hub.AddComponent(new Spin { animator = animator, axis = axis, degreesPerSecond = degreesPerSecond });
        return hub;
    }
}

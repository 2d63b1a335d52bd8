using System.Numerics;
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
}

using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art;

/// <summary>What the load builders share: a piece of a load to build parts under, and the little offsets that keep a stack from looking ruled.</summary>
internal static class LoadKit
{
    /// <summary>A little random offset of up to <paramref name="range"/> metres either way.</summary>
    internal static float Jitter(Random rng, float range) => ((float)rng.NextDouble() * 2 - 1) * range;

    /// <summary>An empty group at a local position: a piece of a load to build parts under.</summary>
    internal static GameObject Piece(GameObject root, string name, Vector3 at)
    {
        var o = root.Scene.Create(name, root);
        o.Transform.LocalPosition = at;
        return o;
    }
}

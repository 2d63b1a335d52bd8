using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Art.Props;

/// <summary>A small flock of birds in a loose V, each two dark wings raised a little, for crossing the sky.</summary>
public static class BirdFlock
{
    /// <summary>Builds a flock of <paramref name="count"/> birds under a new object <paramref name="name"/>, its leader at the origin, flying along +x.</summary>
    public static GameObject Build(Scene scene, string name, int count)
    {
        var flock = scene.Create(name);
        var wing = Color.Hex("2E2A26");
        for (var i = 0; i < count; i++)
        {
            var row = (i + 1) / 2;
            var side = i % 2 == 0 ? 1 : -1;
            var bird = scene.Create("Bird " + (i + 1), flock);
            bird.Transform.LocalPosition = new Vector3(-row * 2.6f, row * 0.4f * side, row * 2.2f * side);
            ModelKit.Box(bird, "Body", wing, Vector3.Zero, new(0.5f, 0.12f, 0.14f));
            ModelKit.Box(bird, "Wing L", wing, new(0, 0.12f, 0.42f), new(0.28f, 0.03f, 0.8f), new(-18, 0, 0));
            ModelKit.Box(bird, "Wing R", wing, new(0, 0.12f, -0.42f), new(0.28f, 0.03f, 0.8f), new(18, 0, 0));
        }

        return flock;
    }
}

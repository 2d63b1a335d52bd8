using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art.Props;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// What moves over the farm while an errand is played: the windmill east of the grain store, its
/// wheel turning once a second and its head swinging slowly with the shifting wind, and a flock of
/// birds that crosses the sky over the yard once in each errand.
/// </summary>
public static class ClassicSky
{
    /// <summary>Where the windmill stands, clear of every errand's lane.</summary>
    public static readonly Vector2 WindmillAt = new(150, 60);

    /// <summary>The wind's swing: the head's turn per frame over a 16 s cycle, repeating.</summary>
    private static AnimationCurve Wind() => new(
        new Keyframe(0, 0), new Keyframe(4, 1), new Keyframe(8, 0), new Keyframe(12, -1), new Keyframe(16, 0))
    { PreWrap = CurveWrap.Loop, PostWrap = CurveWrap.Loop };

    public static void Build(Scene scene)
    {
        var mill = Windmill.Build(scene.Create("Windmill Site"), WindmillAt);
        mill.Head.AddComponent(new RotatorN { curve = Wind(), speed = 0.05f });
        mill.Wheel.AddComponent(new rotationjhula());

        // The birds fly west to east high over the yard, in the plane through it.
        var flock = BirdFlock.Build(scene, "Birds", 5);
        var from = scene.Create("Birds From");
        from.Transform.Position = new Vector3(-320, 42, 0);
        var to = scene.Create("Birds To");
        to.Transform.Position = new Vector3(340, 36, 0);
        flock.AddComponent(new point1 { waypoints = [from, to], moveSpeed = 11f });
    }
}

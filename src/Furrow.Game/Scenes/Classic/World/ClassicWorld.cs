using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Classic.World;

/// <summary>Placeholder until the farm's world lands: the ground only.</summary>
public static class ClassicWorld
{
    public static IEnumerable<float> BuildGround(Scene scene) =>
        MapGround.BuildAround(scene, "Classic", [new SiteLayout("Classic", Vector2.Zero, [new(-220, -220), new(220, 220)], [], [], 7f, 1)]);

    public static IEnumerable<float> BuildFarm(Scene scene, GameObject root)
    {
        yield return 1f;
    }
}

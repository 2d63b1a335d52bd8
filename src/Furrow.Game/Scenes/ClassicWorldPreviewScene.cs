using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Scenes.Classic;
using Furrow.Game.Scenes.Classic.World;

namespace Furrow.Game.Scenes;

/// <summary>
/// The Classic Farm's world on its own, for looking at it: the ground, the tracks and the whole farm
/// under a slow orbiting camera that starts over the farmyard and moves on to the farm's other places
/// every few seconds. Start it with <c>--scene ClassicWorldPreview</c>.
/// </summary>
public static class ClassicWorldPreviewScene
{
    public const string Name = "ClassicWorldPreview";

    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in ClassicWorld.BuildGround(scene)) yield return p * 0.4f;
        var farm = scene.Create("Classic Farm");
        foreach (var p in ClassicWorld.BuildFarm(scene, farm)) yield return 0.4f + p * 0.6f;

        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 55, FarClip = 700 });
        cam.AddComponent(new MenuCamera { OrbitTarget = At(ClassicPlaces.Farmhouse), OrbitRadius = 45, OrbitHeight = 16, OrbitSpeed = 4f, Angle = 200 });
        var tour = cam.AddComponent(new OrbitTour { Seconds = 6f });
        tour.Stops.AddRange(ClassicPlaces.All.Select(p => At(p.At)));
        yield return 1f;
    }

    private static Vector3 At(Vector2 p) => new(p.X, 1.5f, p.Y);
}

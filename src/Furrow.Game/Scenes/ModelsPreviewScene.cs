using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes;

/// <summary>
/// The game's models side by side on a meadow, for looking at them: the garage's tractors with their
/// drivers aboard, the farmer standing, a row of buildings behind, and a fence with bales and crates
/// in front, merged and shaded as the levels are, under a camera that circles each group in turn.
/// Start it with <c>--scene ModelsPreview</c>.
/// </summary>
public static class ModelsPreviewScene
{
    public const string Name = "ModelsPreview";

    /// <summary>How long the camera circles each group, seconds.</summary>
    public const float SecondsPerStop = 6f;

    public static IEnumerable<float> Build(Scene scene)
    {
        Atmospheres.Apply(scene, Atmosphere.LevelDay);
        foreach (var p in MapGround.Build(scene, "Preview", [])) yield return p * 0.6f;

        var garage = TractorCatalogue.Garage;
        for (var i = 0; i < garage.Count; i++)
        {
            var tractor = TractorModel.Build(scene, "Tractor " + garage[i].Name, garage[i].Look);
            tractor.Transform.Position = new Vector3((i - (garage.Count - 1) / 2f) * 5f, 0, 0);
            tractor.Transform.EulerAngles = new Vector3(0, 30, 0);
            var body = tractor.Transform.Find("Body")!.GameObject;
            FarmerModel.Build(scene, "Driver", body, seated: true).Transform.LocalPosition = TractorModel.DriverSeat(garage[i].Look);
        }

        FarmerModel.Build(scene, "Farmer").Transform.Position = new Vector3(-2.5f, 0, 4f);
        yield return 0.7f;

        var world = scene.Create("Scenery");
        Buildings.Farmhouse(world, new Vector2(-14, -45), 0);
        Buildings.Barn(world, new Vector2(6, -45), 0);
        Buildings.Silo(world, new Vector2(17, -43), 4f, 12f);
        FenceRuns.Fence(world, new Vector2(-12, 12), new Vector2(12, 12));
        for (var i = 0; i < 3; i++) FarmProps.RoundBale(world, new Vector2(-8 + i * 1.8f, 9), 0);
        for (var i = 0; i < 3; i++) FarmProps.SquareBale(world, new Vector2(1.6f + i * 1.25f, 9), 0);
        for (var i = 0; i < 2; i++) FarmProps.SquareBale(world, new Vector2(2.2f + i * 1.25f, 9), 0, 1.2f);
        FarmProps.CrateStack(world, new Vector2(8, 9), 0, new Random(3));
        StaticMerge.Bake(world);
        yield return 0.9f;

        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 50, FarClip = 600 });
        cam.AddComponent(new MenuCamera { OrbitTarget = new Vector3(0, 1.2f, 0), OrbitRadius = 13, OrbitHeight = 4f, OrbitSpeed = 30f, Angle = 20 });
        var tour = cam.AddComponent(new OrbitTour { Seconds = SecondsPerStop });
        tour.Stops.AddRange([new Vector3(0, 1.2f, 0), new Vector3(0, 1.2f, 9), new Vector3(0, 4f, -22)]);
        yield return 1f;
    }
}

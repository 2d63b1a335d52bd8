using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Art.Props;
using Furrow.Game.Levels;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// A small level scene on a level controller: the farm, the garage's tractors parked on the yard,
/// five levels of content, the countdown, the panels, and two signposted buttons that finish or fail
/// the level. The modes' full level scenes grow from it.
/// </summary>
public static class PracticeLevelScene
{
    public const int Levels = 5;

    /// <summary>The time limit of each practice level, in seconds.</summary>
    public static readonly float[] Times = [90, 80, 70, 60, 50];

    /// <summary>A scene definition whose controller is made by <paramref name="make"/> and bound by <paramref name="bind"/>.</summary>
    public static SceneDefinition For<T>(string name, string title, Func<T, List<GameObject>> levelList, Func<T, LevelUi.Bindings> bind, Func<T, Action> win, Func<T, Action> lose, Action<T, Scene>? extra = null)
        where T : LevelController, new() =>
        new(name, s => Build(s, title, levelList, bind, win, lose, extra));

    /// <summary>A parked vehicle with its body, for the controllers' lists.</summary>
    public static GameObject Vehicle(Scene scene, string name, TractorLook look)
    {
        var tractor = TractorModel.Build(scene, name, look);
        tractor.Transform.Position = new Vector3(2, 0, 2);
        tractor.Transform.EulerAngles = new Vector3(0, 200, 0);
        tractor.AddComponent(new Rigidbody { drag = 0.01f, mass = 2500f });
        tractor.AddComponent(new BoxCollider { size = new Vector2(2.2f, 4.2f) });
        tractor.SetActive(false);
        return tractor;
    }

    /// <summary>The field mode's harvester, parked beside the tractors, with its body, box and handling from the catalogue, and its own engine's voice once it is boarded.</summary>
    public static GameObject Harvester(Scene scene)
    {
        var entry = TractorCatalogue.Harvester;
        var harvester = HarvesterModel.Build(scene, "Harvester", entry.Look);
        harvester.Transform.Position = new Vector3(-6, 0, 4);
        harvester.Transform.EulerAngles = new Vector3(0, 160, 0);
        harvester.AddComponent(new Rigidbody { drag = 0.01f });
        harvester.AddComponent(new BoxCollider { size = new Vector2(3.2f, 7.5f) });
        var vehicle = harvester.AddComponent(new Furrow.Engine.Vehicles.VehicleController { Tuning = entry.Tuning, IsPlayerControlled = false });
        var body = harvester.Transform.Find("Body")!;
        Driving.EngineSound.Attach(harvester, vehicle, entry, null, [body.Find("Wheel FL")!, body.Find("Wheel FR")!]);
        harvester.SetActive(false);
        return harvester;
    }

    /// <summary>The cargo controller's further lists for the practice yard: one spot per level stands for each of its markers and objects, a stand-in farmer per tractor.</summary>
    public static void CargoLists(GameManagecARGODP c, Scene scene)
    {
        foreach (var spot in Spots(scene, c.Levelcargo))
        {
            c.info.Add(spot);
            c.Props.Add(spot);
            c.VehiclePosition.Add(spot);
            c.FarmerPosition.Add(spot);
            c.TrollyPostion.Add(spot);
            c.trolly_atteched_poss.Add(spot);
            c.finsh_point.Add(spot);
            c.partical.Add(spot);
        }

        foreach (var _ in c.Player) c.farmer.Add(scene.Create("Practice Farmer"));
    }

    /// <summary>One spot inside each level's content, on the tractors' parking pose.</summary>
    private static IEnumerable<GameObject> Spots(Scene scene, List<GameObject> levels)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var spot = scene.Create($"Practice Spot {i + 1}", levels[i]);
            spot.Transform.Position = new Vector3(2, 0, 2);
            spot.Transform.EulerAngles = new Vector3(0, 200, 0);
            yield return spot;
        }
    }

    private static IEnumerable<float> Build<T>(Scene scene, string title, Func<T, List<GameObject>> levelList, Func<T, LevelUi.Bindings> bind, Func<T, Action> win, Func<T, Action> lose, Action<T, Scene>? extra)
        where T : LevelController, new()
    {
        foreach (var p in FarmBackdrop.Build(scene)) yield return p * 0.7f;

        var controllerObject = scene.Create("Level Controller");
        var c = controllerObject.AddComponent(new T { levelTime = Times });
        var list = levelList(c);
        for (var i = 0; i < Levels; i++)
        {
            var level = scene.Create($"Level {i + 1}");
            Signboard.OnPosts(level, "Sign", new Vector2(6, 0), 0, 1.6f, 0.9f, 1.85f, $"Level {i + 1}");
            level.SetActive(false);
            list.Add(level);
        }

        foreach (var look in TractorLook.All) c.Player.Add(Vehicle(scene, "Tractor " + look.Name, look));
        extra?.Invoke(c, scene);

        var cam = scene.Create("Camera");
        c.mycamera = cam.AddComponent(new Camera { FieldOfView = 50 });
        cam.Transform.Position = new Vector3(10, 4.5f, 11);
        cam.Transform.Rotation = Ambience.Look.Along(new Vector3(2, 1.2f, 2) - cam.Transform.Position);
        yield return 0.85f;

        LevelUi.Build(scene, c, bind(c), title);
        var ui = c.Ui!;
        UiKit.Text(ui, "Practice Hint", "Practice yard: finish or fail the level to try its panels.", 24, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(900, 34)), Palette.Cream, shadow: true);
        UiKit.Button(ui, "Finish Level", "Finish level", UiRect.At(new Vector2(0.5f, 1), new Vector2(-130, -55), new Vector2(230, 64)), win(c), ButtonStyle.Green);
        UiKit.Button(ui, "Fail Level", "Fail level", UiRect.At(new Vector2(0.5f, 1), new Vector2(130, -55), new Vector2(230, 64)), lose(c), ButtonStyle.Danger);
        yield return 1f;
    }
}

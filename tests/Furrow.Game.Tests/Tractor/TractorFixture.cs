/*
 * Open writes the level number to a fresh store, builds the scene through Build, runs one frame
 * and wraps the running game. Tests then call the controller C directly, advance time through G,
 * and read results from Drag, Won and the pieces' active states. The chosen tractor travels
 * through RunState.VehicleIndex, which is shared state and not part of the fixture, so Drag
 * follows whichever tractor was set last.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Tractor;

/// <summary>
/// A small tractor-mode level wired the way the tractor scene wires its controller: ten levels of
/// markers, the garage's tractors each with its farmer, seated driver and tubewell stand-in, the
/// milk chore's walking farmer, and every piece the chores switch, all hidden until a chore shows it.
/// </summary>
public sealed class TractorFixture : IDisposable
{
    public const int Levels = 10;
    private const string SceneName = "Tractor Fixture";

    private TractorFixture(HeadlessGame g)
    {
        G = g;
        C = g.Scene.FindFirst<GameManageTractorDP>()!;
    }

    public HeadlessGame G { get; }
    public GameManageTractorDP C { get; }

    /// <summary>The selected tractor's drag.</summary>
    public float Drag => C.Player[RunState.VehicleIndex].GetComponent<Rigidbody>()!.drag;

    /// <summary>
    /// A win is stored per level as 1: with LevelIndex 3 the key is LevelNoplayed3.
    /// </summary>
    public bool Won => G.Store.GetInt("LevelNoplayed" + C.LevelIndex) == 1;

    /// <summary>Opens the fixture at tractor-mode level <paramref name="level"/> with garage tractor <paramref name="tractor"/>, its first frame run.</summary>
    public static TractorFixture Open(int level, int tractor = 0)
    {
        var dir = Menus.MainMenuTests.TempDir();
        // The level reaches the controller only through this stored number, as Build is not given
        // it, so it has to be written before the game starts on the same folder.
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNoNew", level));
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(SceneName, s => Build(s, tractor)));
        var g = new HeadlessGame(catalogue, dir, configure: FurrowGame.Configure).Start(SceneName);
        g.Frame();
        return new TractorFixture(g);
    }

    public void Dispose() => G.Dispose();

    private static void Build(Scene scene, int tractor)
    {
        RunState.VehicleIndex = tractor; // as if chosen in the garage
        // The controller's lists are matched by index, so there is one time for each of the ten
        // levels.
        var c = scene.Create("Level Controller").AddComponent(new GameManageTractorDP { levelTime = Enumerable.Repeat(300f, Levels).ToArray() });
        for (var i = 0; i < 3; i++) c.Panel.Add(Hidden(scene, "Panel " + i));
        for (var i = 0; i < Levels; i++)
        {
            var level = Hidden(scene, "Level " + i);
            c.Leveltractor.Add(level);
            c.info.Add(scene.Create("Info " + i, level));
            // Starts lie 4 m apart and each farmer 3 m to the side: level 3 has its tractor at x
            // 12 and its farmer at x 9. A pose taken from the wrong level therefore misses the
            // tests' 0.1 m tolerance.
            c.VehiclePosition.Add(scene.Create("Start " + i, level).At(new Vector3(i * 4, 0, -5), new Vector3(0, 30, 0)));
            c.FarmerPosition.Add(scene.Create("Farmer Start " + i, level).At(new Vector3(i * 4 - 3, 0, -5)));
        }

        c.Ui = scene.Create("Ui");
        c.LevelNO = c.Ui.AddComponent(new Label());
        // One pass fills all four lists, so the same index means the same tractor in each, in the
        // order of TractorLook.All.
        foreach (var look in TractorLook.All)
        {
            c.Player.Add(PracticeLevelScene.Vehicle(scene, "Tractor " + look.Name, look));
            c.farmer.Add(Walker(scene, "Farmer " + look.Name));
            c.farmerDrive.Add(scene.Create("Driver " + look.Name));
            c.tubeplayer.Add(Hidden(scene, "Parked " + look.Name));
        }

        c.farmingwalk = Walker(scene, "Milk Farmer");
        // What a chore hides is created showing, and what it shows is created hidden. That way a
        // test sees a real change, not a state that was there from the start.
        c.driveCAm = scene.Create("Drive Camera");
        c.cam = scene.Create("Camera");
        c.canvasfarmer = scene.Create("Farmer Canvas");
        (c.farmingcam, c.newcam) = (Hidden(scene, "Walk Camera"), Hidden(scene, "Tubewell Camera"));
        (c.canvasmilk, c.canvasmilk1, c.joystickbtn, c.arrowmilk, c.black, c.partical) =
            (Hidden(scene, "Milk Canvas"), scene.Create("Milk Canvas 1"), Hidden(scene, "Joystick"), Hidden(scene, "Milk Arrow"), Hidden(scene, "Black"), Hidden(scene, "Milk Effect"));
        (c.fuelbar, c.Fillbar, c.fueltriger, c.finshpoint) = (scene.Create("Fuel Gauge"), Hidden(scene, "Fill Bar"), scene.Create("Fuel Trigger"), Hidden(scene, "Finish"));
        c.Poli = scene.Create("Pole");
        (c.chotipoli, c.baripoli, c.Shafit) = (Hidden(scene, "Small Pole"), Hidden(scene, "Big Pole"), Hidden(scene, "Shaft"));
        (c.waterfall, c.waterfallN, c.watera1st, c.waterlast) = (Hidden(scene, "Waterfall"), Hidden(scene, "Waterfall N"), Hidden(scene, "Water First"), Hidden(scene, "Water Last"));
        (c.Cube1, c.cube2, c.cube3, c.cube4, c.cube5) = (Hidden(scene, "Bed 1"), Hidden(scene, "Bed 2"), Hidden(scene, "Bed 3"), Hidden(scene, "Bed 4"), Hidden(scene, "Bed 5"));
        // The animator sits on the hidden waterfall and is also disabled, so the tubewell chore
        // has to both show the object and enable the animation.
        c.waterani1st = c.waterfall.AddComponent(new Animator { Enabled = false });
    }

    /// <summary>A hidden farmer figure with its animation and a still waypoint follower.</summary>
    private static GameObject Walker(Scene scene, string name)
    {
        var o = Hidden(scene, name);
        o.AddComponent(new Animator());
        // Disabled until a walk button enables it, which is how the tests tell a farmer sent
        // walking from one standing still.
        o.AddComponent(new WaypointFollower { Enabled = false });
        return o;
    }

    private static GameObject Hidden(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        return o;
    }
}

/*
 * Builds a small field scene in code and exposes its scripts, so tests can call trigger handlers
 * without driving. Open seeds the store with the level, registers a scene built by Build, starts
 * the game and runs one frame; only then does the constructor look up the scripts. The controller,
 * hitch volume, boarding script and counter refer to the same objects, and the lists of tractors,
 * cultivators, drivers and farmers share one index, RunState.VehicleIndex. The fixture owns the
 * game and disposes it.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Field;

/// <summary>
/// A small field level wired the way the field scene wires its scripts: six levels of markers, the
/// garage's tractors each with a mounted cultivator, the harvester, a row of 80 strips, the
/// cultivator's hitch volume, the bar, the panels. Its scripts are driven by calling their trigger
/// handlers with the colliders that would meet.
/// </summary>
public sealed class FieldFixture : IDisposable
{
    /// <summary>
    /// Sizes the time list and the marker lists together, so a level index from 0 to 5 is valid in
    /// all of them.
    /// </summary>
    public const int Levels = 6;
    private const string SceneName = "Field Fixture";

    /// <summary>
    /// The position of every level's hitched marker, kept apart from the start markers so that a
    /// tractor moved here can be told from one still at its start.
    /// </summary>
    public static readonly Vector3 Hitched = new(30, 0, 40);

    /// <summary>
    /// Needs a started game whose scene holds these scripts; the lookups are forced non-null, so a
    /// script missing from Build shows up only when a test uses it.
    /// </summary>
    private FieldFixture(HeadlessGame g)
    {
        G = g;
        C = g.Scene.FindFirst<GameManageFiledDP>()!;
        Counter = g.Scene.FindFirst<MaterialChanger>()!;
        Hitch = g.Scene.FindFirst<propchange>()!;
        Boarding = g.Scene.FindFirst<farmerFildDp>()!;
    }

    public HeadlessGame G { get; }
    public GameManageFiledDP C { get; }
    public MaterialChanger Counter { get; }
    public propchange Hitch { get; }
    public farmerFildDp Boarding { get; }

    /// <summary>
    /// Looks the tractor up through the static index at every read, and never yields the harvester.
    /// </summary>
    public PlayerFiled Vehicle => C.Player[RunState.VehicleIndex].GetComponent<PlayerFiled>()!;

    public Image Bar => C.progressbBar!.GetComponent<Image>()!;

    /// <summary>
    /// Strip i is child i of "Strips". The sequence is lazy, so every enumeration looks the
    /// colliders up again.
    /// </summary>
    public IEnumerable<Collider> Strips => Enumerable.Range(0, MaterialChanger.StripsPerField).Select(i => G.Find("Strips").Transform.GetChild(i).GameObject.GetComponent<Collider>()!);

    /// <summary>How many copies of the dropped by-product lie in the field.</summary>
    public int Drops => G.Scene.Roots.Count(o => o.Name == "Bale" && o.ActiveSelf);

    /// <summary>
    /// Judges a win by the record in the store, not by a panel showing.
    /// </summary>
    public bool Won => G.Store.GetInt("LevelPlayed" + C.LevelIndex) == 1;

    public static float DragOf(GameObject o) => o.GetComponent<Rigidbody>()!.drag;

    /// <summary>Opens the fixture at field level <paramref name="level"/> with garage tractor <paramref name="tractor"/>, its first frame run.</summary>
    public static FieldFixture Open(int level, int tractor = 0)
    {
        // The level number has to be in the store before the game starts, as the scene is opened
        // with it.
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNo", level));
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(SceneName, s => Build(s, tractor)));
        var g = new HeadlessGame(catalogue, dir, configure: FurrowGame.Configure).Start(SceneName);
        g.Frame();
        return new FieldFixture(g);
    }

    public void Dispose() => G.Dispose();

    private static void Build(Scene scene, int tractor)
    {
        // This is static state that outlives the fixture, so each build sets it again.
        RunState.VehicleIndex = tractor; // as if chosen in the garage
        var c = scene.Create("Level Controller").AddComponent(new GameManageFiledDP { levelTime = Enumerable.Repeat(300f, Levels).ToArray() });
        // Index matters: the panel at index 2 is the win panel.
        for (var i = 0; i < 3; i++) c.Panel.Add(Hidden(scene, "Panel " + i));
        for (var i = 0; i < Levels; i++)
        {
            // Markers are children of their level's hidden root, so they are active in the
            // hierarchy only while that level is.
            var level = Hidden(scene, "Field " + i);
            c.Levelfiled.Add(level);
            c.info.Add(scene.Create("Info " + i, level));
            // Positions shift by 3 m a level, so a wrong index shows: level 2 starts the vehicle
            // at x 6 and the farmer at x 2.
            c.VehiclePosition.Add(scene.Create("Start " + i, level).At(new Vector3(i * 3, 0, -5), new Vector3(0, 30, 0)));
            c.FarmerPosition.Add(scene.Create("Farmer Start " + i, level).At(new Vector3(i * 3 - 4, 0, -5)));
            c.attached_start_poss.Add(scene.Create("Hitched " + i, level).At(Hitched, new Vector3(0, 90, 0)));
            c.ending_cub.Add(scene.Create("Ending Cube " + i, level));
        }

        c.Ui = scene.Create("Ui");
        c.LevelNO = c.Ui.AddComponent(new Label());
        c.progressbBar = Hidden(scene, "Bar");
        c.progressbBar.AddComponent(new Image { FillAmount = 0f });
        c.black_pnl = Hidden(scene, "Black");
        c.drive_cam = scene.Create("Drive Camera");
        c.level_5things = Hidden(scene, "Level 5 Things");
        c.Harverster = PracticeLevelScene.Harvester(scene);
        c.Harverster.Tag = Tags.Player;

        // The volume stays inactive until its collider is attached; its list of cultivators is
        // filled in the tractor loop below.
        var hitch = Hidden(scene, "Hitch Volume").AddComponent(new propchange { game_mode1 = c, arrow = scene.Create("Arrow"), chackpoints = Hidden(scene, "Checkpoints"), Cultivator = scene.Create("Loose Cultivator") });
        hitch.GameObject.AddComponent(new BoxCollider { isTrigger = true, size = new Vector2(3, 3) });
        hitch.GameObject.SetActive(true);
        var counter = scene.Create("Worker").AddComponent(new MaterialChanger
        {
            Level = c, progressBar = c.progressbBar.GetComponent<Image>(), newPartMat = Worked,
            tooriObj = Hidden(scene, "Bale"), positionIns = scene.Create("Drop Spot").At(new Vector3(5, 0, 5)),
        });

        var board = scene.Create("Boarding").AddComponent(new farmerFildDp { LevelNew = c, harverster = c.Harverster, driveCam = c.drive_cam });
        var fx = Hidden(scene, "Finish Effect");
        c.GameObject.AddComponent(new WorkStart { Level = c }).Watch(hitch);
        // Adds one entry to every per-tractor list in each round. Adding to only some of them
        // would pair a tractor with another one's driver, farmer or cultivator.
        foreach (var look in TractorLook.All)
        {
            // The count before adding is this tractor's own index: 0 for the first, 1 for the
            // second.
            var parts = TractorRig.Build(scene, "Tractor " + look.Name, c.Player.Count);
            parts.Vehicle.IsPlayerControlled = false; // until the farmer boards
            var rig = parts.Root;
            rig.SetActive(false);
            c.Player.Add(rig);
            hitch.Cultivatortract.Add(Hidden(scene, "Cultivator " + look.Name, rig));
            board.tractor.Add(rig);
            board.driver.Add(Hidden(scene, "Driver " + look.Name, rig));
            var farmer = Hidden(scene, "Farmer " + look.Name);
            farmer.AddComponent(new Animator());
            farmer.AddComponent(new WaypointFollower { Enabled = false });
            c.farmer.Add(farmer);
        }

        // Append yields the harvester after the tractors without adding it to the controller's
        // list. Helper objects made inside the loop repeat their names for each vehicle, while the
        // finish effect is shared.
        foreach (var rig in c.Player.Append(c.Harverster))
        {
            rig.AddComponent(new PlayerFiled
            {
                LevelNew = c, Player = c.Player, Harverstr = c.Harverster, particals = fx, finesh_ponit = scene.Create("Finish Point"),
                hardIdea = scene.Create("Hard Idle"), hardani = Hidden(scene, "Hard Animated"), hard = Hidden(scene, "Hard"),
                gap = Off(scene, "Tines"), drill = Off(scene, "Drill"), WATER = Off(scene, "Water"), khad = Off(scene, "Fertiliser"), Harvester = Off(scene, "Reel"),
            });
        }

        // Has to follow the loop above, which gives the harvester its PlayerFiled.
        counter.playrrr = c.Harverster.GetComponent<PlayerFiled>();
        var strips = scene.Create("Strips");
        for (var i = 0; i < MaterialChanger.StripsPerField; i++)
        {
            // The spacing equals the strip width, so strips lie edge to edge, from x 40 for the
            // first to x 237.5 for the last of 80.
            var strip = scene.Create("Strip " + i, strips).At(new Vector3(40 + i * 2.5f, 0, 0));
            strip.Tag = Tags.MaterialChange;
            strip.AddComponent(new BoxCollider { isTrigger = true, size = new Vector2(2.5f, 10) });
            // The renderer sits on a child, while the tag and the trigger collider sit on the
            // strip itself.
            scene.Create("Look", strip).AddComponent(new MeshRenderer { Material = Unworked });
        }
    }

    /// <summary>
    /// The counter is given this very instance as its new material, so a test can recognise a
    /// worked strip by comparing materials.
    /// </summary>
    public static readonly Material Worked = new("Ploughed", new Color(0.35f, 0.24f, 0.16f));
    public static readonly Material Unworked = new("Stubble", new Color(0.63f, 0.59f, 0.24f));

    private static GameObject Hidden(Scene scene, string name, GameObject? parent = null)
    {
        var o = scene.Create(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Only the animator is off and its object stays active, unlike Hidden, so a test can see a
    /// script switch the animation on.
    /// </summary>
    private static Animator Off(Scene scene, string name) => scene.Create(name).AddComponent(new Animator { Enabled = false });
}

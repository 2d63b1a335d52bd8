using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Controls;
using Furrow.Game.Driving;
using Furrow.Game.Flow;
using Furrow.Game.Menus;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// The test drive, for tuning the feel: the farmyard, the road and the field, the selected tractor on
/// the road, a trolley to hitch, obstacles, gates that log who passes, a farmer pacing the yard and a
/// marked bay to back the trolley into (with the autopilot option the demo driver backs it in).
/// Start it with <c>--scene TestDrive</c>.
/// </summary>
public static class TestDriveScene
{
    public const string Name = "TestDrive";

    /// <summary>Where the tractor starts (on the road, facing north).</summary>
    public static readonly Vector3 Start = new(-4, 0, -30);

    /// <summary>Where the reversing bay's centre is; its mouth opens north, towards the crates.</summary>
    public static readonly Vector3 BayCentre = new(-18, 0, 8);

    /// <summary>The name of the reversing bay's object.</summary>
    public const string BayName = "Reversing Bay";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in FarmBackdrop.Build(scene)) yield return p * 0.6f;
        Solid(scene, "Barn Wall", new Vector3(-22, 0, -14), new Vector2(12, 16));
        Solid(scene, "Silo Wall", new Vector3(-25, 0, -2), new Vector2(5, 5));
        Solid(scene, "Hay Wall", new Vector3(-10, 0, -4.5f), new Vector2(6, 3.5f));
        for (var i = 0; i < 6; i++)
        {
            var crate = ModelKit.Box(scene.Create("Crates"), "Crate", WorldPalette.Wood, new(-9 + (i % 3) * 1.4f, 0.6f, 34 + (i / 3) * 1.4f), new(1.2f, 1.2f, 1.2f));
            crate.AddComponent(new BoxCollider { size = Vector2.One });
        }

        var field = scene.Create("Field Soil");
        field.Transform.Position = new Vector3(18, 0, 8);
        field.AddComponent(new SoilPatch { size = new Vector2(35, 46) });

        var index = Math.Clamp(RunState.VehicleIndex, 0, TractorLook.All.Length - 1);
        var tractor = TractorRig.Build(scene, "Tractor", index);
        tractor.Root.Transform.Position = Start;
        tractor.Driver.SetActive(true);
        // The field mode's combine stands by the road, to be looked at (it is not driven here).
        HarvesterModel.Build(scene, "Harvester", TractorCatalogue.Harvester.Look).At(new Vector3(6, 0, -17), new Vector3(0, 235, 0));
        var trolley = TractorRig.Trolley(scene, "Trolley");
        trolley.Transform.Position = new Vector3(-4, 0, 4);
        trolley.Transform.EulerAngles = new Vector3(0, 180, 0);
        TrolleyModel.Load(trolley.GameObject, CargoLoad.HayBales);
        var bay = ReversingBay.Build(scene, null, BayName, BayCentre, 0f);
        scene.Create("Bay Autopilot").AddComponent(new BayAutopilot { Bay = bay, Tractor = tractor.Vehicle, Hitch = tractor.Hitch, Trolley = trolley });

        foreach (var (name, at, size) in new[] { ("Gate Road", new Vector3(-4, 0, 20), new Vector2(8, 2)), ("Gate Field", new Vector3(18, 0, 8), new Vector2(6, 6)), ("Gate Yard", new Vector3(-12, 0, -22), new Vector2(6, 6)) })
        {
            var gate = scene.Create(name);
            gate.Transform.Position = at;
            gate.AddComponent(new BoxCollider { size = size, isTrigger = true });
            gate.AddComponent(new TriggerLogger());
            ModelKit.Part(gate, "Marker", Primitives.Cylinder(20), Palette.WheatDark.Shade(0.8f), new(0, 0.03f, 0), new(MathF.Min(size.X, size.Y), 0.04f, MathF.Min(size.X, size.Y)));
        }

        var walker = FarmerModel.Build(scene, "Farmer");
        walker.Transform.Position = new Vector3(-14, 0, -26);
        walker.GetComponent<Furrow.Engine.Animation.Animator>()!.SetBool(Tags.WalkParameter, true);
        var follower = walker.AddComponent(new WaypointFollower { speed = 1.4f });
        foreach (var p in new[] { new Vector3(-14, 0, -26), new Vector3(-8, 0, -26), new Vector3(-8, 0, -20), new Vector3(-14, 0, -20) })
        {
            var wp = scene.Create("Waypoint");
            wp.Transform.Position = p;
            follower.waypoints.Add(wp);
        }

        yield return 0.8f;
        var cam = scene.Create("Drive Camera");
        cam.AddComponent(new Camera { FieldOfView = 55, FarClip = 400 });
        cam.AddComponent(new DrivingCamera { target = tractor.Root, cabinEye = new Vector3(0, 2.5f, -0.5f) });
        cam.AddComponent(new ReverseViewSwitch());

        var hud = UiKit.Canvas(scene, "HUD", navigable: false, leastArea: UiKit.HudArea);
        SpeedHud.Build(hud, tractor.Vehicle);
        HitchGauge.Build(hud, tractor.Vehicle);
        var keys = UiKit.Text(hud, "Keys", "", 20, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(1200, 28)), Palette.Cream, shadow: true);
        BoundLabel.On(keys, "{Throttle}/{Brake} drive ({Brake} at a stop reverses)   {SteerLeft}/{SteerRight} steer   {Handbrake} handbrake   {Interact} hitch   {Camera} camera   {Horn} horn   1-4 controls");
        var prompt = UiKit.Text(hud, "Hitch Prompt", "", 30, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(600, 40)), Palette.Wheat, bold: true, shadow: true);
        hud.AddComponent(new HitchOnInteract { Hitch = tractor.Hitch, Item = trolley, Prompt = prompt });
        Furrow.Game.Ui.Subtitles.Build(scene);
        DrivingControlsUi.Build(scene, tractor.Vehicle);
        hud.AddComponent(new ControlModeKeys());
        yield return 1f;
    }

    /// <summary>An invisible solid box where the backdrop has a building.</summary>
    private static void Solid(Scene scene, string name, Vector3 at, Vector2 size)
    {
        // Size is the footprint on the ground, x then z. The object gets a collider and no mesh,
        // and isTrigger is left unset, unlike on the gates.
        var o = scene.Create(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { size = size });
    }
}

using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Driving;

/// <summary>
/// A drivable tractor as every level uses it: the model, its body and box, the driving, the hitch at
/// the back, the engine's sound, turning wheels, a driver in the seat (hidden until boarded) and the
/// boarding point beside it where the walking farmer climbs on.
/// </summary>
public static class TractorRig
{
    /// <summary>How near the tractor's box (metres) the walking farmer climbs aboard.</summary>
    public const float BoardingReach = 0.5f;

    /// <summary>The driver's eye of a tractor of <paramref name="look"/>, in its frame: over the seat, a little forward.</summary>
    public static Vector3 CabinEye(TractorLook look) => new Vector3(0, 2.35f, -0.75f * look.Length + 0.15f) * look.Scale;

    /// <summary>The parts of a built tractor the levels wire up.</summary>
    public sealed record Parts(GameObject Root, VehicleController Vehicle, Hitch Hitch, GameObject Driver, GameObject BoardingPoint, EngineSound Sound);

    /// <summary>Builds garage tractor <paramref name="index"/> as <paramref name="name"/>, tagged "Player".</summary>
    public static Parts Build(Scene scene, string name, int index)
    {
        var entry = TractorCatalogue.Garage[index];
        var look = entry.Look;
        var root = TractorModel.Build(scene, name, look);
        root.Tag = Tags.Player;
        var s = look.Scale;
        root.AddComponent(new Rigidbody { drag = 0.01f, angularDrag = 0.5f });
        var box = root.AddComponent(new BoxCollider { size = new Vector2(2.1f * s, 4.0f * s * look.Length), center = new Vector2(0, 0.2f * s) });
        var vehicle = root.AddComponent(new VehicleController { Tuning = entry.Tuning });
        var hitch = root.AddComponent(new Hitch { point = new Vector3(0, 0, -1.75f * s * look.Length) });

        var body = root.Transform.Find("Body")!;
        var wheels = root.AddComponent(new WheelVisuals { Vehicle = vehicle });
        foreach (var n in new[] { "Wheel RL", "Wheel RR" }) wheels.Rear.Add(body.Find(n)!);
        foreach (var n in new[] { "Wheel FL", "Wheel FR" }) wheels.Front.Add(body.Find(n)!);

        var dust = root.AddComponent(new WheelDust { Vehicle = vehicle });
        dust.Wheels.AddRange(wheels.Rear);

        var driver = FarmerModel.Build(scene, "Driver", body.GameObject, seated: true);
        driver.Transform.LocalPosition = TractorModel.DriverSeat(look);
        driver.SetActive(false);
        root.AddComponent(new ExhaustSmoke { Vehicle = vehicle, Driver = driver });
        // From the driver's own eye his body and the bonnet's stacks would fill the middle of the screen.
        driver.AddComponent(new CabinHidden());
        foreach (var n in new[] { "Exhaust", "Exhaust 2" }) body.Find(n)?.GameObject.AddComponent(new CabinHidden());

        // The farmer's walk ends beside the seat, but he climbs on wherever he touches the tractor:
        // the boarding volume is the tractor's own box and a hand's breadth round it.
        var point = scene.Create("Boarding Point", root);
        point.Tag = Tags.FarmerPoint;
        point.Transform.LocalPosition = entry.Boarding;
        point.AddComponent(new BoxCollider { size = box.size + new Vector2(2f * BoardingReach), center = box.center - new Vector2(point.Transform.LocalPosition.X, point.Transform.LocalPosition.Z), isTrigger = true });

        ReverseGuide.Attach(vehicle, hitch);
        var sound = EngineSound.Attach(root, vehicle, entry, driver, wheels.Rear);
        return new Parts(root, vehicle, hitch, driver, point, sound);
    }

    /// <summary>Builds a trolley with its body, box and drawbar, ready to be hitched.</summary>
    public static Trailer Trolley(Scene scene, string name)
    {
        var root = TrolleyModel.Build(scene, name);
        root.AddComponent(new Rigidbody { mass = 1200f, drag = 0.01f, angularDrag = 0.5f });
        root.AddComponent(new BoxCollider { size = new Vector2(2.2f, 3.5f) });
        return root.AddComponent(new Trailer { drawbar = new Vector3(0, 0, 2.9f) });
    }
}

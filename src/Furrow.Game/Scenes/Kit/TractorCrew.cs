using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// Every garage tractor of a level with its crew: the tractor rig (off, and deaf to the keys until
/// boarded), the walking farmer who belongs to it with his waypoints to the boarding point, the mode's
/// boarding script on him wired to the cameras and controls, and the cameras, controls, speedometer,
/// joystick and finish orbit told about each.
/// </summary>
public static class TractorCrew
{
    /// <summary>The built crew, by tractor: the mode's controller lists the tractors and the farmers.</summary>
    public sealed record Parts<TBoarding>(List<TractorRig.Parts> Rigs, List<GameObject> Tractors, List<GameObject> Farmers, List<TBoarding> Boardings)
        where TBoarding : FarmerBoarding;

    /// <summary>How fast the farmer walks his waypoints, metres a second.</summary>
    public const float WalkSpeed = 2.2f;

    /// <summary>
    /// Builds the crew of each garage tractor, with <typeparamref name="TBoarding"/> as the boarding
    /// script. <paramref name="withTractor"/> adds the mode's own scripts to each tractor as it is built.
    /// </summary>
    public static Parts<TBoarding> Build<TBoarding>(Scene scene, LevelCameras.Parts cams, LevelHud.Parts hud, Action<TractorRig.Parts>? withTractor = null)
        where TBoarding : FarmerBoarding, new()
    {
        var parts = Empty<TBoarding>();
        foreach (var _ in BuildInSteps(scene, cams, hud, parts, withTractor)) { }
        return parts;
    }

    /// <summary>An empty crew, for <see cref="BuildInSteps{TBoarding}"/> to fill.</summary>
    public static Parts<TBoarding> Empty<TBoarding>() where TBoarding : FarmerBoarding => new(new(), new(), new(), new());

    /// <summary>
    /// <see cref="Build{TBoarding}"/> a tractor or a farmer at a time into <paramref name="into"/>, for a
    /// level's asynchronous load; yields progress from 0 to 1. The crew is whole once the sequence ends.
    /// </summary>
    public static IEnumerable<float> BuildInSteps<TBoarding>(Scene scene, LevelCameras.Parts cams, LevelHud.Parts hud, Parts<TBoarding> into,
        Action<TractorRig.Parts>? withTractor = null)
        where TBoarding : FarmerBoarding, new()
    {
        foreach (var p in TractorsInSteps(scene, cams, hud, into.Rigs, withTractor)) yield return 0.7f * p;
        into.Tractors.AddRange(into.Rigs.Select(r => r.Root));
        for (var v = 0; v < into.Rigs.Count; v++)
        {
            var farmer = Farmer(scene, into.Rigs[v], cams.Walk, v);
            var board = farmer.AddComponent(new TBoarding { driveCam = cams.Drive, driveCanvas = hud.Drive.GameObject, farmerObj = farmer, farmerjoy = hud.Foot });
            farmer.SetActive(false);
            into.Farmers.Add(farmer);
            into.Boardings.Add(board);
            hud.Joystick.Targets.Add(farmer.GetComponent<FootController>()!);
            yield return 0.7f + 0.3f * (v + 1) / into.Rigs.Count;
        }

        foreach (var board in into.Boardings) Seat(board, into.Rigs);
        cams.Walk.AddComponent(new FollowSelected { Targets = into.Farmers });
    }

    /// <summary>
    /// Every garage tractor without a crew of its own (for a mode whose one farmer boards whichever is
    /// chosen): each off and deaf to the keys until boarded, told to the driving controls, the
    /// speedometer, the finish orbit and the driving camera.
    /// </summary>
    public static List<TractorRig.Parts> Tractors(Scene scene, LevelCameras.Parts cams, LevelHud.Parts hud, Action<TractorRig.Parts>? withTractor = null)
    {
        var rigs = new List<TractorRig.Parts>();
        foreach (var _ in TractorsInSteps(scene, cams, hud, rigs, withTractor)) { }
        return rigs;
    }

    /// <summary><see cref="Tractors"/> a tractor at a time into <paramref name="into"/>, yielding progress from 0 to 1; all are there once the sequence ends.</summary>
    public static IEnumerable<float> TractorsInSteps(Scene scene, LevelCameras.Parts cams, LevelHud.Parts hud, List<TractorRig.Parts> into,
        Action<TractorRig.Parts>? withTractor = null)
    {
        for (var v = 0; v < TractorCatalogue.Garage.Count; v++)
        {
            var rig = TractorRig.Build(scene, "Tractor " + TractorCatalogue.Garage[v].Name, v);
            rig.Vehicle.IsPlayerControlled = false;
            withTractor?.Invoke(rig);
            rig.Root.SetActive(false);
            into.Add(rig);
            hud.Drive.Vehicles.Add(rig.Vehicle);
            hud.Speedometer.Vehicles.Add(rig.Vehicle);
            cams.Orbit.Targets.Add(rig.Root);
            yield return (v + 1f) / TractorCatalogue.Garage.Count;
        }

        cams.Drive.AddComponent(new FollowSelected { Targets = into.Select(r => r.Root).ToList(), CabinEyes = TractorCatalogue.Garage.Select(t => TractorRig.CabinEye(t.Look)).ToList() });
    }

    /// <summary>Tells <paramref name="board"/> the seated driver and the tractor of each of <paramref name="rigs"/>, by tractor.</summary>
    public static void Seat(FarmerBoarding board, IReadOnlyList<TractorRig.Parts> rigs)
    {
        board.driver.AddRange(rigs.Select(r => r.Driver));
        board.tractor.AddRange(rigs.Select(r => r.Root));
    }

    /// <summary>Tractor <paramref name="v"/>'s walking farmer: round behind the tractor and along its side to the boarding point.</summary>
    private static GameObject Farmer(Scene scene, TractorRig.Parts rig, GameObject walkCam, int v)
    {
        return Walker(scene, "Farmer " + (v + 1), walkCam, WalkPath(scene, rig, v));
    }

    /// <summary>The farmer's waypoints to garage tractor <paramref name="v"/>'s seat: round behind it and along its side to the boarding point.</summary>
    private static GameObject[] WalkPath(Scene scene, TractorRig.Parts rig, int v)
    {
        var s = TractorCatalogue.Garage[v].Look.Scale;
        return
        [
            Waypoint(scene, rig.Root, "Behind", new Vector3(0, 0, -5.5f * s)),
            Waypoint(scene, rig.Root, "Beside", new Vector3(-4f * s, 0, -0.6f * s)),
            rig.BoardingPoint,
        ];
    }

    /// <summary>
    /// A farmer figure on foot, as the walking camera follows him: under the player's keys and the
    /// joystick, or along <paramref name="waypoints"/> once set walking. Also for a mode's second
    /// walker (the farmer of a chore on foot).
    /// </summary>
    public static GameObject Walker(Scene scene, string name, GameObject walkCam, IEnumerable<GameObject> waypoints)
    {
        var farmer = FarmerModel.Build(scene, name);
        var body = farmer.AddComponent(new Rigidbody { mass = 80f, angularDrag = 0f });
        farmer.AddComponent(new SphereCollider { radius = 0.4f });
        var foot = farmer.AddComponent(new FootController { view = walkCam.Transform });
        var follower = farmer.AddComponent(new WaypointFollower { speed = WalkSpeed });
        follower.Enabled = false;
        follower.waypoints.AddRange(waypoints);
        farmer.AddComponent(new FarmerOnFoot { Follower = follower, Foot = foot, Body = body });
        return farmer;
    }

    private static GameObject Waypoint(Scene scene, GameObject tractor, string name, Vector3 local)
    {
        var w = scene.Create("Waypoint " + name, tractor);
        w.Transform.LocalPosition = local;
        return w;
    }
}

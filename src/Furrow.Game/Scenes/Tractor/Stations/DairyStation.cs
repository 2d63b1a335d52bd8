using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Ambience;
using Furrow.Game.Art.Props;
using Furrow.Game.Catalogue;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Tractor.Stations;

/// <summary>
/// The dairy: a fenced milk yard the tractor drives into through a wide gate, and beyond the yard's
/// north fence, through a wicket, the cow shed where the farmer walks to milk. Built with the yard's
/// trigger at the given point. In the dairy's frame the tractor comes in facing +z; the gate stands at
/// z = -15, the yard's trigger runs from z = -8 to 8 and the shed stands behind it.
/// </summary>
public static class DairyStation
{
    /// <summary>Where the gate stands, as a local z: the way in from it to the yard's trigger is a little longer than the longest tractor, so every tractor is through the gate before the yard holds it.</summary>
    public const float GateZ = -15f;

    /// <summary>
    /// The ground the dairy takes in its own frame (x from, x to, z from, z to): the lane with the
    /// gate's swing outside it, the yard, and the cow shed. The world's scenery keeps off them.
    /// </summary>
    public static readonly (float X0, float X1, float Z0, float Z1)[] Footprint =
    [
        (-7.5f, 7.5f, -22.5f, 8.5f),
        (-8f, 8f, 8.5f, 18f),
    ];

    // The yard is as wide as its gate, so a tractor coming at the gate from off to one side still finds its way in.
    private const float YardHalfWidth = 7f, YardHalfDepth = 8f, ShedFront = 9f, ShedDepth = 8.5f, ShedWidth = 15f;
    private const float StoolHeight = 0.42f;

    // How far the gate's leaves stand swung out of the lane, degrees.
    private const float LeafOpen = 95f;

    // The milked cow, first in the row and nearest the wicket; her udder is where the milking happens.
    private static readonly Vector2 MilkedCow = new(-3.3f, 15.0f);
    private static readonly Vector2 Udder = MilkedCow + new Vector2(0, CowModel.UdderZ);

    /// <summary>
    /// The built dairy. <see cref="Trigger"/> (tagged "Milk") covers the yard. <see cref="WalkStart"/> is
    /// where the milk walk's farmer appears beside the parked tractor; <see cref="Waypoints"/> lead him
    /// to <see cref="MilkPoint"/> (tagged "MiklPlayer", with a trigger). <see cref="Bucket"/>,
    /// <see cref="Milker"/> (the farmer milking) start off, <see cref="Milking"/> disabled;
    /// <see cref="CameraPose"/> is where the milking camera stands and looks.
    /// </summary>
    public sealed record Parts(
        GameObject Root,
        GameObject Trigger,
        GameObject WalkStart,
        GameObject[] Waypoints,
        GameObject MilkPoint,
        GameObject Bucket,
        GameObject Milker,
        Animator Milking,
        GameObject CameraPose);

    /// <summary>Builds the dairy under <paramref name="parent"/> with its yard's trigger at world point <paramref name="at"/>, the tractor driving in facing <paramref name="heading"/> degrees.</summary>
    public static Parts Build(Scene scene, GameObject parent, Vector3 at, float heading)
    {
        var root = scene.Create("Dairy", parent);
        root.Transform.Position = at;
        root.Transform.EulerAngles = new Vector3(0, heading, 0);
        var trigger = SceneryKit.Node(root, "Milk Yard", Vector2.Zero);
        trigger.Tag = Tags.Milk;
        trigger.AddComponent(new BoxCollider { size = new Vector2(2 * YardHalfWidth, 2 * YardHalfDepth), isTrigger = true });
        Yard(root);
        Gate(root);
        Shed(root);

        // The walk: from beside the tractor up the yard's west side, through the wicket, to the cow.
        // Just ahead of where a held tractor's nose can be, on the yard's west side.
        var start = SceneryKit.Node(root, "Milk Walk Start", new Vector2(-4.6f, -5.5f));
        var point = SceneryKit.Node(root, "Milk Point", new Vector2(-4.8f, 13.8f));
        point.Tag = Tags.MiklPlayer;
        // Wide enough that a farmer walked up to the cow by hand meets it without standing on the very spot.
        point.AddComponent(new BoxCollider { size = new Vector2(2.6f, 2.6f), isTrigger = true });
        GameObject[] path = [SceneryKit.Node(root, "Milk Waypoint 1", new Vector2(-4.5f, 6.5f)), SceneryKit.Node(root, "Milk Waypoint 2", new Vector2(-4.5f, 9.6f)), point];
        var walk = new[] { start }.Concat(path).Select(w => new Vector2(w.Transform.LocalPosition.X, w.Transform.LocalPosition.Z)).ToArray();
        for (var i = 1; i < walk.Length; i++) DairyBuildings.StrawPath(root, walk[i - 1], walk[i], 1.2f);

        var milking = scene.Create("Milking", root).AddComponent(new Animator { Enabled = false });
        var (bucket, milk) = DairyBuildings.MilkBucket(root, "Bucket", Udder + new Vector2(-0.4f, 0.05f));
        bucket.AddComponent(new MilkRise { animator = milking, milk = milk });
        bucket.SetActive(false);
        var milker = SceneryKit.Node(root, "Milker", Udder - new Vector2(0.95f, 0), 90f);
        DairyBuildings.Stool(milker, new Vector2(0, 0.12f), StoolHeight);
        FarmerModel.Milker(scene, "Farmer Milking", milker, milking, StoolHeight);
        milker.SetActive(false);

        // Low, from behind the cow and off to the milker's side, inside the shed: the farmer on his
        // stool in profile, the bucket between his knees under the udder, and the cow along to her head.
        var cam = SceneryKit.Node(root, "Milking Camera Pose", new Vector2(-6.1f, 10.3f), 0f, 1.95f);
        var look = SceneryKit.At(Udder + new Vector2(-0.5f, 0.2f), 0.8f) - cam.Transform.LocalPosition;
        cam.Transform.LocalRotation = Look.Along(look);
        return new Parts(root, trigger, start, path, point, bucket, milker, milking, cam);
    }

    /// <summary>The yard's floor and its solid fence from the gate round to the wicket to the shed.</summary>
    private static void Yard(GameObject root)
    {
        DairyBuildings.YardFloor(root, new Vector2(0, (GateZ + YardHalfDepth) / 2), new Vector2(2 * YardHalfWidth, YardHalfDepth - GateZ));
        (Vector2, Vector2)[] runs =
        [
            (new(-YardHalfWidth, GateZ), new(-YardHalfWidth, YardHalfDepth)),
            (new(YardHalfWidth, GateZ), new(YardHalfWidth, YardHalfDepth)),
            (new(-YardHalfWidth, YardHalfDepth), new(-5.2f, YardHalfDepth)),
            (new(-3.8f, YardHalfDepth), new(YardHalfWidth, YardHalfDepth)),
        ];
        foreach (var (a, b) in runs) FenceRuns.Fence(root, a, b, 4f);
        // The wicket stands open against the fence: wide enough for the farmer, never for a tractor.
        DairyBuildings.GateLeaf(root, "Wicket", new Vector2(-3.8f, YardHalfDepth), 1.3f, false, 100f);
        FarmProps.Trough(root, new Vector2(YardHalfWidth - 1.2f, 1f), 0f);
    }

    /// <summary>The two-leaf gate across the yard's south side, standing open outwards, and the trigger inside that shuts it.</summary>
    private static void Gate(GameObject root)
    {
        var left = DairyBuildings.GateLeaf(root, "Gate Left", new Vector2(-YardHalfWidth, GateZ), YardHalfWidth - 0.05f, true, LeafOpen);
        var right = DairyBuildings.GateLeaf(root, "Gate Right", new Vector2(YardHalfWidth, GateZ), YardHalfWidth - 0.05f, false, -LeafOpen);
        // The bar lies just outside the gateway, so turning solid it never catches a tractor's tail.
        var bar = SceneryKit.Node(root, "Gate Bar", new Vector2(0, GateZ - 0.2f));
        var barBox = bar.AddComponent(new BoxCollider { size = new Vector2(2 * YardHalfWidth, 0.3f) });
        barBox.Enabled = false;
        // A tractor's nose reaching this line has its tail 0.35 m past the gate even on the longest tractor.
        var closer = SceneryKit.Node(root, "Gate Closer", new Vector2(0, -YardHalfDepth));
        closer.AddComponent(new BoxCollider { size = new Vector2(2 * YardHalfWidth, 0.8f), isTrigger = true });
        var swing = closer.AddComponent(new Animator { Enabled = false });
        left.AddComponent(new GateSwing { animator = swing, openDegrees = -LeafOpen, seconds = 1.4f });
        right.AddComponent(new GateSwing { animator = swing, openDegrees = LeafOpen, seconds = 1.4f });
        closer.AddComponent(new YardGate { swing = swing, bar = barBox });
    }

    /// <summary>The cow shed behind the yard and its cows at the trough, two black-and-white and two brown, most with their heads down.</summary>
    private static void Shed(GameObject root)
    {
        DairyBuildings.CowShed(root, new Vector2(0, ShedFront + ShedDepth / 2), 180f, ShedWidth, ShedDepth);
        (float X, CowCoat Coat, bool Down)[] cows = [(MilkedCow.X, CowCoat.BlackAndWhite, true), (-0.5f, CowCoat.Brown, false), (2.3f, CowCoat.BlackAndWhite, true), (5f, CowCoat.Brown, true)];
        for (var i = 0; i < cows.Length; i++)
        {
            var (x, coat, down) = cows[i];
            var stand = SceneryKit.Node(root, "Cow " + (i + 1), new Vector2(x, MilkedCow.Y + (i % 2) * 0.25f), i == 1 ? -6f : 0f);
            CowModel.Build(stand, "Cow", coat, down, i);
            SceneryKit.Solid(stand, new Vector2(CowModel.BodyWidth, CowModel.BodyLength + 0.4f));
        }

        Ambience.AmbientBedCalls.Add(root, MilkedCow, Art.Sounds.Animal.Cow, 21);
    }
}

using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Missions;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// The extras that dress a route's checkpoints — hoops, a star or a farm gate on the road before one —
/// and the builders of each. They stand a few metres before their checkpoint, square to the road that
/// leads to it, inside the clear lane.
/// </summary>
public static class RouteDressings
{
    /// <summary>Metres before its checkpoint that a dressing stands.</summary>
    public const float Before = 8f;

    /// <summary>Metres before a farm gate that its sensor sees the tractor coming.</summary>
    public const float GateSensorBefore = 8f;

    /// <summary>
    /// Builds <paramref name="dress"/> under <paramref name="parent"/> for the checkpoint at <paramref name="at"/>,
    /// reached from <paramref name="from"/>; returns the dressing's root (null for a plain checkpoint).
    /// </summary>
    public static GameObject? Build(Scene scene, GameObject parent, RouteDress dress, Vector3 from, Vector3 at, int number)
    {
        var road = at - from;
        road.Y = 0;
        var ahead = road.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(road);
        var heading = Markers.Heading(ahead);
        var spot = at - ahead * Before;
        return dress switch
        {
            RouteDress.Hoops => Hoops(scene, parent, spot, heading, number),
            RouteDress.Star => Star(scene, parent, spot, heading, number),
            RouteDress.FarmGate => FarmGate(scene, parent, spot, heading, spot - ahead * GateSensorBefore, number),
            _ => null,
        };
    }

    /// <summary>Two hoops standing over the road; driving through bursts them and lights a pad on the ground.</summary>
    private static GameObject Hoops(Scene scene, GameObject parent, Vector3 at, float heading, int number)
    {
        const float centre = 3.6f;
        var root = Markers.Place(scene, parent, $"Hoops {number}", at, heading);
        // The trigger is a child: a still body lets its entries reach the checkpoint on the root.
        root.AddComponent(new Rigidbody { isKinematic = true });
        var outer = Hoop(root, "Outer Hoop", 3.4f, centre, Palette.Wheat, WorldPalette.MarkerBlue, 20);
        var inner = Hoop(root, "Inner Hoop", 2.6f, centre, Palette.Barn, WorldPalette.White, 16);

        var burst = scene.Create("Hoop Burst", root);
        HoopPieces(burst, 3.4f, centre, Palette.Wheat, WorldPalette.MarkerBlue, 20);
        HoopPieces(burst, 2.6f, centre, Palette.Barn, WorldPalette.White, 16);
        burst.AddComponent(new Shards { Centre = new Vector3(0, centre, 0), Speed = 7f });
        burst.SetActive(false);

        var trigger = scene.Create("Hoop Trigger", root);
        trigger.AddComponent(new BoxCollider { size = new Vector2(9f, 3f), isTrigger = true });

        var passed = scene.Create("Hoop Taken", root);
        var taken = Color.Hex("8CC63F");
        var pad = ModelKit.Part(passed, "Pad", Primitives.Cylinder(28), taken, new(0, 0.05f, 0), new(4.5f, 0.04f, 4.5f));
        pad.GetComponent<MeshRenderer>()!.Material = new Material("hoop-taken", taken) { Emission = 0.2f };
        SchemeLook.Paint(pad, WorldPalette.MarkerBlue);
        passed.SetActive(false);

        root.AddComponent(new Chakpoint { outer = outer, inner = inner, ectiveeffect = burst, triger = trigger, Checkpoint = passed });
        return root;
    }

    private static GameObject Hoop(GameObject root, string name, float radius, float centre, Color color, Color safe, int pieces)
    {
        var hoop = root.Scene.Create(name, root);
        HoopPieces(hoop, radius, centre, color, safe, pieces);
        return hoop;
    }

    /// <summary>A hoop as short boxes round a circle standing across the road (in the local x-y plane), in <paramref name="safe"/> under the colour-safe scheme.</summary>
    private static void HoopPieces(GameObject parent, float radius, float centre, Color color, Color safe, int pieces)
    {
        var length = 2f * MathF.PI * radius / pieces * 1.08f;
        for (var i = 0; i < pieces; i++)
        {
            var a = i * 360f / pieces;
            var r = a * MathF.PI / 180f;
            var p = new Vector3(MathF.Cos(r) * radius, centre + MathF.Sin(r) * radius, 0);
            // Below the road the hoop would sink into it: those pieces are left out.
            if (p.Y < 0.15f) continue;
            SchemeLook.Paint(ModelKit.Box(parent, "Piece", color, p, new(length, 0.3f, 0.3f), new(0, 0, a + 90f)), safe);
        }
    }

    /// <summary>A golden star turning over the road; passing leaves a burst of golden pieces where it was.</summary>
    private static GameObject Star(Scene scene, GameObject parent, Vector3 at, float heading, int number)
    {
        const float height = 4.6f;
        var root = Markers.Place(scene, parent, $"Star {number}", at, heading);
        root.AddComponent(new BoxCollider { size = new Vector2(9f, 3f), isTrigger = true });
        scene.Create("Burst Spot", root); // child 0: where the burst is copied in

        var star = scene.Create("Star Shape", root);
        star.Transform.LocalPosition = new Vector3(0, height, 0);
        var gold = new Material("star", Palette.Wheat) { Emission = 0.5f };
        for (var i = 0; i < 3; i++)
        {
            var arm = ModelKit.Box(star, "Arm", Palette.Wheat, Vector3.Zero, new(0.55f, 3.4f, 0.35f), new(0, 0, i * 60f));
            arm.GetComponent<MeshRenderer>()!.Material = gold;
        }

        star.AddComponent(new Rotation { y = true, angle = 90f });

        var template = scene.Create($"Star Burst {number}", parent);
        template.Transform.Position = at;
        for (var i = 0; i < 18; i++)
        {
            var r = i * MathF.Tau / 18f;
            ModelKit.Box(template, "Piece", i % 3 == 0 ? Palette.Cream : Palette.Wheat, new(MathF.Cos(r) * 1.2f, height + MathF.Sin(r) * 1.2f, (i % 2 - 0.5f) * 0.3f), new(0.4f, 0.4f, 0.15f));
        }

        template.AddComponent(new Shards { Centre = new Vector3(0, height, 0), Speed = 5f });
        template.SetActive(false);
        root.AddComponent(new CheckpointsNC { partcals = template });
        return root;
    }

    /// <summary>A white farm gate across the road with a red lamp; its sensor, further back, swings it open and lights a green lamp.</summary>
    private static GameObject FarmGate(Scene scene, GameObject parent, Vector3 at, float heading, Vector3 sensorAt, int number)
    {
        var gate = Markers.Place(scene, parent, $"Farm Gate {number}", at, heading);
        var swing = gate.AddComponent(new Animator());
        swing.Enabled = false;
        foreach (var side in new[] { -1f, 1f })
        {
            ModelKit.Box(gate, side < 0 ? "Gate Post L" : "Gate Post R", WorldPalette.Wood, new(side * 4.75f, 1.1f, 0), new(0.4f, 2.2f, 0.4f));
        }

        var shutL = Leaf(gate, "Shut Leaf L", -1f);
        var shutR = Leaf(gate, "Shut Leaf R", 1f);
        // Colour-safe: the shut lamp warns in orange, the open one in the route's blue.
        var red = SchemeLook.Paint(Lamp(gate, "Red Lamp", new Color(1f, 0.2f, 0.15f)), WorldPalette.MarkerOrange);
        var openL = Leaf(gate, "Open Leaf L", -1f);
        var openR = Leaf(gate, "Open Leaf R", 1f);
        // Both leaves swing away from the tractor coming up the road.
        openL.AddComponent(new GateSwing { animator = swing, openDegrees = -100f });
        openR.AddComponent(new GateSwing { animator = swing, openDegrees = 100f });
        var green = SchemeLook.Paint(Lamp(gate, "Green Lamp", Palette.Lime), WorldPalette.MarkerBlue);
        openL.SetActive(false);
        openR.SetActive(false);
        green.SetActive(false);

        var sensor = Markers.Place(scene, parent, $"Gate Sensor {number}", sensorAt, heading);
        sensor.AddComponent(new BoxCollider { size = new Vector2(10f, 3f), isTrigger = true });
        sensor.AddComponent(new Checkpointsonoff { carbge = swing, idealkra = [shutL, shutR, red], anikra = [openL, openR, green] });
        return gate;
    }

    /// <summary>One leaf of the gate, hinged on its post (<paramref name="side"/> -1 left, 1 right), reaching to the middle.</summary>
    private static GameObject Leaf(GameObject gate, string name, float side)
    {
        var hinge = gate.Scene.Create(name, gate);
        hinge.Transform.LocalPosition = new Vector3(side * 4.5f, 0, 0);
        var toward = -side; // the leaf runs from its hinge toward the middle of the road
        foreach (var y in new[] { 0.45f, 0.95f, 1.45f }) ModelKit.Box(hinge, "Rail", WorldPalette.White, new(toward * 2.2f, y, 0), new(4.4f, 0.14f, 0.1f));
        ModelKit.Box(hinge, "Stile", WorldPalette.White, new(toward * 0.1f, 0.95f, 0), new(0.16f, 1.3f, 0.12f));
        ModelKit.Box(hinge, "Brace", WorldPalette.White, new(toward * 2.2f, 0.95f, 0), new(4.6f, 0.12f, 0.08f), new(0, 0, toward * 12f));
        return hinge;
    }

    private static GameObject Lamp(GameObject gate, string name, Color color)
    {
        var lamp = ModelKit.Part(gate, name, Primitives.Sphere(), color, new(4.75f, 2.45f, 0), new(0.45f, 0.45f, 0.45f));
        lamp.GetComponent<MeshRenderer>()!.Material = new Material(name.ToLowerInvariant().Replace(' ', '-'), color) { Emission = 0.8f };
        return lamp;
    }
}

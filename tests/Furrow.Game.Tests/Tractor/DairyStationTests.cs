using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Driving;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Scenes.Tractor.Stations;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The dairy as the milk chore uses it: its pieces at the start, the milking, the walk to the cow, and the yard's gate behind the tractor.</summary>
public class DairyStationTests
{
    private const string Name = "Dairy";

    /// <summary>The dairy built at a turned, moved spot (as a level places it), with whatever else the test adds.</summary>
    private static (HeadlessGame G, DairyStation.Parts D) Open(float heading, Action<Scene, DairyStation.Parts>? extra = null)
    {
        DairyStation.Parts? parts = null;
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple(Name, scene =>
        {
            parts = DairyStation.Build(scene, scene.Create("Level"), new Vector3(25, 0, 112), heading);
            extra?.Invoke(scene, parts);
        }));
        var g = new HeadlessGame(catalogue, configure: FurrowGame.Configure).Start(Name);
        g.Frame();
        return (g, parts!);
    }

    /// <summary>Counts the bodies entering a trigger, by the object they belong to.</summary>
    private sealed class Entries : Component, ITriggerEnter
    {
        public readonly List<GameObject> Who = new();

        public void OnTriggerEnter(Collider other) => Who.Add(other.AttachedRigidbody?.GameObject ?? other.GameObject);
    }

    [Fact]
    public void The_milking_pieces_start_hidden_and_still_and_the_milking_moves_the_hands_and_fills_the_bucket()
    {
        var (g, d) = Open(0);
        using var _ = g;
        Assert.Equal(Tags.Milk, d.Trigger.Tag);
        Assert.True(d.Trigger.GetComponent<BoxCollider>() is { isTrigger: true, size: { X: >= 11f, Y: >= 15f } }, "the milk trigger does not cover the yard");
        Assert.Equal(Tags.MiklPlayer, d.MilkPoint.Tag);
        Assert.True(d.MilkPoint.GetComponent<BoxCollider>()!.isTrigger);
        Assert.False(d.Bucket.ActiveSelf || d.Milker.ActiveSelf);
        Assert.False(d.Milking.Enabled);
        g.RunSeconds(2);
        var rise = d.Bucket.GetComponent<MilkRise>()!;
        Assert.Equal(0f, rise.Fill);

        // What the milking start does: the bucket and the milker show and the milking runs.
        var arm = d.Milker.Transform.Find("Farmer Milking")!.Find("Body")!.Find("Left Arm")!;
        var rest = arm.LocalRotation;
        d.Bucket.SetActive(true);
        d.Milker.SetActive(true);
        d.Milking.Enabled = true;
        g.RunSeconds(0.3);
        Assert.NotEqual(rest, arm.LocalRotation);
        Assert.InRange(rise.Fill, 0.01f, 0.2f);
        g.RunSeconds(5);
        Assert.Equal(1f, rise.Fill);
        var milk = d.Bucket.Transform.Find("Milk")!;
        Assert.True(milk.GameObject.ActiveSelf && milk.LocalPosition.Y > 0.25f, "the bucket is not full of milk");
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    public void The_milk_farmer_sent_along_the_waypoints_walks_from_beside_the_tractor_to_the_milk_point(float heading)
    {
        GameObject? walker = null;
        Entries? reached = null;
        var (g, d) = Open(heading, (scene, d) =>
        {
            // The biggest tractor held where the yard's trigger stops it, the farmer off it beside it.
            var rig = TractorRig.Build(scene, "Tractor", TractorCatalogue.Garage.Count - 1);
            Park(rig, d, -8f + 0.3f);
            walker = TractorCrew.Walker(scene, "Milk Farmer", scene.Create("Walk Camera"), d.Waypoints);
            walker.Transform.SetPositionAndRotation(d.WalkStart.Transform.Position, d.Root.Transform.Rotation);
            reached = d.MilkPoint.AddComponent(new Entries());
        });
        using var _ = g;
        var route = new[] { d.WalkStart }.Concat(d.Waypoints).Select(w => w.Transform.Position).ToArray();
        var length = route.Zip(route.Skip(1), Vector3.Distance).Sum();
        Assert.InRange(length, 15f, 20f);

        walker!.GetComponent<Furrow.Engine.Animation.Animator>()!.SetBool(Tags.WalkParameter, true);
        walker.GetComponent<WaypointFollower>()!.Enabled = true;
        Assert.True(g.RunUntil(() => reached!.Who.Contains(walker), length / TractorCrew.WalkSpeed + 3), "the farmer never reached the milk point");
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_gate_shuts_behind_a_tractor_driven_into_the_yard_and_it_cannot_drive_out(int tractor)
    {
        TractorRig.Parts? rig = null;
        var (g, d) = Open(30f, (scene, d) =>
        {
            rig = TractorRig.Build(scene, "Tractor", tractor);
            rig.BoardingPoint.SetActive(false); // boarded: the farmer's boarding volume is gone
            Park(rig, d, DairyStation.GateZ - 12f);
        });
        using var _ = g;
        var gate = d.Root.GetComponentsInChildren<YardGate>().Single();
        var entries = d.Trigger.AddComponent(new Entries());
        g.Input.KeyDown(Key.W);
        Assert.True(g.RunUntil(() => gate.IsShut, 15), "the gate never shut");
        Assert.True(Tail(rig!, d) > DairyStation.GateZ, "the gate shut on the tractor's tail");

        // On into the yard until the fence stops it (one entry into the milk yard), then hard in reverse to get out again.
        g.RunSeconds(6);
        Assert.Equal([rig!.Root], entries.Who);
        var inYard = d.Root.Transform.InverseTransformPoint(rig.Root.Transform.Position);
        Assert.True(MathF.Abs(inYard.X) < 6f && inYard.Z < 8f, $"the tractor drove out through the fence (at {inYard})");
        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.S);
        var tail = float.MaxValue;
        for (var i = 0; i < 15 * 60; i++)
        {
            g.Frame();
            tail = MathF.Min(tail, Tail(rig, d));
        }

        g.Input.KeyUp(Key.S);
        Assert.True(rig.Vehicle.Gear == Gear.Reverse, "the tractor never went into reverse");
        Assert.True(tail > DairyStation.GateZ - 0.35f, $"the tractor backed out through the shut gate (tail at {tail:0.00})");
        Assert.Empty(g.Log.Errors);
    }

    /// <summary>Puts the tractor on the lane's middle line facing into the yard, its nose at local z <paramref name="noseZ"/>.</summary>
    private static void Park(TractorRig.Parts rig, DairyStation.Parts d, float noseZ)
    {
        var box = rig.Root.GetComponent<BoxCollider>()!;
        var centre = noseZ - (box.center.Y + box.size.Y / 2);
        rig.Root.Transform.SetPositionAndRotation(d.Root.Transform.TransformPoint(new Vector3(0, 0, centre)), d.Root.Transform.Rotation);
        rig.Root.SetActive(true);
    }

    /// <summary>How far along the dairy's approach the tractor's rearmost corner is (local z).</summary>
    private static float Tail(TractorRig.Parts rig, DairyStation.Parts d)
    {
        var box = rig.Root.GetComponent<BoxCollider>()!;
        var t = rig.Root.Transform;
        var back = box.center.Y - box.size.Y / 2;
        return new[] { -1f, 1f }
            .Select(side => d.Root.Transform.InverseTransformPoint(t.TransformPoint(new Vector3(side * box.size.X / 2, 0, back))).Z)
            .Min();
    }
}

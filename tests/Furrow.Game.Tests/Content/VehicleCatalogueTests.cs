/*
 * Builds vehicles alone in a one-scene game and checks their shape and position by measurement.
 * The tractor test compares a catalogue row with the rig built from it, and the harvester test
 * compares the world bounds of its named parts. Bounds finds those parts by name, so renaming a
 * part of the model means changing its name here too. Left is -X and forward is +Z throughout.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Driving;

namespace Furrow.Game.Tests.Content;

/// <summary>The catalogue's rows built as the levels build them: each tractor boarded from beside it, and a combine that reads as one.</summary>
public class VehicleCatalogueTests
{
    public static TheoryData<int> GarageTractors() => new(Enumerable.Range(0, TractorCatalogue.Garage.Count));

    [Theory]
    [MemberData(nameof(GarageTractors))]
    public void Each_tractor_is_boarded_from_beside_it_and_drives_as_its_row_says(int index)
    {
        using var g = Built(s => TractorRig.Build(s, "Tractor", index));
        var entry = TractorCatalogue.Garage[index];
        var tractor = g.Find("Tractor");
        // Checks for the very same tuning object, not an equal one, so the rig must drive on the
        // row itself.
        Assert.Same(entry.Tuning, tractor.GetComponent<Furrow.Engine.Vehicles.VehicleController>()!.Tuning);

        // The walk ends clear of the tractor's solid box, on its left, and inside the boarding volume.
        var box = tractor.GetComponent<BoxCollider>()!;
        var point = entry.Boarding;
        var half = box.size / 2;
        // The left side of the solid box lies at its centre minus half its width, and the point
        // must be further left than that or the farmer would have to walk into the tractor.
        Assert.True(point.X < box.center.X - half.X, $"{entry.Name}: the boarding point is inside the tractor");
        var volume = g.Find("Boarding Point").GetComponent<BoxCollider>()!;
        // The walk ends on the point itself, the volume's own origin; a farmer standing there (a body of
        // 0.4 m round) touches the volume.
        var gap = Vector2.Max(Vector2.Abs(-volume.center) - volume.size / 2, Vector2.Zero);
        Assert.True(gap.Length() < 0.4f, $"{entry.Name}: a farmer at the end of his walk does not touch the boarding volume");
        // With the first check this leaves a band 1.2 m wide beside the box: further right is
        // inside the tractor, further left is too far to step aboard.
        Assert.True(point.X > box.center.X - half.X - 1.2f, $"{entry.Name}: the boarding point is out of a step's reach");
    }

    [Fact]
    public void The_harvester_has_the_parts_of_a_combine_where_a_player_expects_them()
    {
        using var g = Built(s => HarvesterModel.Build(s, "Harvester", TractorCatalogue.Harvester.Look));
        var housing = Bounds(g, "Housing");
        // Three parts are joined into one box, so the header is measured over its whole width and
        // its rearmost edge, not by one piece.
        var header = Bounds(g, "Back Wall", "Pan", "Cutter Bar");
        var reel = Bounds(g, "Reel");
        var cabin = Bounds(g, "Glass");
        var tank = Bounds(g, "Grain Tank");
        var auger = Bounds(g, "Auger Tube");
        var wheels = Bounds(g, "Wheel FL", "Wheel FR");

        Assert.True(header.Size.X > 2 * housing.Size.X, "the header cuts much wider than the body");
        // The rearmost point of the header is compared with the foremost point of the front
        // wheels, so the two may not overlap at all along Z.
        Assert.True(header.Min.Z > wheels.Max.Z, "the header is ahead of the drive wheels");
        Assert.True(reel.Min.Y > header.Min.Y + 0.5f && reel.Max.Z > header.Min.Z, "the reel turns over the header");
        Assert.True(cabin.Min.Y > housing.Min.Y + 1.5f && cabin.Center.Z > housing.Center.Z, "the cabin sits high at the front");
        // The tank may sink up to 0.5 m into the housing, but its centre must lie behind the rear
        // edge of the cabin glass.
        Assert.True(tank.Min.Y >= housing.Max.Y - 0.5f && tank.Center.Z < cabin.Min.Z, "the grain tank is on top, behind the cabin");
        Assert.True(auger.Max.X < housing.Min.X + 0.2f && auger.Size.Z > 4f, "the unloading auger runs along the left side");
        // Compared with the slowest garage tractor, so lowering any tractor's top speed to the
        // harvester's or below breaks this check.
        Assert.True(TractorCatalogue.Harvester.Tuning.TopSpeedKmh < TractorCatalogue.Garage.Min(t => t.Tuning.TopSpeedKmh), "the combine is the slowest vehicle");
        Assert.Equal(VehicleKind.Harvester, TractorCatalogue.Harvester.Kind);
        Assert.All(TractorCatalogue.Garage, t => Assert.Equal(VehicleKind.GarageTractor, t.Kind));
    }

    private static HeadlessGame Built(Action<Scene> build) =>
        new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Model", build))).Start();

    private readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        public Vector3 Size => Max - Min;

        public Vector3 Center => (Min + Max) / 2;
    }

    /// <summary>The world bounds of every mesh under the named parts.</summary>
    private static Box Bounds(HeadlessGame g, params string[] names)
    {
        // The box starts inside out, with the largest value as its minimum and the smallest as its
        // maximum, so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var name in names)
        {
            foreach (var r in g.Find(name).GetComponentsInChildren<MeshRenderer>())
            {
                var m = r.Mesh!;
                // The three low bits of i choose minimum or maximum for X, Y and Z, which gives
                // the eight corners: i = 5 takes the maximum X, minimum Y and maximum Z. All eight
                // are transformed, since on a turned part any corner can be the outermost one.
                for (var i = 0; i < 8; i++)
                {
                    var local = new Vector3((i & 1) == 0 ? m.BoundsMin.X : m.BoundsMax.X, (i & 2) == 0 ? m.BoundsMin.Y : m.BoundsMax.Y, (i & 4) == 0 ? m.BoundsMin.Z : m.BoundsMax.Z);
                    var p = r.Transform.TransformPoint(local);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            }
        }

        return new Box(min, max);
    }
}

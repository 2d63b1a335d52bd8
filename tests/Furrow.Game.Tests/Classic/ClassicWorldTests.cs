/*
 * Builds the Classic Farm world once in the Farm fixture and measures it against the errands'
 * lanes, stops, dangers and plots. Three helpers turn the scene into plain points: Solids gives
 * collider footprints with a radius, Vertices gives drawn corners and Surface gives points spread
 * over drawn triangles. The tests then measure from those points with DriveLine in the ground
 * plane, where a Vector2 holds world X and Z. The fixture is shared, so a test must only read the
 * farm and not change it. The track-splitting test is the exception and works on a line and a pond
 * of its own.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Scenes.Classic;
using Furrow.Game.Scenes.Classic.World;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Tests.Classic;

/// <summary>
/// The Classic Farm's one world, built once as the game builds it: nothing solid or tall on any
/// errand's lane or by its stopping points, nothing standing on a plot, a danger or the harvester's
/// stands, no track drawn across a plot or a danger, and every named place with what it is.
/// </summary>
public class ClassicWorldTests : IClassFixture<ClassicWorldTests.Farm>
{
    private readonly Farm _farm;

    public ClassicWorldTests(Farm farm) => _farm = farm;

    /// <summary>The farm and its ground, built once for all the checks.</summary>
    public sealed class Farm : IDisposable
    {
        public Farm()
        {
            // A scene build that yields its progress: the ground fills 0 to 0.5 and the farm 0.5
            // to 1, so a farm step of 0.4 reports 0.7. Root is set partway through, so it is only
            // valid once Start has run the build.
            IEnumerable<float> Build(Scene s)
            {
                foreach (var p in ClassicWorld.BuildGround(s)) yield return p / 2;
                Root = s.Create("Classic Farm");
                foreach (var p in ClassicWorld.BuildFarm(s, Root)) yield return 0.5f + p / 2;
            }

            Game = new HeadlessGame(new SceneCatalogue().Add(new SceneDefinition("Classic world", Build))).Start();
            // The tracks object is found through its children: the first drawn mesh whose parent
            // is named Classic tracks leads to it. First throws if there is none, which fails the
            // fixture rather than letting the track checks pass on nothing.
            Tracks = Game.Scene.FindAll<MeshRenderer>().Select(r => r.Transform.Parent?.GameObject).First(o => o?.Name == "Classic tracks")!;
        }

        public HeadlessGame Game { get; }

        public GameObject Root { get; private set; } = null!;

        public GameObject Tracks { get; }

        public void Dispose() => Game.Dispose();
    }

    public static TheoryData<int> Errands() => new(Enumerable.Range(0, ClassicErrands.All.Length));

    [Theory]
    [MemberData(nameof(Errands))]
    public void Nothing_solid_or_tall_stands_on_an_errands_lane_by_its_stops_or_on_the_way_to_its_dangers(int index)
    {
        var errand = ClassicErrands.All[index];
        var lane = errand.Lane();
        foreach (var (name, points) in Solids(_farm.Root))
        {
            // The radius is taken off the distance to the centre, so the gap runs from the solid's
            // edge: a circle of radius 1.5 m centred 6 m from the lane leaves 4.5 m. Box points
            // have radius 0 and count as they are.
            var gap = points.Min(p => DriveLine.Distance(lane, p.At) - p.Radius);
            Assert.True(gap >= ClassicErrands.LaneHalfWidth, $"{errand.Name}: {name} stands {gap:0.0} m from the lane");
            foreach (var stop in ClassicWorld.Stops(errand))
            {
                var near = points.Min(p => Vector2.Distance(stop, p.At) - p.Radius);
                Assert.True(near >= 4f, $"{errand.Name}: {name} stands {near:0.0} m from the stop at {stop}");
            }
        }

        foreach (var fail in errand.Fails)
            foreach (var (name, points) in Solids(_farm.Root))
            {
                // Measured to the straight segment from the errand's start to the danger's centre,
                // not to the lane, so that a player who strays can really reach the danger instead
                // of being stopped by scenery.
                var gap = points.Min(p => DriveLine.ToSegment(p.At, errand.Start, fail.Center) - p.Radius);
                Assert.True(gap >= ClassicWorld.StrayHalfWidth, $"{errand.Name}: {name} stands {gap:0.0} m from the way straight to the {fail.Kind}");
            }

        // Drawn vertices are checked as well as colliders, because something tall can hang over
        // the lane without being solid. Anything at or below 2.5 m is left to the collider check
        // above.
        foreach (var p in Vertices(_farm.Root).Where(v => v.Y > 2.5f))
        {
            var gap = DriveLine.Distance(lane, new Vector2(p.X, p.Z));
            Assert.True(gap >= ClassicErrands.LaneHalfWidth, $"{errand.Name}: something {p.Y:0.0} m tall stands {gap:0.0} m from the lane at {p}");
        }
    }

    [Fact]
    public void Nothing_stands_on_a_plot_a_danger_or_the_harvesters_stands_and_no_track_crosses_a_plot_or_a_danger()
    {
        // The harvester's stands are put in the same zone form as the plots and dangers, turned to
        // each stand's heading, so the loops below treat them alike.
        var stands = ClassicErrands.HarvesterStands.Select(s => new NoGoZone(ZoneLook.CropField, s.At, new Vector2(3.5f, 7.5f), s.Heading));
        var kept = ClassicWorld.Grounds().Concat(stands).ToArray();
        // Scenery counts only above 0.3 m, so flat ground cover may lie on a plot, while track
        // points count at any height. The flag records which of the two a point came from, for the
        // message.
        foreach (var (p, high) in Surface(_farm.Root).Where(s => s.Point.Y > 0.3f).Select(s => (s.Point, true)).Concat(Surface(_farm.Tracks).Select(s => (s.Point, false))))
        {
            var at = new Vector2(p.X, p.Z);
            foreach (var zone in kept)
                Assert.False(DriveLine.ToZone(zone, at) <= 0f, $"{(high ? "scenery" : "a track")} at {p} lies inside the {zone.Look} at {zone.Center}");
        }

        // A second pass over the colliders, since a solid may have no drawn surface where it
        // blocks. A solid fails when its edge reaches into the zone, even if its centre lies
        // outside.
        foreach (var (name, points) in Solids(_farm.Root))
            foreach (var zone in kept)
                Assert.False(points.Any(p => DriveLine.ToZone(zone, p.At) < p.Radius), $"{name} is solid inside the {zone.Look} at {zone.Center}");
    }

    [Fact]
    public void Every_named_place_has_what_it_is_and_the_milk_sheds_open_front_faces_the_dairys_door()
    {
        var solids = _farm.Root.GetComponentsInChildren<Collider>().Select(c => c.GameObject).ToList();
        // A place counts by the name of an object with a collider or of that object's direct
        // parent, so a building made of named parts is found, but one with nothing solid is not.
        bool Has(string name) => solids.Any(o => o.Name == name || o.Transform.Parent?.GameObject.Name == name);
        foreach (var name in new[] { "Farmhouse", "Tractor shed", "Cow shed", "Barn", "Hay shed", "Grain store", "Silo", "Fertiliser shed", "Cow", "Water trough",
                     "Picker's hut", "Hay stack", "Market stall", "Village gate", "Village house", "Pump house", "Water tank", "Log pile", "Hedge", "Scarecrow", "Well" })
            Assert.True(Has(name), $"the farm has no {name}");

        var shed = solids.Select(o => o.Name == "Cow shed" ? o : o.Transform.Parent?.GameObject).First(o => o?.Name == "Cow shed")!;
        var at = new Vector2(shed.Transform.Position.X, shed.Transform.Position.Z);
        var front = new Vector2(shed.Transform.Forward.X, shed.Transform.Forward.Z);
        var toDoor = Vector2.Normalize(FarmyardScenery.MilkShedDoor - at);
        // The front must point mostly along +X and within about 14 degrees of the door, as a dot
        // product of 0.97 between unit vectors is the cosine of that angle.
        Assert.True(front.X > 0.9f && Vector2.Dot(front, toDoor) > 0.97f, $"the milk shed at {at} faces {front}, not the door at {FarmyardScenery.MilkShedDoor}");
        Assert.InRange(Vector2.Distance(at, ClassicPlaces.MilkShed), 0f, 20f);
    }

    [Theory]
    [InlineData(10f, 2)] // a danger across the middle cuts the line in two
    [InlineData(60f, 1)] // one past its end leaves it whole
    public void A_track_stops_short_of_the_ground_it_must_not_cross(float blockAt, int runs)
    {
        // An L-shaped line, 20 m along X and then 20 m along Z. A pond at X 10 sits on the first
        // leg and leaves a run on either side, while one at X 60 is far from both legs.
        Vector2[] line = [new(0, 0), new(20, 0), new(20, 20)];
        var block = new NoGoZone(ZoneLook.Pond, new Vector2(blockAt, 0), new Vector2(4, 4));
        // Points closer than 1 m to the pond are refused, yet the check below asks only for 0.5 m,
        // which leaves room for the spacing at which the line is cut.
        var found = ClassicTracks.Runs(line, p => DriveLine.ToZone(block, p) < 1f);
        Assert.Equal(runs, found.Count);
        // Walks each segment of a run in steps of a twentieth, because two end points clear of the
        // pond do not prove that the segment between them is.
        foreach (var run in found)
            for (var i = 0; i + 1 < run.Length; i++)
                for (var t = 0f; t <= 1f; t += 0.05f)
                    Assert.True(DriveLine.ToZone(block, Vector2.Lerp(run[i], run[i + 1], t)) >= 0.5f, "a run goes into the pond");
        // The last run must still end exactly where the line ends, so cutting out the pond does
        // not shorten the far end.
        Assert.Equal(line[^1], found[^1][^1]);
    }

    /// <summary>Every solid's footprint under <paramref name="root"/> as world points with a radius: a circle's centre, or points over a box's top face.</summary>
    private static IEnumerable<(string Name, List<(Vector2 At, float Radius)> Points)> Solids(GameObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            // Triggers do not block anything, so they are no obstacle on a lane or a plot.
            if (c.isTrigger) continue;
            var t = c.Transform;
            var points = new List<(Vector2, float)>();
            // Collider centres and sizes are flat, X and Z in local space. This lifts a local
            // point to 3D, applies the object's whole transform and drops the height again.
            Vector2 World(Vector2 local)
            {
                var w = t.TransformPoint(new Vector3(local.X, 0, local.Y));
                return new Vector2(w.X, w.Z);
            }

            if (c is SphereCollider s)
            {
                var scale = t.LossyScale;
                // The larger of the two horizontal scales is used, so an unevenly scaled circle is
                // taken at its widest and the gap is never overstated.
                points.Add((World(c.center), s.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))));
            }
            else if (c is BoxCollider b)
            {
                // A grid of 5 by 5 points from edge to edge: i = 0 gives -0.5 of the size, 2 the
                // centre and 4 +0.5. A box 8 m wide is thus sampled every 2 m.
                for (var i = 0; i <= 4; i++)
                for (var j = 0; j <= 4; j++)
                    points.Add((World(c.center + new Vector2((i / 4f - 0.5f) * b.size.X, (j / 4f - 0.5f) * b.size.Y)), 0f));
            }

            yield return (c.GameObject.Path, points);
        }
    }

    /// <summary>The world positions of every vertex drawn under <paramref name="root"/>.</summary>
    private static IEnumerable<Vector3> Vertices(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Mesh is not null)
            .SelectMany(r => r.Mesh!.Positions.Select(v => Vector3.Transform(v, r.Transform.LocalToWorld)));

    /// <summary>Points over every triangle drawn under <paramref name="root"/> (its corners and a grid across it), in world space.</summary>
    private static IEnumerable<(Vector3 Point, bool Corner)> Surface(GameObject root)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld;
            var idx = mesh.Indices;
            for (var k = 0; k + 2 < idx.Length; k += 3)
            {
                var (a, b, c) = (Vector3.Transform(mesh.Positions[idx[k]], m), Vector3.Transform(mesh.Positions[idx[k + 1]], m), Vector3.Transform(mesh.Positions[idx[k + 2]], m));
                // Steps of roughly 1 m along the longer of the two edges from a, held between 1
                // and 200. Edges of 3.4 m and 2 m give n = 3, which yields 10 points.
                var n = Math.Clamp((int)(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / 1f), 1, 200);
                // Keeping i + j within n stays inside the triangle. The points between the corners
                // matter because a long track triangle can cross a plot with all three corners
                // outside it.
                for (var i = 0; i <= n; i++)
                for (var j = 0; i + j <= n; j++)
                    yield return (a + (b - a) * (i / (float)n) + (c - a) * (j / (float)n), i + j == 0);
            }
        }
    }
}

using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Cargo.World;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Scenes.Field.World;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Scenes.Tractor.World;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Tests.Content;

/// <summary>
/// Builds every mode's level areas on their own and checks each against its layout: nothing solid
/// stands in the drive's lane or in a no-go zone, the ring round the area really shuts the player in
/// with every corner of the drive reachable, and the area keeps to its object budget. A new mode's
/// levels join the checks by adding their rows to <see cref="Areas"/>.
/// </summary>
public class WorldAreaTests
{
    /// <summary>A level's area as the checks see it: its layout and how its mode builds it under a holder.</summary>
    private sealed record Area(SiteLayout Layout, Func<Scene, GameObject, IEnumerable<float>> Build);

    /// <summary>Every mode's level areas, by a short name.</summary>
    private static readonly Dictionary<string, Area> Areas = CargoAreas().Concat(FieldAreas()).Concat(TractorAreas()).ToDictionary();

    private static Dictionary<string, Area> CargoAreas()
    {
        var areas = new Dictionary<string, Area>();
        for (var i = 0; i < CargoLevels.All.Length; i++)
        {
            var level = CargoLevels.All[i];
            var layout = CargoLayouts.Of(level);
            areas[$"cargo {i + 1}"] = new Area(layout, (s, root) => CargoWorld.BuildArea(s, layout, level.Theme, root));
        }

        return areas;
    }

    private static Dictionary<string, Area> FieldAreas() => FieldLevels.All.Select((level, i) => (level, i))
        .ToDictionary(l => $"field {l.i + 1}", l => new Area(FieldWorld.Layout(l.level), (s, root) => FieldWorld.BuildArea(s, l.level, root)));

    private static Dictionary<string, Area> TractorAreas() => TractorLevels.All.Select((level, i) => (level, i))
        .ToDictionary(l => $"tractor {l.i + 1}", l => new Area(TractorWorld.Layout(l.level), (s, root) => TractorWorld.BuildArea(s, l.level, root)));

    public static TheoryData<string> AllAreas() => new(Areas.Keys);

    [Theory]
    [MemberData(nameof(AllAreas))]
    public void Nothing_solid_stands_in_the_lane_or_in_a_no_go_zone(string name)
    {
        var layout = Areas[name].Layout;
        using var g = BuildArea(name, out var root);
        var solids = Solids(root, layout);
        Assert.NotEmpty(solids);
        foreach (var s in solids)
        {
            var gap = s.DistanceToRoute(layout);
            Assert.True(gap >= layout.LaneHalfWidth, $"{layout.Name}: {s.Name} at {s.Center} is {gap:0.0} m from the drive");
            foreach (var zone in layout.NoGo)
                Assert.False(InZone(zone, s.Center), $"{layout.Name}: {s.Name} at {s.Center} is solid inside the {zone.Look}");
        }
    }

    [Theory]
    [MemberData(nameof(AllAreas))]
    public void The_boundary_shuts_the_whole_drive_in(string name)
    {
        var layout = Areas[name].Layout;
        using var g = BuildArea(name, out var root);
        var solids = Solids(root, layout);
        var points = layout.DriveLine;
        var min = points.Aggregate(Vector2.Min) - new Vector2(150);
        var max = points.Aggregate(Vector2.Max) + new Vector2(150);
        var w = (int)(max.X - min.X);
        var h = (int)(max.Y - min.Y);

        // Cells a tractor (about 2 m across) cannot stand in.
        var blocked = new bool[w, h];
        foreach (var s in solids) s.Mark(blocked, min, 0.9f);

        // Flood from the start: it must reach every corner of the drive and never the edge of the map.
        var reached = new bool[w, h];
        var open = new Stack<(int X, int Y)>();
        (int X, int Y) Cell(Vector2 p) => ((int)(p.X - min.X), (int)(p.Y - min.Y));
        var start = Cell(layout.Start);
        Assert.False(blocked[start.X, start.Y], $"{layout.Name}: the start is blocked");
        open.Push(start);
        reached[start.X, start.Y] = true;
        while (open.Count > 0)
        {
            var (x, y) = open.Pop();
            Assert.True(x > 0 && y > 0 && x < w - 1 && y < h - 1, $"{layout.Name}: the area is open near {new Vector2(x, y) + min}");
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                if (reached[nx, ny] || blocked[nx, ny]) continue;
                reached[nx, ny] = true;
                open.Push((nx, ny));
            }
        }

        foreach (var p in points)
        {
            var c = Cell(p);
            Assert.True(reached[c.X, c.Y], $"{layout.Name}: drive corner {p} cannot be reached from the start");
        }
    }

    [Theory]
    [MemberData(nameof(AllAreas))]
    public void An_area_keeps_to_its_object_budget(string name)
    {
        using var g = BuildArea(name, out var root);
        var count = Count(root);
        Assert.InRange(count, 100, 600);
    }

    /// <summary>
    /// The broadleaf trees of an area with a few of them come in several kinds: a kind drawn from
    /// anything that is the same for every tree (a shared foot's local spot, one fixed seed) fails it.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllAreas))]
    public void An_areas_trees_are_a_mix_of_kinds(string name)
    {
        string[] kinds = ["Shade tree", "Poplar", "Mango tree", "Acacia", "Palm"];
        using var g = BuildArea(name, out var root);
        var trees = root.GetComponentsInChildren<Collider>().Select(c => c.GameObject.Transform.Parent?.GameObject.Name)
            .Where(n => n is not null && kinds.Contains(n)).ToList();
        if (trees.Count >= 8) Assert.True(trees.Distinct().Count() >= 3, $"{name}: {trees.Count} trees, all {string.Join(" or ", trees.Distinct())}");
    }

    [Theory]
    [InlineData(0, 0f, 13f, 0f)] // on the way to the trolley
    [InlineData(0, 10f, 13f, 10f)] // beside it
    [InlineData(0, 0f, -5f, 5f)] // behind the start
    [InlineData(0, -4f, 53f, 5f)] // outside the first bend
    [InlineData(0, 58f, 80f, 6f)] // beside the last leg
    [InlineData(0, 90f, 86f, 10f)] // past the finish
    [InlineData(1, -10f, 90f, 0f)] // on a corner
    [InlineData(4, -5f, 150f, 0f)] // on the last straight but one
    [InlineData(4, 5f, 150f, 10f)]
    public void Distance_to_the_drive_measures_to_the_nearest_leg(int index, float x, float z, float expected)
    {
        Assert.Equal(expected, DriveLine.Distance(CargoLayouts.Of(CargoLevels.All[index]), new Vector2(x, z)), 3);
    }

    private static HeadlessGame BuildArea(string name, out GameObject root)
    {
        GameObject? made = null;
        IEnumerable<float> Build(Scene s)
        {
            made = s.Create("Level area");
            foreach (var p in Areas[name].Build(s, made)) yield return p;
        }

        var g = new HeadlessGame(new SceneCatalogue().Add(new SceneDefinition("World area", Build))).Start();
        root = made ?? throw new InvalidOperationException("The area was not built.");
        return g;
    }

    private static int Count(GameObject o)
    {
        var n = 1;
        for (var i = 0; i < o.Transform.ChildCount; i++) n += Count(o.Transform.GetChild(i).GameObject);
        return n;
    }

    private static bool InZone(NoGoZone zone, Vector2 p)
    {
        var local = Turn(p - zone.Center, -zone.Heading);
        return MathF.Abs(local.X) < zone.Size.X / 2 && MathF.Abs(local.Y) < zone.Size.Y / 2;
    }

    /// <summary>Turns a plane vector by a heading in degrees, as an object's yaw turns its local (x, z).</summary>
    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    private static List<Solid> Solids(GameObject root, SiteLayout layout)
    {
        var list = new List<Solid>();
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (c.isTrigger) continue;
            var t = c.Transform;
            var w = t.TransformPoint(new Vector3(c.center.X, 0, c.center.Y));
            var centre = new Vector2(w.X, w.Z) - layout.Origin;
            var r = new Vector2(t.Right.X, t.Right.Z);
            var axis = r.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(r);
            var scale = t.LossyScale;
            list.Add(c switch
            {
                BoxCollider b => new Solid(c.GameObject.Path, centre, axis, Vector2.Abs(b.size * new Vector2(scale.X, scale.Z)) / 2, 0),
                SphereCollider s => new Solid(c.GameObject.Path, centre, axis, Vector2.Zero, MathF.Abs(s.radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))),
                _ => throw new InvalidOperationException($"Unknown collider on {c.GameObject.Path}"),
            });
        }

        return list;
    }

    /// <summary>A solid footprint in site-local coordinates: a turned box (half sizes along its axes) grown by a radius.</summary>
    private sealed record Solid(string Name, Vector2 Center, Vector2 Axis, Vector2 Half, float Radius)
    {
        private Vector2 Local(Vector2 p)
        {
            var d = p - Center;
            return new Vector2(Vector2.Dot(d, Axis), Vector2.Dot(d, new Vector2(-Axis.Y, Axis.X)));
        }

        /// <summary>The distance from a level-local point to the footprint (0 inside).</summary>
        public float DistanceTo(Vector2 p) =>
            MathF.Max(Vector2.Max(Vector2.Abs(Local(p)) - Half, Vector2.Zero).Length() - Radius, 0f);

        /// <summary>The distance from the footprint to the drive, exact for boxes and circles.</summary>
        public float DistanceToRoute(SiteLayout layout)
        {
            var route = layout.DriveLine;
            for (var i = 0; i + 1 < route.Length; i++)
                if (Crosses(Local(route[i]), Local(route[i + 1]))) return 0f;
            var best = route.Min(DistanceTo);
            foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
            {
                var corner = Center + Axis * (Half.X * sx) + new Vector2(-Axis.Y, Axis.X) * (Half.Y * sz);
                best = MathF.Min(best, DriveLine.Distance(layout, corner) - Radius);
            }

            return best;
        }

        /// <summary>Whether a segment (in the footprint's frame) passes through the box.</summary>
        private bool Crosses(Vector2 a, Vector2 b)
        {
            float t0 = 0, t1 = 1;
            var d = b - a;
            for (var k = 0; k < 2; k++)
            {
                var (p, dp, h) = k == 0 ? (a.X, d.X, Half.X) : (a.Y, d.Y, Half.Y);
                if (MathF.Abs(dp) < 1e-6f)
                {
                    if (MathF.Abs(p) > h) return false;
                    continue;
                }

                var u0 = (-h - p) / dp;
                var u1 = (h - p) / dp;
                if (u0 > u1) (u0, u1) = (u1, u0);
                t0 = MathF.Max(t0, u0);
                t1 = MathF.Min(t1, u1);
                if (t0 > t1) return false;
            }

            return true;
        }

        /// <summary>Marks the grid cells (1 m, from <paramref name="origin"/>) whose centres lie within <paramref name="grow"/> of the footprint.</summary>
        public void Mark(bool[,] cells, Vector2 origin, float grow)
        {
            var reach = Half.Length() + Radius + grow + 1;
            var x0 = Math.Max(0, (int)(Center.X - reach - origin.X));
            var x1 = Math.Min(cells.GetLength(0) - 1, (int)(Center.X + reach - origin.X));
            var y0 = Math.Max(0, (int)(Center.Y - reach - origin.Y));
            var y1 = Math.Min(cells.GetLength(1) - 1, (int)(Center.Y + reach - origin.Y));
            for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                if (DistanceTo(origin + new Vector2(x + 0.5f, y + 0.5f)) <= grow) cells[x, y] = true;
        }
    }
}

using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Scenes.Tractor.World;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Tests.Tractor;

/// <summary>
/// The tractor mode's areas as the physics sees them: nothing solid stands on the ground a chore's
/// station is built on or across the farmer's walk to the tractor, each area has the landmarks of its
/// own place on the farm, and the farm's meadow lies under every area. (The lane, the fail zones, the
/// ring and the object budget are checked with every mode's areas in Content/WorldAreaTests.)
/// </summary>
public class TractorWorldTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, TractorLevels.All.Length));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_solid_stands_on_a_stations_ground_or_across_the_farmers_walk(int index)
    {
        var level = TractorLevels.All[index];
        using var g = Area(level, out var root);
        var physics = PhysicsWorld.Of(g.Host)!;
        Assert.True(root.GetComponentsInChildren<Collider>().Count(c => !c.isTrigger) > 60, $"{level.Name} has almost no scenery");

        var found = new List<Collider>();
        foreach (var f in TractorWorld.Footprints(level))
        {
            physics.OverlapBox(level.World(f.Center), f.Size, f.Heading, found, QueryTargets.Solid);
            Assert.True(found.Count == 0, $"{level.Name}: {Names(found)} on the station's ground at {f.Center}");
        }

        var (from, to) = (level.FarmerStart, Vector2.Zero);
        physics.OverlapBox(level.World((from + to) / 2), new Vector2(3f, Vector2.Distance(from, to) + 2f), Heading(from, to), found, QueryTargets.Solid);
        Assert.True(found.Count == 0, $"{level.Name}: {Names(found)} across the farmer's walk");
    }

    [Theory]
    [InlineData(0, new[] { "Shepherd's hut", "Hay stack", "Willow", "Round bale" })]
    [InlineData(1, new[] { "Cow", "Churn platform", "Barn", "Silo", "Hay shed", "Farmhouse", "Water trough" })]
    [InlineData(2, new[] { "Village shop", "Village house", "Telegraph Pole", "Bench" })]
    [InlineData(3, new[] { "Scarecrow", "Fruit tree", "Farmhouse", "Picker's hut", "Compost heap" })]
    [InlineData(4, new[] { "Stone cottage", "Pine", "Boulder", "Hill", "Log pile" })]
    public void Every_area_has_the_landmarks_of_its_own_place_on_the_farm(int index, string[] landmarks)
    {
        var level = TractorLevels.All[index];
        using var g = Area(level, out var root);
        var solids = root.GetComponentsInChildren<Collider>().Select(c => c.GameObject).ToList();
        foreach (var name in landmarks)
            Assert.True(solids.Any(o => o.Name == name || o.Transform.Parent?.GameObject.Name == name), $"{level.Name} has no {name}");
    }

    [Fact]
    public void The_farms_meadow_lies_under_every_levels_whole_area()
    {
        using var g = new HeadlessGame(new SceneCatalogue().Add(new SceneDefinition("Ground", TractorWorld.BuildGround))).Start();
        // The land's tiles are built in world coordinates, so their bounds are world bounds.
        var meadow = g.Scene.FindAll<MeshRenderer>().Where(r => r.Mesh?.Name.StartsWith("tractor-land", StringComparison.Ordinal) == true).Select(r => r.Mesh!).ToList();
        Assert.NotEmpty(meadow);
        var (lo, hi) = (meadow.Select(m => m.BoundsMin).Aggregate(Vector3.Min), meadow.Select(m => m.BoundsMax).Aggregate(Vector3.Max));
        foreach (var level in TractorLevels.All)
        {
            var (min, max) = DriveLine.Ring(TractorWorld.Layout(level), AreaSite.RingMargin);
            foreach (var p in new[] { min, max }.Select(level.World))
                Assert.True(p.X > lo.X + 40f && p.X < hi.X - 40f && p.Z > lo.Z + 40f && p.Z < hi.Z - 40f, $"{level.Name}'s ring reaches {p}, past the meadow's edge");
        }
    }

    /// <summary>A game showing only <paramref name="level"/>'s area, its physics world taking in the area's colliders.</summary>
    private static HeadlessGame Area(TractorLevel level, out GameObject root)
    {
        GameObject? made = null;
        IEnumerable<float> Build(Scene s)
        {
            made = s.Create("Level area");
            foreach (var p in TractorWorld.BuildArea(s, level, made)) yield return p;
        }

        var g = new HeadlessGame(new SceneCatalogue().Add(new SceneDefinition("Tractor area", Build)), configure: h => PhysicsWorld.Install(h)).Start();
        g.Frame();
        root = made ?? throw new InvalidOperationException("The area was not built.");
        return g;
    }

    private static float Heading(Vector2 from, Vector2 to) => MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180f / MathF.PI;

    private static string Names(List<Collider> found) => string.Join(", ", found.Select(c => c.GameObject.Path));
}

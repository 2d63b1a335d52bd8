using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Scenes.Tractor;
using Furrow.Game.Scenes.Tractor.World;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Tests.Ground;

/// <summary>
/// The land round the farm maps: flat wherever the vehicles drive, rising without a step beyond, and
/// whatever is set on it (trees, far fields) sits on the drawn ground.
/// </summary>
public sealed class TerrainTests
{
    private static readonly (Vector2 Min, Vector2 Max)[] Areas = [(new(-60, -40), new(20, 30)), (new(120, -20), new(170, 60))];

    private static Terrain Land() => new(Areas, new Vector2(40, 0), 800f);

    [Fact]
    public void The_land_is_flat_over_every_area_and_its_margin_and_rises_beyond_with_no_step()
    {
        var land = Land();
        // The drawn ground is flat (to a millimetre) to within a cell's diagonal of the margin's edge, where its first sloping cells begin.
        var flat = Terrain.FlatMargin - 1.5f * land.Field.Cell;
        foreach (var (min, max) in Areas)
        {
            for (var x = min.X - flat; x <= max.X + flat; x += 2.5f)
                for (var z = min.Y - flat; z <= max.Y + flat; z += 2.5f)
                    if (Vector2.Distance(new Vector2(x, z), Vector2.Clamp(new Vector2(x, z), min, max)) <= flat)
                        Assert.True(MathF.Abs(land.HeightAt(x, z)) < 1e-3f, $"the ground at ({x}, {z}) is {land.HeightAt(x, z)} high");
        }

        // Away from the areas the country rolls and climbs to the horizon, and no slope is a cliff.
        var highest = 0f;
        var steepest = 0f;
        for (var x = -360f; x <= 440f; x += 2f)
        {
            for (var z = -400f; z <= 400f; z += 8f)
            {
                var h = land.HeightAt(x, z);
                highest = MathF.Max(highest, h);
                steepest = MathF.Max(steepest, MathF.Abs(land.HeightAt(x + 2f, z) - h) / 2f);
            }
        }

        Assert.InRange(highest, 15f, 80f);
        Assert.InRange(steepest, 0.01f, 0.9f);
    }

    [Fact]
    public void A_footing_reaches_the_ground_all_round_and_a_laid_patch_follows_the_swells_just_above_them()
    {
        using var g = new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Land", _ => { }))).Start("Land");
        var land = Land();
        var at = new Vector2(-330, 300);
        Assert.True(land.HeightAt(at) > 1f, "the test point should lie on the relief");

        var foot = land.FootAt(at, 1.5f);
        for (var a = 0f; a < MathF.Tau; a += 0.3f)
            Assert.True(foot <= land.HeightAt(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.35f) + 1e-3f);

        // Turned, the patch still lies over the land under each of its corners, not the land turned the other way.
        var patch = land.Patch(g.Scene.Create("Country"), "Field", Materials.Of(WorldPalette.Wheat), at, new Vector2(60, 35), 35f);
        var mesh = patch.GetComponent<MeshRenderer>()!.Mesh!;
        foreach (var p in mesh.Positions)
        {
            var w = patch.Transform.TransformPoint(p);
            Assert.InRange(w.Y - land.HeightAt(w.X, w.Z), 0.05f, 0.2f);
        }
    }

    [Fact]
    public void The_tractor_maps_land_is_drawn_flat_under_every_levels_ring()
    {
        using var g = new HeadlessGame(new SceneCatalogue().Add(new SceneDefinition("Ground", TractorWorld.BuildGround))).Start();
        var tiles = g.Scene.FindAll<MeshRenderer>().Where(r => r.Mesh?.Name.StartsWith("tractor-land", StringComparison.Ordinal) == true).Select(r => r.Mesh!).ToList();
        Assert.NotEmpty(tiles);
        var rings = TractorLevels.All.Select(l =>
        {
            var (min, max) = DriveLine.Ring(TractorWorld.Layout(l), AreaSite.RingMargin);
            var a = l.World(min);
            var b = l.World(max);
            return (Min: new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), Max: new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)));
        }).ToArray();

        var under = 0;
        foreach (var m in tiles)
        {
            Assert.NotNull(m.Colors);
            for (var k = 0; k < m.Positions.Length; k++)
            {
                var p = m.Positions[k];
                if (rings.Any(r => p.X >= r.Min.X && p.X <= r.Max.X && p.Z >= r.Min.Y && p.Z <= r.Max.Y))
                {
                    Assert.Equal(0f, p.Y);
                    under++;
                }
            }
        }

        Assert.True(under > 100, "the rings should lie on the land's grid");
        Assert.Contains(tiles, m => m.BoundsMax.Y > 10f);
    }
}

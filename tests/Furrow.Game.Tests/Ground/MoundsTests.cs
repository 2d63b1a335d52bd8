using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Tests.Ground;

/// <summary>The hills a site sets on its ground: they meet the flat with no edge, and their solid foot is on a slope the player sees.</summary>
public sealed class MoundsTests
{
    [Fact]
    public void A_hill_leaves_the_ground_with_no_edge_and_is_solid_only_where_it_visibly_rises()
    {
        // The unit mound: flat at and past its rim, rising smoothly, near its full height at the top.
        Assert.Equal(0f, Mounds.Shape(0.5f, 0f));
        Assert.Equal(0f, Mounds.Shape(0.4f, 0.4f));
        Assert.InRange(Mounds.Shape(0.49f, 0f), 0f, 0.01f);
        Assert.InRange(Mounds.Shape(0f, 0f), 0.8f, 1.2f);

        using var g = new HeadlessGame(new SceneCatalogue().Add(SceneDefinition.Simple("Hill", _ => { }))).Start("Hill");
        var site = g.Scene.Create("Site");
        site.Transform.LocalPosition = new Vector3(40, 0, -25);
        site.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var hill = Mounds.Hill(site, new Vector2(10, 5), 30f, 24f, 8f, WorldPalette.Hill);
        var swell = hill.GetComponentsInChildren<MeshRenderer>().Single();
        var mesh = swell.Mesh!;
        Assert.NotNull(mesh.Colors);

        // Drawn only where it rises (nothing lies over the meadow to flicker against it), its grass at
        // the meadow's own place and scale, so the foot runs on into the land without a seam.
        Assert.Same(Terrain.Meadow, swell.Material);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
            Assert.False(mesh.Positions[mesh.Indices[t]].Y == 0 && mesh.Positions[mesh.Indices[t + 1]].Y == 0 && mesh.Positions[mesh.Indices[t + 2]].Y == 0, "a triangle lies flat on the meadow");
        for (var k = 0; k < mesh.Positions.Length; k += 7)
        {
            var w = swell.Transform.TransformPoint(mesh.Positions[k]);
            Assert.Equal(w.X / Terrain.GrassTile, mesh.Uvs[k].X, 3);
            Assert.Equal(w.Z / Terrain.GrassTile, mesh.Uvs[k].Y, 3);
        }

        // All round the edge of the solid foot (a circle in metres on a hill wider than deep) the swell
        // already stands a good part of its height, so nothing stops a tractor on bare grass.
        var solid = hill.GetComponent<SphereCollider>()!.radius;
        for (var a = 0f; a < MathF.Tau; a += 0.4f)
            Assert.True(Mounds.Shape(solid * MathF.Cos(a) / 30f, solid * MathF.Sin(a) / 24f) > 0.08f, $"the foot at {a:0.0} rad is on bare grass");
    }
}

/*
 * Checks rays, box overlaps and circle tests against one fixed yard. Along z the trolley covers
 * -6.5 to -3.5, the tractor -1.5 to 1.5, the gate trigger 4.5 to 5.5, the barn 9 to 11 and the
 * silo 19 to 21, and the expected hits follow from these faces. Every test runs one frame before
 * it asks the physics world anything.
 */
using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Tests.Physics;

public sealed class QueryTests
{
    private static Furrow.Engine.Hosting.HeadlessGame Yard() => PhysicsScene.Run(s =>
    {
        PhysicsScene.Wall(s, "Barn", new Vector3(0, 0, 10), new Vector2(8, 2));
        PhysicsScene.Wall(s, "Silo", new Vector3(0, 0, 20), new Vector2(8, 2));
        PhysicsScene.Volume(s, "Gate", new Vector3(0, 0, 5), new Vector2(8, 1));
        PhysicsScene.Body(s, "Tractor", new Vector3(0, 0, 0), new Vector2(2, 3));
        PhysicsScene.Body(s, "Trolley", new Vector3(0, 0, -5), new Vector2(2, 3));
    });

    /// <summary>
    /// The ray starts inside the tractor, so the Bodies case finds nothing: the body around the
    /// start is not a hit, and the trolley lies behind.
    /// </summary>
    [Theory]
    [InlineData(QueryTargets.Solid, "Barn", 9f)]
    [InlineData(QueryTargets.Static, "Barn", 9f)]
    [InlineData(QueryTargets.All, "Gate", 4.5f)]
    [InlineData(QueryTargets.Triggers, "Gate", 4.5f)]
    [InlineData(QueryTargets.Bodies, null, 0f)]
    public void A_ray_from_inside_a_body_meets_the_nearest_collider_it_is_asked_about(QueryTargets targets, string? first, float atZ)
    {
        using var g = Yard();
        g.Frame();

        var found = g.Physics().Raycast(new Vector3(0, 2, 0), new Vector3(0, 2, 30), out var hit, targets);

        Assert.Equal(first is not null, found);
        if (first is null) return;
        Assert.Equal(first, hit.Collider.GameObject.Name);
        Assert.Equal(atZ, hit.Point.Z, 0.02f);
        // The colliders' objects are at height 0, yet a ray at height 2 meets them and the hit
        // keeps the ray's height.
        Assert.Equal(2f, hit.Point.Y);
        Assert.Equal(atZ, hit.Distance, 0.02f);
        Assert.Equal(-1f, hit.Normal.Z, 0.01f);
    }

    [Fact]
    public void A_ray_can_pass_over_one_body_and_overlap_tests_see_what_they_are_asked_about()
    {
        using var g = Yard();
        g.Frame();
        var physics = g.Physics();
        var tractor = g.Find("Tractor").GetComponent<Rigidbody>()!;

        Assert.True(physics.Raycast(new Vector3(0, 0, 8), new Vector3(0, 0, -10), out var hit, QueryTargets.Bodies));
        Assert.Equal("Tractor", hit.Collider.GameObject.Name);
        Assert.True(physics.Raycast(new Vector3(0, 0, 8), new Vector3(0, 0, -10), out hit, QueryTargets.Bodies, ignore: tractor));
        Assert.Equal("Trolley", hit.Collider.GameObject.Name);

        var found = new List<Collider>();
        // The box spans z 4.5 to 10.5 and so reaches gate and barn but not the silo; with no
        // targets given, triggers are included.
        Assert.Equal(2, physics.OverlapBox(new Vector3(0, 0, 7.5f), new Vector2(1, 6), 0f, found));
        Assert.Equal(["Barn", "Gate"], found.Select(c => c.GameObject.Name).Order());
        // The barn's side is at x 4: the circle reaches back to 3.9 here and only to 4.1 in the
        // next check.
        Assert.True(physics.CheckCircle(new Vector3(4.2f, 0, 10), 0.3f));
        Assert.False(physics.CheckCircle(new Vector3(4.4f, 0, 10), 0.3f));
        Assert.False(physics.CheckCircle(new Vector3(0, 0, 5), 0.3f), "a trigger is not solid");
        // A box turned a quarter reaches along x.
        found.Clear();
        // Turned, the 20 m side covers x 2 to 22 and meets the barn, which ends at x 4; unturned,
        // the box covers only x 11.5 to 12.5 and misses it.
        Assert.Equal(1, physics.OverlapBox(new Vector3(12, 0, 10), new Vector2(1, 20), 90f, found, QueryTargets.Static));
        Assert.Equal("Barn", found[0].GameObject.Name);
        Assert.Equal(0, physics.OverlapBox(new Vector3(12, 0, 10), new Vector2(1, 20), 0f, found, QueryTargets.Static));
    }
}

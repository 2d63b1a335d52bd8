using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Tests.Physics;

/// <summary>
/// Scenery that stands still is not re-placed in the physics world each step (all of it shares one
/// still body in the solver); a wall or a volume that a script moves (by itself or through a parent)
/// after standing still for a while must still be met where it is now, and the rest stay put.
/// </summary>
public sealed class StaticMoveTests
{
    [Theory]
    [InlineData("Gate", false, false)]
    [InlineData("Gate", true, false)]
    [InlineData("Gatepost", false, false)]
    [InlineData("Gatepost", true, false)]
    [InlineData("Gate", true, true)]
    [InlineData("Gatepost", false, true)]
    public void A_wall_moved_by_a_script_after_standing_still_is_met_where_it_is_now(string moved, bool turned, bool trigger)
    {
        using var g = PhysicsScene.Run(s =>
        {
            var post = s.Create("Gatepost").At(new Vector3(0, 0, 10));
            s.Create("Gate", post).AddComponent(new BoxCollider { size = new Vector2(8, 1), isTrigger = trigger });
            PhysicsScene.Wall(s, "Barn", new Vector3(40, 0, 0), new Vector2(8, 2));
        });
        g.RunFrames(30);
        var physics = g.Physics();
        var targets = trigger ? QueryTargets.Triggers : QueryTargets.Static;
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 1, 30), out var hit, targets));
        Assert.Equal(9.5f, hit.Point.Z, 0.02f);

        var t = g.Find(moved).Transform;
        t.Position += new Vector3(0, 0, 10);
        if (turned) t.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        g.Frame();

        // Along the old line the gate is gone; it is met 10 m further on, across its length when turned.
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 1, 30), out hit, targets));
        Assert.Equal(turned ? 16f : 19.5f, hit.Point.Z, 0.02f);
        // The still barn beside it, which shares the solver's scenery, stays where it was.
        Assert.True(physics.Raycast(new Vector3(40, 1, -10), new Vector3(40, 1, 10), out hit, QueryTargets.Static));
        Assert.Equal(-1f, hit.Point.Z, 0.02f);
    }
}

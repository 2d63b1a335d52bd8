using System.Numerics;
using Furrow.Engine.Physics;

namespace Furrow.Engine.Tests.Physics;

/// <summary>
/// Scenery that stands still is not re-placed in the physics world each step; one that a script moves
/// (by itself or through a parent) after standing still for a while must still be met where it is now.
/// </summary>
public sealed class StaticMoveTests
{
    [Theory]
    [InlineData("Gate", false)]
    [InlineData("Gate", true)]
    [InlineData("Gatepost", false)]
    [InlineData("Gatepost", true)]
    public void A_wall_moved_by_a_script_after_standing_still_is_met_where_it_is_now(string moved, bool turned)
    {
        using var g = PhysicsScene.Run(s =>
        {
            var post = s.Create("Gatepost").At(new Vector3(0, 0, 10));
            var gate = PhysicsScene.Wall(s, "Gate", Vector3.Zero, new Vector2(8, 1)).GameObject;
            gate.Transform.SetParent(post.Transform, keepWorldPose: false);
        });
        g.RunFrames(30);
        var physics = g.Physics();
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 1, 30), out var hit, QueryTargets.Static));
        Assert.Equal(9.5f, hit.Point.Z, 0.02f);

        var t = g.Find(moved).Transform;
        t.Position += new Vector3(0, 0, 10);
        if (turned) t.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        g.Frame();

        // Along the old line the gate is gone; it is met 10 m further on, across its length when turned.
        Assert.True(physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 1, 30), out hit, QueryTargets.Static));
        Assert.Equal(turned ? 16f : 19.5f, hit.Point.Z, 0.02f);
    }
}

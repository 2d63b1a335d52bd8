/*
 * Sends a farmer along three waypoints and checks the timing, the final place and heading, and
 * what switching the follower off and on does. Route builds the same path for each test, with the
 * speed and an optional kinematic body as the variables. The follower disables itself on arrival,
 * and enabling it again starts the route anew.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class WaypointFollowerTests
{
    private static Furrow.Engine.Hosting.HeadlessGame Route(float speed, bool kinematicBody = false) => VehicleScene.Run(s =>
    {
        // The waypoints' heights differ from the farmer's 1.2, so a follower that climbed or sank
        // towards them would fail the height checks.
        var points = new[] { new Vector3(0, 5, 10), new Vector3(10, 5, 10), new Vector3(20, -3, 0) };
        var route = new List<GameObject>();
        for (var i = 0; i < points.Length; i++) route.Add(s.Create($"Waypoint {i + 1}").At(points[i]));
        var farmer = s.Create("Farmer").At(new Vector3(0, 1.2f, 0));
        if (kinematicBody)
        {
            farmer.AddComponent(new Rigidbody { isKinematic = true });
            farmer.AddComponent(new SphereCollider { radius = 0.4f });
        }

        farmer.AddComponent(new WaypointFollower { waypoints = route, speed = speed, turnSpeed = 0 });
    });

    [Theory]
    [InlineData(2f, false)]
    [InlineData(5f, false)]
    [InlineData(5f, true)]
    public void The_walk_ends_on_the_last_waypoint_at_its_own_height_after_length_over_speed_seconds(float speed, bool kinematicBody)
    {
        using var g = Route(speed, kinematicBody);
        var farmer = g.Find("Farmer");
        var follower = farmer.GetComponent<WaypointFollower>()!;
        var arrivals = 0;
        follower.Arrived += () => arrivals++;
        // Leg lengths on the ground plane: 10, 10 and the diagonal of a 10 by 10 square, about
        // 34.14 m in all. That takes 17.07 s at speed 2 and 6.83 s at speed 5.
        var length = 10f + 10f + MathF.Sqrt(200f);

        g.RunSeconds(length / speed - 0.2);
        Assert.False(follower.HasArrived);
        Assert.Equal(1.2f, farmer.Transform.Position.Y);
        // Ends 0.1 s after the computed time, so the arrival must fall within a window of 0.3 s.
        g.RunSeconds(0.3);
        Assert.True(follower.HasArrived);
        // Extra time in which a follower that kept going would drift off the last waypoint or
        // raise Arrived again.
        g.RunSeconds(2);

        Assert.Equal(new Vector3(20, 1.2f, 0), farmer.Transform.Position);
        Assert.Equal(1, arrivals);
        Assert.False(follower.Enabled);
        // Facing the way of the last leg, towards +X and -Z.
        Assert.Equal(135f, farmer.Heading(), 0.1f);
    }

    [Fact]
    public void Enabled_again_after_arriving_it_walks_the_route_once_more_and_it_stands_still_while_disabled()
    {
        using var g = Route(10f);
        var farmer = g.Find("Farmer");
        var follower = farmer.GetComponent<WaypointFollower>()!;
        // Five metres at speed 10, halfway along the first leg, so the farmer is stopped while
        // really moving.
        g.RunSeconds(0.5);
        follower.Enabled = false;
        var stopped = farmer.Transform.Position;
        g.RunSeconds(1);
        Assert.Equal(stopped, farmer.Transform.Position);

        follower.Enabled = true;
        Assert.True(g.RunUntil(() => follower.HasArrived, 10));
        follower.Enabled = true;
        g.RunSeconds(0.5);
        // Half a second isn't enough for the 22.4 m from the last waypoint back to the first, so
        // the follower is still heading for index 0.
        Assert.Equal(0, follower.Next);
        Assert.NotEqual(new Vector3(20, 1.2f, 0), farmer.Transform.Position);
        Assert.True(g.RunUntil(() => follower.HasArrived, 10));
    }
}

/*
 * Checks where the driving camera stands and looks in its chase, cabin and top-down views. Chased
 * builds the usual scene, a tractor with a camera targeting it, and its callback adds walls, posts
 * or parts for a single test. The wall and trolley tests check after each frame instead of only at
 * the end, because even one frame inside the wall or behind the load is a failure.
 */
using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Physics;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class DrivingCameraTests
{
    // What must stay in sight: the tractor's cab (1.8 m up) over a loaded trolley (its top 2.8 m up).
    private const float CabHeight = 1.8f;
    private const float LoadedTrolleyTop = 2.8f;

    private static Furrow.Engine.Hosting.HeadlessGame Chased(float distance = 8f, float height = 3f, Action<Scene>? extra = null) => VehicleScene.Run(s =>
    {
        var tractor = VehicleScene.Tractor(s, at: new Vector3(0, 0.5f, 0));
        var cam = s.Create("Camera");
        cam.AddComponent(new Camera());
        cam.AddComponent(new DrivingCamera { target = tractor.GameObject, distance = distance, height = height });
        extra?.Invoke(s);
    });

    [Theory]
    [InlineData(8f, 3f)]
    [InlineData(8.02f, 2.2f)]
    [InlineData(15f, 3f)]
    public void The_chase_view_sits_distance_behind_and_height_above_the_vehicle_looking_ahead_of_it(float distance, float height)
    {
        using var g = Chased(distance, height);
        g.RunFrames(2);
        var cam = g.Find("Camera").Transform;

        // The tractor stands still at y 0.5 facing +Z, so behind it is -Z and the height counts
        // from its own position, not from the ground.
        Assert.Equal(new Vector3(0, 0.5f + height, -distance), cam.Position);
        // The aim point is 3 m ahead of the tractor and 1 m above its position. A dot product
        // above 0.9999 allows less than one degree of error.
        var look = Vector3.Normalize(new Vector3(0, 1.5f, 3f) - cam.Position);
        Assert.True(Vector3.Dot(cam.Forward, look) > 0.9999f);
    }

    [Fact]
    public void It_swings_round_after_a_turning_vehicle_in_game_time_and_holds_still_while_the_game_is_stopped()
    {
        using var g = Chased();
        var tractor = g.Find("Tractor");
        var cam = g.Find("Camera").Transform;
        g.Input.KeyDown(Key.W);
        g.Input.KeyDown(Key.D);
        g.RunSeconds(3);

        // Behind the vehicle, but lagging its heading in the turn.
        var back = tractor.Transform.Position - cam.Position;
        var camHeading = MathF.Atan2(back.X, back.Z) * 180f / MathF.PI;
        // In a right turn the tractor's heading runs ahead of the camera's. At least 1 degree
        // proves there is a lag, and at most 45 that the camera keeps up.
        Assert.InRange(tractor.Heading() - camHeading, 1f, 45f);
        // The lag may change the angle only; the level distance stays at 8 m while swinging.
        Assert.Equal(8f, new Vector2(back.X, back.Z).Length(), 0.01f);

        g.Host.Clock.TimeScale = 0;
        var held = cam.Position;
        g.RunSeconds(1);
        // Frames go on running with the time scale at zero, so a swing driven by real time would
        // move the camera here.
        Assert.Equal(held, cam.Position);
    }

    [Fact]
    public void The_camera_never_ends_up_inside_a_wall_behind_the_tractor()
    {
        // A barn wall 4 m behind the tractor, right where the chase view wants to be.
        using var g = Chased(extra: s => PhysicsScene.Wall(s, "Barn", new Vector3(0, 0, -6f), new Vector2(12f, 2f)));
        var cam = g.Find("Camera").Transform;
        var tractor = g.Find("Tractor");

        // Runs the game frame by frame and fails on the first frame where the camera is in or
        // beyond the wall.
        void Check(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                g.Frame();
                var p = cam.Position;
                // The wall is 12 by 2 m around z -6, so it covers x -6..6 and z -7..-5, widened
                // here by 0.05 m. Height is ignored: a camera above the wall would count as inside
                // too.
                var inside = MathF.Abs(p.X) < 6.05f && p.Z > -7.05f && p.Z < -4.95f;
                Assert.False(inside, $"camera inside the wall at {p}");
                // Nor hidden on the wall's far side while the tractor is on the near side.
                Assert.False(tractor.Transform.Position.Z > -5f && p.Z < -6f && MathF.Abs(p.X) < 6.05f, $"camera behind the wall at {p}");
            }
        }

        Check(30);
        Assert.True(cam.Position.Z > -5f && cam.Position.Z < 0f, "pulled in between the tractor and the wall");
        // Reversing shrinks the room between tractor and wall, and steering while reversing then
        // changes the angle at which the camera meets it.
        g.Input.KeyDown(Key.S);
        Check(240);
        g.Input.KeyDown(Key.A);
        Check(180);
        g.Input.KeyUp(Key.S);
        g.Input.KeyUp(Key.A);
        g.Input.KeyDown(Key.W);
        Check(180);
        // Once the tractor has driven clear, the camera has to be back at its full 8 m: being
        // pulled in must not last.
        Assert.Equal(8f, Vector3.Distance(new Vector3(cam.Position.X, 0, cam.Position.Z), new Vector3(tractor.Transform.Position.X, 0, tractor.Transform.Position.Z)), 0.5f);
    }

    [Fact]
    public void Thin_posts_between_the_tractor_and_the_camera_do_not_pull_it_in()
    {
        // A row of gate posts across the road 4 m behind the tractor: the camera sees past them.
        using var g = Chased(extra: s =>
        {
            // The posts stand at x -6, -3, 0, 3 and 6, so the middle one is right on the line from
            // the camera to the tractor. The rail is 14 m wide but only 0.1 m deep, and must not
            // count either.
            for (var x = -6; x <= 6; x += 3) PhysicsScene.Wall(s, "Post " + x, new Vector3(x, 0, -4f), new Vector2(0.35f, 0.35f));
            PhysicsScene.Wall(s, "Rail", new Vector3(0, 0, -5f), new Vector2(14f, 0.1f));
        });
        var cam = g.Find("Camera").Transform;
        g.RunFrames(30);
        Assert.Equal(-8f, cam.Position.Z, 0.01f);
    }

    [Fact]
    public void Towing_a_trolley_the_chase_view_keeps_the_tractor_in_sight_over_it()
    {
        // The level's view once hitched: 15 m behind, 3 m up, with a loaded trolley 2.8 m high between.
        using var g = VehicleScene.Run(s =>
        {
            var tractor = VehicleScene.Tractor(s, at: Vector3.Zero);
            VehicleScene.Trolley(s, new Vector3(0, 0, -6.5f));
            var cam = s.Create("Camera");
            cam.AddComponent(new Camera());
            cam.AddComponent(new DrivingCamera { target = tractor.GameObject, distance = 15f, height = 3f });
        });
        var tractor = g.Find("Tractor");
        var trolley = g.Find("Trolley");
        var cam = g.Find("Camera").GetComponent<DrivingCamera>()!;
        g.Frame();
        Assert.True(tractor.GetComponent<Hitch>()!.Attach(trolley.GetComponent<Trailer>()!));

        // Samples the line from camera to cab at 99 points in each frame. A point over the
        // trolley's outline must be at or above the load's top, otherwise the load hides the cab.
        void Check(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                g.Frame();
                var eye = cam.Transform.Position;
                var cab = tractor.Transform.Position + new Vector3(0, CabHeight, 0);
                // The corners are fetched again each frame because the trolley moves and swings
                // behind the tractor.
                var box = VehicleScene.Corners(trolley, VehicleScene.TrolleySize);
                for (var k = 1; k < 100; k++)
                {
                    var p = Vector3.Lerp(eye, cab, k / 100f);
                    var inside = Inside(box, new Vector2(p.X, p.Z));
                    Assert.False(inside && p.Y < LoadedTrolleyTop, $"frame {i}: the trolley hides the tractor (sight line at {p.Y:F2} m over the trolley)");
                }
            }
        }

        Check(30);
        g.Input.KeyDown(Key.W);
        Check(120);
        // In the turn the trolley no longer lines up with tractor and camera, so the sight line
        // crosses it at an angle; releasing D afterwards covers the straightening.
        g.Input.KeyDown(Key.D);
        Check(120);
        g.Input.KeyUp(Key.D);
        Check(120);
        // Not sky-high: just over the trolley.
        Assert.InRange(cam.Transform.Position.Y, 3f, 8f);
    }

    /// <summary>
    /// Tests which side of each edge the point is on; points on an edge count as inside. The quad
    /// must be convex with its corners in the order that makes inner points positive, such as
    /// (0,0), (1,0), (1,1), (0,1), where (0.5,0.5) gives 0.5 at each edge. In the reverse order
    /// inner points would be reported as outside, and the sight line check would pass without
    /// testing anything.
    /// </summary>
    private static bool Inside(Vector2[] quad, Vector2 p)
    {
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0) return false;
        }

        return true;
    }

    [Fact]
    public void The_camera_action_cycles_chase_cabin_and_top_down_views()
    {
        using var g = Chased(extra: s =>
        {
            var stack = s.Create("Exhaust", s.Find("Tractor"));
            stack.AddComponent(new CabinHidden());
        });
        var stack = g.Find("Exhaust");
        var camera = g.Find("Camera").GetComponent<DrivingCamera>()!;
        var tractor = g.Find("Tractor").Transform;
        g.Frame();

        g.Tap(Key.C);
        Assert.Equal(CameraView.Cabin, camera.View);
        Assert.Equal(tractor.TransformPoint(camera.cabinEye), camera.Transform.Position);
        Assert.True(camera.Transform.Forward.Z > 0.95f, "the driver looks ahead");
        Assert.False(stack.ActiveSelf, "the bonnet's stack is left out of the driver's eye");

        g.Tap(Key.C);
        Assert.Equal(CameraView.TopDown, camera.View);
        // The hidden part returns as soon as the cabin view is left, not just on reaching the
        // chase view again.
        Assert.True(stack.ActiveSelf);
        // Framed ahead of the tractor: more of the road in front than behind.
        Assert.Equal(tractor.Position + new Vector3(0, camera.topHeight, camera.topHeight * camera.topLead), camera.Transform.Position);
        Assert.True(camera.Transform.Forward.Y < -0.999f, "looking straight down");
        // Looking straight down leaves the roll open, so the up direction needs its own check.
        Assert.True(camera.Transform.Up.Z > 0.999f, "the vehicle's nose up the screen");

        g.Tap(Key.C);
        Assert.Equal(CameraView.Chase, camera.View);
    }
}

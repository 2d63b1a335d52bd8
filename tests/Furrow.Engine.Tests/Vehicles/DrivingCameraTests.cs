using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Physics;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class DrivingCameraTests
{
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

        Assert.Equal(new Vector3(0, 0.5f + height, -distance), cam.Position);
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
        Assert.InRange(tractor.Heading() - camHeading, 1f, 45f);
        Assert.Equal(8f, new Vector2(back.X, back.Z).Length(), 0.01f);

        g.Host.Clock.TimeScale = 0;
        var held = cam.Position;
        g.RunSeconds(1);
        Assert.Equal(held, cam.Position);
    }

    [Fact]
    public void The_camera_never_ends_up_inside_a_wall_behind_the_tractor()
    {
        // A barn wall 4 m behind the tractor, right where the chase view wants to be.
        using var g = Chased(extra: s => PhysicsScene.Wall(s, "Barn", new Vector3(0, 0, -6f), new Vector2(12f, 2f)));
        var cam = g.Find("Camera").Transform;
        var tractor = g.Find("Tractor");

        void Check(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                g.Frame();
                var p = cam.Position;
                var inside = MathF.Abs(p.X) < 6.05f && p.Z > -7.05f && p.Z < -4.95f;
                Assert.False(inside, $"camera inside the wall at {p}");
                // Nor hidden on the wall's far side while the tractor is on the near side.
                Assert.False(tractor.Transform.Position.Z > -5f && p.Z < -6f && MathF.Abs(p.X) < 6.05f, $"camera behind the wall at {p}");
            }
        }

        Check(30);
        Assert.True(cam.Position.Z > -5f && cam.Position.Z < 0f, "pulled in between the tractor and the wall");
        g.Input.KeyDown(Key.S);
        Check(240);
        g.Input.KeyDown(Key.A);
        Check(180);
        g.Input.KeyUp(Key.S);
        g.Input.KeyUp(Key.A);
        g.Input.KeyDown(Key.W);
        Check(180);
        Assert.Equal(8f, Vector3.Distance(new Vector3(cam.Position.X, 0, cam.Position.Z), new Vector3(tractor.Transform.Position.X, 0, tractor.Transform.Position.Z)), 0.5f);
    }

    [Fact]
    public void The_camera_action_cycles_chase_cabin_and_top_down_views()
    {
        using var g = Chased();
        var camera = g.Find("Camera").GetComponent<DrivingCamera>()!;
        var tractor = g.Find("Tractor").Transform;
        g.Frame();

        g.Tap(Key.C);
        Assert.Equal(CameraView.Cabin, camera.View);
        Assert.Equal(tractor.TransformPoint(camera.cabinEye), camera.Transform.Position);
        Assert.True(camera.Transform.Forward.Z > 0.95f, "the driver looks ahead");

        g.Tap(Key.C);
        Assert.Equal(CameraView.TopDown, camera.View);
        Assert.Equal(tractor.Position + new Vector3(0, camera.topHeight, 0), camera.Transform.Position);
        Assert.True(camera.Transform.Forward.Y < -0.999f, "looking straight down");
        Assert.True(camera.Transform.Up.Z > 0.999f, "the vehicle's nose up the screen");

        g.Tap(Key.C);
        Assert.Equal(CameraView.Chase, camera.View);
    }
}

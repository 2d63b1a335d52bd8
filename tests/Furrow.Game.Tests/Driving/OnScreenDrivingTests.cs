/*
 * Works the on-screen driving controls with a simulated pointer in the test drive scene and checks
 * what reaches the tractor. The control tests set the control mode on the driving service, run two
 * frames so the matching group is showing, then find a control's box on screen and press or drag
 * there. Results are read from the tractor's speed or from the OnScreenDriving component's current
 * input. The last test uses the keyboard and reads the log instead.
 */
using System.Numerics;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Driving;
using Furrow.Game.Flow;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Driving;

public class OnScreenDrivingTests
{
    /// <summary>
    /// Reads the box as it stands now, so call it after the control mode has been applied and its
    /// frames have run.
    /// </summary>
    private static Vector2 Centre(Furrow.Engine.Hosting.HeadlessGame g, string name) => g.Find(name).GetComponent<UiRect>()!.ScreenBox.Center;

    [Theory]
    [InlineData(ControlMode.TouchButtons, "Gas Pedal", "Touch Buttons")]
    [InlineData(ControlMode.Tilt, "Gas Pedal 2", "Tilt")]
    [InlineData(ControlMode.SteeringWheel, "Gas Pedal 2", "Steering Wheel")]
    [InlineData(ControlMode.Joystick, "Gas Pedal 2", "Joystick")]
    public void Each_mode_shows_its_controls_and_its_gas_pedal_drives(ControlMode mode, string gas, string group)
    {
        using var g = TestGame.At(TestDriveScene.Name);
        GameServices.Driving(g.Host).ControlMode = mode;
        g.RunFrames(2);
        Assert.True(g.Find(group).ActiveSelf);
        foreach (var other in new[] { "Touch Buttons", "Tilt", "Steering Wheel", "Joystick" }.Where(n => n != group))
            Assert.False(g.Find(other).ActiveSelf);

        // The pointer is placed before it goes down so that the press lands on the pedal, and it
        // is held for the whole 3 seconds.
        g.Input.Pointer = Centre(g, gas);
        g.Input.PointerDown();
        g.RunSeconds(3);
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        Assert.True(tractor.SpeedKmh > 10, $"only {tractor.SpeedKmh:F1} km/h");
        g.Input.PointerUp();
    }

    [Fact]
    public void Dragging_the_wheel_steers_and_it_runs_back_when_let_go()
    {
        using var g = TestGame.At(TestDriveScene.Name);
        GameServices.Driving(g.Host).ControlMode = ControlMode.SteeringWheel;
        g.RunFrames(2);
        var wheel = g.Find("Wheel").GetComponent<UiRect>()!.ScreenBox;
        var controls = g.Scene.FindFirst<OnScreenDriving>()!;
        // Takes hold just inside the upper rim; screen Y grows downwards, so adding 10 moves into
        // the wheel.
        var top = new Vector2(wheel.Center.X, wheel.Y + 10);
        g.Input.Pointer = top;
        g.Input.PointerDown();
        g.Frame();
        for (var i = 1; i <= 10; i++)
        {
            // Ten small steps lead from the top towards the right-hand side, a clockwise pull. On
            // a wheel 200 wide and high, step 5 is 45 to the right and 40 down.
            g.Input.Pointer = new Vector2(wheel.Center.X + wheel.W * 0.45f * i / 10f, top.Y + wheel.H * 0.4f * i / 10f);
            g.Frame();
        }

        Assert.True(controls.Current.Steer > 0.3f, $"steer {controls.Current.Steer}");
        g.Input.PointerUp();
        g.RunSeconds(1.5);
        // The wheel needs time to run back, and the steering then has to be zero to two decimals.
        Assert.Equal(0f, controls.Current.Steer, 2);
    }

    [Fact]
    public void Joystick_forward_and_right_is_throttle_and_right_steering()
    {
        using var g = TestGame.At(TestDriveScene.Name);
        GameServices.Driving(g.Host).ControlMode = ControlMode.Joystick;
        g.RunFrames(2);
        var stick = g.Find("Stick").GetComponent<UiRect>()!.ScreenBox;
        var controls = g.Scene.FindFirst<OnScreenDriving>()!;
        g.Drag(stick.Center, stick.Center + new Vector2(stick.W * 0.3f, -stick.H * 0.45f), 5);
        // Forward on the stick is up the screen, hence the negative Y. The pointer stays down here
        // while the input is read, since the checks are about a stick being held over.
        g.Input.Pointer = stick.Center + new Vector2(stick.W * 0.3f, -stick.H * 0.45f);
        g.Input.PointerDown();
        g.Frame();
        g.Frame();
        Assert.True(controls.Current.Throttle > 0.5f);
        Assert.True(controls.Current.Steer > 0.3f);
        Assert.Equal(0f, controls.Current.Brake);
    }

    [Fact]
    public void Test_drive_gates_log_who_passes()
    {
        using var g = TestGame.At(TestDriveScene.Name);
        g.Input.KeyDown(Furrow.Engine.Input.Key.W);
        // The gate is noticed through its log line, matched by its beginning only, while W is held
        // for up to 30 seconds.
        Assert.True(g.RunUntil(() => g.Log.Messages.Any(m => m.StartsWith("Trigger 'Gate Road' entered by 'Tractor' (Player)")), 30));
        Assert.Empty(g.Log.Errors);
    }
}

/*
 * Checks how a tractor answers to throttle, steering, brakes, drag and walls, by holding keys in a
 * headless scene and reading the controller and the transform afterwards. Vehicles start at rest
 * facing +Z, so Z shows the distance driven and X any drift or turn. Where a test needs a moving
 * tractor it waits with RunUntil for a speed instead of a fixed time. Keys stay down until
 * released, so each phase builds on the keys still held from the one before.
 */
using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Tests.Physics;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

public sealed class DrivingTests
{
    public static TheoryData<string> Models => new() { "Compact", "Standard", "Heavy", "Harvester" };

    private static VehicleTuning Named(string name) => SampleTunings.Named(name);

    [Theory]
    [MemberData(nameof(Models))]
    public void Full_throttle_reaches_the_governed_top_speed_and_holding_the_brake_from_rest_reverses_at_reverse_speed(string name)
    {
        var tuning = Named(name);
        using var g = VehicleScene.Run(s => VehicleScene.Tractor(s, tuning: tuning));
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;

        g.Input.KeyDown(Key.W);
        g.RunSeconds(25);
        // The upper bound leaves just 0.1% for rounding, so the governor must not let the speed
        // overshoot; the lower one accepts a tractor still creeping up to it.
        Assert.InRange(tractor.SpeedKmh, tuning.TopSpeedKmh * 0.93f, tuning.TopSpeedKmh * 1.001f);
        Assert.InRange(tractor.Rpm, 0.9f, 1f);
        Assert.Equal(0f, g.Find("Tractor").Transform.Position.X, 0.01f);

        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.S);
        // S first brakes and selects reverse only once the tractor stands, so the 15 s have to
        // cover the whole stop from top speed.
        Assert.True(g.RunUntil(() => tractor.Gear == Gear.Reverse, 15), "held at a standstill, the brake selects reverse");
        g.RunSeconds(12);
        // Speed is negative in reverse, hence the sign change before comparing.
        Assert.InRange(-tractor.SpeedKmh, tuning.ReverseSpeedKmh * 0.9f, tuning.ReverseSpeedKmh * 1.001f);
    }

    [Fact]
    public void Positive_steering_turns_right_narrows_with_speed_and_centres_itself_when_released()
    {
        using var g = VehicleScene.Run(s => VehicleScene.Tractor(s));
        var o = g.Find("Tractor");
        var tractor = o.GetComponent<VehicleController>()!;
        var lockAngle = tractor.Tuning.SteeringLock;

        g.Input.KeyDown(Key.D);
        g.RunSeconds(1);
        // At a standstill the full lock is available, which gives the figure that the check at
        // speed is compared with.
        Assert.Equal(lockAngle, tractor.Steer, 0.01f);

        g.Input.KeyDown(Key.W);
        g.RunSeconds(3);
        Assert.True(o.Heading() > 30f, $"heading {o.Heading()}");
        Assert.True(o.Transform.Position.X > 2f, "turning right moves towards +X from a start facing +Z");

        g.Input.KeyUp(Key.D);
        g.Input.KeyDown(Key.A);
        Assert.True(g.RunUntil(() => tractor.SpeedKmh > 25f, 20));
        g.RunSeconds(1);
        // Left is negative. Above 25 km/h a fully held key gives only 30 to 55% of the lock, so a
        // lock of 40 would leave 12 to 22.
        Assert.InRange(-tractor.Steer, 0.3f * lockAngle, 0.55f * lockAngle);

        g.Input.KeyUp(Key.A);
        g.RunSeconds(0.5);
        // Exactly zero, with no tolerance: the steering has to arrive at the centre, not just
        // approach it.
        Assert.Equal(0f, tractor.Steer);
    }

    [Fact]
    public void Tyres_grip_in_a_turn_but_the_rear_skids_on_the_handbrake()
    {
        using var g = VehicleScene.Run(s => VehicleScene.Tractor(s));
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        g.Input.KeyDown(Key.W);
        Assert.True(g.RunUntil(() => tractor.SpeedKmh > 25f, 20));

        g.Input.KeyDown(Key.D);
        // The largest slip in the plain turn is the baseline for the handbrake phase, where W and
        // D stay held so that the handbrake is the only change.
        var gripping = 0f;
        for (var i = 0; i < 90; i++)
        {
            g.Frame();
            gripping = MathF.Max(gripping, MathF.Abs(tractor.RearSlip));
        }

        g.Input.KeyDown(Key.Space);
        var skidding = 0f;
        for (var i = 0; i < 60; i++)
        {
            g.Frame();
            skidding = MathF.Max(skidding, MathF.Abs(tractor.RearSlip));
        }

        Assert.True(gripping < 0.6f, $"rear slid at {gripping} m/s in a plain turn");
        // Both conditions are needed: going from 0.1 to 0.25 m/s more than doubles the slip but is
        // no skid.
        Assert.True(skidding > 2 * gripping && skidding > 0.8f, $"rear slid only {skidding} m/s on the handbrake");
    }

    /// <summary>
    /// Each row gives a drag and the range of metres covered in 5 s of full throttle. The ranges
    /// fall as the drag grows, down to under 1 m at 20.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 15f, 1000f)]
    [InlineData(1f, 2f, 15f)]
    [InlineData(20f, 0f, 1f)]
    [InlineData(100f, 0f, 0.2f)]
    public void The_bodys_drag_acts_on_top_of_the_driving_so_a_drag_of_20_holds_the_tractor(float drag, float atLeast, float atMost)
    {
        using var g = VehicleScene.Run(s => VehicleScene.Tractor(s, drag: drag));
        g.Input.KeyDown(Key.W);

        g.RunSeconds(5);

        Assert.InRange(g.Find("Tractor").Transform.Position.Z, atLeast, atMost);
    }

    [Fact]
    public void Released_it_slows_by_engine_braking_and_rolling_resistance_and_the_brakes_stop_it_sooner()
    {
        // Gives the metres covered from letting go of the throttle just above 25 km/h until the
        // tractor is nearly at rest. Each call builds its own scene, so coasting and braking start
        // from the same state; a null pedal means coasting.
        float StopDistance(Key? pedal)
        {
            using var g = VehicleScene.Run(s => VehicleScene.Tractor(s));
            var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
            g.Input.KeyDown(Key.W);
            g.RunUntil(() => tractor.SpeedKmh > 25f, 20);
            g.Input.KeyUp(Key.W);
            var from = g.Find("Tractor").Transform.Position.Z;
            if (pedal is { } k) g.Input.KeyDown(k);
            Assert.True(g.RunUntil(() => MathF.Abs(tractor.Speed) < 0.05f, 60), "it comes to rest");
            return g.Find("Tractor").Transform.Position.Z - from;
        }

        var coasting = StopDistance(null);
        var braking = StopDistance(Key.S);
        Assert.InRange(coasting, 15f, 80f);
        // The lower bound rules out a stop on the spot, and the upper one asks the brakes to need
        // at most a third of the coasting distance.
        Assert.InRange(braking, 2f, coasting / 3f);
    }

    [Fact]
    public void A_bot_or_on_screen_control_drives_through_Input_and_a_vehicle_not_player_controlled_ignores_the_keys()
    {
        using var g = VehicleScene.Run(s =>
        {
            VehicleScene.Tractor(s, "Parked", new Vector3(-10, 0, 0)).IsPlayerControlled = false;
            var bot = VehicleScene.Tractor(s, "Bot", new Vector3(10, 0, 0));
            bot.IsPlayerControlled = false;
            // Set once and never renewed: the input has to stay in force for the whole run.
            bot.Input = new DriverInput(Throttle: 1, Brake: 0, Steer: 0, Handbrake: false);
            VehicleScene.Tractor(s, "Pad", new Vector3(30, 0, 0));
        });
        g.Input.KeyDown(Key.W);
        g.Input.KeyUp(Key.W);
        // The trigger is the only player input held during the run. Pad, still under player
        // control, has to answer to it, while Parked stays put and Bot follows its own input.
        g.Input.SetAxis(GamepadAxis.RightTrigger, 1f);

        g.RunSeconds(3);

        Assert.Equal(0f, g.Find("Parked").Transform.Position.Z, 0.01f);
        Assert.True(g.Find("Bot").Transform.Position.Z > 5f);
        Assert.True(g.Find("Pad").Transform.Position.Z > 5f);
        Assert.Equal(1f, g.Find("Pad").GetComponent<VehicleController>()!.Driver.Throttle);
    }

    [Fact]
    public void A_tractor_cannot_drive_through_a_static_wall()
    {
        using var g = VehicleScene.Run(s =>
        {
            VehicleScene.Tractor(s, tuning: SampleTunings.Named("Compact"));
            PhysicsScene.Wall(s, "Barn wall", new Vector3(0, 0, 30), new Vector2(30, 0.3f));
        });
        var tractor = g.Find("Tractor");
        g.Input.KeyDown(Key.W);

        var front = 0f;
        for (var i = 0; i < 60 * 12; i++)
        {
            g.Frame();
            // The nose is taken as 2 m ahead of the tractor's position. Keeping the maximum means
            // that bouncing back cannot hide an earlier push into the wall.
            front = MathF.Max(front, tractor.Transform.Position.Z + 2f);
            // After 8 s the tractor also steers right for the remaining 4 s, so the wall has to
            // hold against an angled push as well as a straight one.
            if (i == 60 * 8) g.Input.KeyDown(Key.D);
        }

        // The wall's near face, 0.5 m thick in physics, is at z 29.75: the front never gets past it by more than a step.
        Assert.True(front < 29.75f + 0.2f, $"front reached {front}");
    }
}

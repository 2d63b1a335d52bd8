/*
 * Measures the tractor's heading and yaw rate over short spans after a key is pressed or released,
 * for three tunings with and without a trolley. Rolling brings each rig to the same starting
 * state, and the tests then steer with D while W stays held. Positive angles and rates mean a turn
 * to the right. The measured figures go to the test output as well, so tunings can be compared
 * even when the tests pass.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Vehicles;
using Xunit.Abstractions;

namespace Furrow.Engine.Tests.Vehicles;

/// <summary>How the steering feels at the keyboard: a tap answers at once, and a released key lets the rig settle.</summary>
public sealed class SteeringFeelTests
{
    private readonly ITestOutputHelper _out;

    public SteeringFeelTests(ITestOutputHelper output) => _out = output;

    /// <summary>
    /// "Standard" has no entry of its own in SampleTunings and so gets the default tuning.
    /// </summary>
    public static TheoryData<string, bool> Rigs => new()
    {
        { "Compact", false }, { "Standard", false }, { "Heavy", false },
        { "Compact", true }, { "Standard", true }, { "Heavy", true },
    };

    private static VehicleTuning Named(string name) => SampleTunings.Named(name);

    /// <summary>A tractor (with a hitched trolley when asked) rolling straight at about 15 km/h, the throttle held.</summary>
    private static (HeadlessGame Game, VehicleController Tractor) Rolling(string name, bool towing)
    {
        var g = VehicleScene.Run(s =>
        {
            VehicleScene.Tractor(s, tuning: Named(name));
            if (towing) VehicleScene.Trolley(s, new Vector3(0, 0, -6.5f));
        });
        var tractor = g.Find("Tractor").GetComponent<VehicleController>()!;
        if (towing)
        {
            g.Frame();
            Assert.True(tractor.GameObject.GetComponent<Hitch>()!.Attach(g.Find("Trolley").GetComponent<Trailer>()!));
        }

        g.Input.KeyDown(Key.W);
        // Fails if a rig, towing or not, can't pass 15 km/h within 15 simulated seconds, so a weak
        // tuning shows up here rather than as a steering fault.
        Assert.True(g.RunUntil(() => tractor.SpeedKmh > 15f, 15));
        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.W);
        return (g, tractor);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_one_frame_tap_of_D_turns_the_heading_within_a_fifth_of_a_second(string name, bool towing)
    {
        var (g, tractor) = Rolling(name, towing);
        using var _ = g;
        var before = tractor.Body.Heading;
        g.Tap(Key.D);
        // A fifth of a second is 12 frames; two are taken off for the tap, which leaves 10 to run.
        g.RunSeconds(0.2 - 2.0 / 60);
        // A plain difference is enough, as the rig starts near heading 0 and turns far too little
        // to reach the wrap at 180.
        var turned = tractor.Body.Heading - before;
        _out.WriteLine($"{name} towing={towing}: turned {turned:F2} deg in 0.2 s");
        Assert.True(turned > 0.5f, $"a tap turned the heading only {turned:F2} degrees");
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Released_after_a_turn_the_yaw_rate_settles_without_swinging_the_other_way(string name, bool towing)
    {
        var (g, tractor) = Rolling(name, towing);
        using var _ = g;
        g.Input.KeyDown(Key.D);
        g.RunSeconds(1.2);
        g.Input.KeyUp(Key.D);
        // Read right at release and used as the yardstick for the swing back, so it has to be
        // clearly positive first.
        var peak = tractor.Body.AngularVelocity;
        Assert.True(peak > 5f, $"turning right at {peak:F1} deg/s");
        var worstBack = 0f;
        // Stays -1 if the rate never drops below 1 degree a second, which the range check below
        // then rejects.
        var settled = -1.0;
        for (var i = 0; i < 180; i++)
        {
            g.Frame();
            var w = tractor.Body.AngularVelocity;
            // Starts at 0 and only moves down, so it stays 0 unless the rig yaws left at some
            // point in the three seconds, including after it has settled.
            worstBack = MathF.Min(worstBack, w);
            if (settled < 0 && MathF.Abs(w) < 1f) settled = (i + 1) / 60.0;
        }

        _out.WriteLine($"{name} towing={towing}: peak {peak:F1} deg/s, worst back {worstBack:F2} deg/s, settled after {settled:F2} s");
        Assert.InRange(settled, 0, 1.0);
        // The swing back may reach a tenth of the turn: after a peak of 20 degrees a second, -2 is
        // the limit.
        Assert.True(worstBack > -0.1f * peak, $"the rig swung back at {worstBack:F1} deg/s after a turn of {peak:F1} deg/s");
    }
}

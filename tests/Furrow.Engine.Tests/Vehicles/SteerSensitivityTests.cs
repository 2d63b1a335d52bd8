using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Vehicles;

namespace Furrow.Engine.Tests.Vehicles;

/// <summary>
/// The player's steering sensitivity: the keys turn the wheels faster or slower by its factor, the
/// stick's part push steers more or less, and full lock stays full lock whatever it is.
/// </summary>
public sealed class SteerSensitivityTests
{
    private static (HeadlessGame Game, VehicleController Tractor) Standing(float sensitivity)
    {
        var g = VehicleScene.Run(s => VehicleScene.Tractor(s));
        g.Host.Services.Set(new DrivingOptions { SteerSensitivity = sensitivity });
        return (g, g.Find("Tractor").GetComponent<VehicleController>()!);
    }

    private static float SteerAfter(float sensitivity, Action<HeadlessGame> hold, double seconds)
    {
        var (g, tractor) = Standing(sensitivity);
        using var _ = g;
        hold(g);
        g.RunSeconds(seconds);
        return tractor.Steer;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_keys_turn_the_wheels_at_the_sensitivitys_rate_and_the_stick_bends_its_response(float sensitivity)
    {
        static void Key(HeadlessGame g) => g.Input.KeyDown(Input.Key.D);
        static void HalfStick(HeadlessGame g) => g.Input.SetAxis(GamepadAxis.LeftX, 0.575f); // half-way past the dead zone
        static void FullStick(HeadlessGame g) => g.Input.SetAxis(GamepadAxis.LeftX, 1f);

        // Early in a key press the wheels have turned in proportion to the rate.
        var asBuilt = SteerAfter(1f, Key, 0.05);
        var keyed = SteerAfter(sensitivity, Key, 0.05);
        Assert.InRange(keyed / asBuilt, sensitivity * 0.8f, sensitivity * 1.25f);

        // Held, a half push settles on more lock when quicker, less when gentler; a full push on full lock.
        var half = SteerAfter(sensitivity, HalfStick, 1);
        var halfAsBuilt = SteerAfter(1f, HalfStick, 1);
        if (sensitivity > 1f) Assert.True(half > halfAsBuilt * 1.2f, $"{half:F1} degrees against {halfAsBuilt:F1}");
        else Assert.True(half < halfAsBuilt * 0.8f, $"{half:F1} degrees against {halfAsBuilt:F1}");
        Assert.Equal(SteerAfter(1f, FullStick, 1), SteerAfter(sensitivity, FullStick, 1), 2);
    }
}

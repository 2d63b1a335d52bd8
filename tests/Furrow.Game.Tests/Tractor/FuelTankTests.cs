/*
 * Plays tractor levels through TractorPlay and reads the scene's FuelTank before and after
 * driving. The first test lets a CargoBot follow the level's route and then the station, so fuel
 * use is measured over the real road. The other two hold down W instead, one after emptying the
 * tank by hand and one on a level that uses no fuel. Each test boards the tractor before it
 * drives.
 */
using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Vehicles;
using Furrow.Game.Missions;
using Furrow.Game.Tests.Cargo;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The fuel level's tank: it falls with the road, a dry tank crawls, the forecourt fills it; on the other levels it is never looked at.</summary>
public class FuelTankTests
{
    private readonly Xunit.Abstractions.ITestOutputHelper _out;

    public FuelTankTests(Xunit.Abstractions.ITestOutputHelper output) => _out = output;

    [Fact]
    public void The_road_to_the_pump_takes_fuel_and_a_straight_driver_arrives_with_some_to_spare_and_a_full_tank_after_the_fill()
    {
        var play = TractorPlay.Open(level: 2);
        using var g = play.G;
        var tank = g.Scene.FindFirst<FuelTank>()!;
        play.Board();
        Assert.Equal(FuelTank.StartFuel, tank.Fuel);
        var bot = new CargoBot(g);
        foreach (var point in play.Level.Route)
        {
            var w = play.Level.World(point);
            Assert.True(bot.Through(play.Tractor, new Vector2(w.X, w.Z), 4f, 60));
        }

        var station = play.Level.World(play.Level.Station);
        Assert.True(bot.Through(play.Tractor, new Vector2(station.X, station.Z), 0, 60, () => play.ChoreStarted));
        bot.Release();
        _out.WriteLine($"fuel at the forecourt: {tank.Fuel:P0} of a tank (started with {FuelTank.StartFuel:P0})");
        // The range has two sides: the road must burn at least 0.15 of a tank, so the fuel
        // matters, and must leave at least a tenth, so a direct driver never runs dry.
        Assert.InRange(tank.Fuel, 0.1f, FuelTank.StartFuel - 0.15f);
        var gauge = play.C.fuelbar!.Transform.Find("Fuel Level")!.GameObject.Transform.GetChild(0).GameObject.GetComponent<Furrow.Engine.Ui.Image>()!;
        Assert.Equal(tank.Fuel, gauge.FillAmount, 3);
        // The fill takes five seconds from the start of the chore, so 5.1 runs just past its end.
        g.RunSeconds(5.1);
        Assert.Equal(1f, tank.Fuel, 3);
    }

    [Fact]
    public void A_dry_tank_leaves_a_crawl_and_fuel_gives_the_tractor_its_speed_back()
    {
        var play = TractorPlay.Open(level: 2);
        using var g = play.G;
        var tank = g.Scene.FindFirst<FuelTank>()!;
        play.Board();
        var vehicle = play.C.Player[play.V].GetComponent<VehicleController>()!;
        // Read while the tank still has fuel, so the comparison at the end shows that running dry
        // did not lower the tuning for good.
        var top = vehicle.Tuning.TopSpeedKmh;
        tank.Fuel = 0f;
        g.Input.KeyDown(Key.W);
        g.RunSeconds(6);
        // The lower bound matters too: a dry tank must still let the tractor move.
        Assert.InRange(vehicle.SpeedKmh, 2f, FuelTank.CrawlKmh + 0.5f);
        tank.Fuel = 0.5f;
        g.RunSeconds(6);
        Assert.Equal(top, vehicle.Tuning.TopSpeedKmh);
        Assert.True(vehicle.SpeedKmh > FuelTank.CrawlKmh * 2, $"still crawling at {vehicle.SpeedKmh:F1} km/h");
    }

    [Fact]
    public void Away_from_the_fuel_level_driving_takes_no_fuel()
    {
        var play = TractorPlay.Open(level: 1);
        using var g = play.G;
        var tank = g.Scene.FindFirst<FuelTank>()!;
        play.Board();
        g.Input.KeyDown(Key.W);
        g.RunSeconds(8);
        Assert.False(play.C.fuelbar!.ActiveInHierarchy);
        // Compared exactly, without a tolerance, so even a trace of fuel used in the eight seconds
        // fails.
        Assert.Equal(FuelTank.StartFuel, tank.Fuel);
    }
}

using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Menus;

namespace Furrow.Game.Tests.Levels;

/// <summary>The field mode drives its harvesting level in the combine and every other level in the garage's tractor; the driving camera follows the vehicle driven.</summary>
public class FieldVehicleTests
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(GameManageFiledDP.HarvestLevel, true)]
    public void The_harvesting_level_is_driven_in_the_combine(int level, bool harvest)
    {
        var (g, c) = ControllerCase.Field.Open(level);
        using var _ = g;
        var field = (GameManageFiledDP)c;
        Assert.Equal(harvest, field.Harverster!.ActiveSelf);
        Assert.Equal(!harvest, field.Player[garageDP._index].ActiveSelf);
        Assert.Same(TractorCatalogue.Harvester.Tuning, field.Harverster.GetComponent<VehicleController>()!.Tuning);
        var driven = harvest ? field.Harverster : field.Player[garageDP._index];
        g.Find("Drive Camera").SetActive(true); // as the boarding does
        g.Frame();
        Assert.Same(driven, g.Find("Drive Camera").GetComponent<DrivingCamera>()!.target);
        Assert.Empty(g.Log.Errors);
    }
}

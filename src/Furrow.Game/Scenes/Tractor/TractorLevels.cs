using System.Numerics;
using Furrow.Game.Scenes.Cargo;

namespace Furrow.Game.Scenes.Tractor;

/// <summary>The five levels of the tractor mode, each in its own part of the farm map.</summary>
public static class TractorLevels
{
    /// <summary>Half the width of the clear lane kept along every route (scenery stays outside it).</summary>
    public const float LaneHalfWidth = 7f;

    /// <summary>How many marked posts a marked-post level has: the seventh ends it.</summary>
    public const int MarkedPosts = 7;

    // Time limits (seconds, the farmer's walk and the chore included) are set for a first-time player:
    // a novice who reacts late and wobbles the wheel still finishes with a quarter of the clock left,
    // while a quick driver uses well over a third of it.
    public static readonly TractorLevel[] All =
    [
        new("Through the Meadow Gates", TractorSetting.Meadow, TractorChore.MarkedPosts, new Vector2(0, 0), 85f,
            FarmerStart: new(-9, -6),
            Route: [new(0, 30), new(-15, 58), new(-10, 88), new(15, 110), new(42, 116), new(64, 100), new(72, 72)],
            Station: new(72, 72), StationHeading: 180,
            Fails: [new(FailKind.Pond, new(28, 72), new(18, 18))]),
        new("Milking Time at the Dairy", TractorSetting.Dairy, TractorChore.Milk, new Vector2(320, 0), 110f,
            FarmerStart: new(10, -5),
            Route: [new(0, 40), new(25, 72)],
            Station: new(25, 112), StationHeading: 0,
            Fails: [new(FailKind.Ditch, new(-14, 62), new(5, 40))]),
        new("Fuel Run down the Village Road", TractorSetting.Village, TractorChore.Fuel, new Vector2(0, 320), 90f,
            FarmerStart: new(-10, 4),
            Route: [new(0, 50), new(-20, 90), new(-20, 130)],
            Station: new(-20, 172), StationHeading: 0,
            Fails: [new(FailKind.Ditch, new(-38, 110), new(5, 50))]),
        new("Water for the Vegetable Beds", TractorSetting.Tubewell, TractorChore.Tubewell, new Vector2(-320, 0), 115f,
            FarmerStart: new(9, 6),
            Route: [new(0, 45), new(25, 80)],
            Station: new(25, 120), StationHeading: 0,
            Fails: [new(FailKind.Pond, new(-22, 85), new(18, 26))]),
        new("Churns from the Hill Farms", TractorSetting.HillFarms, TractorChore.MarkedPosts, new Vector2(0, -320), 90f,
            FarmerStart: new(-8, -8),
            Route: [new(10, 32), new(30, 60), new(25, 92), new(0, 115), new(-20, 140), new(-10, 170), new(15, 190)],
            Station: new(15, 190), StationHeading: 60,
            Fails: [new(FailKind.Ditch, new(52, 85), new(5, 50)), new(FailKind.Ditch, new(-42, 150), new(5, 40))]),
    ];
}

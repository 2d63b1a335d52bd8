using System.Numerics;
using Furrow.Game.Scenes.Cargo;

namespace Furrow.Game.Scenes.Guided;

/// <summary>The three guided deliveries, each in its own part of the map.</summary>
public static class GuidedLevels
{
    // Time limits (seconds, the farmer's walk included) leave a first-time player who drives gently
    // and off the line a quarter of the clock or more, while a quick driver still needs over a third.

    /// <summary>Half the width of the clear lane kept along every route (scenery stays outside it).</summary>
    public const float LaneHalfWidth = 7f;

    public static readonly GuidedLevel[] All =
    [
        new("Sacks to the Mill", GuidedLoad.SackBucket, new Vector2(0, 0), 50f,
            FarmerStart: new(-8, -4),
            Route: [new(0, 40), new(20, 70), new(55, 80), new(85, 80)],
            Fails: [new(FailKind.Pond, new(30, 50), new(16, 12))]),
        new("Milk to the Dairy", GuidedLoad.ChurnRack, new Vector2(400, 0), 60f,
            FarmerStart: new(-9, -5),
            Route: [new(0, 45), new(-15, 80), new(5, 115), new(40, 130), new(75, 130)],
            Fails: [new(FailKind.Ditch, new(-30, 95), new(5, 40), 15), new(FailKind.Ditch, new(45, 143), new(50, 5))]),
        new("Tools for the Orchard", GuidedLoad.ToolBox, new Vector2(0, 400), 58f,
            FarmerStart: new(-9, 4),
            Route: [new(0, 45), new(25, 70), new(55, 70), new(70, 100), new(70, 130)],
            Fails: [new(FailKind.CropField, new(35, 100), new(24, 24))]),
    ];
}

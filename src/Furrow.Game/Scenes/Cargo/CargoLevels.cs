using System.Numerics;
using Furrow.Game.Art;

namespace Furrow.Game.Scenes.Cargo;

/// <summary>The five deliveries of the cargo mode, each in its own part of the farm map.</summary>
public static class CargoLevels
{
    // Time limits (seconds, the farmer's walk included) are set for a first-time player: a novice who
    // reacts late, wobbles the wheel and drives gently still finishes with half the clock or so left,
    // while a quick driver uses well over a third of it, so a limit never asks nothing.

    /// <summary>Half the width of the clear lane kept along every route (scenery stays outside it).</summary>
    public const float LaneHalfWidth = 7f;

    public static readonly CargoLevel[] All =
    [
        new("Hay for the Barn", CargoTheme.Farmyard, CargoLoad.HayBales, new Vector2(0, 0), 70f,
            FarmerStart: new(-9, -6), Trolley: new(0, 26), TrolleyHeading: 0,
            Route: [new(0, 50), new(18, 74), new(46, 86), new(80, 86)],
            Fails: [new(FailKind.Pond, new(30, 58), new(16, 12))]),
        new("Sacks to the Village", CargoTheme.VillageRoad, CargoLoad.Sacks, new Vector2(320, 0), 90f,
            FarmerStart: new(10, -5), Trolley: new(0, 26), TrolleyHeading: 0,
            Route: [new(0, 55), new(-10, 90), new(10, 125), new(45, 140), new(85, 140)],
            Fails: [new(FailKind.Ditch, new(-16, 110), new(5, 40), 20), new(FailKind.Ditch, new(40, 152), new(60, 5))]),
        new("Logs from the Orchard", CargoTheme.Orchard, CargoLoad.Logs, new Vector2(0, 320), 90f,
            FarmerStart: new(-10, 4), Trolley: new(0, 26), TrolleyHeading: 0,
            Route: [new(0, 55), new(25, 75), new(55, 75), new(75, 100), new(75, 135)],
            Fails: [new(FailKind.CropField, new(35, 105), new(30, 30))]),
        new("Water for the Riverside", CargoTheme.Riverside, CargoLoad.WaterTank, new Vector2(-320, 0), 90f,
            FarmerStart: new(9, 6), Trolley: new(0, 26), TrolleyHeading: 0,
            Route: [new(0, 55), new(-20, 85), new(-20, 120), new(5, 150), new(40, 165)],
            Fails: [new(FailKind.Pond, new(-45, 100), new(24, 60)), new(FailKind.Pond, new(22, 110), new(16, 20))]),
        new("Crates up the Hill Track", CargoTheme.HillTrack, CargoLoad.Crates, new Vector2(0, -320), 90f,
            FarmerStart: new(-8, -8), Trolley: new(0, 26), TrolleyHeading: 0,
            Route: [new(0, 55), new(20, 80), new(20, 110), new(-5, 135), new(-5, 165), new(20, 185)],
            Fails: [new(FailKind.Ditch, new(38, 95), new(5, 50)), new(FailKind.Ditch, new(-22, 150), new(5, 40))]),
    ];
}

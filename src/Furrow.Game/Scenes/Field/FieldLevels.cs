/*
 * Holds the field mode's levels as one fixed table of FieldLevel records, with the strip measures
 * the field code shares. FieldStrips lays out each level's Blocks by these measures, and
 * FieldLevel.World adds the level's Origin to turn local points into world ones. ImplementWork
 * also reads StripLength, to judge how long crossing a strip takes.
 */
using System.Numerics;
using Furrow.Game.WorldKit;

namespace Furrow.Game.Scenes.Field;

/// <summary>The field mode's levels, each on its own field of the farm.</summary>
public static class FieldLevels
{
    /// <summary>The cultivator's working width: a cultivated strip's width, so one pass works one column of strips.</summary>
    public const float CultivatorWidth = 3f;

    /// <summary>A strip's length along the pass.</summary>
    public const float StripLength = 4f;

    /// <summary>
    /// Order matters: per-level lists are picked by LevelIndex, and HarvestDrive compares that
    /// index with HarvestLevel, so a moved entry needs its counterparts moved too. Origins lie at
    /// least 400 m apart to keep the fields separate.
    /// </summary>
    public static readonly FieldLevel[] All =
    [
        new("Plough the Home Field", FieldTask.Cultivate, new Vector2(0, 0), 310f,
            FarmerStart: new(-8, -5), Cultivator: new(0, 22), Blocks: [new(new(-12, 34), 8, 10)], Drop: "Hay Bale")
        {
            Setting = FieldSetting.Farmyard, Fails = [new(ZoneLook.Ditch, new(29.5f, 54), new(3, 70))],
        },
        new("The Long Strip by the Road", FieldTask.Cultivate, new Vector2(400, 0), 218f,
            FarmerStart: new(9, -5), Cultivator: new(0, 22), Blocks: [new(new(-6, 34), 4, 20)], Drop: "Sack")
        {
            Setting = FieldSetting.Roadside, Fails = [new(ZoneLook.Ditch, new(-25.5f, 70), new(3, 120))],
        },
        new("The L-Field round the Barn", FieldTask.Cultivate, new Vector2(0, 400), 330f,
            FarmerStart: new(-9, 4), Cultivator: new(0, 22), Blocks: [new(new(-6, 34), 4, 12), new(new(6, 34), 4, 8)], Drop: "Stone Heap")
        {
            Setting = FieldSetting.BarnCorner, Fails = [new(ZoneLook.CropField, new(45, 44), new(20, 48))],
        },
        new("Two Fields round the Pond", FieldTask.Cultivate, new Vector2(-400, 0), 320f,
            FarmerStart: new(8, 6), Cultivator: new(0, 22), Blocks: [new(new(-36, 34), 4, 10), new(new(24, 34), 4, 10)], Drop: "Hay Bale")
        {
            // The pond, 6 m wide about x = 0, sits in the gap between the two blocks, whose inner
            // edges are at x = -24 (-36 + 4 × 3) and x = 24.
            Setting = FieldSetting.Pond, Fails = [new(ZoneLook.Pond, new(0, 54), new(6, 16)), new(ZoneLook.Ditch, new(0, 112), new(2.5f, 40))],
        },
        new("Harvest the Wheat", FieldTask.Harvest, new Vector2(0, -400), 315f,
            FarmerStart: new(-8, -8), Cultivator: null, Blocks: [new(new(-15, 20), 5, 16)], Drop: "Grain Sack")
        {
            // Strips here take the header's width, so a wider header brings the field's edge
            // nearer this crop, which begins at x = 37 (47 - 20 / 2).
            Setting = FieldSetting.Wheat, Fails = [new(ZoneLook.CropField, new(47, 52), new(20, 72)), new(ZoneLook.Ditch, new(-34.5f, 52), new(3, 80))],
        },
        new("Sow, Water and Feed", FieldTask.Sow, new Vector2(400, 400), 45f,
            FarmerStart: new(8, -6), Cultivator: null, Blocks: [], Drop: "Sack", Finish: new(0, 110), WorkVolume: new(0, 40))
        {
            Setting = FieldSetting.SowingRun, Fails = [new(ZoneLook.Ditch, new(-12.5f, 75), new(2.5f, 80))],
        },
    ];
}

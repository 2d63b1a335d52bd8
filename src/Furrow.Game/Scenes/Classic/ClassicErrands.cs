/*
 * Holds the level table from which the Classic Farm's content is made. ClassicContent.Build picks
 * an entry by level index and turns its points into start marks, checkpoints, trigger volumes and
 * work pieces, while ClassicErrand derives the hitched pose and the travelled lane from the same
 * data. Points are world x, z metres, so they are used without a level offset. The kind of work
 * decides which optional properties are read: hauls use the trolley, pick-up and drop, strip work
 * uses a plot, and gathering uses pieces. HitchedAhead feeds the hitched pose of the hauls, so
 * changing it also moves their lanes.
 */
using Furrow.Game.Art;
using System.Numerics;
using Furrow.Game.Scenes.Cargo;
using Furrow.Game.Scenes.Field;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The Classic Farm's twenty errands, by level index, all on the one farm (see <see cref="ClassicPlaces"/>).
/// Level 0 is walked; the others are driven by the machine the level's controller chooses. The loads
/// of the hauls, the progress-bar work and the trolley's stands follow the controller's tables.
/// </summary>
public static class ClassicErrands
{
    /// <summary>How far in front of its trolley a hitched tractor's centre stands, metres.</summary>
    public const float HitchedAhead = 5.2f;

    /// <summary>Half the width of the clear lane kept along every errand's line (scenery stays outside it).</summary>
    public const float LaneHalfWidth = 7f;

    /// <summary>Where the harvester stands: parked in the yard, and at the wheat field after the harvest.</summary>
    public static readonly (Vector2 At, float Heading)[] HarvesterStands = [(new(40, -34), 90), (new(-28, -212), 0)];

    /// <summary>
    /// Gives the strip errands plots of one size, so they differ only in the corner passed in. That
    /// corner is the low-x, low-z one, since ClassicErrand.PlotBounds adds the plot's extent to it.
    /// The machine's start is written separately and has to move with the plot: in the four entries
    /// it lies 16.5 m along x from the corner and 12 or 14 m short of it in z, with heading 0
    /// pointing it at the plot. For the East Field, corner (145, -22) goes with start (161.5, -34).
    /// </summary>
    private static StripBlock Plot(float x, float z) => new(new Vector2(x, z), 6, 4);

    /// <summary>
    /// Position in this array is the level index, and ClassicContent.NamedLoad matches on it: 5
    /// must stay the goats, 9 the fertiliser, 12 the logs, 14 the wheat, 15 and 19 the straw loads
    /// and 18 the mangoes. Inserting or reordering entries would put loads on the wrong controller
    /// fields. In a haul, the route holds just the points between pick-up and drop, as the drop is
    /// appended as last checkpoint. TrolleyHeading also places the tractor: level 5's trolley at
    /// (40, 124) with heading 0 puts it at (40, 129.2), short of the pick-up at (42, 142).
    /// </summary>
    public static readonly ClassicErrand[] All =
    [
        new("The Morning Milk", ClassicWork.OnFoot, new(10, -12), 0, new(-14, 10), [new(-45, 22), new(-70, 38)], new(-86, 42)),
        new("Out to the East Field", ClassicWork.Drive, new(10, -10), 90, new(4, -16), [new(50, -10), new(95, -25), new(130, -20)], new(135, -45))
        {
            Fails = [new(FailKind.Ditch, new(72, -2), new(36, 4))],
        },
        new("Cultivate the East Field", ClassicWork.Strips, new(161.5f, -34), 0, new(168, -38), [], new(175, 10)) { Strips = Plot(145, -22) },
        new("Hay Bales in the South Meadow", ClassicWork.Gather, new(130, -120), 90, new(124, -126), [], new(132, -178))
        {
            Load = ClassicLoad.HayBales,
            Pieces = [new(155, -128), new(170, -118), new(185, -132), new(200, -120), new(195, -150), new(178, -158), new(160, -150), new(148, -165)],
        },
        new("Milk Churns to the Market", ClassicWork.Haul, new(-40, -5), 270, new(-34, -12), [new(-55, 60), new(0, 92), new(60, 104)], new(112, 95))
        {
            Load = ClassicLoad.MilkChurns, Trolley = new(-58, -4), TrolleyHeading = 270, PickUp = new(-84, 20), Drop = new(102, 112),
            Fails = [new(FailKind.Pond, new(-20, 55), new(18, 14))],
        },
        new("Goats up to the North Pasture", ClassicWork.Haul, new(52, 112), 0, new(46, 106), [new(20, 178), new(-10, 200)], new(-52, 192))
        {
            Load = ClassicLoad.Goats, Trolley = new(40, 124), TrolleyHeading = 0, PickUp = new(42, 142), Drop = new(-32, 206),
        },
        new("Water for the Cattle Trough", ClassicWork.Haul, new(-20, -60), 180, new(-26, -54), [new(-92, -100), new(-128, -40), new(-130, 20)], new(-118, 92))
        {
            Load = ClassicLoad.Water, Trolley = new(-28, -76), TrolleyHeading = 200, PickUp = new(-52, -118), Drop = new(-132, 62),
            Fails = [new(FailKind.Pond, new(-90, -55), new(20, 16))],
        },
        new("Windfall Branches in the Orchard", ClassicWork.Gather, new(-100, 108), 270, new(-94, 102), [], new(-104, 160))
        {
            Load = ClassicLoad.Branches,
            Pieces = [new(-118, 118), new(-130, 126), new(-142, 118), new(-156, 124), new(-168, 134), new(-160, 150), new(-140, 156), new(-124, 150)],
        },
        new("Seed Sacks for the West Field", ClassicWork.Haul, new(122, 2), 0, new(128, -4), [new(60, 0), new(0, -25), new(-60, -25), new(-120, -30)], new(-150, 8))
        {
            Load = ClassicLoad.SeedSacks, Trolley = new(120, 22), TrolleyHeading = 270, PickUp = new(90, 30), Drop = new(-150, -20),
            Fails = [new(FailKind.Ditch, new(-90, -40), new(50, 4))],
        },
        new("Fertiliser for the Wheat", ClassicWork.Haul, new(0, 72), 270, new(6, 66), [new(-48, 30), new(-12, -30), new(-2, -110)], new(28, -160))
        {
            Load = ClassicLoad.Fertiliser, Trolley = new(-14, 74), TrolleyHeading = 270, PickUp = new(-40, 76), Drop = new(5, -170),
            Fails = [new(FailKind.Ditch, new(-22, -70), new(4, 40))],
        },
        new("Cultivate the West Field", ClassicWork.Strips, new(-165.5f, -40), 0, new(-160, -44), [], new(-190, 5)) { Strips = Plot(-182, -28) },
        new("Vegetable Crates to the Market", ClassicWork.Haul, new(5, -40), 270, new(11, -46), [new(0, 5), new(0, 45), new(40, 80), new(80, 105)], new(92, 150))
        {
            Load = ClassicLoad.VegetableCrates, Trolley = new(-10, -44), TrolleyHeading = 270, PickUp = new(-28, -46), Drop = new(110, 138),
        },
        new("Logs from the Woodlot", ClassicWork.Haul, new(-130, -60), 270, new(-124, -54), [new(-120, -120), new(-60, -100), new(0, -110), new(40, -100)], new(60, -76))
        {
            Load = ClassicLoad.Logs, Trolley = new(-146, -66), TrolleyHeading = 200, PickUp = new(-148, -96), Drop = new(52, -96),
            Fails = [new(FailKind.Ditch, new(-30, -122), new(40, 4))],
        },
        new("Stubble after the Harvester", ClassicWork.Strips, new(16.5f, -230), 0, new(22, -234), [], new(-10, -180)) { Strips = Plot(0, -218) },
        new("Wheat to the Grain Store", ClassicWork.Haul, new(40, -150), 180, new(46, -144), [new(90, -150), new(110, -70), new(110, -20)], new(128, -8))
        {
            Load = ClassicLoad.Wheat, Trolley = new(38, -166), TrolleyHeading = 190, PickUp = new(32, -196), Drop = new(100, -2),
            Fails = [new(FailKind.CropField, new(140, -70), new(20, 24))],
        },
        new("Straw for the Dairy", ClassicWork.Haul, new(45, 10), 0, new(39, 4), [new(20, 60), new(-10, 62), new(-50, 55)], new(-70, 70))
        {
            Load = ClassicLoad.Straw, Trolley = new(47, 26), TrolleyHeading = 0, PickUp = new(50, 46), Drop = new(-82, 58),
        },
        new("Bales off the Stubble", ClassicWork.Gather, new(-40, -150), 180, new(-34, -144), [], new(-85, -155))
        {
            Load = ClassicLoad.SmallBales,
            Pieces = [new(-36, -172), new(-24, -182), new(-44, -190), new(-30, -200), new(-52, -206), new(-64, -194), new(-70, -178), new(-58, -166)],
        },
        new("New Ground by the Orchard", ClassicWork.Strips, new(-189.5f, 136), 0, new(-184, 132), [], new(-172, 186)) { Strips = Plot(-206, 150) },
        new("Mangoes to the Market", ClassicWork.Haul, new(-98, 172), 270, new(-92, 166), [new(-110, 130), new(-40, 125), new(20, 118), new(70, 122)], new(108, 160))
        {
            Load = ClassicLoad.Mangoes, Trolley = new(-112, 172), TrolleyHeading = 250, PickUp = new(-134, 164), Drop = new(98, 128),
            Fails = [new(FailKind.Ditch, new(-75, 112), new(40, 4))],
        },
        new("The Big Straw Bale for the Goats", ClassicWork.Haul, new(92, 60), 270, new(98, 54), [new(50, 100)], new(66, 148))
        {
            Load = ClassicLoad.StrawBale, Trolley = new(80, 62), TrolleyHeading = 270, PickUp = new(60, 62), Drop = new(48, 132),
        },
    ];
}

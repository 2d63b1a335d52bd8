using System.Numerics;

namespace Furrow.Game.Scenes.Classic;

/// <summary>
/// The named places of the Classic Farm, world (x, z) in metres: where its buildings stand. The
/// errands start, load and drop beside them; the farm's scenery is built round them.
/// </summary>
public static class ClassicPlaces
{
    public static readonly Vector2 Farmhouse = new(-20, 22);
    public static readonly Vector2 TractorShed = new(22, 22);
    public static readonly Vector2 MilkShed = new(-96, 44);
    public static readonly Vector2 DairyPaddock = new(-118, 20);
    public static readonly Vector2 Barn = new(66, 44);
    public static readonly Vector2 GrainStore = new(100, 14);
    public static readonly Vector2 FertiliserShed = new(-44, 90);
    public static readonly Vector2 GoatPen = new(32, 150);
    public static readonly Vector2 NorthPasture = new(-45, 215);
    public static readonly Vector2 Orchard = new(-150, 140);
    public static readonly Vector2 Market = new(125, 125);
    public static readonly Vector2 Tubewell = new(-62, -128);
    public static readonly Vector2 CattleTrough = new(-142, 72);
    public static readonly Vector2 VegetablePlots = new(-36, -62);
    public static readonly Vector2 Woodlot = new(-162, -88);
    public static readonly Vector2 TimberYard = new(66, -104);
    public static readonly Vector2 WheatField = new(9, -205);
    public static readonly Vector2 SouthMeadow = new(170, -140);

    /// <summary>Every named place with its name, for the scenery and the checks.</summary>
    public static readonly (string Name, Vector2 At)[] All =
    [
        ("Farmhouse", Farmhouse), ("Tractor shed", TractorShed), ("Milk shed", MilkShed), ("Dairy paddock", DairyPaddock),
        ("Barn", Barn), ("Grain store", GrainStore), ("Fertiliser shed", FertiliserShed), ("Goat pen", GoatPen),
        ("North pasture", NorthPasture), ("Orchard", Orchard), ("Market", Market), ("Tubewell", Tubewell),
        ("Cattle trough", CattleTrough), ("Vegetable plots", VegetablePlots), ("Woodlot", Woodlot), ("Timber yard", TimberYard),
        ("Wheat field", WheatField), ("South meadow", SouthMeadow),
    ];
}

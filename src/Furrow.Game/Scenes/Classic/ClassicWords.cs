using Furrow.Game.Art;
using System.Globalization;
using System.Numerics;

namespace Furrow.Game.Scenes.Classic;

/// <summary>How the Classic Farm's guide names the loads and the places of an errand.</summary>
public static class ClassicWords
{
    /// <summary>What <paramref name="load"/> is called on the objective line.</summary>
    public static string Of(ClassicLoad load) => load switch
    {
        ClassicLoad.MilkChurns => "milk churns",
        ClassicLoad.Goats => "goats",
        ClassicLoad.Water => "water",
        ClassicLoad.SeedSacks => "seed sacks",
        ClassicLoad.Fertiliser => "fertiliser",
        ClassicLoad.VegetableCrates => "vegetable crates",
        ClassicLoad.Logs => "logs",
        ClassicLoad.Wheat => "wheat",
        ClassicLoad.Straw => "straw",
        ClassicLoad.Mangoes => "mangoes",
        ClassicLoad.StrawBale => "straw bale",
        ClassicLoad.HayBales => "hay bales",
        ClassicLoad.Branches => "branches",
        ClassicLoad.SmallBales => "straw bales",
        _ => "load",
    };

    /// <summary>The name of the farm's place nearest <paramref name="p"/>, in lower case.</summary>
    public static string PlaceNear(Vector2 p) =>
        ClassicPlaces.All.MinBy(place => Vector2.DistanceSquared(place.At, p)).Name.ToLower(CultureInfo.InvariantCulture);

    /// <summary>The objective while gathering, with <paramref name="left"/> pieces of <paramref name="load"/> still lying about.</summary>
    public static string Gather(ClassicLoad load, int left) =>
        "Gather the " + Of(load) + ": " + left.ToString(CultureInfo.InvariantCulture) + " left";
}

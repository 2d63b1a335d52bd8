namespace Furrow.Game.Art;

/// <summary>What a Classic Farm haul carries, or what a gathering errand picks up.</summary>
public enum ClassicLoad
{
    None,
    MilkChurns,
    Goats,
    Water,
    SeedSacks,
    Fertiliser,
    VegetableCrates,
    Logs,
    Wheat,
    Straw,
    Mangoes,
    StrawBale,
    HayBales,
    Branches,
    SmallBales,
}

namespace Furrow.Game.Art;

/// <summary>What the trolley carries in a cargo level.</summary>
public enum CargoLoad
{
    HayBales,
    Sacks,
    Logs,
    WaterTank,
    Crates,
}

namespace Furrow.Game.Scenes.Cargo;

/// <summary>What the trolley carries in a cargo level.</summary>
public enum CargoLoad
{
    HayBales,
    Sacks,
    Logs,
    WaterTank,
    Crates,
}

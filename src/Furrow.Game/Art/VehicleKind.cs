namespace Furrow.Game.Art;

/// <summary>What a vehicle of the catalogue is for.</summary>
public enum VehicleKind
{
    /// <summary>A tractor of the garage: bought with coins, chosen by the player, driven in every mode.</summary>
    GarageTractor,

    /// <summary>The field mode's combine harvester: not for sale, driven where a level harvests.</summary>
    Harvester,
}

namespace Furrow.Game.Scenes.Classic;

/// <summary>What a Classic Farm errand asks of the player.</summary>
public enum ClassicWork
{
    /// <summary>No machine: the farmer walks to the dairy and comes away with the milk bucket.</summary>
    OnFoot,

    /// <summary>Drive the route of checkpoints to the finish.</summary>
    Drive,

    /// <summary>Hitch the trolley (or the water tank), take the load on at its pick-up, bring it to its drop, park at the finish.</summary>
    Haul,

    /// <summary>Work a plot strip by strip with the cultivator the tractor carries, then drive to the finish.</summary>
    Strips,

    /// <summary>Drive into each of the pieces lying about (bales, branches) to take it aboard, then drive to the finish.</summary>
    Gather,
}

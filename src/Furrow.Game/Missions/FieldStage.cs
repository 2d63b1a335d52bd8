namespace Furrow.Game.Missions;

/// <summary>Where a field level stands, as its guide tells the player.</summary>
public enum FieldStage
{
    /// <summary>The farmer is on foot: walk to the tractor (or the harvester) and climb aboard.</summary>
    Board,

    /// <summary>Aboard, the cultivator not yet hitched: drive into it.</summary>
    Hitch,

    /// <summary>Working the field strip by strip (cultivating or harvesting).</summary>
    Work,

    /// <summary>The sowing run: drive through the work gate to start the sowing.</summary>
    Gate,

    /// <summary>The sowing has started: drive on to the finish.</summary>
    Finish,
}

namespace Furrow.Game.Scenes.Classic;

/// <summary>Where a Classic Farm errand stands, as its guide tells the player.</summary>
public enum ClassicStage
{
    /// <summary>On foot to the milk shed (the errand with no machine).</summary>
    Walk,

    /// <summary>On foot to the machine, to climb aboard.</summary>
    Board,

    /// <summary>Drive into the trolley (or the water tank) to hitch it.</summary>
    Hitch,

    /// <summary>Bring the trolley to the load's pick-up.</summary>
    Load,

    /// <summary>Through the route's checkpoints.</summary>
    Route,

    /// <summary>Bring the load to its drop.</summary>
    Unload,

    /// <summary>Work the plot's strips or gather the pieces.</summary>
    Work,

    /// <summary>Drive to the finish flag.</summary>
    Finish,

    /// <summary>The errand is done: only the closing sequence is left.</summary>
    Done,
}

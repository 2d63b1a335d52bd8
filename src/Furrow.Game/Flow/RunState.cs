using Furrow.Game.Catalogue;

namespace Furrow.Game.Flow;

/// <summary>
/// What lasts for a run outside the store: the tractor chosen in the garage, its paint, and which
/// mode's level the player last left for the menu. The garage and the level controllers write here
/// through their own statics; every other script reads it here.
/// </summary>
public static class RunState
{
    private static readonly bool[] LevelOn = new bool[Enum.GetValues<GameMode>().Length];

    /// <summary>The garage's selected tractor, the index into every per-vehicle list of a level.</summary>
    public static int VehicleIndex { get; set; }

    /// <summary>The last paint chosen for the first tractor.</summary>
    public static int Tractor1 { get; set; }

    /// <summary>Whether <paramref name="mode"/>'s level went back to the menu's level list.</summary>
    public static bool IsLevelOn(GameMode mode) => LevelOn[(int)mode];

    /// <summary>Set by a level controller on its way to the menu; cleared by the menu when it shows the list.</summary>
    public static void SetLevelOn(GameMode mode, bool on) => LevelOn[(int)mode] = on;

    /// <summary>Puts everything back to how a fresh launch has it.</summary>
    public static void Reset()
    {
        VehicleIndex = 0;
        Tractor1 = 0;
        Array.Clear(LevelOn);
    }
}

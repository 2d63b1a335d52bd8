using Furrow.Game.Art;
using Furrow.Game.Flow;
using Furrow.Game.Menus;

namespace Furrow.Game;

/// <summary>
/// The few values that live for a run outside the store (the selected tractor, its paint, the level
/// controllers' return flags). They are reset here, in one place, when a new game host starts.
/// </summary>
public static class GameStatics
{
    /// <summary>Puts every run-long value back to how a fresh launch has it.</summary>
    public static void Reset()
    {
        RunState.Reset();
        garageDP.ResetStatics();
        TractorPaint.Reset();
    }
}

using Furrow.Engine.Hosting;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Bench;

/// <summary>
/// The tractor scene while the tubewell pumps: the tubewell level, the tractor parked at the pump and
/// the pumping under way, so the frames measured run the belt, the falling water and the beds filling.
/// </summary>
public static class TubewellWork
{
    /// <summary>The tubewell level's index.</summary>
    public const int Level = 3;

    public static readonly BenchScenario Scenario = new("TubewellWork", LevelScenes.Tractor,
        g => g.Store.SetInt(GameModes.Tractor.LevelKey, Level),
        g =>
        {
            g.Scene.FindFirst<GameManageTractorDP>()!.tubewell_DP();
            g.RunSeconds(1);
        });
}

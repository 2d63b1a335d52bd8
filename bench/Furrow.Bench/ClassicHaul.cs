using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Bench;

/// <summary>
/// The Classic Farm while a haul is driven: the logs from the woodlot, the tutorial already seen, the
/// farmer aboard the old tractor and the throttle held, so the frames measured drive the machine
/// across the farm with the whole farm and its trolley in the scene.
/// </summary>
public static class ClassicHaul
{
    public static readonly BenchScenario Scenario = new("ClassicHaul", LevelScenes.Classic, Choose, Begin);

    /// <summary>Chooses the logs errand, with the tutorial seen, before the scene opens.</summary>
    public static void Choose(HeadlessGame g)
    {
        g.Store.SetInt(GameModes.Classic.LevelKey, 12);
        g.Store.SetInt(StoreKeys.Tutorial, 2);
    }

    /// <summary>Sends the farmer aboard and holds the throttle.</summary>
    public static void Begin(HeadlessGame g)
    {
        var c = g.Scene.FindFirst<GameManagertracOld>()!;
        g.Click("Walk To Tractor");
        if (!g.RunUntil(() => c.farmer is { ActiveSelf: false }, 30)) Console.Error.WriteLine("note: the farmer never boarded the old tractor");
        g.Input.KeyDown(Key.W);
        g.RunSeconds(2);
    }
}

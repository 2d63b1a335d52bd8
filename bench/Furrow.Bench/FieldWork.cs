using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Bench;

/// <summary>
/// The field scene while its work goes on: the harvest level, the farmer aboard the harvester and the
/// throttle held, so the frames measured count strips, run the reel and drop the sacks.
/// </summary>
public static class FieldWork
{
    public static readonly BenchScenario Scenario = new("FieldWork", LevelScenes.Field, Choose, Begin);

    /// <summary>Chooses the harvest level before the scene opens.</summary>
    public static void Choose(HeadlessGame g) => g.Store.SetInt(GameModes.Field.LevelKey, GameManageFiledDP.HarvestLevel);

    /// <summary>Sends the farmer aboard and holds the throttle: the harvester drives up into the wheat.</summary>
    public static void Begin(HeadlessGame g)
    {
        var c = g.Scene.FindFirst<GameManageFiledDP>()!;
        g.Click("Walk To Tractor");
        if (!g.RunUntil(() => c.Harverster!.GetComponent<Furrow.Engine.Vehicles.VehicleController>()!.IsPlayerControlled, 30))
            Console.Error.WriteLine("note: the farmer never boarded the harvester");
        g.Input.KeyDown(Key.W);
        g.RunSeconds(2);
    }
}

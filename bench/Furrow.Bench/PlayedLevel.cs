using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Bench;

/// <summary>
/// A level of a mode while it is played: named by the mode and the level's number ("Cargo3"). The modes
/// with a demo driver are played by it (the farmer walks, boards and drives after the guide's marker);
/// the field mode, which has none, by the bot a player would be: aboard the machine with the throttle held.
/// </summary>
public static class PlayedLevel
{
    /// <summary>Seconds of play before the frames are counted: the farmer has boarded and the machine is under way.</summary>
    private const double UnderWay = 8;

    /// <summary>Every level of every mode.</summary>
    public static IEnumerable<BenchScenario> All =>
        GameModes.All.SelectMany(m => Enumerable.Range(0, m.LevelCount).Select(level => Of(m, level)));

    /// <summary>Level <paramref name="level"/> (from 0) of <paramref name="mode"/> while it is played.</summary>
    public static BenchScenario Of(ModeInfo mode, int level) =>
        new(mode.Mode.ToString() + (level + 1), mode.Scene, g => Choose(g, mode, level), g => Begin(g, mode));

    private static void Choose(HeadlessGame g, ModeInfo mode, int level)
    {
        g.Store.SetInt(mode.LevelKey, level);
        g.Store.SetInt(StoreKeys.Tutorial, 2);
    }

    private static void Begin(HeadlessGame g, ModeInfo mode)
    {
        if (mode.Mode == GameMode.Field)
        {
            g.Click("Walk To Tractor");
            var vehicles = g.Scene.FindAll<VehicleController>();
            if (!g.RunUntil(() => vehicles.Any(v => v.IsPlayerControlled), 30)) Console.Error.WriteLine($"note: the farmer never boarded in {g.Scene.Name}");
            g.Input.KeyDown(Key.W);
        }
        else
        {
            GameServices.Driving(g.Host).Autopilot = true;
        }

        g.RunSeconds(UnderWay);
    }
}

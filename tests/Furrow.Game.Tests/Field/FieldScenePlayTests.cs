/*
 * Plays three levels in the real field scene, with a bot steering and the shared FieldPlay moves
 * for boarding and hitching. The order matters: the farmer must be aboard before the bot can
 * drive, and on a cultivating level the hitch must be finished before a strip can count. Results
 * are read from the controller, the scene's objects and the store, and each test ends by requiring
 * an empty error log.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Driving;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;

namespace Furrow.Game.Tests.Field;

/// <summary>The first field played from its scene through the keys: the farmer walks and boards (the dial and the on-screen pedals work his tractor), the tractor hitches the cultivator and works a column.</summary>
public class FieldScenePlayTests
{
    [Fact]
    public void A_player_boards_hitches_and_works_the_first_column()
    {
        var (g, lc) = ControllerCase.Field.Open(level: 0);
        // A deconstructed value can't be declared with using, so this second variable is what
        // disposes the game when the test ends.
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var v = RunState.VehicleIndex;
        var level = FieldLevels.All[0];
        var bot = new CargoBot(g);

        FieldPlay.Board(g, c);
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        var controls = c.Player[v].GetComponent<VehicleController>();
        // The dial and the pedals must both point at the tractor just boarded, or the player would
        // read or drive another vehicle.
        Assert.Same(controls, g.Scene.FindFirst<SpeedHud>()!.Vehicle);
        Assert.Same(controls, g.Scene.FindFirst<OnScreenDriving>()!.Target);
        FieldPlay.Hitch(g, c, tractor, level);
        var mounted = c.Player[v].Transform.Find("Mounted Cultivator")!.GameObject;
        Assert.True(mounted.ActiveInHierarchy);
        Assert.False(g.Find("Loose Cultivator").ActiveInHierarchy);

        // Straight up the first column and out past the field's far end.
        var block = level.Blocks[0];
        // The block's corner is its low edge, so half a strip width further in is the middle of
        // the first column.
        var x = level.World(block.Corner).X + level.StripWidth / 2;
        // The target lies 6 m past the last strip, so the tractor crosses the whole column before
        // the bot counts it as reached.
        var beyond = level.World(block.Corner).Z + block.Along * FieldLevels.StripLength + 6f;
        Assert.True(bot.Through(tractor, new Vector2(x, beyond), 2f, 60), "the tractor never drove the column");
        bot.Release();
        g.Frame();

        var counter = mounted.GetComponent<MaterialChanger>()!;
        // One straight pass must count exactly one column. A higher count would mean that the
        // cultivator also catches the neighbouring column.
        Assert.Equal(block.Along, counter.StripsWorked);
        var bar = g.Find("Progress Fill").GetComponent<Image>()!;
        Assert.Equal(block.Along * MaterialChanger.FillPerStrip, bar.FillAmount, 4);
        var strips = c.Levelfiled[0].Transform.Find("Strips")!;
        for (var j = 0; j < block.Along; j++) Assert.Same(FieldGrounds.Ploughed, strips.GetChild(j).GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material);
        // Strips are laid column by column, so the child at index Along is the first strip of the
        // second column and must still have its old ground.
        Assert.NotSame(FieldGrounds.Ploughed, strips.GetChild(block.Along).GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.Contains(g.Scene.Roots, o => o.Name == level.Drop && o.ActiveSelf);
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void On_the_harvest_the_farmer_walks_to_the_harvester_and_drives_it()
    {
        var (g, lc) = ControllerCase.Field.Open(level: GameManageFiledDP.HarvestLevel);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        FieldPlay.Board(g, c);
        var harvester = c.Harverster!.GetComponent<VehicleController>()!;
        // Boarding at this level hands control to the harvester, though the farmer who walks is
        // still the selected tractor's.
        Assert.True(harvester.IsPlayerControlled);
        Assert.Same(harvester, g.Scene.FindFirst<SpeedHud>()!.Vehicle);
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void The_sowing_run_starts_its_work_in_the_volume_and_is_won_at_the_finish()
    {
        var (g, lc) = ControllerCase.Field.Open(level: 5);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var v = RunState.VehicleIndex;
        var level = FieldLevels.All[5];
        var bot = new CargoBot(g);
        FieldPlay.Board(g, c);
        Assert.False(c.progressbBar!.ActiveSelf);
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        // Aiming 8 m beyond the volume's centre makes the tractor drive through it instead of
        // stopping on its edge.
        var work = level.World(level.WorkVolume + new Vector2(0, 8));
        Assert.True(bot.Through(tractor, new Vector2(work.X, work.Z), 2f, 40), "the tractor never drove through the work volume");
        Assert.True(c.level_5things!.ActiveSelf);
        Assert.False(c.ending_cub[5].ActiveSelf);
        var finish = level.World(level.Finish);
        // The run stops as soon as the countdown is held, which is how the controller shows that
        // the finish was taken.
        Assert.True(bot.Through(tractor, new Vector2(finish.X, finish.Z), 2f, 60, () => c.CountdownHeld), "the tractor never reached the finish");
        bot.Release();
        // The win is stored under the zero-based level index, and only after the finish's wait of
        // three seconds, so 6 seconds leave room for it.
        Assert.True(g.RunUntil(() => g.Store.GetInt("LevelPlayed5") == 1, 6), "the level was not won");
        Assert.Empty(g.Log.Errors);
    }
}

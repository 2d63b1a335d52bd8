/*
 * Plays field levels in the field scene and checks when the machines move, spray and stop. Open
 * starts a level and hands back its controller; the driving tests then board through FieldPlay and
 * move with the keys or a CargoBot. Stillness and movement are judged by comparing two readings
 * taken some time apart, such as the strings Pose makes from the drivers' parts. The last test
 * only inspects the models each level drops.
 */
using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Props;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;

namespace Furrow.Game.Tests.Field;

/// <summary>The field's work shown, played from the field scene through the keys: the sowing run's machines, the mounted cultivator, the harvester at work, the drops.</summary>
public class WorkAnimationTests
{
    [Fact]
    public void The_sowing_run_machines_stand_still_until_the_work_volume_then_all_five_work_and_freeze_when_paused()
    {
        var (g, c) = Open(5);
        using var _ = g;
        var site = g.Find("Sowing Props");
                var vehicle = c.Player[RunState.VehicleIndex].GetComponent<Missions.PlayerFiled>()!;
        Assert.All(new[] { vehicle.gap, vehicle.drill, vehicle.WATER, vehicle.khad, vehicle.Harvester }, a => Assert.False(a!.Enabled));
        Assert.True(vehicle.hardIdea!.ActiveInHierarchy, "the parked seed rig is not standing by the run");
        Assert.True(c.ending_cub[5].ActiveInHierarchy, "the gate does not close the run");

        FieldPlay.Board(g, c);
        // Taken after boarding, so that changes made by boarding itself do not count as movement.
        // The tractor then stands for a second, and the machines must not have stirred.
        var before = Pose(site);
        g.RunSeconds(1);
        Assert.Equal(before, Pose(site));
        Assert.DoesNotContain(site.GetComponentsInChildren<Spray>(), s => s.Showing);

        var level = FieldLevels.All[5];
        // Aims 4 units beyond the work volume's own point, so the tractor drives into the volume.
        // The run ends when level_5things becomes active, not when the aim point is reached.
        var work = level.World(level.WorkVolume + new Vector2(0, 4));
        Assert.True(new CargoBot(g).Through(c.Player[RunState.VehicleIndex].GetComponent<Rigidbody>()!, new Vector2(work.X, work.Z), 2f, 40, () => c.level_5things!.ActiveSelf), "the tractor never reached the work volume");
        g.Input.ReleaseAll();
        Assert.False(vehicle.hardIdea.ActiveInHierarchy);
        Assert.True(vehicle.hardani!.ActiveInHierarchy && vehicle.hard!.ActiveInHierarchy, "the rig at work is not shown");
        Assert.False(c.ending_cub[5].ActiveInHierarchy);

        // Every machine's driver moves its parts: the drill, the cultivator, the sprinklers, the spreader, the harvester.
        var drivers = site.GetComponentsInChildren<PoseDriver>();
        // Several drivers may share one animator, so counting distinct animators counts machines,
        // not moving parts.
        Assert.Equal(5, drivers.Select(d => d.animator).Distinct().Count());
        var working = Pose(site);
        g.RunSeconds(0.3);
        var moved = Pose(site);
        // Both lists come from the same walk over the props, so index i is the same driver in
        // each. Each driver must have moved; one of a kind Pose does not know gives an empty
        // string twice and would fail here.
        Assert.All(Enumerable.Range(0, working.Count), i => Assert.NotEqual(working[i], moved[i]));
        Assert.All(site.GetComponentsInChildren<Spray>(), s => Assert.True(s.Showing));

        // Frames go on running with the time scale at 0. The expected pose is the last one seen at
        // work, so the parts must freeze where they are and not swing back to rest.
        g.Host.Clock.TimeScale = 0f;
        g.RunSeconds(1);
        Assert.Equal(moved, Pose(site));
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void The_mounted_cultivator_works_its_tines_and_throws_soil_only_while_the_tractor_moves_after_the_hitch()
    {
        var (g, c) = Open(0);
        using var _ = g;
        var tractor = c.Player[RunState.VehicleIndex];
        var body = tractor.GetComponent<Rigidbody>()!;
        var mounted = tractor.Transform.Find("Mounted Cultivator")!.GameObject;
        var spray = mounted.GetComponentsInChildren<Spray>().Single();
        var tine = mounted.Transform.Find("Tine 1")!;
        // Kept from before any work and compared exactly later on: when the tractor stops, the
        // tine must be back at this position, not merely standing still somewhere in its swing.
        var rest = tine.LocalPosition;
        FieldPlay.Board(g, c);

        // Driving to the cultivator, the tractor carries none.
        var level = FieldLevels.All[0];
        FieldPlay.Hitch(g, c, body, level);
        g.RunSeconds(1);
        Assert.True(mounted.ActiveInHierarchy);
        Assert.False(spray.Showing, "soil flew with the tractor standing on the hitch point");
        Assert.Equal(rest, tine.LocalPosition);

        g.Input.KeyDown(Key.W);
        g.RunSeconds(1.5);
        // Settles the premise first: the tractor is above the speed that ImplementWork counts as
        // moving. Without this, a missing spray could just mean a slow start.
        Assert.True(body.Velocity.Length() > ImplementWork.MovingSpeed);
        Assert.True(spray.Showing, "no soil thrown behind the moving cultivator");
        Assert.NotEqual(rest, tine.LocalPosition);

        // Changes from driving to braking. S is let go once the speed is under 0.2, and the 0.3
        // seconds after that give the soil and tines time to settle before they are checked.
        g.Input.KeyUp(Key.W);
        g.Input.KeyDown(Key.S);
        Assert.True(g.RunUntil(() => body.Velocity.Length() < 0.2f, 8), "the tractor never stopped");
        g.Input.KeyUp(Key.S);
        g.RunSeconds(0.3);
        Assert.False(spray.Showing, "soil still flew with the tractor stopped");
        Assert.Equal(rest, tine.LocalPosition);
    }

    [Fact]
    public void The_harvester_turns_its_reel_and_blows_chaff_only_over_standing_crop()
    {
        var (g, c) = Open(GameManageFiledDP.HarvestLevel);
        using var _ = g;
        var harvester = c.Harverster!;
        var body = harvester.GetComponent<Rigidbody>()!;
        // Single also checks the build: it throws unless the harvester has exactly one
        // ImplementWork, and the next line asks the same of Spin. The spray is picked by name
        // instead.
        var work = harvester.GetComponentsInChildren<ImplementWork>().Single();
        var reel = harvester.GetComponentsInChildren<Spin>().Single();
        var chaff = harvester.GetComponentsInChildren<Spray>().First(s => s.GameObject.Name == "Chaff");
        FieldPlay.Board(g, c);

        // Rolling over the grass before the field: the header cuts nothing.
        g.Input.KeyDown(Key.W);
        g.RunSeconds(1.5);
        g.Input.KeyUp(Key.W);
        // The harvester is already fast enough to count as moving, so a reel still at angle 0
        // shows that speed alone does not start the work; crop under the header is needed too.
        Assert.True(body.Velocity.Length() > ImplementWork.MovingSpeed);
        Assert.False(work.Working);
        Assert.Equal(0f, reel.Angle);

        var level = FieldLevels.All[GameManageFiledDP.HarvestLevel];
        var block = level.Blocks[0];
        // The middle of the first column: half a strip width in from the corner and half the
        // block's length along. The bot only steers for it and stops as soon as the header starts
        // working, which can be sooner.
        var column = level.World(block.Corner + new Vector2(level.StripWidth / 2, block.Along * FieldLevels.StripLength / 2));
        Assert.True(new CargoBot(g).Through(body, new Vector2(column.X, column.Z), 2f, 40, () => work.Working), "the harvester never cut the crop");
        var angle = reel.Angle;
        g.RunSeconds(0.3);
        Assert.NotEqual(angle, reel.Angle);
        Assert.True(chaff.Showing, "no chaff out of the back while cutting");
        g.Input.ReleaseAll();
        Assert.Empty(g.Log.Errors);
    }

    [Fact]
    public void Every_level_drops_a_model_of_its_by_product_that_blocks_nothing()
    {
        // One opened scene serves for all levels, because the controller's Levelfiled has an entry
        // for each. The drop's name in the level data must also be the name of its object under
        // that entry.
        var (g, c) = Open(0);
        using var _ = g;
        for (var i = 0; i < FieldLevels.All.Length; i++)
        {
            var name = FieldLevels.All[i].Drop;
            Assert.Contains(name, FieldProps.Drops);
            var drop = c.Levelfiled[i].Transform.Find(name)!.GameObject;
            Assert.True(drop.GetComponentsInChildren<MeshRenderer>().Count() >= 3, $"level {i}'s {name} is a plain shape");
            Assert.Empty(drop.GetComponentsInChildren<Collider>());
        }
    }

    /// <summary>
    /// Opens the shared field case at a level index counted from 0 and casts its controller, which
    /// throws if the case gives another type. The caller owns the game and must dispose of it.
    /// </summary>
    private static (HeadlessGame G, GameManageFiledDP C) Open(int level)
    {
        var (g, lc) = ControllerCase.Field.Open(level: level);
        return (g, (GameManageFiledDP)lc);
    }

    /// <summary>The pose of every part under <paramref name="root"/> that a driver moves.</summary>
    private static List<string> Pose(GameObject root) =>
        root.GetComponentsInChildren<PoseDriver>().Select(d => d switch
        {
            Spin s => (s.target ?? s.GameObject).Transform.LocalRotation.ToString(),
            Oscillate o => string.Join(" ", o.parts.Select(p => p.Transform.LocalPosition)),
            Spray s => string.Join(" ", s.parts.Select(p => p.Transform.LocalPosition)),
            _ => "",
        }).ToList();
}

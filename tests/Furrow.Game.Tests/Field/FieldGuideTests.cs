/*
 * Plays field levels and checks that the guide's stage, objective text and target agree at each
 * step. Most tests open a level through ControllerCase, move it on with FieldPlay or a CargoBot,
 * run a frame so the guide catches up, and then read it. The wording test and the turning test
 * call the guide's static methods directly, the latter with hand-placed positions instead of a
 * driven tractor.
 */
using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Game.Flow;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Field;
using Furrow.Game.Tests.Cargo;
using Furrow.Game.Tests.Levels;

namespace Furrow.Game.Tests.Field;

/// <summary>The field guide as a player reads it: the objective line and the marked target at every stage.</summary>
public class FieldGuideTests
{
    /// <summary>
    /// The stages are reached in order within one game, since the hitch needs a boarded tractor and
    /// the work needs a hitched cultivator.
    /// </summary>
    [Fact]
    public void A_cultivating_level_is_guided_from_boarding_through_the_hitch_and_up_the_column_being_worked()
    {
        var (g, lc) = ControllerCase.Field.Open(level: 0);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var v = RunState.VehicleIndex;
        var guide = g.Scene.FindFirst<FieldGuide>()!;
        var level = FieldLevels.All[0];
        g.Frame();
        Assert.Equal(FieldStage.Board, guide.Stage);
        Assert.Equal("Walk to the tractor and climb aboard", g.TextOf("Objective"));
        Assert.Same(c.Player[v], guide.Target);

        FieldPlay.Board(g, c);
        g.Frame();
        Assert.Equal(FieldStage.Hitch, guide.Stage);
        Assert.Equal("Drive into the cultivator to hitch it", g.TextOf("Objective"));
        Assert.Equal("Cultivator Hitch", guide.Target!.Name);

        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        var bot = new CargoBot(g);
        FieldPlay.Hitch(g, c, tractor, level);
        g.Frame();
        Assert.Equal(FieldStage.Work, guide.Stage);
        Assert.Equal("Work the field: 80 strips left", g.TextOf("Objective"));

        // Halfway up the first column the marker leads on up that column, ahead of the tractor, never across.
        var block = level.Blocks[0];
        var x = level.World(block.Corner).X + level.StripWidth / 2;
        // Half the column's length from its near edge: with ten strips, five strip lengths up.
        var half = level.World(block.Corner).Z + block.Along * FieldLevels.StripLength / 2;
        Assert.True(bot.Through(tractor, new Vector2(x, half), 1f, 30), "the tractor never drove up the column");
        var counter = c.Player[v].Transform.Find("Mounted Cultivator")!.GameObject.GetComponent<MaterialChanger>()!;
        // The bot is released only after these frames, so the marker is checked repeatedly during
        // the run and not at a single lucky moment.
        for (var i = 0; i < 20; i++)
        {
            g.Frame();
            var target = guide.Target!.Transform.Position;
            // Compares to one decimal place, which is enough to tell this column's centre line
            // from the next one's.
            Assert.Equal(x, target.X, 1);
            Assert.True(target.Z > tractor.Transform.Position.Z, "the marker fell behind the tractor");
        }

        // The count must show work begun but the column unfinished, or the checks above would not
        // have tested a column in progress.
        Assert.InRange(counter.StripsWorked, 1, block.Along - 1);
        Assert.Equal(FieldGuide.WorkText(80 - counter.StripsWorked), g.TextOf("Objective"));
        // Standing still, the same text object frame after frame: nothing is built per frame.
        bot.Release();
        // The tractor has to stand still first: rolling onto another strip would rightly change
        // the text and spoil the comparison below.
        Assert.True(g.RunUntil(() => tractor.Velocity.Length() < 0.05f, 10), "the tractor never stopped");
        var shown = g.TextOf("Objective");
        g.Frame();
        // Checks for the same string object, not equal text, so a guide that rebuilt an identical
        // string every frame would fail.
        Assert.Same(shown, g.TextOf("Objective"));
        Assert.Empty(g.Log.Errors);
    }

    /// <summary>
    /// One is the only singular count tried; 52 confirms that the plural remains for the rest.
    /// </summary>
    [Fact]
    public void The_last_strip_left_reads_in_the_singular()
    {
        Assert.Equal("Work the field: 1 strip left", FieldGuide.WorkText(1));
        Assert.Equal("Work the field: 52 strips left", FieldGuide.WorkText(52));
    }

    /// <summary>
    /// On this level the target is the harvester, whichever garage tractor is selected.
    /// </summary>
    [Fact]
    public void The_harvest_sends_the_farmer_to_the_harvester()
    {
        var (g, lc) = ControllerCase.Field.Open(level: GameManageFiledDP.HarvestLevel);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var guide = g.Scene.FindFirst<FieldGuide>()!;
        g.Frame();
        Assert.Equal("Walk to the harvester and climb aboard", g.TextOf("Objective"));
        Assert.Same(c.Harverster, guide.Target);
        FieldPlay.Board(g, c);
        g.Frame();
        // No cultivator to hitch on the harvest: straight to the work, the marker on a strip of the crop.
        Assert.Equal(FieldStage.Work, guide.Stage);
        Assert.Equal("Work the field: 80 strips left", g.TextOf("Objective"));
        // Any strip will do here; the name prefix only proves that the marker has left the
        // harvester for the crop.
        Assert.StartsWith("Strip ", guide.Target!.Name);
    }

    [Fact]
    public void The_sowing_run_is_guided_through_the_work_gate_and_on_to_the_finish()
    {
        var (g, lc) = ControllerCase.Field.Open(level: 5);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var v = RunState.VehicleIndex;
        var guide = g.Scene.FindFirst<FieldGuide>()!;
        var level = FieldLevels.All[5];
        FieldPlay.Board(g, c);
        g.Frame();
        Assert.Equal(FieldStage.Gate, guide.Stage);
        Assert.Equal("Drive through the work gate to start sowing", g.TextOf("Objective"));
        Assert.Equal("Work Volume", guide.Target!.Name);

        var bot = new CargoBot(g);
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        // Aims 8 m past the gate's position along z, so the tractor passes through the volume
        // instead of stopping in it.
        var work = level.World(level.WorkVolume + new Vector2(0, 8));
        Assert.True(bot.Through(tractor, new Vector2(work.X, work.Z), 2f, 40), "the tractor never drove through the work volume");
        bot.Release();
        g.Frame();
        Assert.Equal(FieldStage.Finish, guide.Stage);
        Assert.Equal("Drive on to the finish", g.TextOf("Objective"));
        Assert.NotNull(guide.Target);
        // Precision 0 compares whole metres, so the marker may stand a fraction off the finish.
        Assert.Equal(level.World(level.Finish).Z, guide.Target!.Transform.Position.Z, 0);
    }

    [Fact]
    public void At_the_end_of_a_column_the_marker_leads_a_wide_turning_tractor_to_a_strip_its_turn_reaches()
    {
        // The long strip: four columns, all closer than the Titan 90 can U-turn into. Its first column is worked
        // and the tractor stands just past its far end, facing on out of the field.
        var (g, lc) = ControllerCase.Field.Open(level: 1);
        using var _ = g;
        var c = (GameManageFiledDP)lc;
        var level = FieldLevels.All[1];
        var block = level.Blocks[0];
        // These colliders are both the candidates for the next strip and the record of which ones
        // are worked.
        var strips = c.Levelfiled[1].Transform.Find("Strips")!.GameObject.GetComponentsInChildren<BoxCollider>().ToArray();
        var column = level.World(block.Corner).X + level.StripWidth / 2;
        // Disabling a collider marks its strip as worked. The 0.1 m tolerance picks the first
        // column only, since the others lie whole strip widths away.
        foreach (var box in strips.Where(b => MathF.Abs(b.Transform.Position.X - column) < 0.1f)) box.Enabled = false;
        var end = level.World(block.Corner).Z + block.Along * FieldLevels.StripLength;
        // The implement is 1 m past the column and the vehicle 3 m ahead of it: a column ending at
        // z 100 puts them at 101 and 104.
        var implement = new Vector3(column, 0, end + 1f);
        var vehicle = implement + new Vector3(0, 0, 3f);
        // Room is the width of the full turning circle, which is why it is halved below to get the
        // radius.
        var room = FieldGuide.TurnRoom(Furrow.Game.Art.TractorCatalogue.Garage[2].Tuning);

        var target = FieldGuide.NextStrip(strips, implement, vehicle, Vector3.UnitZ, null, room, out var left);

        // Only the first column is worked, so the count left is the block's total less one column.
        Assert.Equal(block.Count - block.Along, left);
        Assert.NotNull(target);
        // Not inside the circle the tractor turns on towards it: the player would only go round and round it.
        var radius = room / 2;
        // The tractor turns right, towards the remaining columns in the east, so the circle's
        // centre lies one radius east of the implement. With a radius of 6, a strip 3 m east and
        // level with the implement is 3 m from the centre and fails; one 3 m east and 8 m back is
        // about 8.5 m away and passes.
        var centre = new Vector2(implement.X + radius, implement.Z);
        var at = new Vector2(target!.Transform.Position.X, target.Transform.Position.Z);
        Assert.True(Vector2.Distance(centre, at) >= radius, $"the marker leads to {at}, inside the {radius:F1} m turning circle");
    }
}

/*
 * Checks the errand table as plain data, then a level in play. The table tests read
 * ClassicErrands.All with no game running. The others open a level through ClassicPlay and read
 * the outcome from its run, panels and store; where a CargoBot drives, the test first clicks the
 * walk button and waits for the stage it needs, because the farmer has to be aboard. Each test
 * disposes the game it opened.
 */
using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Game.Art;
using Furrow.Game.Scenes.Classic;

namespace Furrow.Game.Tests.Classic;

/// <summary>The errand table's promises, and the work and loads as a player drives them.</summary>
public class ClassicErrandTests
{
    [Fact]
    public void No_two_errands_share_both_start_and_finish_and_no_lane_runs_into_its_own_dangers()
    {
        var all = ClassicErrands.All;
        Assert.Equal(20, all.Length);
        for (var i = 0; i < all.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no errand with itself, 190 pairs for
            // twenty errands. Sharing one end is allowed; only both ends within 10 m fail.
            for (var j = i + 1; j < all.Length; j++)
                Assert.False(Vector2.Distance(all[i].Start, all[j].Start) < 10 && Vector2.Distance(all[i].Finish, all[j].Finish) < 10, $"errands {i} and {j} share start and finish");
        }

        foreach (var e in all)
        {
            var lane = e.Lane();
            foreach (var fail in e.Fails)
            {
                // A lane of n points has n - 1 legs. The limit is 2 m under the half width, so a
                // danger may reach a little into the lane's edge but not towards its middle.
                for (var k = 0; k + 1 < lane.Length; k++)
                    Assert.True(Gap(lane[k], lane[k + 1], fail.Center, fail.Size) > ClassicErrands.LaneHalfWidth - 2, $"{e.Name}: leg {k} runs into its {fail.Kind}");
            }
        }
    }

    [Fact]
    public void The_loads_follow_the_controllers_table_and_work_is_counted_where_the_bar_shows()
    {
        // The index is paired with the errand before filtering, so what is left is the errand's
        // place in the table, counted from zero.
        var hauls = ClassicErrands.All.Select((e, i) => (e, i)).Where(x => x.e.Work == ClassicWork.Haul).Select(x => x.i).ToArray();
        Assert.Equal([4, 5, 6, 8, 9, 11, 12, 14, 15, 18, 19], hauls);
        Assert.Equal(ClassicLoad.Goats, ClassicErrands.All[5].Load);
        Assert.Equal(ClassicLoad.Water, ClassicErrands.All[6].Load);
        Assert.Equal(ClassicLoad.Fertiliser, ClassicErrands.All[9].Load);
        Assert.Equal(ClassicLoad.Logs, ClassicErrands.All[12].Load);
        Assert.Equal(ClassicLoad.Wheat, ClassicErrands.All[14].Load);
        Assert.Equal(ClassicLoad.Straw, ClassicErrands.All[15].Load);
        Assert.Equal(ClassicLoad.Mangoes, ClassicErrands.All[18].Load);
        Assert.Equal(ClassicLoad.StrawBale, ClassicErrands.All[19].Load);
        var work = ClassicErrands.All.Select((e, i) => (e, i)).Where(x => x.e.WorkCount > 0).Select(x => x.i).ToArray();
        // The sequences are compared in order, so ProgressLevels must list its levels ascending,
        // as the table does.
        Assert.Equal(Furrow.Game.Levels.GameManagertracOld.ProgressLevels, work);
    }

    [Theory]
    [InlineData(2)] // the plot, by the cultivator
    [InlineData(3)] // the bales, by the tractor
    public void The_bar_moves_only_while_the_tractor_works(int level)
    {
        var p = ClassicPlay.Open(level);
        using var _ = p.G;
        p.G.Click("Walk To Tractor");
        Assert.True(p.G.RunUntil(() => p.Run.Stage == ClassicStage.Work, 30), "never aboard");
        // The fill is taken as the bar's first child, so reordering the bar's children breaks this
        // lookup.
        var fill = p.C.progressbBar!.Transform.GetChild(0).GameObject.GetComponent<Furrow.Engine.Ui.Image>()!;
        // Eight seconds aboard with no pedal pressed: time alone must not fill the bar.
        p.G.RunSeconds(8);
        Assert.Equal(0f, fill.FillAmount);
        var bot = new Cargo.CargoBot(p.G);
        Assert.True(bot.Through(p.Machine!, Flat(p.Guide.Target!), 0, 40, () => p.Run.Worked >= 1), "no work done driving");
        bot.Release();
        p.G.RunSeconds(4); // rolls to a stop
        // Read only after the roll, since a tractor still moving could add work and spoil the
        // baseline for the next eight seconds.
        var worked = p.Run.Worked;
        var filled = fill.FillAmount;
        Assert.True(filled > 0f);
        p.G.RunSeconds(8);
        Assert.Equal(worked, p.Run.Worked);
        Assert.Equal(filled, fill.FillAmount);
        // The cast keeps the fraction: one piece of four gives 0.25, compared to three decimals.
        Assert.Equal(worked / (float)p.Errand.WorkCount, filled, 3);
    }

    [Fact]
    public void A_hauled_load_rides_on_the_trolley_from_its_pick_up_and_stays_at_its_drop()
    {
        var p = ClassicPlay.Open(19);
        using var _ = p.G;
        var load = p.C.StrawBale!;
        var bed = p.C.trolley!.Transform.Find(TrolleyModel.BedName)!;
        // Latched with |= from the frame callback, so one frame on the bed between pick-up and
        // drop is enough. Before loading, the load must be off the bed in each frame the run is
        // not busy.
        var rode = false;
        p.PlayAsExpert(eachFrame: () =>
        {
            if (p.Run.Loaded && !p.Run.Dropped) rode |= load.Transform.Parent == bed;
            if (!p.Run.Loaded && !p.Run.Busy) Assert.NotEqual(bed, load.Transform.Parent);
        });
        Assert.True(rode, "the bale never rode on the trolley");
        Assert.Equal(p.Run.Parts!.DropStand!.Transform, load.Transform.Parent);
        Assert.Equal(0, p.G.Store.GetInt("TotalCash"));
    }

    [Fact]
    public void Driving_into_a_danger_fails_the_errand_and_says_what_it_was()
    {
        var p = ClassicPlay.Open(4);
        using var _ = p.G;
        p.G.Click("Walk To Tractor");
        // Errand 4 is a haul, so the stage awaited after boarding is Hitch, not Work as in the bar
        // test.
        Assert.True(p.G.RunUntil(() => p.Run.Stage == ClassicStage.Hitch, 30), "never aboard");
        // The errand's first danger has to be its pond, because the fail line is checked for that
        // word below.
        var pond = p.Errand.Fails[0].Center;
        var bot = new Cargo.CargoBot(p.G);
        Assert.True(bot.Through(p.Machine!, pond, 0, 60, () => p.C.Panel[0].ActiveSelf), "the pond never failed the errand");
        bot.Release();
        Assert.Contains("pond", p.C.FailLine!.Text, StringComparison.OrdinalIgnoreCase);
        // A failed errand must leave its played flag unset, or it would count as won.
        Assert.Equal(0, p.G.Store.GetInt("LevelPlayed4"));
    }

    [Fact]
    public void A_classic_win_opens_the_next_field_level_too_since_they_share_their_progress()
    {
        var p = ClassicPlay.Open(0);
        using (p.G)
        {
            p.C.Completed();
            p.G.RunSeconds(4);
            Assert.True(p.C.Panel[2].ActiveSelf);
            Assert.Equal(1, p.G.Store.GetInt("LevelPlayed0"));
            // The second game reads the same data folder, so the flag has to be written out before
            // that game starts.
            p.G.Store.Flush();
            var main = new Furrow.Engine.Hosting.HeadlessGame(FurrowGame.Catalogue(), p.G.DataDir, 8192, FurrowGame.Configure).Start(Furrow.Game.Catalogue.SceneNames.Main);
            using (main)
            {
                main.Frame();
                // The field list's second level opens on the farm's first win: they read the same flags.
                Assert.True(main.Find("Field Level 2").GetComponent<Furrow.Engine.Ui.Button>()!.Interactable);
                // One win opens one level: the third stays shut.
                Assert.False(main.Find("Field Level 3").GetComponent<Furrow.Engine.Ui.Button>()!.Interactable);
            }
        }
    }

    private static Vector2 Flat(GameObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);

    /// <summary>How far the segment a-b passes from the rectangle of <paramref name="size"/> round <paramref name="centre"/> (unrotated), metres.</summary>
    private static float Gap(Vector2 a, Vector2 b, Vector2 centre, Vector2 size)
    {
        var best = float.MaxValue;
        // Samples the leg at steps of a hundredth of its length and keeps the nearest, so on a 100
        // m leg the points lie 1 m apart.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var q = Vector2.Lerp(a, b, t) - centre;
            // Distance beyond the box on each axis, zero within it. For a 10 by 6 box and a point
            // 8 across and 7 along from its centre, dx is 3, dz is 4 and the gap is 5; a point
            // inside gives 0.
            var dx = MathF.Max(0, MathF.Abs(q.X) - size.X / 2);
            var dz = MathF.Max(0, MathF.Abs(q.Y) - size.Y / 2);
            best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
        }

        return best;
    }
}

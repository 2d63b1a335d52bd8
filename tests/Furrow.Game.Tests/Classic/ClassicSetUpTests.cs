/*
 * Opens the Classic Farm at a chosen level through ClassicPlay.Open and checks which of the
 * controller's objects are switched on and where they stand. The play object carries the game (G)
 * and the controller (C), and the test that opens a game disposes it when it ends. Most tests
 * assert on the state right after opening. The tutorial and milk bucket tests go on to send input,
 * run time forward and read the store, so their steps depend on their order.
 */
using Furrow.Engine.Scenes;
using Furrow.Game.Levels;
using Furrow.Game.Scenes.Classic;

namespace Furrow.Game.Tests.Classic;

/// <summary>The farm controller's set-up as the player meets it: the machine, the loads, the bar, the tutorial, the milk bucket.</summary>
public class ClassicSetUpTests
{
    /// <summary>
    /// One row per errand index, taken from the length of ClassicErrands.All, so a new errand is
    /// tested without an edit here.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, ClassicErrands.All.Length));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_shows_its_own_machine_bar_and_towed_load_only(int level)
    {
        var p = ClassicPlay.Open(level);
        using var _ = p.G;
        var c = p.C;
        // The index expected to be active in Player: -1 matches no entry, so level 0 needs all
        // three off, levels in FirstMachineLevels use entry 0 and the rest use entry 2. Entry 1 is
        // expected off on every level.
        var machine = level == 0 ? -1 : GameManagertracOld.FirstMachineLevels.Contains(level) ? 0 : 2;
        for (var i = 0; i < 3; i++) Assert.Equal(i == machine, c.Player[i].ActiveSelf);
        Assert.Equal(GameManagertracOld.ProgressLevels.Contains(level), c.progressbBar!.ActiveSelf);
        // The errand must have work to count on exactly the levels that show the bar, so a bar
        // can't appear with nothing to fill it.
        Assert.Equal(ProgressWork(level), p.Errand.WorkCount > 0);
        Assert.True(c.Level[level].ActiveSelf);
        Assert.True(c.info[level].ActiveSelf);
        // Together with the check that this level's own object is active, a count of one proves
        // that no other level's object was left on.
        Assert.Equal(1, c.Level.Count(l => l.ActiveSelf));
        var hauls = new[] { 4, 5, 8, 9, 11, 12, 14, 15, 18, 19 };
        Assert.Equal(hauls.Contains(level), c.trolley!.ActiveSelf);
        Assert.Equal(level == 6, c.waterTank!.ActiveSelf);
        (GameObject? Load, int Level)[] named = [(c.animals, 5), (c.fertilizers, 9), (c.Wood, 12), (c.gandum, 14), (c.straw, 15), (c.Mango, 18), (c.StrawBale, 19)];
        foreach (var (load, at) in named) Assert.Equal(at == level, load!.ActiveSelf);
        Assert.Empty(p.G.Log.Errors);
    }

    private static bool ProgressWork(int level) => GameManagertracOld.ProgressLevels.Contains(level);

    [Fact]
    public void On_foot_at_level_0_no_machine_and_the_farmer_at_his_start()
    {
        var p = ClassicPlay.Open(0);
        using var _ = p.G;
        Assert.All(p.C.Player, v => Assert.False(v.ActiveSelf));
        Assert.True(p.C.farmer!.ActiveSelf);
        // Compared to one decimal place, and only in X and Z, so a small difference in height does
        // not fail the test.
        Assert.Equal(p.C.FarmerPosition[0].Transform.Position.X, p.C.farmer.Transform.Position.X, 1);
        Assert.Equal(p.C.FarmerPosition[0].Transform.Position.Z, p.C.farmer.Transform.Position.Z, 1);
        Assert.Equal("Walk to the milk shed for the morning milk", p.G.TextOf("Objective"));
    }

    [Fact]
    public void At_level_13_the_harvester_stands_at_the_wheat_field_as_the_scene_has_it_and_nothing_is_towed()
    {
        var p = ClassicPlay.Open(13);
        using var _ = p.G;
        var harvester = p.C.HarvesterG!;
        Assert.True(harvester.ActiveSelf); // the scene keeps it out on the farm; the set-up only moves it
        Assert.Equal(p.C.Harvesterpostion[1].Transform.Position.X, harvester.Transform.Position.X, 1);
        Assert.Equal(p.C.Harvesterpostion[1].Transform.Position.Z, harvester.Transform.Position.Z, 1);
        Assert.False(p.C.trolley!.ActiveSelf);
        Assert.True(p.C.Player[2].ActiveSelf);
    }

    [Fact]
    public void Elsewhere_the_harvester_stays_parked_in_the_yard()
    {
        var p = ClassicPlay.Open(12);
        using var _ = p.G;
        Assert.Equal(p.C.Harvesterpostion[0].Transform.Position.X, p.C.HarvesterG!.Transform.Position.X, 1);
    }

    [Fact]
    public void The_tutorial_shows_on_the_first_start_only_and_its_escape_does_not_pause()
    {
        var first = ClassicPlay.Open(3, firstStart: true);
        string dir;
        using (first.G)
        {
            Assert.True(first.C.tutorial!.ActiveInHierarchy);
            // The store already holds 2 while the card is still open, so the mark does not wait
            // for the card to be closed.
            Assert.Equal(2, first.G.Store.GetInt("Tutorial"));
            first.G.RunSeconds(1);
            Assert.Equal(0f, first.C.TimeTaken); // no time is taken while the card is read
            first.G.Input.KeyDown(Furrow.Engine.Input.Key.Escape);
            // The key press and its release each get a frame of their own, so the game sees the
            // key go down before it comes up.
            first.G.Frame();
            first.G.Input.KeyUp(Furrow.Engine.Input.Key.Escape);
            first.G.Frame();
            Assert.False(first.C.tutorial.ActiveInHierarchy);
            // Escape must close the card and nothing else: Panel[1] stays hidden and the time
            // scale stays at 1, so the same key press has not also paused the game.
            Assert.False(first.C.Panel[1].ActiveSelf);
            Assert.Equal(1f, first.G.Host.Clock.TimeScale);
            // The store is flushed before this game is disposed, because the second game below
            // starts from the same data directory and has to find the tutorial mark there.
            first.G.Store.Flush();
            dir = first.G.DataDir;
        }

        using var again = new Furrow.Engine.Hosting.HeadlessGame(FurrowGame.Catalogue(), dir, 8192, FurrowGame.Configure).Start(Furrow.Game.Catalogue.LevelScenes.Classic);
        again.Frame();
        Assert.False(again.Scene.FindFirst<GameManagertracOld>()!.tutorial!.ActiveSelf);
    }

    [Fact]
    public void Walking_into_the_milk_shed_swaps_in_the_farmer_with_the_bucket_and_again_gives_the_same()
    {
        var p = ClassicPlay.Open(0);
        using var _ = p.G;
        var c = p.C;
        var farmerCollider = c.farmer!.GetComponent<Furrow.Engine.Physics.Collider>()!;
        p.G.Click("Walk To Tractor");
        Assert.True(p.G.RunUntil(() => c.Balti!.ActiveSelf, 60), "the farmer never reached the milk shed");
        void Swapped()
        {
            Assert.False(c.farmer!.ActiveSelf);
            Assert.True(c.milkfarmer!.ActiveSelf);
            Assert.False(c.joystic!.ActiveSelf);
            Assert.True(c.Balti!.ActiveSelf);
        }

        Swapped();
        // Calls the trigger by hand with the farmer's collider a second time, after the swap is
        // done, to prove that a repeat leaves the same objects on and off.
        c.OnTriggerEnter(farmerCollider);
        Swapped();
        // Another body in the doorway does nothing.
        c.farmer!.SetActive(true);
        // The farmer is switched back on first, so that a swap wrongly set off by the machine's
        // collider would show as him being switched off again.
        c.OnTriggerEnter(c.Player[0].GetComponent<Furrow.Engine.Physics.Collider>()!);
        Assert.True(c.farmer.ActiveSelf);
        Assert.True(p.G.RunUntil(() => c.Panel[2].ActiveSelf, 10), "the walk for the milk was not won");
        Assert.Equal(1, p.G.Store.GetInt("LevelPlayed0"));
        Assert.StartsWith("Done in 00:", p.C.WinLine!.Text);
    }

    /// <summary>
    /// With errands numbered 0 to 19, 20 is the first index past the end and -3 lies below the
    /// start, so both sides of the range are tried.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(-3)]
    public void A_stored_level_the_farm_lacks_opens_its_first_errand_with_a_warning(int stored)
    {
        var p = ClassicPlay.Open(stored);
        using var _ = p.G;
        Assert.Equal(0, p.C.LevelIndex);
        Assert.True(p.C.Level[0].ActiveSelf);
        Assert.Contains(p.G.Log.Messages, m => m.Contains("no level " + stored));
        Assert.Empty(p.G.Log.Errors);
    }
}

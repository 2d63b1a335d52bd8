/*
 * Plays guided levels headlessly through GuidedPlay and checks what the controller sets up and how
 * its pointing hand behaves. The hand tests compare the first level, where boarding raises the
 * hand for a limited time, with the second, where handlevel takes it down straight away. The
 * others check that a restart keeps the display settings and that farmer and load match the level.
 */
using Furrow.Engine.Input;
using Furrow.Game.Flow;

namespace Furrow.Game.Tests.Guided;

/// <summary>The guided deliveries' set-up and pointing hand, as a player meets them.</summary>
public class GuidedHandTests
{
    [Fact]
    public void At_the_first_level_the_hand_shows_on_boarding_for_two_seconds_and_stands_while_the_clock_stands()
    {
        var p = GuidedPlay.Open(0);
        using var _ = p.G;
        Assert.Equal("LevelNo:1", p.C.LevelNO!.Text);
        Assert.False(p.C.hand!.ActiveInHierarchy);
        p.Board();
        Assert.True(p.C.hand.ActiveInHierarchy, "no hand on boarding at the first level");

        // Paused with the hand up: it stays as long as the clock stands.
        p.G.Tap(Key.Escape);
        Assert.True(p.C.Panel[1].ActiveSelf);
        p.G.RunSeconds(5);
        Assert.True(p.C.hand.ActiveInHierarchy, "the hand went while the clock stood");
        p.G.Tap(Key.Escape);
        Assert.False(p.C.Panel[1].ActiveSelf);

        // Adds up game time frame by frame at 60 a second; the limit of 5 ends the loop if the
        // hand never goes.
        var shown = 0.0;
        while (p.C.hand.ActiveInHierarchy && shown < 5)
        {
            p.G.Frame();
            shown += 1.0 / 60;
        }

        // The lower bound sits below two seconds because frames that ran between boarding and this
        // count have already used up some of the hand's time.
        Assert.InRange(shown, 1.6, 2.1);
    }

    [Fact]
    public void At_any_other_level_the_hand_hides_at_once()
    {
        var p = GuidedPlay.Open(1);
        using var _ = p.G;
        Assert.Equal("LevelNo:2", p.C.LevelNO!.Text);
        p.C.hand!.SetActive(true); // as if a previous prompt had left it up
        p.C.handlevel();
        Assert.False(p.C.hand.ActiveSelf);
        // Raised again after handlevel has returned: a delayed hide would take it down within
        // these three seconds, longer than the hand's two on the first level.
        p.C.hand.SetActive(true);
        p.G.RunSeconds(3);
        Assert.True(p.C.hand.ActiveSelf, "a routine was started that hid the hand later");
    }

    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(2, 144, 2)]
    public void The_set_up_leaves_the_frame_rate_and_the_quality_as_they_were(int level, int frameRate, int quality)
    {
        var p = GuidedPlay.Open(level, memoryMB: 1024);
        using var _ = p.G;
        p.G.App.TargetFrameRate = frameRate;
        p.G.App.QualityLevel = quality;
        // Restart loads the same level again, so the wait compares scene instances; the values set
        // above are then in place when the new scene sets itself up.
        var scene = p.G.Scene;
        p.C.Restart();
        Assert.True(p.G.RunUntil(() => p.G.Scene != scene, 3.5));
        p.G.Frame();
        Assert.Equal(frameRate, p.G.App.TargetFrameRate);
        Assert.Equal(quality, p.G.App.QualityLevel);
        Assert.True(p.G.Find($"Guided Level {level + 1}").ActiveSelf);
    }

    [Fact]
    public void The_farmer_is_placed_and_the_load_rides_on_the_chosen_tractor()
    {
        var p = GuidedPlay.Open(2);
        using var _ = p.G;
        var start = p.Level.World(p.Level.FarmerStart);
        Assert.True(System.Numerics.Vector3.Distance(start, p.C.farmer!.Transform.Position) < 0.5f);
        var tractor = p.C.Player[RunState.VehicleIndex];
        // Loads are numbered from 1 and levels from 0, so level 2 carries Load 3, and Load 1 must
        // stay hidden.
        Assert.True(tractor.Transform.Find("Load 3")!.GameObject.ActiveInHierarchy);
        Assert.False(tractor.Transform.Find("Load 1")!.GameObject.ActiveInHierarchy);
    }
}

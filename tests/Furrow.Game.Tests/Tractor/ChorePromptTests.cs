/*
 * Plays two tractor chores without driving to them. Each test opens a level through TractorPlay
 * and starts the chore by passing the station's collider straight to OnTriggerEnter. It then lets
 * game time or key presses move the chore on, comparing ChorePrompt.Current with the text due at
 * each moment. The steps build on one another, so their order and timing matter.
 */
using Furrow.Engine.Physics;
using Furrow.Game.Missions;

namespace Furrow.Game.Tests.Tractor;

/// <summary>The chore banner says what the player is watching, moment by moment, and nothing once the level is won.</summary>
public class ChorePromptTests
{
    [Fact]
    public void The_banner_follows_the_pumping_from_the_belt_to_the_last_bed_with_the_clock_in_sight_and_goes_with_the_win()
    {
        var play = TractorPlay.Open(level: 3);
        using var g = play.G;
        var prompt = g.Scene.FindFirst<ChorePrompt>()!;
        // The times in the story count from this call, which starts the pumping.
        play.C.Player[play.V].GetComponent<PlayerTractor>()!.OnTriggerEnter(play.Guide.Stations[3].GetComponent<BoxCollider>()!);
        (double At, string Says)[] story =
        [
            (1.0, ChorePrompt.Belt), (2.0, ChorePrompt.Gushing), (5.0, ChorePrompt.Channel), (10.5, "Bed 1 of 5 fills with water"),
            (13.0, "Bed 3 of 5 fills with water"), (15.0, "Bed 5 of 5 fills with water"), (20.0, ChorePrompt.AllBeds),
        ];
        var t = 0.0;
        foreach (var (at, says) in story)
        {
            // RunSeconds takes a length, not a moment, so only the gap since the last check is
            // run: 1.0, then 1.0, 3.0 and 5.5 seconds.
            g.RunSeconds(at - t);
            t = at;
            Assert.Equal(says, prompt.Current);
            Assert.False(play.C.Ui!.ActiveSelf);
            // The HUD is away, but the clock that still runs is in sight.
            Assert.True(g.Find("Chore Clock").ActiveInHierarchy);
            Assert.Equal(play.C.timer!.Text, g.Find("Chore Clock Text").GetComponent<Furrow.Engine.Ui.Label>()!.Text);
        }

        // This makes 23 seconds since the trigger, by when the level is won and the banner must be
        // empty.
        g.RunSeconds(3);
        Assert.Equal("", prompt.Current);
    }

    [Fact]
    public void Enter_answers_the_milk_panel_and_the_banner_sends_the_farmer_to_the_cow_tells_the_milking_and_the_milk_on_the_tractor()
    {
        var play = TractorPlay.Open(level: 1);
        using var g = play.G;
        var prompt = g.Scene.FindFirst<ChorePrompt>()!;
        play.C.Player[play.V].GetComponent<PlayerTractor>()!.OnTriggerEnter(play.Guide.Stations[1].GetComponent<BoxCollider>()!);
        g.Frame();
        Assert.Equal("", prompt.Current); // the milk panel speaks for itself
        // Down and up each get a frame of their own, so the game sees a full key press.
        g.Input.KeyDown(Furrow.Engine.Input.Key.Enter);
        g.Frame();
        g.Input.KeyUp(Furrow.Engine.Input.Key.Enter);
        g.Frame();
        Assert.False(play.MilkPanel.ActiveSelf);
        Assert.Equal(ChorePrompt.WalkToCows, prompt.Current);
        Assert.True(g.Find("Walk To Cows").ActiveInHierarchy);
        // Stands in for the walk: the farmer, not the tractor, must touch the milk point to begin
        // the milking.
        play.C.farmingwalk!.GetComponent<farmerTractorDP>()!.OnTriggerEnter(play.MilkPoint.GetComponent<BoxCollider>()!);
        g.RunFrames(2);
        Assert.Equal(ChorePrompt.Milking, prompt.Current);
        Assert.False(g.Find("Walk To Cows").ActiveInHierarchy);
        Assert.True(g.Find("Milk Meter").ActiveInHierarchy);
        g.RunSeconds(8.1);
        Assert.Equal(ChorePrompt.MilkDone, prompt.Current);
        Assert.False(g.Find("Milk Meter").ActiveInHierarchy);
    }
}

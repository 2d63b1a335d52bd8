/*
 * Follows the start-up screens to the main menu and checks their timing. Each test opens the game
 * at launch or at a chosen scene, runs it for a set time and looks at the current scene. Two tests
 * go further into the loading screen's counter, whose last value depends on how long that screen
 * stays open.
 */
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Flow;

public class StartUpTests
{
    [Fact]
    public void Launch_passes_splash_and_loading_into_the_main_menu()
    {
        using var g = TestGame.Launch();
        Assert.Equal(SceneNames.Splash, g.Scene.Name);
        Assert.Equal(0, g.Scene.BuildIndex);

        // Stopping just short and then allowing 0.2 seconds brackets the switch: the splash ends
        // between 5.9 and 6.1 seconds, and loading lasts about 4 seconds in the same way.
        g.RunSeconds(5.9);
        Assert.Equal(SceneNames.Splash, g.Scene.Name);
        Assert.True(g.RunUntil(() => g.Scene.Name == SceneNames.Loading, 0.2));
        g.RunSeconds(3.9);
        Assert.Equal(SceneNames.Loading, g.Scene.Name);
        Assert.True(g.RunUntil(() => g.Scene.Name == SceneNames.Main, 0.2));
        g.RunSeconds(2);
        Assert.Equal(SceneNames.Main, g.Scene.Name);
        Assert.Empty(g.Log.Errors);
    }

    [Theory]
    [InlineData(SceneNames.Splash, 6.0)]
    [InlineData(SceneNames.Video, 4.0)]
    public void Each_start_up_screen_leads_straight_to_loading(string start, double seconds)
    {
        using var g = TestGame.At(start);
        var seen = new List<string>();
        // Subscribed after the start scene has opened, so the list holds only later switches.
        // Exactly one entry means no other screen came in between.
        g.Host.Scenes.SceneSwitched += s => seen.Add(s.Name);
        g.RunSeconds(seconds + 0.1);
        Assert.Equal([SceneNames.Loading], seen);
    }

    [Fact]
    public void Loading_entered_with_the_clock_stopped_still_reaches_the_menu_after_four_seconds()
    {
        using var g = TestGame.At(SceneNames.Loading);
        g.Host.Clock.TimeScale = 0f;
        g.RunSeconds(3.95);
        Assert.Equal(SceneNames.Loading, g.Scene.Name);
        // The test set the scale to 0, so a value of 1 here shows that the loading scene started
        // the clock again itself.
        Assert.Equal(1f, g.Host.Clock.TimeScale);
        g.RunSeconds(0.1);
        Assert.Equal(SceneNames.Main, g.Scene.Name);
    }

    [Fact]
    public void Loading_count_stands_at_forty_or_less_when_the_menu_opens()
    {
        using var g = TestGame.At(SceneNames.Loading);
        var label = g.Find("Count");
        string last = "";
        while (g.Scene.Name == SceneNames.Loading)
        {
            // Read before each frame, so last keeps the final text shown before the menu replaces
            // the loading scene.
            last = label.GetComponent<Engine.Ui.Label>()!.Text;
            g.Frame();
        }

        Assert.EndsWith("%", last);
        Assert.InRange(int.Parse(last.TrimEnd('%')), 30, 40);
    }

    [Fact]
    public void With_no_delay_the_count_shows_one_hundred_on_the_hundred_and_first_frame()
    {
        using var g = TestGame.At(SceneNames.Loading);
        // Set before any frame has run. The first frame shows 0%, so frame 100 shows 99% and frame
        // 101 shows 100%.
        g.Scene.FindFirst<loadingDP>()!.delay = 0f;
        g.RunFrames(100);
        Assert.Equal("99%", g.TextOf("Count"));
        g.Frame();
        Assert.Equal("100%", g.TextOf("Count"));
        g.RunSeconds(4);
        Assert.Equal(SceneNames.Main, g.Scene.Name);
    }
}

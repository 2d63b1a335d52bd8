/*
 * Checks the loading look at the start-up scene and on the way from the menu into a level, then
 * measures what its moving parts allocate. The count label is the source: its text is parsed to a
 * percentage, which sets the bar's fill, and the tractor's offset moves along the bar. The
 * allocation test calls the components' update methods directly instead of running frames.
 */
using Furrow.Engine.Ui;
using Furrow.Game.Menus;
using Furrow.Game.Ambience;
using Furrow.Game.Catalogue;
using Furrow.Game.Tests.Menus;
using Furrow.Game.Ui;

namespace Furrow.Game.Tests.Flow;

public class LoadingLookTests
{
    /// <summary>
    /// Leading digits are read and capped at 100, so "250%" gives 100; text with no digit in front
    /// gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("0%", 0)]
    [InlineData("37%", 37)]
    [InlineData("100 %", 100)]
    [InlineData("250%", 100)]
    [InlineData("", 0)]
    [InlineData("%", 0)]
    public void A_count_reads_as_the_number_it_starts_with(string text, int expected) => Assert.Equal(expected, FillFromCount.Percent(text));

    [Fact]
    public void The_start_up_wait_fills_its_bar_with_the_count_and_the_tractor_drives_along_it()
    {
        using var g = TestGame.At(SceneNames.Loading, MainMenuTests.TempDir());
        var count = g.Find("Count").GetComponent<Label>()!;
        var fill = g.Find("Bar").Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        var tractor = g.Find("Tractor");
        var frames = tractor.GetComponent<gifFile>()!;
        Assert.Equal(Furrow.Game.Art.SpriteArt.TractorFrameCount, frames.animatedImages.Count);

        g.RunFrames(5);
        var early = tractor.GetComponent<UiRect>()!.OffsetMin.X;
        g.RunSeconds(1.5);
        // The fill is a fraction of one, so a count of 37% must show as 0.37, compared to three
        // decimals.
        Assert.Equal(FillFromCount.Percent(count.Text) / 100f, fill.FillAmount, 3);
        Assert.True(fill.FillAmount > 0.1f);
        // Progress is measured against the bar's own width: the tractor must gain more than a
        // twentieth of it after the fifth frame.
        Assert.True(tractor.GetComponent<UiRect>()!.OffsetMin.X > early + 0.05f * LoadingScreen.BarSize.X, "the tractor did not move along the bar");
    }

    [Fact]
    public void A_menu_trip_into_a_level_wears_the_same_look()
    {
        using var g = TestGame.At(SceneNames.Main, MainMenuTests.TempDir());
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        g.Click("Cargo Level 1");
        var panel = g.Find("Cargo Loading");
        Assert.True(panel.ActiveInHierarchy);
        Assert.NotNull(panel.Transform.Find("Tractor")!.GameObject.GetComponent<gifFile>());
        Assert.NotNull(panel.Transform.Find("Logo"));
        Assert.NotNull(panel.Transform.Find("Tip"));
    }
}

public class MenuMotionAllocationTests
{
    [Fact]
    public void The_menu_camera_in_the_garage_and_the_loading_look_allocate_nothing_once_warmed_up()
    {
        using var g = TestGame.At(SceneNames.Main, MainMenuTests.TempDir());
        g.Frame();
        g.Click("Garage");
        g.RunFrames(30);
        var camera = g.Scene.FindFirst<MenuCamera>()!;
        var loading = g.Find("Cargo Loading");
        var ride = loading.Transform.Find("Tractor")!.GameObject.GetComponent<RideAlongBar>()!;
        var frames = loading.Transform.Find("Tractor")!.GameObject.GetComponent<gifFile>()!;
        // A label made by hand holds the count at 42%, and the new filler writes to the same image
        // the ride holds, so the last assertion can check for 0.42.
        var count = new Label { Text = "42%" };
        var fill = new FillFromCount { Count = count, Fill = ride.Fill };
        // One call ahead of the measurement keeps any first-use allocation of the ride out of the
        // total.
        ride.LateUpdate();
        // Stepped by hand, so only their own work is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            camera.LateUpdate();
            fill.Update();
            ride.LateUpdate();
            frames.Update();
        }

        // The counter covers the current thread only, and a single byte over 600 rounds fails; the
        // two checks after it show the loop ran with the camera in the garage and the bar really
        // filled.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(camera.InGarage);
        Assert.Equal(0.42f, ride.Fill!.FillAmount, 3);
    }
}

/*
 * Checks the loaders in a small catalogue: a menu whose hidden panel carries the loader, and a
 * level built in ten slices. Fixture wires up the loader and starts the menu, Show activates the
 * panel, which sets the loading off, and the test then runs frames and looks at the current scene.
 * The loaders differ in what they display and in how they treat a stopped clock. The last test
 * covers the counting label by itself.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;

namespace Furrow.Game.Tests.Flow;

public class LoaderTests
{
    /// <summary>A menu scene with a hidden loading panel, and a target level that builds in ten slices.</summary>
    private static HeadlessGame Fixture(SceneLoader loader, string target = "Level")
    {
        loader.SceneName = target;
        var catalogue = new SceneCatalogue()
            .Add(SceneDefinition.Simple("Menu", s =>
            {
                var panel = s.Create("LoadingPanel");
                if (loader is ProgressLoader p)
                {
                    // The bar and label sit under the panel, so they are hidden and shown with it.
                    // A loader that is not a ProgressLoader gets neither.
                    p.loadingImg = s.Create("Bar", panel).AddComponent(new Image { FillAmount = 0f });
                    p.precentage_lbl = s.Create("Percent", panel).AddComponent(new Label());
                }

                // The panel is hidden within the same build that adds the loader, so loading waits
                // until Show activates it.
                panel.AddComponent(loader);
                panel.SetActive(false);
            }))
            .Add(new SceneDefinition("Level", TenSlices));
        return new HeadlessGame(catalogue).Start();
    }

    private static IEnumerable<float> TenSlices(Scene s)
    {
        // Each slice adds one root object and reports 0.1 more, ending at 1. A fully built level
        // therefore has ten roots, which the bar test counts.
        for (var i = 1; i <= 10; i++)
        {
            s.Create("Part " + i);
            yield return i / 10f;
        }
    }

    private static void Show(HeadlessGame g) => g.Find("LoadingPanel").SetActive(true);

    /// <summary>
    /// Loading progress of 0.9 counts as full: 0.45 / 0.9 = 0.5, which reads "50 %".
    /// </summary>
    [Theory]
    [InlineData(0.45f, "50 %")]
    [InlineData(0.9f, "100 %")]
    [InlineData(0f, "0 %")]
    public void Progress_is_shown_against_nine_tenths(float progress, string expected) =>
        Assert.Equal(expected, ProgressLoader.PercentLabel(Math.Clamp(progress / 0.9f, 0f, 1f)));

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14, the even neighbour each time. The first case is the
    /// one that tells this from rounding halves up.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.135f, "14 %")]
    [InlineData(0.57f, "57 %")]
    [InlineData(1f, "100 %")]
    public void Percent_rounds_halves_to_even(float p, string expected) => Assert.Equal(expected, ProgressLoader.PercentLabel(p));

    [Fact]
    public void Loading_fills_the_bar_and_lets_the_level_in_when_full()
    {
        using var g = Fixture(new Loading());
        Show(g);
        var bar = g.Find("Bar").GetComponent<Image>()!;
        var label = g.Find("Percent").GetComponent<Label>()!;
        var fills = new List<float>();
        // The limit of 100 frames makes a loader that never finishes fail the test instead of
        // hanging it. The bar and label were fetched beforehand, so their last values can be read
        // after the menu has gone.
        while (g.Scene.Name == "Menu" && fills.Count < 100)
        {
            g.Frame();
            fills.Add(bar.FillAmount);
        }

        Assert.Equal("Level", g.Scene.Name);
        Assert.Equal(10, g.Scene.Roots.Count);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal("100 %", label.Text);
        Assert.Equal(fills.OrderBy(f => f), fills); // never goes back
        Assert.Contains(fills, f => f is > 0.3f and < 0.7f); // it really fills over frames
    }

    /// <summary>
    /// Both loaders wait half a second. Loading gets through although the clock is stopped;
    /// Loading1 stays in the menu until the clock runs again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shown_with_the_clock_stopped(bool startsClock)
    {
        SceneLoader loader = startsClock ? new Loading { delay = 0.5f } : new Loading1 { delay = 0.5f };
        using var g = Fixture(loader);
        g.Host.Clock.TimeScale = 0f;
        Show(g);
        g.RunSeconds(3);
        if (startsClock)
        {
            Assert.Equal("Level", g.Scene.Name);
        }
        else
        {
            Assert.Equal("Menu", g.Scene.Name);
            g.Host.Clock.TimeScale = 1f;
            g.RunSeconds(1);
            Assert.Equal("Level", g.Scene.Name);
        }
    }

    [Fact]
    public void Loadinglevels_loads_without_any_display_and_starts_the_clock()
    {
        using var g = Fixture(new Loadinglevels());
        g.Host.Clock.TimeScale = 0f;
        Show(g);
        // Fifteen frames leave room for the ten slices and a few to spare.
        g.RunFrames(15);
        Assert.Equal("Level", g.Scene.Name);
        Assert.Equal(1f, g.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_scene_name_not_in_the_build_is_logged_and_the_panel_stays()
    {
        using var g = Fixture(new Loading(), target: "Nowhere");
        Show(g);
        g.RunFrames(30);
        Assert.Equal("Menu", g.Scene.Name);
        Assert.Contains(g.Log.Errors, e => e.Contains("'Nowhere'"));
    }

    [Fact]
    public void Counting_label_starts_again_from_zero_when_shown_again()
    {
        var catalogue = new SceneCatalogue().Add(SceneDefinition.Simple("S", s =>
        {
            var o = s.Create("Counter");
            o.AddComponent(new LODINGTEXT { numberText = o.AddComponent(new Label()) });
        }));
        using var g = new HeadlessGame(catalogue).Start();
        g.RunFrames(20);
        var label = g.Find("Counter").GetComponent<Label>()!;
        Assert.Equal("20%", label.Text); // counting since the scene opened, one step a frame
        // No frame runs between hiding and showing, so the "0%" must come from the activation
        // itself; the next frame then counts to 1.
        g.Find("Counter").SetActive(false);
        g.Find("Counter").SetActive(true);
        Assert.Equal("0%", label.Text);
        g.Frame();
        Assert.Equal("1%", label.Text);
    }
}

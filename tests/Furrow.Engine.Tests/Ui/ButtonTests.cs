/*
 * Checks when a pointer or key press counts as a click on a button. Menu builds a small scene
 * whose buttons add their names to one list, and the tests script the input, run frames and
 * compare that list. xUnit creates a new instance for each test, so the list starts empty.
 */
using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Ui;

public sealed class ButtonTests
{
    private readonly List<string> _clicks = new();

    /// <summary>Play and Quit side by side, and a disabled Shop button below them.</summary>
    private HeadlessGame Menu(Action<Furrow.Engine.Scenes.Scene, Furrow.Engine.Scenes.GameObject>? more = null) => TestGame.Run(s =>
    {
        var canvas = UiKit.Canvas(s);
        UiKit.Button(s, canvas, "Play", -200, 0, _clicks);
        UiKit.Button(s, canvas, "Quit", 200, 0, _clicks);
        UiKit.Button(s, canvas, "Shop", 0, 150, _clicks, interactable: false);
        more?.Invoke(s, canvas);
    });

    [Fact]
    public void Pressing_and_releasing_on_a_button_clicks_it_once_at_any_window_size()
    {
        using var g = Menu();
        g.Click("Play");
        g.RunFrames(5);
        Assert.Equal(["Play"], _clicks);

        // At 1920x1080 the 1280x720 layout is drawn 1.5 times as large.
        g.Input.ScreenSize = new Vector2(1920, 1080);
        g.Frame();
        // Play's centre is 200 * 1.5 = 300 left of the window's centre, at x 660; half the width
        // of 300 puts the left edge at 510.
        Assert.Equal(new UiBox(960 - 200 * 1.5f - 150, 540 - 45, 300, 90), g.Find("Play").GetComponent<UiRect>()!.ScreenBox);
        g.Click("Quit");
        Assert.Equal(["Play", "Quit"], _clicks);
    }

    [Fact]
    public void Pressing_on_one_button_and_releasing_on_another_clicks_neither()
    {
        using var g = Menu();
        g.Input.Pointer = UiKit.CenterOf(g.Scene, "Play");
        // Hover, press, move and release each get a frame of their own, so the UI sees them as
        // separate states.
        g.Frame();
        g.Input.PointerDown();
        g.Frame();
        g.Input.Pointer = UiKit.CenterOf(g.Scene, "Quit");
        g.Frame();
        g.Input.PointerUp();
        g.RunFrames(3);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_by_pointer_or_keyboard()
    {
        using var g = Menu();
        g.Click("Shop");
        // The focus is requested directly because Tab passes over buttons that are not
        // interactable.
        g.Host.Ui.Focus(g.Find("Shop").GetComponent<Button>());
        g.Tap(Furrow.Engine.Input.Key.Enter);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_panel_drawn_on_top_catches_the_pointer_so_the_button_under_it_does_not_click()
    {
        using var g = Menu((s, canvas) =>
        {
            var panel = s.Create("Panel", canvas);
            // The panel fills the canvas and comes after the buttons in the tree, so it lies over
            // them.
            panel.AddComponent(UiRect.Fill());
            panel.AddComponent(new Image());
        });
        g.Click("Play");
        Assert.Empty(_clicks);

        g.Find("Panel").SetActive(false);
        g.Frame();
        g.Click("Play");
        Assert.Equal(["Play"], _clicks);
    }
}

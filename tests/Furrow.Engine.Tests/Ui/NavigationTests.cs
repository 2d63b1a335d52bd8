/*
 * Checks how the keyboard moves the focus: Tab by tree order, arrows by position on the screen.
 * Both tests use the same cross of buttons, with one in the middle that is not interactable and
 * has to be passed over either way.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Ui;

public sealed class NavigationTests
{
    private readonly List<string> _clicks = new();

    /// <summary>A cross of buttons, created in the order Top, Left, Locked (not interactable), Right, Bottom.</summary>
    private HeadlessGame Cross() => TestGame.Run(s =>
    {
        var canvas = UiKit.Canvas(s);
        UiKit.Button(s, canvas, "Top", 0, -150, _clicks);
        UiKit.Button(s, canvas, "Left", -300, 0, _clicks);
        UiKit.Button(s, canvas, "Locked", 0, 0, _clicks, interactable: false);
        UiKit.Button(s, canvas, "Right", 300, 0, _clicks);
        UiKit.Button(s, canvas, "Bottom", 0, 150, _clicks);
    });

    private static string? FocusedName(HeadlessGame g) => g.Host.Ui.Focused?.GameObject.Name;

    [Fact]
    public void Tab_moves_the_focus_through_the_interactable_buttons_in_tree_order_and_enter_clicks_the_focused_one()
    {
        using var g = Cross();
        g.Frame();
        Assert.Null(FocusedName(g));

        var seen = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            g.Tap(Key.Tab);
            seen.Add(FocusedName(g));
        }

        // Four buttons can take the focus, so the fifth Tab wraps round to Top; Locked, between
        // Left and Right in the tree, is skipped.
        Assert.Equal(["Top", "Left", "Right", "Bottom", "Top"], seen);

        g.Tap(Key.Tab);
        g.Tap(Key.Enter);
        Assert.Equal(["Left"], _clicks);
    }

    /// <summary>
    /// Left and Right are 600 apart with Locked halfway, so the arrow has to reach past it. In the
    /// last row nothing lies further left, and the focus stays where it is.
    /// </summary>
    [Theory]
    [InlineData("Left", Key.Right, "Right")]
    [InlineData("Top", Key.Down, "Bottom")]
    [InlineData("Left", Key.Left, "Left")]
    public void Arrows_move_the_focus_to_the_nearest_interactable_button_that_way(string from, Key key, string expected)
    {
        using var g = Cross();
        g.Frame();
        g.Host.Ui.Focus(g.Find(from).GetComponent<Button>());
        g.Tap(key);
        Assert.Equal(expected, FocusedName(g));
    }
}

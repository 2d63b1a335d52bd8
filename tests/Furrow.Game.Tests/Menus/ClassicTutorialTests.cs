/*
 * Opens the tutorial card on its preview scene and checks how it closes and how its text is laid
 * out. Each test starts from CardShowing, which makes sure the card is up and the "Closed" object
 * is hidden, so a later change of either comes from the test's own input.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;
using Furrow.Game.Menus;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Menus;

/// <summary>The Classic Farm's tutorial card, on its preview over the farm: it shows, fits, and closes by click or key.</summary>
public class ClassicTutorialTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static HeadlessGame CardShowing()
    {
        var g = TestGame.At(TutorialPreviewScene.Name);
        g.Frame();
        Assert.True(g.Find(ClassicTutorial.Name).ActiveSelf);
        Assert.False(g.Find("Closed").ActiveSelf);
        return g;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void The_card_closes_by_a_click_or_a_key(Key? key)
    {
        using var g = CardShowing();
        // A null key stands for the mouse: that row clicks the close button instead.
        if (key is { } k) g.Tap(k);
        else g.Click(ClassicTutorial.CloseButton);
        Assert.False(g.Find(ClassicTutorial.Name).ActiveSelf);
        Assert.True(g.Find("Closed").ActiveSelf);
    }

    [Fact]
    public void A_click_beside_the_button_leaves_the_card_up()
    {
        using var g = CardShowing();
        g.Input.Pointer = new System.Numerics.Vector2(640, 300);
        // A frame follows the move, the press and the release, so the interface sees them one
        // after another as a real click.
        g.Frame();
        g.Input.PointerDown();
        g.Frame();
        g.Input.PointerUp();
        g.Frame();
        Assert.True(g.Find(ClassicTutorial.Name).ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_line_of_the_card_is_on_the_screen_clear_of_the_others(int width, int height)
    {
        using var g = CardShowing();
        // The size changes while the card is already up, so the frame after it has to lay the
        // lines out anew.
        g.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        g.Frame();
        var boxes = g.Find(ClassicTutorial.Name).GetComponentsInChildren<Label>()
            .Select(l => (l.Text, Box: l.GameObject.GetComponent<UiRect>()!.ScreenBox)).ToList();
        // Without a minimum count, the loops below would pass on a card with few labels or none.
        Assert.True(boxes.Count > 20, "the card says too little");
        foreach (var (text, b) in boxes) Assert.True(b.X >= 0 && b.Y >= 0 && b.Right <= width && b.Bottom <= height, $"'{text}' at {b} is off the screen");
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
        {
            var (a, b) = (boxes[i].Box, boxes[j].Box);
            // The comparisons are strict, so boxes that only touch are allowed: one ending at 100
            // and one starting at 100 do not overlap.
            Assert.False(a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom, $"'{boxes[i].Text}' overlaps '{boxes[j].Text}'");
        }
    }
}

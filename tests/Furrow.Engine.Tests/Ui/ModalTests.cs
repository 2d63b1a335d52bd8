/*
 * Checks that an open dialog owns the focus, Tab, arrows and Escape, and gives them back when it
 * closes. Screen builds the dialog hidden; a test shows it with SetActive and runs a frame before
 * tapping keys, so that the UI has taken it up. Clicks and cancels are counted in instance fields,
 * which are fresh for each test. The last test builds its own scene without a dialog and covers
 * clicks that a button refuses.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Tests.Fixtures;
using Furrow.Engine.Ui;

namespace Furrow.Engine.Tests.Ui;

public sealed class ModalTests
{
    private readonly List<string> _clicks = new();
    private int _cancels;

    /// <summary>Two buttons behind, and a dialog over them (hidden until shown) with OK and Help.</summary>
    private HeadlessGame Screen(out GameObject dialog)
    {
        // A lambda cannot capture an out parameter, so this local carries the dialog out of the
        // scene callback; the Cancel handler uses it too.
        GameObject? d = null;
        var g = TestGame.Run(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.Button(s, canvas, "Behind A", -300, -200, _clicks);
            UiKit.Button(s, canvas, "Behind B", 300, -200, _clicks);
            d = s.Create("Dialog", canvas);
            d.AddComponent(UiRect.Fill());
            d.AddComponent(new Modal { Cancel = () => { _cancels++; d.SetActive(false); } });
            UiKit.Button(s, d, "OK", 0, 100, _clicks);
            UiKit.Button(s, d, "Help", 0, 200, _clicks);
            d.SetActive(false);
        });
        dialog = d!;
        return g;
    }

    private static string? FocusedName(HeadlessGame g) => g.Host.Ui.Focused?.GameObject.Name;

    [Fact]
    public void A_dialog_takes_the_focus_from_behind_and_enter_presses_its_first_button()
    {
        using var g = Screen(out var dialog);
        g.Frame();
        g.Host.Ui.Focus(g.Find("Behind A").GetComponent<Button>());
        dialog.SetActive(true);
        g.Frame();
        Assert.Equal("OK", FocusedName(g));
        g.Tap(Key.Enter);
        Assert.Equal(["OK"], _clicks);
    }

    [Fact]
    public void Tab_and_arrows_stay_inside_the_dialog_until_it_closes()
    {
        using var g = Screen(out var dialog);
        dialog.SetActive(true);
        g.Frame();
        var seen = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            g.Tap(Key.Tab);
            seen.Add(FocusedName(g));
        }

        g.Tap(Key.Up);
        seen.Add(FocusedName(g));
        // OK has the focus on opening, so three Tabs give Help, OK, Help, wrapping inside the
        // dialog. Up then goes from Help at y 200 to OK at y 100.
        Assert.Equal(["Help", "OK", "Help", "OK"], seen);

        dialog.SetActive(false);
        g.Frame();
        g.Tap(Key.Tab);
        Assert.Equal("Behind A", FocusedName(g));
    }

    [Fact]
    public void Escape_closes_the_dialog_and_goes_no_further()
    {
        using var g = Screen(out var dialog);
        dialog.SetActive(true);
        g.Frame();
        // The key is held by hand instead of tapped so that the input state can be read in the
        // frame where the press arrives.
        g.Input.KeyDown(Key.Escape);
        g.Frame();
        // The press may still be visible as Back; the test asks only that it is then marked as
        // captured by the UI.
        var backSeenBehind = g.Host.Input.WasPressed(InputAction.Back) && !g.Host.Input.KeyboardCapturedByUi;
        g.Input.KeyUp(Key.Escape);
        g.Frame();
        Assert.Equal(1, _cancels);
        Assert.False(dialog.ActiveSelf);
        Assert.False(backSeenBehind);
        Assert.Empty(_clicks);

        g.Tap(Key.Escape); // no dialog now: the key is left to the game
        Assert.Equal(1, _cancels);
    }

    [Fact]
    public void Clicking_a_shut_button_tells_it_and_never_clicks_it()
    {
        var refused = 0;
        using var g = TestGame.Run(s =>
        {
            var canvas = UiKit.Canvas(s);
            UiKit.Button(s, canvas, "Shut", 0, 0, _clicks, interactable: false).OnRefused.Add(() => refused++);
            // Adding 100 makes a refusal by the open button stand out from the single one expected
            // from Shut.
            UiKit.Button(s, canvas, "Open", 0, 150, _clicks).OnRefused.Add(() => refused += 100);
        });
        g.Frame();
        g.Click("Shut");
        g.Click("Open");
        Assert.Equal(1, refused);
        Assert.Equal(["Open"], _clicks);
    }
}

/*
 * Checks how the menu answers Enter, Escape and presses on locked levels. Enter and Escape must
 * deal with an open message before anything behind it, and a locked level must shake and explain
 * itself without being chosen. The tests read the panel index through MenuWalk: 0 is the title, 2
 * the mode list, 6 the garage, 7 the quit question and 11 the cargo levels. GarageOnTractorTwo and
 * BuyByKeys set up the garage cases, and HintBeside finds the text shown for a locked level.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Game.Catalogue;
using Furrow.Game.Scenes;
using Furrow.Game.Ui;
using static Furrow.Game.Tests.Menus.MenuWalk;

namespace Furrow.Game.Tests.Menus;

public class MenuKeyTests
{
    /// <summary>
    /// Coins are stored before the first frame, and zero leaves the key absent as in a new game.
    /// One step right reaches the second tractor, whose purchase is kept under "Vehicle1". The
    /// caller must dispose the returned game.
    /// </summary>
    private static HeadlessGame GarageOnTractorTwo(int cash)
    {
        var g = TestGame.At(SceneNames.Main);
        if (cash != 0) g.Store.SetInt("TotalCash", cash);
        g.Frame();
        g.Click("Garage");
        g.Click("Garage Right");
        return g;
    }

    /// <summary>Presses Buy from the keyboard: Tab until it has the focus, then Enter.</summary>
    private static void BuyByKeys(HeadlessGame g)
    {
        // The cap of 20 ends the search if Tab never reaches Buy, and the assertion below then
        // reports what had the focus instead.
        for (var i = 0; i < 20 && g.Host.Ui.Focused?.GameObject.Name != "Buy"; i++) g.Tap(Key.Tab);
        Assert.Equal("Buy", g.Host.Ui.Focused?.GameObject.Name);
        g.Tap(Key.Enter);
    }

    [Theory]
    [InlineData(0, "Short Message")]
    [InlineData(2500, "Bought Message")]
    public void Enter_presses_ok_on_a_garage_message(int cash, string message)
    {
        using var g = GarageOnTractorTwo(cash);
        BuyByKeys(g);
        Assert.True(g.Find(message).ActiveSelf);
        g.Tap(Key.Enter);
        Assert.False(g.Find(message).ActiveSelf);
        Assert.Equal(6, ShownPanel(g));
        // Vehicle1 reads 1 after the purchase with 2500 coins, and 0 when there were none to
        // spend.
        Assert.Equal(cash == 0 ? 0 : 1, g.Store.GetInt("Vehicle1")); // Enter did not press Buy again behind it
    }

    [Fact]
    public void Escape_closes_the_message_first_and_then_leaves_the_garage()
    {
        using var g = GarageOnTractorTwo(0);
        g.Click("Buy");
        Assert.True(g.Find("Short Message").ActiveSelf);
        g.Tap(Key.Escape);
        Assert.False(g.Find("Short Message").ActiveSelf);
        Assert.Equal(6, ShownPanel(g));
        g.Tap(Key.Escape);
        Assert.Equal(0, ShownPanel(g));
    }

    [Fact]
    public void Escape_goes_back_one_panel_at_a_time()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        // Starting from panel 11, the three presses should record the mode list, the title and the
        // quit question.
        var path = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            g.Tap(Key.Escape);
            path.Add(ShownPanel(g));
        }

        Assert.Equal([2, 0, 7], path);
    }

    [Fact]
    public void A_locked_level_shakes_and_says_it_is_locked()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        var locked = g.Find("Cargo Level 3");
        // Noted before the click, because the shake moves the button and must bring it back
        // exactly here.
        var home = locked.GetComponent<Engine.Ui.UiRect>()!.OffsetMin;
        ClickOn(g, locked.GetComponent<Engine.Ui.Button>()!);
        Assert.True(locked.GetComponent<Shake>()!.IsShaking);
        Assert.Equal("Level 3 is locked: win level 2 to open it.", HintBeside(locked));
        Assert.Equal(11, ShownPanel(g));
        Assert.False(g.Store.HasKey("LevelNocargos"));
        g.RunSeconds(1);
        Assert.False(locked.GetComponent<Shake>()!.IsShaking);
        Assert.Equal(home, locked.GetComponent<Engine.Ui.UiRect>()!.OffsetMin); // back in its place
    }

    /// <summary>
    /// Tab lands on level 1, which is open, and Right moves on to level 2, so a locked button must
    /// still accept the focus.
    /// </summary>
    [Fact]
    public void The_keyboard_reaches_a_locked_level_and_enter_on_it_says_it_is_locked()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Play");
        g.Click("Cargo Mode");
        g.Tap(Engine.Input.Key.Tab);
        g.Tap(Engine.Input.Key.Right);
        g.Tap(Engine.Input.Key.Enter);
        g.Frame();
        Assert.True(g.Find("Cargo Level 2").GetComponent<Shake>()!.IsShaking);
        Assert.Equal("Level 2 is locked: win level 1 to open it.", HintBeside(g.Find("Cargo Level 2")));
        Assert.Equal(11, ShownPanel(g));
        Assert.False(g.Store.HasKey("LevelNocargos"));
    }

    /// <summary>The hint of the level list holding <paramref name="button"/> (each mode's list has its own).</summary>
    private static string HintBeside(Engine.Scenes.GameObject button)
    {
        // Climbs from the button's parent, so the nearest ancestor with a "Hint" wins and another
        // mode's hint is not read by mistake.
        for (var t = button.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.Find("Hint") is { } hint) return hint.GameObject.GetComponent<Engine.Ui.Label>()!.Text;
        }

        // Reached once the climb passes the root; failing by name beats comparing against an empty
        // text.
        throw new InvalidOperationException("no hint beside " + button.Name);
    }
}

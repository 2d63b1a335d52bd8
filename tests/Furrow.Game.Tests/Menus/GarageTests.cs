/*
 * Plays the garage panel through a headless game and checks its labels, its buttons, the shown
 * tractor and the stored purchases. OpenGarage seeds a settings file, starts the main scene on it
 * and clicks into the garage; each garage test then browses with the arrow buttons or calls the
 * garageDP component directly. The selection is the static garageDP._index, which is why tests
 * read it from the type and why it still has a value after the panel is left. The last two tests
 * use the settings panel instead and need no seeded file.
 */
using Furrow.Engine.Hosting;
using Furrow.Engine.Ui;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Menus;
using Furrow.Game.Options;
using Furrow.Game.Scenes;

namespace Furrow.Game.Tests.Menus;

public class GarageTests
{
    /// <summary>
    /// Seeding comes before TestGame.At because the game is started on that folder and must find
    /// the values there. The owned arguments are raw store keys such as "Vehicle1", each stored as
    /// 1, the value that marks a tractor as owned.
    /// </summary>
    private static HeadlessGame OpenGarage(int cash = 0, params string[] owned)
    {
        var dir = MainMenuTests.TempDir();
        MainMenuTests.SeedStore(dir, s =>
        {
            // Zero leaves the key out altogether, so tests without cash also cover a store that
            // has no TotalCash.
            if (cash != 0) s.SetInt("TotalCash", cash);
            foreach (var k in owned) s.SetInt(k, 1);
        });
        var g = TestGame.At(SceneNames.Main, dir);
        g.Frame();
        g.Click("Garage");
        return g;
    }

    private static garageDP Garage(HeadlessGame g) => g.Scene.FindFirst<garageDP>()!;

    [Fact]
    public void First_opening_owns_the_first_tractor_and_offers_to_drive_it()
    {
        using var g = OpenGarage();
        // The helper seeded no vehicle key, so this 1 was written by the game itself.
        Assert.Equal(1, g.Store.GetInt("Vehicle0"));
        Assert.Equal("Owned", g.TextOf("Price"));
        Assert.True(g.Find("Select").ActiveSelf);
        Assert.False(g.Find("Buy").ActiveSelf);
        Assert.Equal("0", Garage(g).totalCoins!.Text);
        Assert.True(Garage(g).Vehicle[0].ActiveSelf);
        Assert.False(Garage(g).Vehicle[1].ActiveSelf);
    }

    [Fact]
    public void Arrows_browse_and_hide_at_the_ends()
    {
        using var g = OpenGarage();
        // At index 0 a step left must be refused: the index stays 0 instead of becoming -1, which
        // no entry of Vehicle has.
        Garage(g).Left_Dp();
        Assert.Equal(0, garageDP._index);
        Assert.Contains("ok8", g.Log.Messages);
        Assert.False(g.Find("Garage Left").ActiveSelf);

        g.Click("Garage Right");
        Assert.Equal(1, garageDP._index);
        Assert.Equal("2500", g.TextOf("Price"));
        Assert.True(g.Find("Garage Left").ActiveSelf);
        Assert.True(g.Find("Garage Right").ActiveSelf);
        Assert.True(Garage(g).FlgTextALL[1].ActiveSelf);
        Assert.False(Garage(g).FlgTextALL[0].ActiveSelf);

        g.Click("Garage Right");
        Assert.Equal(2, garageDP._index);
        Assert.False(g.Find("Garage Right").ActiveSelf);
        // The right button is hidden by now, so the handler is called directly to show that it
        // guards the end itself and does not rely on the button.
        Garage(g).Right_DP();
        Assert.Equal(2, garageDP._index);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing()
    {
        // The second tractor costs 2500, so 2500 - 2500 = 0. This is the lowest balance that may
        // buy; with the 2499 case below it pins the limit from both sides.
        using var g = OpenGarage(cash: 2500);
        g.Click("Garage Right");
        g.Click("Buy");
        Assert.Equal(0, g.Store.GetInt("TotalCash"));
        Assert.Equal(1, g.Store.GetInt("Vehicle1"));
        Assert.True(g.Find("Bought Message").ActiveSelf);
        Assert.Equal("Owned", g.TextOf("Price"));
        g.Click("Bought Message OK");
        Assert.False(g.Find("Bought Message").ActiveSelf);
        g.Click("Select");
        Assert.True(g.Find("Modes").ActiveSelf);
        Assert.Equal(1, garageDP._index);
    }

    [Fact]
    public void After_a_purchase_every_coin_label_shows_the_new_balance()
    {
        // 3000 - 2500 = 500, which differs from both the old balance and zero, so a label that was
        // not refreshed cannot pass.
        using var g = OpenGarage(cash: 3000);
        g.Click("Garage Right");
        g.Click("Buy");
        g.Click("Bought Message OK");
        Assert.Equal("500", Garage(g).totalCoins!.Text);
        g.Click("Garage Back");
        var menu = g.Scene.FindFirst<MySelection>()!;
        Assert.Equal("500", menu.coins[0].Text); // the title
        g.Click("Play");
        Assert.Equal("500", menu.coins[1].Text); // the mode choice
        Assert.All(menu.coins, c => Assert.Equal("500", c.Text));
    }

    [Fact]
    public void One_coin_short_buys_nothing_and_says_so()
    {
        using var g = OpenGarage(cash: 2499);
        g.Click("Garage Right");
        // Opening the garage has already written to the store. Flushing puts that on disk, so the
        // file read next is a settled baseline and a dirty store later can only come from the
        // refused purchase.
        g.Store.Flush();
        var before = File.ReadAllBytes(Path.Combine(g.DataDir, "settings.cfg"));
        g.Click("Buy");
        Assert.True(g.Find("Short Message").ActiveSelf);
        Assert.Equal(2499, g.Store.GetInt("TotalCash"));
        Assert.False(g.Store.HasKey("Vehicle1"));
        // A clean store rules out a pending write, and the equal bytes below rule out one that was
        // already flushed.
        Assert.False(g.Store.IsDirty);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(g.DataDir, "settings.cfg")));
    }

    [Fact]
    public void Leaving_on_a_tractor_not_bought_keeps_the_last_owned_one()
    {
        using var g = OpenGarage(cash: 0, "Vehicle1");
        g.Click("Garage Right"); // owned
        g.Click("Garage Right"); // not owned
        Assert.Equal(2, garageDP._index);
        g.Click("Garage Back");
        // Tractors 0 and 1 are owned here, so the selection falls back from 2 to 1, not to the
        // first tractor.
        Assert.Equal(1, garageDP._index);
    }

    /// <summary>
    /// Only tractor 0 is owned, so leaving from index 1 or from index 2 must both lead back to 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Reopening_after_leaving_on_a_tractor_not_bought_shows_the_owned_one_and_every_tractor_stays_reachable(int browsed)
    {
        using var g = OpenGarage();
        for (var i = 0; i < browsed; i++) g.Click("Garage Right");
        Assert.True(g.Find("Buy").ActiveSelf); // not owned
        g.Click("Garage Back");
        g.Click("Garage");

        Assert.Equal("Owned", g.TextOf("Price"));
        Assert.True(g.Find("Select").ActiveSelf);
        Assert.True(Garage(g).Vehicle[0].ActiveSelf);
        Assert.All(Garage(g).Vehicle.Skip(1), v => Assert.False(v.ActiveSelf));
        Assert.False(g.Find("Garage Left").ActiveSelf);
        Assert.True(g.Find("Garage Right").ActiveSelf);

        // From 0 the clicks go to 1, 0, 1 and 2. This works only if reopening put the index and
        // the arrow buttons back in step with the tractor shown.
        g.Click("Garage Right");
        g.Click("Garage Left");
        g.Click("Garage Right");
        g.Click("Garage Right");
        Assert.Equal(2, garageDP._index);
        Assert.True(Garage(g).Vehicle[2].ActiveSelf);
    }

    [Fact]
    public void A_paint_repaints_the_first_tractor_everywhere()
    {
        using var g = OpenGarage();
        g.Click("Paint Stripes");
        Assert.Equal(1, garageDP.tractor1);
        Assert.Same(TractorPaint.Textures[1], TractorPaint.Tractor1.MainTexture);
        Assert.False(g.Store.IsDirty && g.Store.HasKey("tractor1"));
    }

    /// <summary>
    /// Level 3 has no button of its own; its null matches no name, so all three buttons must be
    /// unlit.
    /// </summary>
    [Theory]
    [InlineData(0, "Low")]
    [InlineData(1, "Medium")]
    [InlineData(2, "High")]
    [InlineData(3, null)]
    public void The_quality_button_of_the_level_in_force_is_lime(int level, string? lit)
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Settings");
        g.Click("Tab Graphics");
        // The level is set without a press, so the highlight has to follow the level in force and
        // not the last button clicked.
        g.App.QualityLevel = level; // as the level's own quality option would
        g.Frame();
        foreach (var name in new[] { "Low", "Medium", "High" })
        {
            var color = g.Find("Quality " + name).GetComponent<Image>()!.Color;
            // Comparing two booleans checks both directions: the matching button is lime and the
            // others are not.
            Assert.Equal(name == lit, color == GraphicsDP.Highlight);
        }
    }

    [Fact]
    public void Pressing_a_quality_button_sets_the_level()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Settings");
        g.Click("Tab Graphics");
        g.Click("Quality Medium");
        Assert.Equal(1, g.App.QualityLevel);
        Assert.Equal(1, g.Store.GetInt(Furrow.Game.Flow.PlayerChoices.QualityKey));
        Assert.Equal(GraphicsDP.Highlight, g.Find("Quality Medium").GetComponent<Image>()!.Color);
        Assert.NotEqual(GraphicsDP.Highlight, g.Find("Quality High").GetComponent<Image>()!.Color);
    }
}

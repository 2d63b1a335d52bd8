using Furrow.Engine.Input;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using static Furrow.Game.Tests.Menus.MenuWalk;

namespace Furrow.Game.Tests.Menus;

/// <summary>
/// The Classic Farm's twenty levels in the "MySelection" menu: each opens on the win before it (the
/// field mode's "LevelPlayed" flags, which the farm shares), the arrows walk the grid, Enter loads
/// the chosen level through the farm's loading panel, Escape goes back to the farm's title and from
/// there to the main menu.
/// </summary>
public class ClassicLevelListTests
{
    private const int Title = 0;
    private const int Levels = 1;

    /// <summary>The twenty buttons of the list, in level order, as the player sees them.</summary>
    private static List<Button> TwentyButtons(Engine.Hosting.HeadlessGame g) =>
        ButtonsShowing(g).Where(b => b.GameObject.Name.StartsWith("Classic Level ", StringComparison.Ordinal)).ToList();

    [Theory]
    // Nothing won: only the first level is open.
    [InlineData("", "1")]
    // Levels 1, 2, 4 and 19 won (a flag of 2 is not a win); level 1 stays open whatever the store says.
    [InlineData("LevelPlayed0=1,LevelPlayed1=1,LevelPlayed3=1,LevelPlayed5=2,LevelPlayed18=1", "1,2,3,5,20")]
    // A field-mode win of its sixth level opens the farm's seventh: the flags are shared.
    [InlineData("LevelPlayed5=1", "1,7")]
    public void The_twenty_levels_show_in_order_and_open_on_the_win_before_them(string seeds, string open)
    {
        using var g = TestGame.At(SceneNames.MySelection);
        foreach (var seed in seeds.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = seed.Split('=');
            g.Store.SetInt(kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        g.Frame();
        g.Click("Classic");
        var buttons = TwentyButtons(g);
        Assert.Equal(Enumerable.Range(1, GameModes.Classic.LevelCount).Select(n => "Classic Level " + n), buttons.Select(b => b.GameObject.Name));
        var opened = open.Split(',').Select(int.Parse).ToHashSet();
        for (var i = 0; i < buttons.Count; i++)
        {
            var isOpen = opened.Contains(i + 1);
            Assert.True(isOpen == buttons[i].Interactable, $"level {i + 1} should be {(isOpen ? "open" : "locked")}");
            Assert.True(isOpen != buttons[i].GameObject.Transform.GetChild(1).GameObject.ActiveSelf, $"level {i + 1}'s lock should be {(isOpen ? "gone" : "showing")}");
        }
    }

    [Fact]
    public void The_arrows_walk_the_grid_and_enter_loads_the_chosen_level()
    {
        using var g = TestGame.At(SceneNames.MySelection);
        for (var i = 0; i < GameModes.Classic.LevelCount; i++) g.Store.SetInt(GameModes.Classic.WonKey(i), 1);
        g.Frame();
        g.Click("Classic");
        g.Tap(Key.Tab);
        Assert.Equal("Classic Level 1", g.Host.Ui.Focused?.GameObject.Name);

        // Along the first row to the end, down to the second, back along it, up again.
        var path = new List<string>();
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Left, Key.Up, Key.Down, Key.Right, Key.Right })
        {
            g.Tap(key);
            path.Add(g.Host.Ui.Focused!.GameObject.Name["Classic Level ".Length..]);
        }

        var perRow = new Furrow.Game.Menus.LevelGridLayout(GameModes.Classic.LevelCount).PerRow;
        Assert.Equal(new[] { 2, 3, 3 + perRow, 2 + perRow, 2, 2 + perRow, 3 + perRow, 4 + perRow }.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), path);

        g.Tap(Key.Enter);
        Assert.Equal(3 + perRow, g.Store.GetInt(StoreKeys.LevelNo));
        Assert.Equal(GameModes.Classic.LoadingPanel, ShownPanel(g));
        Assert.True(g.Find("Classic Loading").ActiveSelf);
        Assert.True(g.RunUntil(() => g.Scene.Name == LevelScenes.Classic, 15), "the farm's loading panel never loaded its level");
    }

    [Fact]
    public void Escape_goes_from_the_level_list_back_to_the_farm_title_and_from_there_to_the_main_menu()
    {
        using var g = TestGame.At(SceneNames.MySelection);
        g.Frame();
        g.Click("Classic");
        Assert.Equal(Levels, ShownPanel(g));
        g.Tap(Key.Escape);
        Assert.Equal(Title, ShownPanel(g));
        g.Tap(Key.Escape);
        Assert.True(g.RunUntil(() => g.Scene.Name == SceneNames.Main, 5), "Escape on the farm's title did not go back to the main menu");
    }
}

using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Menus;
using static Furrow.Game.Tests.Menus.MenuWalk;

namespace Furrow.Game.Tests.Menus;

/// <summary>
/// Every level list the menus show, from the cargo mode's five to the Classic Farm's twenty: sized
/// from the mode table's count, every button on screen and clear of the others, every one reachable
/// from the keyboard.
/// </summary>
public class LevelListTests
{
    public static TheoryData<string, string, string, GameMode> Lists => new()
    {
        { SceneNames.Main, "Play,Cargo Mode", "Cargo Level ", GameMode.Cargo },
        { SceneNames.MySelection, "Classic", "Classic Level ", GameMode.Classic },
        { SceneNames.MySelection, "Guided", "Guided Level ", GameMode.Guided },
    };

    /// <summary>Opens the list as a player does, with every level of the mode won.</summary>
    private static (HeadlessGame Game, List<Button> Buttons) OpenList(string scene, string clicks, string prefix, ModeInfo mode)
    {
        var g = TestGame.At(scene);
        for (var i = 0; i < mode.LevelCount; i++) g.Store.SetInt(mode.WonKey(i), 1);
        g.Frame();
        foreach (var name in clicks.Split(',')) g.Click(name);
        var buttons = ButtonsShowing(g).Where(b => b.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        return (g, buttons);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_level_button_fits_the_screen_clear_of_the_others(string scene, string clicks, string prefix, GameMode m)
    {
        var mode = GameModes.Of(m);
        var (g, buttons) = OpenList(scene, clicks, prefix, mode);
        using var _ = g;
        Assert.Equal(Enumerable.Range(1, mode.LevelCount).Select(n => prefix + n), buttons.Select(b => b.GameObject.Name));
        var screen = g.Input.ScreenSize;
        var boxes = buttons.Select(b => b.GameObject.GetComponent<UiRect>()!.ScreenBox).ToList();
        foreach (var box in boxes) Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= screen.X && box.Bottom <= screen.Y, $"{box} is off the screen");
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(boxes[i].X < boxes[j].Right && boxes[j].X < boxes[i].Right && boxes[i].Y < boxes[j].Bottom && boxes[j].Y < boxes[i].Bottom, $"{prefix}{i + 1} overlaps {prefix}{j + 1}");
        // Big enough to read and to hit: the numbers are not shrunk to fit.
        Assert.All(boxes, b => Assert.True(b.W >= 64 && b.H >= 64, $"{b} is too small"));
        var card = buttons[0].GameObject.Transform.Parent!.GameObject.GetComponent<UiRect>()!.ScreenBox;
        Assert.All(boxes, b => Assert.True(b.X >= card.X && b.Right <= card.Right && b.Y >= card.Y && b.Bottom <= card.Bottom, $"{b} sticks out of its card {card}"));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_level_is_reached_by_keys_and_the_last_one_opens_with_enter(string scene, string clicks, string prefix, GameMode m)
    {
        var mode = GameModes.Of(m);
        var (g, buttons) = OpenList(scene, clicks, prefix, mode);
        using var _ = g;
        var layout = new LevelGridLayout(mode.LevelCount);

        // Tab walks every button of the panel, each level among them.
        var tabbed = new HashSet<string>();
        for (var i = 0; i < buttons.Count + 10; i++)
        {
            g.Tap(Key.Tab);
            tabbed.Add(g.Host.Ui.Focused!.GameObject.Name);
        }

        Assert.Superset(buttons.Select(b => b.GameObject.Name).ToHashSet(), tabbed);

        // The arrows move to the neighbour in the grid: right along a row, down to the next row.
        for (var i = 0; i < buttons.Count; i++)
        {
            var right = (i + 1) % layout.PerRow != 0 && i + 1 < buttons.Count ? i + 1 : -1;
            var down = i + layout.PerRow < buttons.Count ? i + layout.PerRow : -1;
            foreach (var (key, to) in new[] { (Key.Right, right), (Key.Down, down) })
            {
                if (to < 0) continue;
                g.Host.Ui.Focus(buttons[i]);
                g.Tap(key);
                Assert.Equal(buttons[to].GameObject.Name, g.Host.Ui.Focused?.GameObject.Name);
            }
        }

        g.Host.Ui.Focus(buttons[^1]);
        g.Tap(Key.Enter);
        Assert.Equal(mode.LevelCount - 1, g.Store.GetInt(mode.LevelKey));
        Assert.Equal(mode.LoadingPanel, ShownPanel(g));
    }
}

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
        { SceneNames.Main, "Play,Field Mode", "Field Level ", GameMode.Field },
        { SceneNames.Main, "Play,Tractor Mode", "Tractor Level ", GameMode.Tractor },
        { SceneNames.Main, "Play,Cargo Mode", "Cargo Level ", GameMode.Cargo },
        { SceneNames.MySelection, "Classic", "Classic Level ", GameMode.Classic },
        { SceneNames.MySelection, "Guided", "Guided Level ", GameMode.Guided },
    };

    /// <summary>Every list at the usual window, and the Classic Farm's twenty in smaller and squarer ones.</summary>
    public static TheoryData<string, string, string, GameMode, int, int> Windows()
    {
        var data = new TheoryData<string, string, string, GameMode, int, int>();
        foreach (var row in Lists) data.Add((string)row[0], (string)row[1], (string)row[2], (GameMode)row[3], 1280, 720);
        foreach (var (w, h) in new[] { (1024, 768), (800, 450), (960, 720) }) data.Add(SceneNames.MySelection, "Classic", "Classic Level ", GameMode.Classic, w, h);
        return data;
    }

    /// <summary>Opens the list as a player does, with every level of the mode won.</summary>
    private static (HeadlessGame Game, List<Button> Buttons) OpenList(string scene, string clicks, string prefix, ModeInfo mode, int width = 1280, int height = 720)
    {
        var g = TestGame.At(scene);
        g.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        for (var i = 0; i < mode.LevelCount; i++) g.Store.SetInt(mode.WonKey(i), 1);
        g.Frame();
        foreach (var name in clicks.Split(',')) g.Click(name);
        var buttons = ButtonsShowing(g).Where(b => b.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        return (g, buttons);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_level_button_fits_the_screen_clear_of_the_others(string scene, string clicks, string prefix, GameMode m, int width, int height)
    {
        var mode = GameModes.Of(m);
        var (g, buttons) = OpenList(scene, clicks, prefix, mode, width, height);
        using var _ = g;
        Assert.Equal(Enumerable.Range(1, mode.LevelCount).Select(n => prefix + n), buttons.Select(b => b.GameObject.Name));
        var screen = g.Input.ScreenSize;
        var boxes = buttons.Select(b => b.GameObject.GetComponent<UiRect>()!.ScreenBox).ToList();
        foreach (var box in boxes) Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= screen.X && box.Bottom <= screen.Y, $"{box} is off the screen");
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(boxes[i].X < boxes[j].Right && boxes[j].X < boxes[i].Right && boxes[i].Y < boxes[j].Bottom && boxes[j].Y < boxes[i].Bottom, $"{prefix}{i + 1} overlaps {prefix}{j + 1}");
        // Big enough to read and to hit: the numbers are not shrunk to fit (beyond the window's own scale).
        var least = 64 * Math.Min(width / 1280f, height / 720f);
        Assert.All(boxes, b => Assert.True(b.W >= least && b.H >= least, $"{b} is too small"));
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
            var down = Below(layout, i);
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

    /// <summary>
    /// The button straight below level <paramref name="i"/>'s (-1: none in its column, as beside a
    /// short last row, which is centred under the one above).
    /// </summary>
    private static int Below(LevelGridLayout layout, int i)
    {
        var at = layout.Centre(i);
        for (var j = (i / layout.PerRow + 1) * layout.PerRow; j < layout.Count && j < (i / layout.PerRow + 2) * layout.PerRow; j++)
        {
            if (MathF.Abs(layout.Centre(j).X - at.X) < layout.Cell / 2) return j;
        }

        return -1;
    }
}

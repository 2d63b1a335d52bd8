using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Scenes;
using static Furrow.Game.Tests.Menus.MenuWalk;

namespace Furrow.Game.Tests.Menus;

public class MenuReachTests
{
    /// <summary>
    /// Presses every button on every panel the menu can reach (greyed-out ones too), with every
    /// level won and coins to spare, and notes each scene a press leads to.
    /// </summary>
    [Fact]
    public void Every_button_of_the_menu_leads_only_to_the_real_levels_and_the_classic_farm_menu()
    {
        var (reached, seen) = Walk(SceneNames.Main);
        Assert.Equal(new[] { LevelScenes.Cargo, LevelScenes.Field, LevelScenes.Tractor, SceneNames.MySelection }.Order(StringComparer.Ordinal), reached.Order(StringComparer.Ordinal));
        Assert.Contains(11, seen); // the cargo levels were walked
        Assert.Contains(9, seen); // the field levels too
        Assert.Contains(10, seen); // the tractor levels too
        Assert.Contains(6, seen); // and the garage
        Assert.Contains(1, seen); // and the Classic Farm's entry
    }

    [Fact]
    public void Every_button_of_the_classic_farm_menu_leads_only_to_its_errands_the_guided_deliveries_and_back_to_the_main_menu()
    {
        var (reached, seen) = Walk(SceneNames.MySelection);
        Assert.Equal(new[] { LevelScenes.Classic, LevelScenes.Guided, SceneNames.Main }.Order(StringComparer.Ordinal), reached.Order(StringComparer.Ordinal));
        Assert.Contains(1, seen); // the twenty errands were walked
        Assert.Contains(2, seen); // and the guided deliveries
    }

    /// <summary>
    /// Presses every button on every panel of <paramref name="menu"/> the player can reach (greyed-out
    /// ones too), with every level won and coins to spare; returns each other scene a press led to
    /// and every panel seen.
    /// </summary>
    private static (HashSet<string> Reached, HashSet<int> Seen) Walk(string menu)
    {
        using var g = TestGame.At(menu);
        g.Store.SetInt("TotalCash", 100000);
        for (var i = 0; i < 20; i++)
        {
            g.Store.SetInt("LevelPlayed" + i, 1);
            g.Store.SetInt("LevelNoplayed" + i, 1);
            g.Store.SetInt("LevelNocARGO" + i, 1);
        }

        g.Frame();
        var reached = new HashSet<string>();
        var seen = new HashSet<int> { 0 };
        var todo = new Queue<int>([0]);
        while (todo.Count > 0)
        {
            var panel = todo.Dequeue();
            // Buttons are known by their path: a reload of the menu builds new objects.
            var pressed = new HashSet<string>();
            while (Open(g, menu, panel).FirstOrDefault(b => !pressed.Contains(b.GameObject.Path)) is { } button)
            {
                pressed.Add(button.GameObject.Path);
                ClickOn(g, button);
                var shown = ShownPanel(g);
                if (g.Scene.Name == menu && g.Scene.FindAll<Loading>().Any(l => l.GameObject.ActiveInHierarchy))
                    g.RunUntil(() => g.Scene.Name != menu, 10);
                g.Frame();
                if (g.Scene.Name != menu) reached.Add(g.Scene.Name);
                else if (seen.Add(shown)) todo.Enqueue(shown);
            }
        }

        return (reached, seen);
    }

    /// <summary>Shows <paramref name="panel"/> of a fresh <paramref name="menu"/> (reloaded after another scene was reached) and lists its buttons.</summary>
    private static List<Engine.Ui.Button> Open(Engine.Hosting.HeadlessGame g, string menu, int panel)
    {
        if (g.Scene.Name != menu)
        {
            g.Host.Scenes.LoadScene(menu);
            g.RunFrames(2);
        }

        Menu(g).ButtonFunction(panel);
        g.Frame();
        return ButtonsShowing(g);
    }
}

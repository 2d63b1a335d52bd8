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
    public void Every_button_of_the_menu_leads_only_to_the_real_cargo_field_and_tractor_levels()
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Store.SetInt("TotalCash", 100000);
        for (var i = 0; i < 5; i++)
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
            // Buttons are known by their path: a reload of "Main" builds new objects.
            var pressed = new HashSet<string>();
            while (Open(g, panel).FirstOrDefault(b => !pressed.Contains(b.GameObject.Path)) is { } button)
            {
                pressed.Add(button.GameObject.Path);
                ClickOn(g, button);
                var shown = ShownPanel(g);
                if (g.Scene.Name == SceneNames.Main && g.Scene.FindAll<Loading>().Any(l => l.GameObject.ActiveInHierarchy))
                    g.RunUntil(() => g.Scene.Name != SceneNames.Main, 10);
                if (g.Scene.Name != SceneNames.Main) reached.Add(g.Scene.Name);
                else if (seen.Add(shown)) todo.Enqueue(shown);
            }
        }

        Assert.Equal(new[] { LevelScenes.Cargo, LevelScenes.Field, LevelScenes.Tractor }.Order(StringComparer.Ordinal), reached.Order(StringComparer.Ordinal));
        Assert.Contains(11, seen); // the cargo levels were walked
        Assert.Contains(9, seen); // the field levels too
        Assert.Contains(10, seen); // the tractor levels too
        Assert.Contains(6, seen); // and the garage
    }

    [Theory]
    [InlineData("Classic Farm")]
    public void A_mode_still_being_built_is_greyed_out_and_says_so(string entry)
    {
        using var g = TestGame.At(SceneNames.Main);
        g.Frame();
        g.Click("Play");
        var button = g.Find(entry).GetComponent<Engine.Ui.Button>()!;
        Assert.False(button.Interactable);
        ClickOn(g, button);
        Assert.Equal(2, ShownPanel(g));
        Assert.Contains("soon", entry == "Classic Farm" ? g.Find(entry).Transform.GetChild(0).GameObject.GetComponent<Engine.Ui.Label>()!.Text : g.TextOf(entry + " Text"));
    }

    /// <summary>Shows <paramref name="panel"/> of a fresh menu (reloading "Main" after a level was reached) and lists its buttons.</summary>
    private static List<Engine.Ui.Button> Open(Engine.Hosting.HeadlessGame g, int panel)
    {
        if (g.Scene.Name != SceneNames.Main)
        {
            g.Host.Scenes.LoadScene(SceneNames.Main);
            g.RunFrames(2);
        }

        Menu(g).ButtonFunction(panel);
        g.Frame();
        return ButtonsShowing(g);
    }
}

using Furrow.Game.Options;
using System.Globalization;
using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Menus;

/// <summary>The menu's panels other than the title: modes, level lists, settings, quit.</summary>
public static class MenuPanels
{
    /// <summary>The three mission modes, each leading to its level list.</summary>
    public static GameObject Modes(GameObject canvas, MySelection menu)
    {
        var card = MenuKit.Card(canvas, "Modes", "Choose a Mode", new Vector2(1000, 520), out var panel);
        (ModeInfo Mode, string Caption, string Line)[] modes =
        [
            (GameModes.Field, "Field", "Hitch the cultivator and\nwork the field strip by strip."),
            (GameModes.Tractor, "Tractor", "Refuel, pump water at the\ntubewell, fetch the milk."),
            (GameModes.Cargo, "Cargo", "Hitch a trolley and\ndeliver the load in time."),
        ];
        for (var i = 0; i < modes.Length; i++)
        {
            // Declared inside the loop so that the press handler keeps its own mode; a variable
            // shared by the passes would send the buttons to the same panel.
            var (m, caption, line) = modes[i];
            // Centres fall at -310, 0 and 310; with buttons 270 wide that leaves gaps of 40. A
            // fourth mode would land at 620, outside the card's half width of 500.
            var x = (i - 1) * 310f;
            var b = UiKit.Button(card, m.Title, caption, UiRect.Centered(x, -50, 270, 120), () => menu.ButtonFunction(m.LevelPanel), ButtonStyle.Primary, 40);
            UiKit.Text(card, m.Title + " Text", m.Ready ? line : ComingSoonLine, 22, UiRect.Centered(x, 65, 290, 70));
            if (!m.Ready) ComingSoonLook(b);
        }

        var c = GameModes.Classic;
        var classic = UiKit.Button(card, c.Title, c.Ready ? c.Title : c.Title + ": soon", UiRect.At(new Vector2(1, 1), new Vector2(-150, -50), new Vector2(250, 60)), () => menu.ButtonFunction(c.LevelPanel), ButtonStyle.Secondary, 26);
        if (!c.Ready) ComingSoonLook(classic);

        MenuKit.Back(card, () => menu.ButtonFunction(0));
        return panel;
    }

    /// <summary>A mode's level list, each button with the best stars won on it; the buttons are added to <paramref name="unlockList"/> in level order.</summary>
    public static GameObject LevelList(GameObject canvas, string name, string heading, MySelection menu, List<GameObject> unlockList, Action<int> choose, ModeInfo mode, int back = 2)
    {
        var grid = new LevelGridLayout(mode.LevelCount);
        var card = MenuKit.Card(canvas, name, heading, grid.CardSize, out var panel);
        var hint = UiKit.Text(card, "Hint", "Win a level to open the next one.", 24, UiRect.Centered(0, grid.HintY, 700, 40));
        void Locked(int level) => hint.Text = string.Create(CultureInfo.InvariantCulture, $"Level {level + 1} is locked: win level {level} to open it.");
        unlockList.AddRange(MenuKit.LevelGrid(card, name.Replace(" Levels", "") + " Level ", grid, choose, mode.Mode, Locked));
        MenuKit.Back(card, () => menu.ButtonFunction(back));
        return panel;
    }

    /// <summary>The settings card: sound, display, graphics, controls and access, on pages behind tabs.</summary>
    public static GameObject Settings(GameObject canvas, MySelection menu)
    {
        var card = MenuKit.Card(canvas, "Settings", "Settings", SettingsPages.CardSize, out var panel);
        SettingsPages.Build(card, canvas.Scene.Host, (top, _) =>
        {
            SettingsPages.Caption(top, "Sound Caption", "Sound", -70);
            var slider = UiKit.Slider(top, "Sound Slider", UiRect.Centered(110, -70, 540, 30));
            slider.OnValueChanged.Add(_ => menu.CHANGSOUND());
            menu.SOUNDSLIDER = slider;
        });
        MenuKit.Back(card, () => menu.ButtonFunction(0));
        return panel;
    }

    /// <summary>The way to the Classic Farm menu and its two kinds of levels.</summary>
    public static GameObject ClassicEntry(GameObject canvas, MySelection menu, Action open)
    {
        var card = MenuKit.Card(canvas, "Classic Entry", "Classic Farm", new Vector2(820, 420), out var panel);
        UiKit.Text(card, "Line", "The old farm down the lane: a tutorial, trolley loads,\nand hand-guided deliveries.", 28, UiRect.Centered(0, -40, 760, 90));
        UiKit.Button(card, "Open Classic Farm", "Open the Classic Farm", UiRect.Centered(0, 70, 420, 70), open);
        MenuKit.Back(card, () => menu.ButtonFunction(2));
        return panel;
    }

    /// <summary>Asks before quitting.</summary>
    public static GameObject Quit(GameObject canvas, MySelection menu)
    {
        var card = MenuKit.Card(canvas, "Quit", "Leaving?", new Vector2(640, 340), out var panel);
        UiKit.Text(card, "Question", "The tractor will wait for you.\nQuit the game?", 28, UiRect.Centered(0, -10, 560, 90));
        UiKit.Button(card, "Quit Yes", "Quit", UiRect.Centered(-130, 100, 200, 64), menu.ExitGame_DP, ButtonStyle.Danger);
        // Serves as this panel's way back, in place of the usual Back button: it returns to panel
        // 0.
        UiKit.Button(card, "Quit No", "Stay", UiRect.Centered(130, 100, 200, 64), () => menu.ButtonFunction(0), ButtonStyle.Green);
        return panel;
    }

    /// <summary>What a mode still being built says in the menu.</summary>
    public const string ComingSoonLine = "Coming soon: this mode\nis still being built.";

    /// <summary>
    /// The panel of a mode still being built (its level list or loading panel): it says plainly
    /// that the mode is on its way and leads only back, never into a level.
    /// </summary>
    public static GameObject ComingSoon(GameObject canvas, string name, string heading, Action back)
    {
        var card = MenuKit.Card(canvas, name, heading, new Vector2(760, 360), out var panel);
        UiKit.Text(card, "Line", "Coming soon: the levels of this mode are still being built.\nThe cargo mode is ready to play.", 26, UiRect.Centered(0, 0, 700, 90));
        MenuKit.Back(card, back);
        return panel;
    }

    /// <summary>Greys out the entry of a mode still being built: it cannot be pressed.</summary>
    private static void ComingSoonLook(Button b)
    {
        // The click handler stays attached; a shut button answers a press through OnRefused
        // instead, where ShakeWhenShut hooks in the shake. Call this once per button, as a second
        // call would add another Shake and another handler.
        b.Interactable = false;
        MenuKit.ShakeWhenShut(b);
    }
}

using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// The game's settings, one set of pages wherever they are opened (the main menu's settings card and a
/// level's settings): tabs for sound, display, controls and access over a page area. Each page is built
/// by its own builder from the same store, so a choice made in a level is the menu's choice too.
/// </summary>
public static class SettingsPages
{
    /// <summary>A page's size, reference pixels.</summary>
    public static readonly Vector2 PageSize = new(860, 400);

    /// <summary>The size of a card that holds the tabs, the pages and a Back button.</summary>
    public static readonly Vector2 CardSize = new(960, 600);

    /// <summary>Builds a page into its group.</summary>
    public delegate void PageBuilder(GameObject page, GameHost host);

    /// <summary>
    /// Builds the tabs and pages into <paramref name="card"/> (a card of <see cref="CardSize"/> whose
    /// header is at its top); <paramref name="soundTop"/>, when given, builds what the sound page shows
    /// above the music and effects sliders where it is opened (the menu's sound slider, a level's sound button),
    /// in <paramref name="soundTopRows"/> rows.
    /// </summary>
    public static PageTabs Build(GameObject card, GameHost host, PageBuilder? soundTop, int soundTopRows = 1)
    {
        (string Name, PageBuilder Build)[] pages =
        [
            ("Sound", (page, h) => SoundPage.Build(page, h, soundTop, soundTopRows)),
            ("Display", DisplayPage.Build),
            ("Graphics", GraphicsPage.Build),
            ("Controls", ControlsPage.Build),
            ("Driving", DrivingPage.Build),
            ("Access", AccessPage.Build),
        ];

        var tabs = card.AddComponent(new PageTabs());
        const float tabGap = 12f;
        var tabWidth = MathF.Min(160f, (CardSize.X - 60f - (pages.Length - 1) * tabGap) / pages.Length);
        var total = pages.Length * tabWidth + (pages.Length - 1) * tabGap;
        for (var i = 0; i < pages.Length; i++)
        {
            var x = -total / 2 + tabWidth / 2 + i * (tabWidth + tabGap);
            var tab = UiKit.Button(card, "Tab " + pages[i].Name, pages[i].Name, UiRect.At(new Vector2(0.5f, 0), new Vector2(x, 76), new Vector2(tabWidth, 50)), null, ButtonStyle.Secondary, 26);
            var page = UiKit.Group(card, pages[i].Name + " Page", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 112 + PageSize.Y / 2), PageSize));
            pages[i].Build(page, host);
            tabs.Add(tab, page);
        }

        return tabs;
    }

    /// <summary>A row's caption on the left of a page.</summary>
    public static Label Caption(GameObject page, string name, string text, float y, bool bold = true) =>
        UiKit.Text(page, name, text, bold ? 28 : 26, UiRect.Centered(-300, y, 240, 48), align: Engine.Ui.TextAlign.Left, bold: bold);

    /// <summary>
    /// A row with a caption and two lit buttons (On and Off, or the captions given) that set a choice at
    /// once, and a line saying what the choice does when <paramref name="about"/> is given.
    /// </summary>
    public static void OnOff(GameObject page, string name, string caption, float y, Func<bool> isOn, Action<bool> set, string? about = null, string on = "On", string off = "Off", float width = 110f)
    {
        Caption(page, name + " Caption", caption, y);
        var buttons = Choices(page, y, [(name + " On", on, () => set(true)), (name + " Off", off, () => set(false))], width);
        buttons[0].GameObject.AddComponent(new LitWhen { InForce = isOn });
        buttons[1].GameObject.AddComponent(new LitWhen { InForce = () => !isOn() });
        if (about is null) return;
        var left = -160f + 2 * width + 14f + 16f;
        UiKit.Text(page, name + " Line", about, 19, UiRect.Centered((left + 430f) / 2, y, 430f - left, 56), Palette.Soil.WithAlpha(0.85f), Engine.Ui.TextAlign.Left);
    }

    /// <summary>A row of choice buttons to the right of a caption, each <paramref name="width"/> wide.</summary>
    public static Button[] Choices(GameObject page, float y, (string Name, string Caption, Action? Act)[] choices, float width = 170f)
    {
        var buttons = new Button[choices.Length];
        for (var i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            buttons[i] = UiKit.Button(page, c.Name, c.Caption, UiRect.Centered(-160 + width / 2 + i * (width + 14), y, width, 50), c.Act, ButtonStyle.Secondary, 24);
        }

        return buttons;
    }
}

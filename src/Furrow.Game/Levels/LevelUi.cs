/*
 * Lays out a level scene in code and hands the controller references to the objects it will later
 * show, hide or rewrite. Build runs top to bottom: HUD, success picture, panels, loading screen,
 * then sounds; the private helpers each make one card or row and either return it or store it on
 * the controller. Whether the bindings carry a Settings action decides between two layouts, which
 * differ in where the settings card hangs and where the music row sits. Build appends to the
 * controller's Panel and audios lists, so it is meant to run once per controller.
 */
using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Art.Sounds;
using Furrow.Game.Flow;
using Furrow.Game.Options;
using Furrow.Game.Ui;

namespace Furrow.Game.Levels;

/// <summary>
/// Builds a level scene's interface for its controller: the driving HUD (timer, level, pause, controls,
/// music), the failure, pause and win panels, the success picture and the loading screen, and for the
/// older controller its loading and settings panels. Buttons bind to the controller's operations.
/// </summary>
public static class LevelUi
{
    /// <summary>The operations a level's buttons call, by the names the controller gives them.</summary>
    public sealed record Bindings(Action Pause, Action Resume, Action Restart, Action Next, Action Levels, Action Home, int CoinsPerWin, Action? Settings = null, Action? SettingsBack = null, Action<int>? Sound = null);

    /// <summary>Builds everything on two canvases (the HUD, and the panels above it) and wires it into <paramref name="c"/>.</summary>
    public static void Build(Scene scene, LevelController c, Bindings b, string levelTitle)
    {
        var hud = UiKit.Canvas(scene, "HUD", sortOrder: 0, navigable: false, leastArea: UiKit.HudArea);
        var ui = UiKit.Group(hud, "Ui", UiRect.Fill());
        // The timer, title, pause and control buttons are children of this one group, so switching
        // it off hides them together while the HUD canvas stays on.
        c.Ui = ui;
        var timerPill = UiKit.Panel(ui, "Timer Pill", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(190, 62)), Palette.Soil.WithAlpha(0.85f), 0.5f, 3f, Palette.Wheat).GameObject;
        c.timer = UiKit.Text(timerPill, "Timer", "00:00", 38, UiRect.Fill(), Palette.Cream, bold: true);
        UiKit.Text(ui, "Level Title", levelTitle, 26, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(600, 34)), Palette.Cream, shadow: true);
        // Like Escape, the pause button does nothing while a loading screen or a blackout covers the level.
        UiKit.Button(ui, "Pause", "II", UiRect.At(new Vector2(0, 0), new Vector2(54, 44), new Vector2(68, 62)), () =>
        {
            // InTransition is read at each press, not when the button is built, so the guard
            // follows the controller's current state.
            if (!c.InTransition) b.Pause();
        }, ButtonStyle.Primary, 32);

        // Control scheme: the button shows the scheme you would switch to.
        c.btnSteering = UiKit.Button(ui, "Use Wheel", "Wheel", UiRect.At(new Vector2(1, 0), new Vector2(-80, 44), new Vector2(130, 52)), () => c.ControlButton(0), ButtonStyle.Secondary, 24).GameObject;
        // Shares its rectangle with the wheel button, so one of the two should be active at a
        // time. LevelOptions switches such a pair: under touch buttons it shows the wheel button,
        // under wheel or tilt this one.
        c.btnTouch = UiKit.Button(ui, "Use Buttons", "Buttons", UiRect.At(new Vector2(1, 0), new Vector2(-80, 44), new Vector2(130, 52)), () => c.ControlButton(1), ButtonStyle.Secondary, 24).GameObject;

        // A sibling of the Ui group, not a child, so the picture can still show after Ui is
        // switched off.
        var success = UiKit.Group(hud, "Success Picture", UiRect.Fill());
        var banner = UiKit.Panel(success, "Banner", UiRect.Centered(0, -80, 640, 150), Palette.Wheat, 0.3f, 6f).GameObject;
        UiKit.Text(banner, "Banner Text", "WELL DONE!", 84, UiRect.Fill(), Palette.Soil, bold: true);
        UiKit.Text(success, "Banner Line", "Delivered on time", 34, UiRect.Centered(0, 20, 700, 50), Palette.Cream, bold: true, shadow: true);
        success.SetActive(false);
        c.woaimage = success;

        var top = UiKit.Canvas(scene, "Panels", sortOrder: 10);
        // The order of the Add calls fixes each panel's index: failed 0, pause 1, win 2, and, when
        // there is a Settings action, loading 3 and settings 4. Insert a new panel after these or
        // the later indexes shift. The time-up line is only the starting text; FailLine lets it be
        // replaced.
        c.Panel.Add(Card(top, "Failed Panel", "Level Failed", FailWords.Line(FailCause.TimeUp), [("Retry", b.Restart, ButtonStyle.Primary), ("Levels", b.Levels, ButtonStyle.Secondary), ("Home", b.Home, ButtonStyle.Secondary)], Palette.Barn, out var failLine));
        c.FailLine = failLine;
        var pause = Card(top, "Pause Panel", "Paused", "Take a breather.", [("Resume", b.Resume, ButtonStyle.Green), ("Restart", b.Restart, ButtonStyle.Primary), ("Levels", b.Levels, ButtonStyle.Secondary), ("Home", b.Home, ButtonStyle.Secondary)], Palette.Field, out _);
        c.Panel.Add(pause);
        // The older controller keeps its music player in its settings panel.
        if (b.Settings is null) Music(pause.Transform.GetChild(0).GameObject, c);
        // A level that pays nothing shows words instead of "+0 coins".
        var win = Card(top, "Win Panel", "Level Complete!", b.CoinsPerWin > 0 ? $"+{b.CoinsPerWin} coins" : "Well driven!", [("Next", b.Next, ButtonStyle.Green), ("Restart", b.Restart, ButtonStyle.Primary), ("Levels", b.Levels, ButtonStyle.Secondary)], Palette.Field, out var winLine);
        c.WinLine = winLine;
        var winCard = win.Transform.GetChild(0).GameObject;
        // The stars this win earned above the line, the thresholds below the balance.
        c.StarsLine = UiKit.Text(winCard, "Win Stars", "", 44, UiRect.Centered(0, -114, 640, 50), Palette.WheatDark, bold: true);
        // Both star labels stay empty until the controller fills them. Offsets grow downwards from
        // the card's middle, so the card reads stars at -114, win line at -60, balance at 10 and
        // thresholds at 60.
        c.StarMarksLine = UiKit.Text(winCard, "Win Star Marks", "", 24, UiRect.Centered(0, 60, 660, 36), Palette.Soil);
        var balance = UiKit.Text(winCard, "Balance", "Coins: 0", 28, UiRect.Centered(0, 10, 400, 40), Palette.Soil, bold: true);
        balance.GameObject.AddComponent(new CoinBalanceLabel { Target = balance });
        c.Panel.Add(win);

        var pauseCard = pause.Transform.GetChild(0).GameObject;
        if (b.Settings is not null)
        {
            c.Panel.Add(LoadingCard(top, "Loading Panel"));
            // SettingsBack is taken as non-null here, and Sound when a sound button is pressed, so
            // a controller that gives Settings must give all three.
            var settings = SettingsCard(top, c, b.SettingsBack!, (row, _) => SoundRows(row, c, b));
            c.Panel.Add(settings);
            c.OptionsPanel = settings;
            UiKit.Button(pauseCard, "Settings", "Settings", UiRect.At(new Vector2(1, 0), new Vector2(-95, 40), new Vector2(150, 48)), b.Settings, ButtonStyle.Secondary, 22);
        }
        else
        {
            // The same settings open over the pause card, and close with it.
            GameObject? settings = null;
            // The back action captures the variable, not its present null: it runs on a press,
            // after the assignment has finished.
            settings = SettingsCard(pause, c, () => settings!.SetActive(false), null);
            // This card is not in the Panel list, so the loop below does not reach it and it has
            // to be hidden here.
            settings.SetActive(false);
            c.OptionsPanel = settings;
            UiKit.Button(pauseCard, "Settings", "Settings", UiRect.At(new Vector2(1, 0), new Vector2(-95, 40), new Vector2(150, 48)), () => settings.SetActive(true), ButtonStyle.Secondary, 22);
        }

        // Runs after the last Add, so every listed panel starts hidden whichever branch built it.
        foreach (var p in c.Panel) p.SetActive(false);
        // Kept out of the Panel list, in its own field, and therefore hidden separately.
        c.loading = LoadingCard(top, "Loading Screen");
        c.loading.SetActive(false);

        var sounds = scene.Create("Level Sounds");
        c.clickSound = sounds.AddComponent(new AudioSource { Clip = SoundSynth.Click, Volume = SoundLevels.Click });
        c.audios.AddRange(MusicSynth.Playlist);
        // The first clip is read from the list just filled, so the playlist must be added before
        // this line and must not be empty. Playing on awake starts the music with the scene.
        c.musicplay = sounds.AddComponent(new AudioSource { Clip = c.audios[0], Loop = true, Volume = SoundLevels.Music, Bus = AudioBus.Music, PlayOnAwake = true });
        AmbientBed.Add(scene, AmbientBed.ForLevel(scene.Name));
    }

    /// <summary>
    /// Makes a full-screen shade with a centred card holding a header, one line of text and a row
    /// of buttons along the bottom. Callers reach the card as the panel's first child, so nothing
    /// may be put on the panel before it.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, string heading, string line, (string Caption, Action Act, ButtonStyle Style)[] buttons, Color headColor, out Label lineLabel)
    {
        var panel = UiKit.Panel(canvas, name, UiRect.Fill(), Palette.Shade).GameObject;
        var card = UiKit.Panel(panel, "Card", UiRect.Centered(0, 0, 720, 440), Palette.Cream, 0.06f, 4f).GameObject;
        var head = UiKit.Panel(card, "Header", UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(460, 76)), headColor, 0.45f, 4f).GameObject;
        UiKit.Text(head, "Heading", heading, 40, UiRect.Fill(), Palette.Cream, bold: true);
        // The first word of the panel's name prefixes its parts: "Failed Panel" gives "Failed
        // Line" and "Failed Retry", which keeps names distinct between cards.
        lineLabel = UiKit.Text(card, $"{name.Split(' ')[0]} Line", line, 30, UiRect.Centered(0, -60, 640, 44), Palette.Soil, bold: true);
        var w = 150f;
        var gap = 16f;
        var total = buttons.Length * w + (buttons.Length - 1) * gap;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Centres the row on the card. Four buttons total 648, giving x = -249, -83, 83, 249;
            // three total 482, giving -166, 0, 166. Five would need 814, more than the card's 720.
            var x = -total / 2 + w / 2 + i * (w + gap);
            UiKit.Button(card, $"{name.Split(' ')[0]} {buttons[i].Caption}", buttons[i].Caption, UiRect.At(new Vector2(0.5f, 1), new Vector2(x, -70), new Vector2(w, 64)), buttons[i].Act, buttons[i].Style, 28);
        }

        return panel;
    }

    private static void Music(GameObject card, LevelController c, UiRect? rect = null)
    {
        var row = UiKit.Group(card, "Music", rect ?? UiRect.Centered(0, 30, 420, 56));
        UiKit.Text(row, "Music Caption", "Music", 24, UiRect.At(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(90, 40)), bold: true);
        UiKit.Button(row, "Music Previous", "<<", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(80, 50)), () => c.buttonfunction("previousmusic"), ButtonStyle.Secondary, 24);
        // The field names run against the captions: musicplaybtn holds the Pause button, for while
        // music plays, and musicstopbtn holds Play. They share one rectangle, and Play starts
        // hidden because the music starts by itself. The action strings must stay spelled as they
        // are, as the controller receives them literally.
        c.musicplaybtn = UiKit.Button(row, "Music Pause", "Pause", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(100, 50)), () => c.buttonfunction("musicpuse"), ButtonStyle.Secondary, 24).GameObject;
        c.musicstopbtn = UiKit.Button(row, "Music Play", "Play", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(100, 50)), () => c.buttonfunction("musicresume"), ButtonStyle.Secondary, 24).GameObject;
        c.musicstopbtn.SetActive(false);
        UiKit.Button(row, "Music Next", ">>", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(140, 0), new Vector2(80, 50)), () => c.buttonfunction("nextmusic"), ButtonStyle.Secondary, 24);
    }

    private static GameObject LoadingCard(GameObject canvas, string name)
    {
        var (panel, bar, count) = LoadingScreen.Build(canvas, name, "Loading", "Count", "0%");
        // Both components are given the same count label, which ties the bar's fill to the number
        // on show.
        panel.AddComponent(new FillFromCount { Count = count, Fill = bar });
        panel.AddComponent(new LODINGTEXT { numberText = count, delay = 0.03f });
        return panel;
    }

    /// <summary>The game's settings pages on a card over the level; <paramref name="back"/> closes it.</summary>
    private static GameObject SettingsCard(GameObject parent, LevelController c, Action back, SettingsPages.PageBuilder? soundTop)
    {
        var panel = UiKit.Panel(parent, "Settings Panel", UiRect.Fill(), Palette.Shade).GameObject;
        var size = SettingsPages.CardSize;
        // A little below the middle, as the menu's cards: the header stands on its top edge.
        var card = UiKit.Panel(panel, "Card", UiRect.Centered(0, 20, size.X, size.Y), Palette.Cream, 0.06f, 4f).GameObject;
        var head = UiKit.Panel(card, "Header", UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 76)), Palette.Field, 0.45f, 4f).GameObject;
        UiKit.Text(head, "Heading", "Settings", 40, UiRect.Fill(), Palette.Cream, bold: true);
        // The row count of 3 matches what SoundRows lays out, at -90, -25 and 40; adding a row
        // there means raising it here.
        SettingsPages.Build(card, parent.Scene.Host, soundTop, soundTopRows: 3);
        UiKit.Button(card, "Settings Back", "Back", UiRect.At(new Vector2(0, 1), new Vector2(110, -50), new Vector2(170, 60)), back, ButtonStyle.Secondary);
        return panel;
    }

    /// <summary>The sound page's first rows in a level whose controller has its own sound button and music player.</summary>
    private static void SoundRows(GameObject row, LevelController c, Bindings b)
    {
        SettingsPages.Caption(row, "Sound Caption", "Sound", -90);
        // The two sound buttons overlap exactly and are told apart by state: this one belongs to
        // sound on and sends 1 to mute, the other sends 0, matching the stored value that
        // LevelOptions reads as muted.
        c.btnOff = UiKit.Button(row, "Sound Off", "On  (mute)", UiRect.Centered(-50, -90, 220, 50), () => b.Sound!(1), ButtonStyle.Green, 24).GameObject;
        c.btnOn = UiKit.Button(row, "Sound On", "Muted (unmute)", UiRect.Centered(-50, -90, 220, 50), () => b.Sound!(0), ButtonStyle.Danger, 24).GameObject;
        SettingsPages.Caption(row, "Music Caption", "Music", -25);
        UiKit.Button(row, "Music Toggle", "Music player", UiRect.Centered(-50, -25, 220, 50), () => c.buttonfunction("music"), ButtonStyle.Secondary, 24);
        var musicPanel = UiKit.Group(row, "Music Panel", UiRect.Centered(50, 40, 420, 56));
        Music(musicPanel, c, UiRect.Fill());
        // The player row is hidden until asked for; the controller gets the group so that its
        // "music" action has something to switch.
        musicPanel.SetActive(false);
        c.musicpanel = musicPanel;
    }
}

using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

using Furrow.Game.Catalogue;

namespace Furrow.Game.Menus;

/// <summary>The pieces the menu scenes share: panel cards with a heading, level grids with locks, loading panels, the coin chip.</summary>
public static class MenuKit
{
    /// <summary>The menu's controller with its click, and its canvas with the (hidden) background veil.</summary>
    public static MySelection Menu(Scene scene, out GameObject canvas)
    {
        var menuObject = scene.Create("Menu");
        var menu = menuObject.AddComponent<MySelection>();
        menu.clickSound = menuObject.AddComponent(new Furrow.Engine.Audio.AudioSource { Clip = Art.SoundSynth.Click, Volume = Art.Sounds.SoundLevels.Click });
        // The menus have no playlist of their own: one of the farm's tunes, drawn at random, plays under them.
        var music = scene.Create("Menu Music", menuObject);
        music.AddComponent(new Furrow.Engine.Audio.AudioSource { Loop = true, Volume = Art.Sounds.SoundLevels.Music, Bus = Furrow.Engine.Audio.AudioBus.Music });
        Furrow.Game.Ambience.AmbientBed.Add(scene, Art.Sounds.BedKind.MenuFarm);
        menuObject.AddComponent(new Furrow.Game.Ambience.RandomSoundsScript { GameplayClip = [.. Art.MusicSynth.Playlist], music = music });
        canvas = UiKit.Canvas(scene, "Canvas");
        menu.myCanvas = canvas;
        menu.bg = UiKit.Panel(canvas, "Background", UiRect.Fill(), Color.White);
        menu.bg.Sprite = new Sprite(Art.Backdrops.Vignette);
        menu.bg.Enabled = false;
        return menu;
    }

    /// <summary>A full-screen panel holding a cream card with a heading; returns the card.</summary>
    public static GameObject Card(GameObject canvas, string name, string heading, Vector2 size, out GameObject panel)
    {
        panel = UiKit.Group(canvas, name, UiRect.Fill());
        var card = UiKit.Panel(panel, "Card", UiRect.Centered(0, 20, size.X, size.Y), Palette.Cream.WithAlpha(0.97f), 0.06f, 4f).GameObject;
        var head = UiKit.Panel(card, "Header", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(size.X * 0.62f, 70)), Palette.Field, 0.45f, 4f);
        UiKit.Text(head.GameObject, "Heading", heading, 38, UiRect.Fill(), Palette.Cream, bold: true);
        return card;
    }

    /// <summary>A back button in a card's bottom-left corner.</summary>
    public static Button Back(GameObject card, Action onClick) =>
        UiKit.Button(card, "Back", "Back", UiRect.At(new Vector2(0, 1), new Vector2(110, -50), new Vector2(170, 60)), onClick, ButtonStyle.Secondary);

    /// <summary>
    /// A grid of numbered level buttons laid out by <paramref name="grid"/>. Each button's first child
    /// is its number, its second the lock overlay, its third the best stars won on it in <paramref name="mode"/>; the first level is open, the others locked.
    /// Pressing a locked one shakes it and calls <paramref name="locked"/> with its level. Returns the
    /// unlock list: entry i is the button of level i + 2, so that winning level i opens the level after it.
    /// </summary>
    public static List<GameObject> LevelGrid(GameObject card, string prefix, LevelGridLayout grid, Action<int> choose, GameMode mode, Action<int>? locked = null)
    {
        var list = new List<GameObject>();
        var lockScale = grid.Button / 120f;
        for (var i = 0; i < grid.Count; i++)
        {
            var level = i;
            var at = grid.Centre(i);
            var b = UiKit.Button(card, $"{prefix}{i + 1}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiRect.Centered(at.X, at.Y, grid.Button, grid.Button), () => choose(level), ButtonStyle.Primary, grid.FontSize);
            var lockOverlay = UiKit.Group(b.GameObject, "Lock", UiRect.Fill());
            var shade = lockOverlay.AddComponent(new Image { Color = Palette.Soil.WithAlpha(0.9f), Roundness = 0.35f });
            shade.RaycastTarget = false;
            UiKit.Panel(lockOverlay, "Shackle", UiRect.Centered(0, -14 * lockScale, 34 * lockScale, 40 * lockScale), Color.Clear, 0.5f, 6f * lockScale, Palette.Cream).RaycastTarget = false;
            UiKit.Panel(lockOverlay, "Body", UiRect.Centered(0, 12 * lockScale, 50 * lockScale, 38 * lockScale), Palette.Cream, 0.2f).RaycastTarget = false;
            var stars = UiKit.Text(b.GameObject, "Stars", "", grid.StarFontSize, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -grid.StarFontSize * 0.75f), new Vector2(grid.Button, grid.StarFontSize + 4)), Palette.Soil, bold: true);
            stars.GameObject.AddComponent(new LevelStarsLabel { Target = stars, Mode = mode, Level = level });
            var open = i == 0;
            b.Interactable = open;
            lockOverlay.SetActive(!open);
            if (open) continue;
            ShakeWhenShut(b);
            if (locked is not null) b.OnRefused.Add(() => locked(level));
            list.Add(b.GameObject);
        }

        return list;
    }

    /// <summary>
    /// A message over the whole screen with one OK button (hidden until shown). It holds the
    /// keyboard while it shows: Enter presses OK, Escape closes it as OK does.
    /// </summary>
    public static GameObject Message(GameObject parent, string name, string heading, string line, Action ok, float width = 600, float height = 300)
    {
        var shade = UiKit.Panel(parent, name, UiRect.Fill(), Palette.Shade).GameObject;
        shade.AddComponent(new Modal { Cancel = ok });
        var card = UiKit.Panel(shade, "Card", UiRect.Centered(0, 0, width, height), Palette.Cream, 0.08f, 4f).GameObject;
        UiKit.Text(card, "Heading", heading, 40, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(width - 40, 60)), Palette.Barn, bold: true);
        UiKit.Text(card, "Line", line, 26, UiRect.Centered(0, 0, width - 40, 80));
        UiKit.Button(card, name + " OK", "OK", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -55), new Vector2(180, 60)), ok, ButtonStyle.Green);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>Makes a button that is shut (locked, or not built yet) shake when pressed.</summary>
    public static void ShakeWhenShut(Button b)
    {
        var shake = b.GameObject.AddComponent(new Shake());
        b.OnRefused.Add(shake.Play);
        // The keyboard reaches it too, so Enter on it shakes it and says why, as a click does.
        b.ExplainsWhenShut = true;
    }

    /// <summary>A loading panel with a bar and a percentage whose loader loads <paramref name="sceneName"/>.</summary>
    public static GameObject LoadingPanel(GameObject canvas, string name, string caption, string sceneName)
    {
        var (panel, bar, pct) = LoadingScreen.Build(canvas, name, caption, "Percent", Flow.ProgressLoader.PercentLabel(0f));
        panel.AddComponent(new Loading { SceneName = sceneName, loadingImg = bar, precentage_lbl = pct });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The coin chip in the top-right corner, always showing the balance as it is now; returns its label.</summary>
    public static Label CoinChip(GameObject parent)
    {
        var chip = UiKit.Panel(parent, "Coins", UiRect.At(new Vector2(1, 0), new Vector2(-130, 50), new Vector2(210, 60)), Palette.Soil.WithAlpha(0.85f), 0.5f, 3f, Palette.Wheat);
        // The coin turns on its edge, 30 frames a second of game time.
        var coin = UiKit.Panel(chip.GameObject, "Coin", UiRect.At(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(44, 44)), Color.White, 0f);
        coin.RaycastTarget = false;
        coin.GameObject.AddComponent(new Furrow.Game.Ambience.gifFile { animatedImages = [.. Art.SpriteArt.Coin], animatedImageObj = coin });
        var amount = UiKit.Text(chip.GameObject, "Amount", "0", 30, new UiRect { OffsetMin = new Vector2(60, 0), OffsetMax = new Vector2(-18, 0) }, Palette.Cream, TextAlign.Right, bold: true);
        amount.GameObject.AddComponent(new Levels.CoinBalanceLabel { Target = amount, Prefix = "" });
        return amount;
    }
}

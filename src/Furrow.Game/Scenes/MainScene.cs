using System.Numerics;
using Furrow.Engine.Audio;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Ambience;
using Furrow.Game.Art;
using Furrow.Game.Catalogue;
using Furrow.Game.Menus;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes;

/// <summary>
/// The main menu "Main": the farm behind, and the menu's panels in front. Panel indexes:
/// 0 title, 1 Classic Farm, 2 modes, 3 settings, 4 field loading, 5 tractor loading, 6 garage,
/// 7 quit, 8 cargo loading, 9 field levels, 10 tractor levels, 11 cargo levels. The panels of a
/// mode still being built (the mode table's Ready) say so and lead back to the modes: the menu
/// never leads into a stand-in level.
/// </summary>
public static class MainScene
{
    /// <summary>The garage's panel index.</summary>
    public const int GaragePanelIndex = 6;

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in FarmBackdrop.Build(scene, Atmosphere.MenuFarm)) yield return p * 0.7f;

        TractorModel.Build(scene, "Show tractor", TractorLook.All[0]).At(new Vector3(2, 0, 4), new Vector3(0, 140, 0));
        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 50 });
        var view = cam.AddComponent(new MenuCamera
        {
            // Swings to and fro north-east of the farm, looking over the road and the tractor to the field's
            // strips on the right (clear of the title's side panel), the trees and hills, and plenty of sky;
            // the barn stays behind it, out of the picture.
            OrbitTarget = new Vector3(0, 2.5f, 4),
            OrbitRadius = 34,
            OrbitHeight = 6,
            Angle = 160,
            Sweep = 14,
            Sun = scene.Find("Sun"),
        });
        yield return 0.8f;

        var menu = MenuKit.Menu(scene, out var canvas);
        var menuObject = menu.GameObject;

        var panels = new GameObject[12];
        panels[0] = TitlePanel(canvas, menu);
        panels[GameModes.Classic.LevelPanel] = GameModes.Classic.Ready ? MenuPanels.ClassicEntry(canvas, menu, () => scene.Host.Scenes.LoadScene(SceneNames.MySelection)) : MenuPanels.ComingSoon(canvas, "Classic Farm Soon", "Classic Farm", () => menu.ButtonFunction(2));
        panels[2] = MenuPanels.Modes(canvas, menu);
        panels[3] = MenuPanels.Settings(canvas, menu);
        panels[GameModes.Field.LoadingPanel] = GameModes.Field.Ready ? MenuKit.LoadingPanel(canvas, "Field Loading", "Heading for the fields...", GameModes.Field.Scene) : MenuPanels.ComingSoon(canvas, "Field Loading", "Field Mode", () => menu.ButtonFunction(2));
        panels[GameModes.Tractor.LoadingPanel] = GameModes.Tractor.Ready ? MenuKit.LoadingPanel(canvas, "Tractor Loading", "Starting the farm chores...", GameModes.Tractor.Scene) : MenuPanels.ComingSoon(canvas, "Tractor Loading", "Tractor Mode", () => menu.ButtonFunction(2));
        panels[GaragePanelIndex] = GaragePanel.Build(scene, canvas, menu, panels[2], view.GarageShots, 50);
        view.GaragePanel = panels[GaragePanelIndex];
        menu.garagePanel = GaragePanelIndex;
        panels[7] = MenuPanels.Quit(canvas, menu);
        panels[GameModes.Cargo.LoadingPanel] = MenuKit.LoadingPanel(canvas, "Cargo Loading", "Hitching the trolley...", GameModes.Cargo.Scene);
        panels[GameModes.Field.LevelPanel] = GameModes.Field.Ready ? MenuPanels.LevelList(canvas, "Field Levels", "Field Mode", menu, menu.LevelButtons, menu.Levels, GameModes.Field) : MenuPanels.ComingSoon(canvas, "Field Levels", "Field Mode", () => menu.ButtonFunction(2));
        panels[GameModes.Tractor.LevelPanel] = GameModes.Tractor.Ready ? MenuPanels.LevelList(canvas, "Tractor Levels", "Tractor Mode", menu, menu.LevelNew2, menu.LevelsNew, GameModes.Tractor) : MenuPanels.ComingSoon(canvas, "Tractor Levels", "Tractor Mode", () => menu.ButtonFunction(2));
        panels[GameModes.Cargo.LevelPanel] = MenuPanels.LevelList(canvas, "Cargo Levels", "Cargo Mode", menu, menu.Levelcargo, menu.Levelscago, GameModes.Cargo);
        for (var i = 0; i < panels.Length; i++) panels[i].SetActive(i == 0);
        menu.Panel.AddRange(panels);
        menu.cargoLevelsPanel = GameModes.Cargo.LevelPanel;
        menu.fieldLevelsPanel = GameModes.Field.LevelPanel;
        menu.tractorLevelsPanel = GameModes.Tractor.LevelPanel;
        menu.guidedLevelsPanel = GameModes.Guided.LevelPanel; // the Classic Farm, where the guided deliveries live

        // The title and the mode choice show the balance, kept live; the garage has its own.
        menu.coins.Add(MenuKit.CoinChip(panels[0]));
        menu.coins.Add(MenuKit.CoinChip(panels[2]));
        menu.noBrowser = MenuKit.Message(canvas, "No Browser Message", "No browser found", "Nothing on this computer could open the page.\nVisit it yourself at this address:", menu.CloseNoBrowser, 760, 360);
        menu.noBrowserAddress = UiKit.Text(menu.noBrowser.Transform.GetChild(0).GameObject, "Address", "", 20, UiRect.Centered(0, 70, 720, 30), Palette.Field, bold: true);
        menuObject.AddComponent(new MenuBackKey { Menu = menu, BackTo = [7, 2, 0, 0, -1, -1, 0, 0, -1, 2, 2, 2] });
        yield return 1f;
    }

    private static GameObject TitlePanel(GameObject canvas, MySelection menu)
    {
        var panel = UiKit.Group(canvas, "Title", UiRect.Fill());
        // The side runs the window's full height. Its name block hangs from the top and its buttons stand
        // on the bottom, so that the gap between them takes up what a window's shape leaves over: the
        // buttons never run into each other or off a wide, short window (2560x1080 leaves about 620
        // reference pixels of height).
        var side = UiKit.Panel(panel, "Side", new UiRect { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(0, 1), OffsetMin = new Vector2(40, 16), OffsetMax = new Vector2(460, -16) },
            Palette.FieldDark.WithAlpha(0.82f), 0.08f, 4f, Palette.Wheat).GameObject;
        var badge = UiKit.Panel(side, "Logo", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(136, 136)), Color.White);
        badge.Sprite = new Sprite(LogoArt.Badge);
        badge.RaycastTarget = false;
        UiKit.Text(side, "Name", GameIdentity.Title.ToUpperInvariant(), 68, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(400, 72)), Palette.Cream, bold: true, shadow: true);
        UiKit.Text(side, "Tagline", "a tractor farming game", 24, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 238), new Vector2(400, 30)), Palette.Wheat);

        // Stacked up from the bottom: "Rate us" at the foot, the four big buttons above it. They are made
        // from the top down, the order Tab and the arrows walk them in.
        const float RateY = -38f, QuitY = RateY - 22 - 12 - 28, Step = 66f;
        var y = QuitY - 3 * Step;
        void Item(string name, string caption, Action a, ButtonStyle style = ButtonStyle.Primary)
        {
            UiKit.Button(side, name, caption, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(320, 56)), a, style);
            y += Step;
        }

        Item("Play", "Play", () => menu.ButtonFunction(2));
        Item("Garage", "Garage", () => menu.ButtonFunction(6), ButtonStyle.Secondary);
        Item("Settings", "Settings", () => menu.ButtonFunction(3), ButtonStyle.Secondary);
        Item("Quit", "Quit", () => menu.ButtonFunction(7), ButtonStyle.Danger);
        UiKit.Button(side, "Rate Us", "Rate us", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, RateY), new Vector2(200, 44)), menu.RateUs_DP, ButtonStyle.Secondary, 24);
        return panel;
    }
}

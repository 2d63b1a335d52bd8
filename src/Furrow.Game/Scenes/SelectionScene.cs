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
/// The Classic Farm menu "MySelection", on the same menu script as "Main". Panels: 0 title,
/// 1 classic levels (where the older controller returns), 2 guided deliveries, 4 classic loading,
/// 8 guided loading; 3, 5, 6 and 7 are unused.
/// </summary>
public static class SelectionScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in FarmBackdrop.Build(scene, Atmosphere.WarmAfternoon)) yield return p * 0.7f;
        TractorModel.Build(scene, "Show tractor", TractorLook.All[1]).At(new Vector3(-14, 0, -2), new Vector3(0, 60, 0));
        var cam = scene.Create("Camera");
        cam.AddComponent(new Camera { FieldOfView = 50 });
        // Stands out by the field and swings to and fro looking into the farmyard: the tractor, the
        // barn and silo, the trees behind and the sky, never the blank side of the barn up close.
        cam.AddComponent(new MenuCamera { OrbitTarget = new Vector3(-16, 2.5f, -6), OrbitRadius = 28, OrbitHeight = 5, Angle = 60, Sweep = 30, FarmLook = Atmosphere.WarmAfternoon });

        var menu = MenuKit.Menu(scene, out var canvas);
        var menuObject = menu.GameObject;

        var panels = new GameObject[9];
        panels[0] = Title(canvas, menu, scene);
        panels[1] = MenuPanels.LevelList(canvas, "Classic Levels", "Classic Levels", menu, menu.LevelButtons, menu.Levels, GameModes.Classic, back: 0);
        panels[2] = MenuPanels.LevelList(canvas, "Guided Levels", "Guided Deliveries", menu, menu.Levelcargo, menu.Levelscago, GameModes.Guided, back: 0);
        panels[GameModes.Classic.LoadingPanel] = MenuKit.LoadingPanel(canvas, "Classic Loading", "Down the lane to the old farm...", GameModes.Classic.Scene);
        panels[GameModes.Guided.LoadingPanel] = MenuKit.LoadingPanel(canvas, "Guided Loading", "Loading up the tractor...", GameModes.Guided.Scene);
        foreach (var i in new[] { 3, 5, 6, 7 }) panels[i] = UiKit.Group(canvas, "Unused " + i, UiRect.Fill());
        for (var i = 0; i < panels.Length; i++) panels[i].SetActive(i == 0);
        menu.Panel.AddRange(panels);
        menu.coins.Add(MenuKit.CoinChip(panels[0]));
        menuObject.AddComponent(new MenuBackKey
        {
            Menu = menu,
            BackTo = [MenuBackKey.LeaveMenu, 0, 0, -1, -1, -1, -1, -1, -1],
            Leave = () => scene.Host.Scenes.LoadScene(SceneNames.Main),
        });
        yield return 1f;
    }

    /// <summary>
    /// Takes the scene as well as the menu because the last button leaves for another scene, while
    /// the first two only switch panels. It returns the panel that MenuKit.Card hands out, not the
    /// card the buttons sit on, since the panel is what gets switched on and off.
    /// </summary>
    private static GameObject Title(GameObject canvas, MySelection menu, Scene scene)
    {
        var card = MenuKit.Card(canvas, "Classic Title", "Classic Farm", new Vector2(760, 460), out var panel);
        UiKit.Text(card, "Line", "Learn the ropes, haul the loads, follow the hand.", 26, UiRect.Centered(0, -110, 700, 40));
        UiKit.Button(card, "Classic", "Classic Levels", UiRect.Centered(0, -30, 400, 66), () => menu.ButtonFunction(1));
        UiKit.Button(card, "Guided", "Guided Deliveries", UiRect.Centered(0, 50, 400, 66), () => menu.ButtonFunction(2));
        UiKit.Button(card, "To Main", "Back to the Main Menu", UiRect.Centered(0, 150, 400, 60), () => scene.Host.Scenes.LoadScene(SceneNames.Main), ButtonStyle.Secondary, 26);
        return panel;
    }
}

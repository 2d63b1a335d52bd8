using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Driving;
using Furrow.Game.Flow;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Options;
using static Furrow.Game.Tests.Menus.MenuWalk;

namespace Furrow.Game.Tests.Layout;

/// <summary>
/// Lays out every menu panel, every level panel and the driving HUD at the window sizes players
/// run the game in, and finds any control (button or slider) that another covers or that sticks out
/// of the window, where a player could not see or press it.
/// </summary>
public class WindowSizeLayoutTests
{
    internal static readonly Vector2[] Sizes =
    [
        new(800, 600), new(1280, 720), new(1900, 1000), new(1920, 1080), new(2560, 1080), new(3440, 1440),
    ];

    /// <summary>The interface scales a player can choose, from as laid out to the largest.</summary>
    private static readonly float[] Scales = [1f, 1.5f];

    [Theory]
    [InlineData(SceneNames.Main, 1f)]
    [InlineData(SceneNames.MySelection, 1f)]
    [InlineData(SceneNames.Main, 1.5f)]
    [InlineData(SceneNames.MySelection, 1.5f)]
    public void Every_menu_panel_keeps_its_controls_apart_and_inside_the_window_at_every_size(string menu, float scale)
    {
        using var g = TestGame.At(menu);
        g.Host.Ui.InterfaceScale = scale;
        g.Frame();
        var faults = new List<string>();
        var panels = Menu(g).Panel.Count;
        for (var panel = 0; panel < panels; panel++)
        {
            foreach (var size in Sizes)
            {
                g.Input.ScreenSize = size;
                Menu(g).ButtonFunction(panel);
                g.RunFrames(2);
                if (g.Scene.Name != menu) break; // a loading panel moved on: its level is walked below
                faults.AddRange(Faults(ControlsShowing(g.Scene, null), size, $"{menu} panel {panel} at {scale:P0}"));
                // A panel with pages behind tabs (the settings) is looked at page by page.
                foreach (var tabs in g.Scene.FindAll<PageTabs>().Where(t => t.GameObject.ActiveInHierarchy))
                {
                    for (var page = 0; page < tabs.Pages.Count; page++)
                    {
                        tabs.Show(page);
                        g.RunFrames(2);
                        faults.AddRange(Faults(ControlsShowing(g.Scene, null), size, $"{menu} panel {panel} page {tabs.Pages[page].Name} at {scale:P0}"));
                    }

                    tabs.Show(0);
                }
            }

            if (g.Scene.Name != menu)
            {
                g.Host.Scenes.LoadScene(menu);
                g.RunFrames(2);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LevelsAtScales))]
    public void Every_level_panel_and_the_hud_on_foot_keep_their_controls_apart_and_inside_the_window_at_every_size(string name, float scale)
    {
        using var g = TestGame.At(name, Menus.MainMenuTests.TempDir());
        g.Host.Ui.InterfaceScale = scale;
        g.Frame();
        var c = g.Scene.FindFirst<LevelController>()!;
        var faults = new List<string>();
        foreach (var size in Sizes)
        {
            g.Input.ScreenSize = size;
            g.RunFrames(2);
            faults.AddRange(Faults(ControlsShowing(g.Scene, null), size, $"{name} HUD at {scale:P0}"));
            // A dialog over the HUD (the first visit's tutorial) covers it; once it is closed the HUD stands alone.
            var dialogs = g.Scene.FindAll<Modal>().Where(m => m.GameObject.ActiveInHierarchy).Select(m => m.GameObject).ToList();
            foreach (var d in dialogs) d.SetActive(false);
            g.Frame();
            faults.AddRange(Faults(ControlsShowing(g.Scene, null), size, $"{name} HUD at {scale:P0}"));
            for (var i = 0; i < c.Panel.Count; i++)
            {
                foreach (var p in c.Panel) p.SetActive(false);
                c.Panel[i].SetActive(true);
                g.Frame();
                faults.AddRange(Faults(ControlsShowing(g.Scene, c.Panel[i]), size, $"{name} panel {c.Panel[i].Name} at {scale:P0}"));
            }

            // The settings, opened over the pause card, page by page.
            foreach (var p in c.Panel) p.SetActive(false);
            c.Panel[1].SetActive(true);
            c.OptionsPanel!.SetActive(true);
            var tabs = c.OptionsPanel.GetComponentsInChildren<PageTabs>().Single();
            for (var page = 0; page < tabs.Pages.Count; page++)
            {
                tabs.Show(page);
                g.RunFrames(2);
                faults.AddRange(Faults(ControlsShowing(g.Scene, c.OptionsPanel), size, $"{name} settings page {tabs.Pages[page].Name} at {scale:P0}"));
            }

            tabs.Show(0);
            c.OptionsPanel.SetActive(false);
            foreach (var p in c.Panel) p.SetActive(false);
            foreach (var d in dialogs) d.SetActive(true);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(LevelsAtScales))]
    public void Every_on_screen_driving_scheme_keeps_its_controls_apart_from_the_hud_and_inside_the_window_at_every_size(string name, float scale)
    {
        // The Classic Farm's first errand is won by boarding: its third is a drive out to the field.
        var dir = Menus.MainMenuTests.TempDir();
        Menus.MainMenuTests.SeedStore(dir, s => s.SetInt("LevelNo", name == LevelScenes.Classic ? 2 : 0));
        using var g = TestGame.At(name, dir);
        g.Host.Ui.InterfaceScale = scale;
        g.Frame();
        var faults = new List<string>();

        // Aboard, as a player gets there: close the tutorial if it shows and send the farmer to the tractor.
        while (g.Scene.FindAll<Modal>().FirstOrDefault(m => m.GameObject.ActiveInHierarchy) is { } dialog)
            ClickOn(g, dialog.GameObject.GetComponentsInChildren<Button>().First(b => b.GameObject.ActiveInHierarchy));
        g.Click("Walk To Tractor");
        var foot = g.Find("On Foot");
        Assert.True(g.RunUntil(() => !foot.ActiveInHierarchy, 40), $"{name}: the farmer never got aboard");
        OnScreenDriving? Shown() => g.Scene.FindAll<OnScreenDriving>().FirstOrDefault(d => d.GameObject.ActiveInHierarchy);
        g.RunUntil(() => Shown() is not null, 10);
        var drive = Shown();
        Assert.NotNull(drive);
        var driving = GameServices.Driving(g.Host);
        foreach (var size in Sizes)
        {
            g.Input.ScreenSize = size;
            // Each on-screen control scheme puts its own pedals, wheel, stick or arrows on the HUD.
            foreach (var mode in Enum.GetValues<ControlMode>())
            {
                driving.ControlMode = mode;
                g.RunFrames(2);
                var controls = ControlsShowing(g.Scene, null);
                Assert.Contains(controls, r => r == drive.Gas || r == drive.SharedGas);
                faults.AddRange(Faults(controls, size, $"{name} HUD aboard, {mode} controls, at {scale:P0}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, float> LevelsAtScales()
    {
        var data = new TheoryData<string, float>();
        foreach (var scale in Scales)
        {
            foreach (var level in new[] { LevelScenes.Cargo, LevelScenes.Field, LevelScenes.Tractor, LevelScenes.Guided, LevelScenes.Classic }) data.Add(level, scale);
        }

        return data;
    }

    /// <summary>The buttons and sliders showing, inside <paramref name="within"/> when it is given (a panel covers what is behind it); a dialog showing covers the rest.</summary>
    internal static List<UiRect> ControlsShowing(Scene scene, GameObject? within)
    {
        within ??= scene.FindAll<Modal>().LastOrDefault(m => m.GameObject.ActiveInHierarchy)?.GameObject;
        var controls = (within is null ? scene.FindAll<Selectable>() : within.GetComponentsInChildren<Selectable>())
            .Where(s => s.Enabled).Select(s => s.GameObject.GetComponent<UiRect>()!).ToList();
        if (within is null)
        {
            // The on-screen pedals, arrows, wheel and stick are pressed as buttons are, though they are not buttons.
            foreach (var d in scene.FindAll<OnScreenDriving>())
                controls.AddRange(new[] { d.Gas, d.Brake, d.Left, d.Right, d.Wheel, d.Stick, d.SharedGas, d.SharedBrake }.OfType<UiRect>());
            foreach (var f in scene.FindAll<FootJoystick>()) controls.AddRange(new[] { f.Base }.OfType<UiRect>());
        }

        return controls.Where(r => r.GameObject.ActiveInHierarchy && Box(r).W > 0 && Box(r).H > 0).Distinct().ToList();
    }

    private static UiBox Box(UiRect r) => r.ScreenBox;

    /// <summary>Each control that leaves the window, and each pair of controls that overlap (a control inside another, as a slider's knob, excepted).</summary>
    internal static IEnumerable<string> Faults(List<UiRect> controls, Vector2 size, string where)
    {
        const float Slack = 0.5f;
        var at = $"{size.X}x{size.Y} {where}";
        foreach (var s in controls)
        {
            var b = Box(s);
            if (b.X < -Slack || b.Y < -Slack || b.Right > size.X + Slack || b.Bottom > size.Y + Slack)
                yield return $"{at}: '{s.GameObject.Path}' at {b} leaves the window";
        }

        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (Inside(a.GameObject, b.GameObject) || Inside(b.GameObject, a.GameObject)) continue;
                var (p, q) = (Box(a), Box(b));
                var w = MathF.Min(p.Right, q.Right) - MathF.Max(p.X, q.X);
                var h = MathF.Min(p.Bottom, q.Bottom) - MathF.Max(p.Y, q.Y);
                if (w > Slack && h > Slack) yield return $"{at}: '{a.GameObject.Path}' {p} overlaps '{b.GameObject.Path}' {q}";
            }
        }
    }

    private static bool Inside(GameObject o, GameObject ancestor)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor) return true;
        }

        return false;
    }
}

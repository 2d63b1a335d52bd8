using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// A level's interface as every mode has it: the controller's HUD and panels, the level number, the
/// objective plate with the target marker, one information line per level, the black panel of a
/// blackout, the on-foot controls (walk button, foot keys, the farmer's joystick) and the driving
/// controls with the speedometer (off until the farmer boards), and the corner map.
/// </summary>
public static class LevelHud
{
    /// <summary>The on-foot hint's line, naming the walking keys as bound.</summary>
    public const string WalkKeys = "or walk him yourself: {Throttle}/{Brake} walk, {SteerLeft}/{SteerRight} turn, or the joystick";

    /// <summary>The built interface; the mode's builder hands the level number, information lines and black panel to its controller.</summary>
    public sealed record Parts(
        GameObject Ui,
        Label LevelNumber,
        Label Objective,
        UiRect Marker,
        Label Distance,
        List<GameObject> Info,
        GameObject Black,
        GameObject Foot,
        FootJoystick Joystick,
        OnScreenDriving Drive,
        SpeedHud Speedometer,
        Minimap Map)
    {
        /// <summary>Gives <paramref name="guide"/> the objective, the marker and the parts the marker keeps clear of, and puts it on the HUD.</summary>
        public TGuide Guide<TGuide>(TGuide guide) where TGuide : ObjectiveGuide
        {
            guide.Objective = Objective;
            guide.Marker = Marker;
            guide.Distance = Distance;
            guide.KeepClearOf = [Ui, Drive.GameObject, Foot, Map.Plate!];
            Map.Guide = guide;
            return Ui.AddComponent(guide);
        }
    }

    /// <summary>
    /// Builds the interface for <paramref name="c"/>: <paramref name="levelNames"/> are the information
    /// lines by level, <paramref name="blackText"/> what the black panel says, <paramref name="walk"/>
    /// what the walk button does (sets the farmer walking).
    /// </summary>
    public static Parts Build(Scene scene, LevelController c, LevelUi.Bindings bindings, IReadOnlyList<string> levelNames, string blackText, Action walk)
    {
        LevelUi.Build(scene, c, bindings, "");
        var ui = c.Ui!;
        var number = UiKit.Text(ui, "Level Number", "LevelNo:1", 26, UiRect.At(new Vector2(0, 0), new Vector2(200, 44), new Vector2(180, 40)), Palette.Cream, TextAlign.Left, bold: true, shadow: true);
        var plate = UiKit.Panel(ui, "Objective Plate", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(620, 44)), Palette.Soil.WithAlpha(0.7f), 0.5f).GameObject;
        var objective = UiKit.Text(plate, "Objective", "", 26, UiRect.Fill(), Palette.Cream, bold: true);
        var info = new List<GameObject>();
        for (var i = 0; i < levelNames.Count; i++)
        {
            var line = UiKit.Text(ui, "Info " + (i + 1), levelNames[i], 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(600, 28)), Palette.Wheat, shadow: true);
            line.GameObject.SetActive(false);
            info.Add(line.GameObject);
        }

        var marker = UiKit.Group(ui, "Target Marker", UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 70)));
        UiKit.Panel(marker, "Target Chevron", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(34, 34)), Palette.Lime, 0.5f, 3f, Palette.Soil).RaycastTarget = false;
        var distance = UiKit.Text(marker, "Target Distance", "", 22, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(120, 26)), Palette.Cream, bold: true, shadow: true);

        // Over the HUD and the driving controls, under the panels: a failure or pause panel that the
        // player must act on always shows above the blackout.
        var top = UiKit.Canvas(scene, "Black Panel", sortOrder: 5, navigable: false);
        var black = UiKit.Panel(top, "Black", UiRect.Fill(), Color.Black).GameObject;
        UiKit.Text(black, "Blackout Text", blackText, 36, UiRect.Centered(0, 0, 700, 60), Palette.Cream, bold: true);
        black.SetActive(false);
        Subtitles.Build(scene);
        scene.Create("Marker Scheme").AddComponent(new MarkerScheme());

        var foot = UiKit.Canvas(scene, "On Foot", sortOrder: 1, navigable: false, leastArea: UiKit.HudArea);
        // The button stays until the farmer is aboard: a player who walked him off can send him on again.
        UiKit.Button(foot, "Walk To Tractor", "Walk to the tractor", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(380, 74)), walk, ButtonStyle.Primary, 32);
        // A farmer walking on the spot beside the button, 17 frames a second of game time.
        var walker = UiKit.Panel(foot, "Walking Farmer", UiRect.At(new Vector2(0.5f, 1), new Vector2(-236, -70), new Vector2(64, 64)), Color.White, 0f);
        walker.RaycastTarget = false;
        walker.GameObject.AddComponent(new Furrow.Game.Ambience.gifFile1 { animatedImages = [.. Furrow.Game.Art.SpriteArt.Walker], animatedImageObj = walker });
        BoundLabel.On(UiKit.Text(foot, "Foot Keys", "", 20, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -125), new Vector2(700, 26)), Palette.Cream, shadow: true), WalkKeys);
        var joystick = FootStick(foot);

        var drive = DrivingControlsUi.Build(scene, null);
        drive.ShowWith = ui;
        drive.GameObject.SetActive(false);
        var speedometer = SpeedHud.Build(drive.GameObject, showWith: ui);
        HitchGauge.Build(drive.GameObject, speedometer: speedometer, showWith: ui);
        var map = MinimapUi.Build(scene, c.GameObject, c);
        return new Parts(ui, number, objective, marker.GetComponent<UiRect>()!, distance, info, black, foot, joystick, drive, speedometer, map);
    }

    /// <summary>The work progress bar under the objective, empty: its track and the fill the work's counter fills.</summary>
    public static (GameObject Track, Image Fill) ProgressBar(GameObject ui)
    {
        var track = UiKit.Panel(ui, "Progress Bar", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 180), new Vector2(420, 30)), Palette.Soil.WithAlpha(0.7f), 0.5f, 2f);
        var fill = UiKit.Panel(track.GameObject, "Progress Fill", UiRect.Fill(4), Palette.Lime, 0.5f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return (track.GameObject, fill);
    }

    /// <summary>A farmer's on-screen joystick in the bottom-left corner of <paramref name="canvas"/>.</summary>
    public static FootJoystick FootStick(GameObject canvas)
    {
        var rect = UiRect.At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(200, 200));
        var stick = UiKit.Group(canvas, "Farmer Joystick", rect);
        stick.AddComponent(new Image { Color = new Color(1f, 0.97f, 0.88f, 0.5f), Roundness = 0.5f, OutlineWidth = 4, OutlineColor = Palette.Soil });
        var knob = UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        UiKit.Group(stick, "Farmer Knob", knob).AddComponent(new Image { Color = Palette.Wheat, Roundness = 0.5f, OutlineWidth = 3, OutlineColor = Palette.Soil, RaycastTarget = false });
        return canvas.AddComponent(new FootJoystick { Base = rect, Knob = knob });
    }
}

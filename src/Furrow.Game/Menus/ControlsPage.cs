using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Controls;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Menus;

/// <summary>
/// The settings' Controls page: the on-screen control schemes, the steering sensitivity, the toggle
/// throttle, and the way to the remapping dialog ("Keys and pad..."). The same page in the menu and
/// in a level's settings; every choice acts at once and is kept for the next run.
/// </summary>
public static class ControlsPage
{
    /// <summary>The button that opens the remapping dialog.</summary>
    public const string KeysButton = "Keys And Pad";

    private const float CaptionX = -300f;

    /// <summary>Builds the page's rows into <paramref name="page"/>, and the remapping dialog over its canvas.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        var driving = GameServices.Driving(host);
        Caption(page, "Control Caption", "On-screen", -150);
        (string Name, string Caption, ControlMode Mode)[] schemes = [("Control Buttons", "Buttons", ControlMode.TouchButtons), ("Control Tilt", "Tilt", ControlMode.Tilt), ("Control Wheel", "Wheel", ControlMode.SteeringWheel)];
        for (var i = 0; i < schemes.Length; i++)
        {
            var mode = schemes[i].Mode;
            var b = UiKit.Button(page, schemes[i].Name, schemes[i].Caption, UiRect.Centered(-10 + i * 170, -150, 150, 56), () => ChooseScheme(host, mode), ButtonStyle.Secondary, 26);
            b.GameObject.AddComponent(new ControlChoiceButton { Mode = mode });
        }

        Caption(page, "Steering Caption", "Steering", -75);
        var slider = UiKit.Slider(page, "Steering Slider", UiRect.Centered(60, -75, 420, 30), DrivingFeel.MinSensitivity, DrivingFeel.MaxSensitivity);
        slider.Value = driving.SteerSensitivity;
        var value = UiKit.Text(page, "Steering Value", Times(driving.SteerSensitivity), 24, UiRect.Centered(340, -75, 100, 40), align: TextAlign.Left, bold: true);
        slider.OnValueChanged.Add(v =>
        {
            DrivingFeel.SetSensitivity(host.Settings, driving, v);
            value.Text = Times(driving.SteerSensitivity);
        });

        Caption(page, "Throttle Caption", "Throttle", 0);
        (string Name, string Caption, bool Toggle)[] throttle = [("Throttle Hold", "Hold to drive", false), ("Throttle Toggle", "Tap on, tap off", true)];
        for (var i = 0; i < throttle.Length; i++)
        {
            var toggle = throttle[i].Toggle;
            var b = UiKit.Button(page, throttle[i].Name, throttle[i].Caption, UiRect.Centered(45 + i * 240, 0, 220, 56), () => DrivingFeel.SetToggleThrottle(host.Settings, driving, toggle), ButtonStyle.Secondary, 24);
            b.GameObject.AddComponent(new ChoiceLight { IsOn = () => driving.ToggleThrottle == toggle });
        }

        Caption(page, "Keys Caption", "Keys, pad", 75);
        var dialog = RemapDialogView.Build(CanvasOf(page));
        UiKit.Button(page, KeysButton, "Keys and pad...", UiRect.Centered(45, 75, 220, 56), dialog.Open, ButtonStyle.Primary, 24);
        UiKit.Text(page, "Keys Line", "Every action, keys and pad", 20, UiRect.Centered(285, 75, 250, 50), align: TextAlign.Left);
    }

    private static void ChooseScheme(GameHost host, ControlMode mode)
    {
        GameServices.Driving(host).ControlMode = mode;
        PlayerChoices.RememberControl(host.Settings, mode);
    }

    private static void Caption(GameObject page, string name, string text, float y) =>
        UiKit.Text(page, name, text, 28, UiRect.Centered(CaptionX, y, 200, 50), align: TextAlign.Left, bold: true);

    private static string Times(float v) => "x" + v.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The canvas the page sits on, so the dialog covers the whole screen rather than the page.</summary>
    private static GameObject CanvasOf(GameObject page)
    {
        var o = page;
        while (o.GetComponent<Canvas>() is null && o.Transform.Parent is { } parent) o = parent.GameObject;
        return o;
    }
}

using System.Globalization;
using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Controls;
using Furrow.Game.Flow;
using Furrow.Game.Ui;

namespace Furrow.Game.Options;

/// <summary>
/// The controls page: the on-screen control scheme, the steering sensitivity, the toggle throttle, and
/// the way to the remapping dialog ("Keys and pad..."). Every choice acts at once and is kept.
/// </summary>
public static class ControlsPage
{
    /// <summary>The button that opens the remapping dialog.</summary>
    public const string KeysButton = "Keys And Pad";

    /// <summary>Builds the page, and the remapping dialog over its canvas.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        SettingsPages.Caption(page, "Control Caption", "On screen", -150);
        (string Name, string Caption, ControlMode Mode)[] controls = [("Control Buttons", "Buttons", ControlMode.TouchButtons), ("Control Tilt", "Tilt", ControlMode.Tilt), ("Control Wheel", "Wheel", ControlMode.SteeringWheel)];
        var buttons = SettingsPages.Choices(page, -150, [.. controls.Select(c => (c.Name, c.Caption, (Action?)(() => Choose(page, c.Mode))))]);
        for (var i = 0; i < controls.Length; i++) buttons[i].GameObject.AddComponent(new ControlChoiceButton { Mode = controls[i].Mode });

        var driving = GameServices.Driving(host);
        SettingsPages.Caption(page, "Steering Caption", "Steering", -88);
        var slider = UiKit.Slider(page, "Steering Slider", UiRect.Centered(50, -88, 420, 30), DrivingFeel.MinSensitivity, DrivingFeel.MaxSensitivity);
        slider.Value = driving.SteerSensitivity;
        var value = UiKit.Text(page, "Steering Value", Times(driving.SteerSensitivity), 24, UiRect.Centered(335, -88, 90, 40), align: TextAlign.Left, bold: true);
        slider.OnValueChanged.Add(v =>
        {
            DrivingFeel.SetSensitivity(host.Settings, driving, v);
            value.Text = Times(driving.SteerSensitivity);
        });

        SettingsPages.Caption(page, "Throttle Caption", "Throttle", -26);
        (string Name, string Caption, bool Toggle)[] throttle = [("Throttle Hold", "Hold to drive", false), ("Throttle Toggle", "Tap on, tap off", true)];
        var modes = SettingsPages.Choices(page, -26, [.. throttle.Select(t => (t.Name, t.Caption, (Action?)(() => DrivingFeel.SetToggleThrottle(host.Settings, driving, t.Toggle))))], 220f);
        for (var i = 0; i < throttle.Length; i++)
        {
            var toggle = throttle[i].Toggle;
            modes[i].GameObject.AddComponent(new LitWhen { InForce = () => driving.ToggleThrottle == toggle });
        }

        SettingsPages.Caption(page, "Keys Caption", "Keys, pad", 36);
        var dialog = RemapDialogView.Build(CanvasOf(page));
        UiKit.Button(page, KeysButton, "Keys and pad...", UiRect.Centered(-50, 36, 220, 50), dialog.Open, ButtonStyle.Primary, 24);
        UiKit.Text(page, "Keys Line", "Every action, keys and pad", 20, UiRect.Centered(215, 36, 280, 44), align: TextAlign.Left);
    }

    private static void Choose(GameObject page, ControlMode mode) => PlayerChoices.ChooseControl(page.Scene.Host, mode);

    private static string Times(float v) => "x" + v.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The canvas the page sits on, so the dialog covers the whole screen rather than the page.</summary>
    private static GameObject CanvasOf(GameObject page)
    {
        var o = page;
        while (o.GetComponent<Canvas>() is null && o.Transform.Parent is { } parent) o = parent.GameObject;
        return o;
    }
}

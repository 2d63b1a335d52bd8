using Furrow.Engine.Hosting;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Options;

/// <summary>The controls page: the on-screen control scheme.</summary>
public static class ControlsPage
{
    /// <summary>Builds the page.</summary>
    public static void Build(GameObject page, GameHost host)
    {
        SettingsPages.Caption(page, "Control Caption", "On screen", -150);
        (string Name, string Caption, ControlMode Mode)[] controls = [("Control Buttons", "Buttons", ControlMode.TouchButtons), ("Control Tilt", "Tilt", ControlMode.Tilt), ("Control Wheel", "Wheel", ControlMode.SteeringWheel)];
        var buttons = SettingsPages.Choices(page, -150, [.. controls.Select(c => (c.Name, c.Caption, (Action?)(() => Choose(page, c.Mode))))]);
        for (var i = 0; i < controls.Length; i++) buttons[i].GameObject.AddComponent(new ControlChoiceButton { Mode = controls[i].Mode });
    }

    // The driving takes the scheme at once, and it is kept under the game's own key for the levels.
    private static void Choose(GameObject page, ControlMode mode)
    {
        var host = page.Scene.Host;
        Flow.GameServices.Driving(host).ControlMode = mode;
        Flow.PlayerChoices.RememberControl(host.Settings, mode);
    }
}

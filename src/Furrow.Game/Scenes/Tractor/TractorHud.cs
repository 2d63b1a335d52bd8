using System.Numerics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Game.Controls;
using Furrow.Game.Driving;
using Furrow.Game.Levels;
using Furrow.Game.Missions;
using Furrow.Game.Scenes.Kit;
using Furrow.Game.Ui;

namespace Furrow.Game.Scenes.Tractor;

/// <summary>
/// The tractor mode's own interface over the level kit's: the fuel gauge and the fill bar of the fuel
/// level, the milk panel at the dairy, the milk walk's controls, the milking's bucket meter, and the
/// banner that says what each chore is doing. Everything starts hidden; the chores show it.
/// </summary>
public static class TractorHud
{
    /// <summary>The built pieces, for the controller's and the scripts' fields.</summary>
    public sealed record Parts(
        GameObject FuelGauge,
        Image GaugeFill,
        GameObject LowFuel,
        GameObject FillBar,
        GameObject FillPanel,
        Image FillBarFill,
        GameObject MilkPanel,
        GameObject MilkWalk,
        GameObject MilkWalkControls,
        GameObject MilkJoystick,
        GameObject MilkingCanvas,
        GameObject MilkMeter,
        GameObject PromptBanner,
        Label PromptText,
        GameObject ClockPill,
        Label Clock);

    /// <summary>Builds the pieces for <paramref name="c"/>: the milk panel's button sends the player on foot, the walk button sends the farmer to the cows.</summary>
    public static Parts Build(Scene scene, GameManageTractorDP c)
    {
        // The gauge and the fill bar have a canvas of their own: they stay up while the fill holds the controls away.
        var fuel = UiKit.Canvas(scene, "Fuel", sortOrder: 1, navigable: false, leastArea: UiKit.HudArea);
        var gauge = UiKit.Panel(fuel, "Fuel Gauge", UiRect.At(new Vector2(0, 0), new Vector2(170, 210), new Vector2(280, 58)), Palette.Soil.WithAlpha(0.75f), 0.4f, 2f, Palette.Wheat).GameObject;
        UiKit.Text(gauge, "Fuel Caption", "FUEL", 20, UiRect.At(new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(70, 30)), Palette.Wheat, bold: true);
        var gaugeFill = UiKit.Bar(gauge, "Fuel Level", UiRect.At(new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(180, 24)), Palette.Soil, Palette.Lime);
        gaugeFill.FillAmount = FuelTank.StartFuel;
        var low = UiKit.Text(fuel, "Low Fuel", "Low fuel! Drive to the pump", 20, UiRect.At(new Vector2(0, 0), new Vector2(170, 254), new Vector2(300, 26)), Palette.Barn, bold: true, shadow: true).GameObject;
        low.SetActive(false);
        gauge.SetActive(false);

        // The fill bar's panel goes once the tank is full: the fill bar itself stays on to the level's end.
        var fillBar = UiKit.Group(fuel, "Fill Bar", UiRect.Fill());
        var fillPanel = UiKit.Panel(fillBar, "Fill Panel", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(540, 104)), Palette.Soil.WithAlpha(0.8f), 0.3f, 3f, Palette.Wheat).GameObject;
        UiKit.Text(fillPanel, "Fill Caption", "Filling the tank", 26, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(500, 34)), Palette.Cream, bold: true);
        var fillBarFill = UiKit.Bar(fillPanel, "Fill Level", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(480, 30)), Palette.Soil, Palette.Wheat);
        fillBar.SetActive(false);

        // Under the level's panels (the pause, the failure), which show over it.
        var milk = UiKit.Canvas(scene, "Milk Panel Canvas", sortOrder: 4);
        var panel = UiKit.Panel(milk, "Milk Panel", UiRect.Centered(0, 0, 640, 300), Palette.Cream, 0.12f, 4f, Palette.Soil).GameObject;
        var head = UiKit.Panel(panel, "Milk Header", UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(420, 70)), Palette.Field, 0.45f, 4f).GameObject;
        UiKit.Text(head, "Milk Title", "The Dairy", 34, UiRect.Fill(), Palette.Cream, bold: true);
        UiKit.Text(panel, "Milk Body", "The cows are waiting to be milked.\nTake the farmer across to them on foot.", 26, UiRect.Centered(0, -10, 580, 90), Palette.Soil);
        UiKit.Button(panel, "Milk Panel Go", "Go and milk", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(300, 66)), () =>
        {
            panel.SetActive(false);
            c.MilkCharc_DP();
        }, ButtonStyle.Green, 30);
        // A dialog: its button takes the keys' focus, so Enter (or the pad's A) answers it.
        panel.AddComponent(new Modal());
        panel.AddComponent(new MilkYardHold { Level = c });
        panel.SetActive(false);

        var walk = UiKit.Canvas(scene, "Milk Walk", sortOrder: 1, navigable: false, leastArea: UiKit.HudArea);
        var controls = UiKit.Group(walk, "Milk Walk Controls", UiRect.Fill());
        UiKit.Button(controls, "Walk To Cows", "Walk to the cows", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(380, 74)), c.former2mode, ButtonStyle.Primary, 32);
        BoundLabel.On(UiKit.Text(controls, "Milk Walk Keys", "", 20, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -125), new Vector2(700, 26)), Palette.Cream, shadow: true), LevelHud.WalkKeys);
        var stickCanvas = UiKit.Group(walk, "Milk Joystick", UiRect.Fill());
        LevelHud.FootStick(stickCanvas);
        stickCanvas.SetActive(false);
        walk.SetActive(false);

        var milking = UiKit.Canvas(scene, "Milking", sortOrder: 1, navigable: false, leastArea: UiKit.HudArea);
        var meter = UiKit.Panel(milking, "Milk Meter", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(420, 80)), Palette.Soil.WithAlpha(0.8f), 0.3f, 3f, Palette.Cream).GameObject;
        UiKit.Text(meter, "Milk Meter Caption", "Milk in the bucket", 22, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(380, 28)), Palette.Cream, bold: true);
        var meterFill = UiKit.Bar(meter, "Milk Level", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(360, 22)), Palette.Soil, Palette.Cream);
        milking.AddComponent(new FillOverTime { Fill = meterFill, Seconds = 5f });
        milking.SetActive(false);

        var prompt = UiKit.Canvas(scene, "Chore Prompt", sortOrder: 2, navigable: false, leastArea: UiKit.HudArea);
        var banner = UiKit.Panel(prompt, "Chore Banner", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(780, 50)), Palette.Soil.WithAlpha(0.9f), 0.5f, 2f, Palette.Wheat).GameObject;
        var text = UiKit.Text(banner, "Chore Text", "", 26, UiRect.Fill(), Palette.Cream, bold: true);
        banner.SetActive(false);
        // The level's clock, where the HUD's own stands: a chore takes the HUD away but not the countdown.
        var clockPill = UiKit.Panel(prompt, "Chore Clock", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(190, 62)), Palette.Soil.WithAlpha(0.85f), 0.5f, 3f, Palette.Wheat).GameObject;
        var clock = UiKit.Text(clockPill, "Chore Clock Text", "", 38, UiRect.Fill(), Palette.Cream, bold: true);
        clockPill.SetActive(false);
        return new Parts(gauge, gaugeFill, low, fillBar, fillPanel, fillBarFill, panel, walk, controls, stickCanvas, milking, meter, banner, text, clockPill, clock);
    }
}

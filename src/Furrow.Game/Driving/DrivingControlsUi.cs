/*
 * Builds the on-screen driving controls in one pass: a canvas, one group of images per control
 * mode, and the OnScreenDriving component that holds them all. Build files each mode's group in
 * the component's Groups under the mode's number and hands over the rects of the pieces a player
 * presses or watches. Pad makes one captioned button and returns its rect, so buttons and pedals
 * are wired the same way. Nothing here reads input or chooses which group shows.
 */
using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>Builds the driving controls canvas: each control mode's on-screen controls and the component that reads them.</summary>
public static class DrivingControlsUi
{
    /// <summary>
    /// Alpha 0.55 lets the field show through the controls, while the darker, more solid rim keeps
    /// their edges readable.
    /// </summary>
    private static readonly Color Glass = new(1f, 0.97f, 0.88f, 0.55f);
    private static readonly Color Rim = new(0.23f, 0.16f, 0.1f, 0.8f);

    /// <summary>Creates the canvas (its root is the driving controls object levels switch on) for <paramref name="vehicle"/>.</summary>
    public static OnScreenDriving Build(Scene scene, VehicleController? vehicle, string name = "Drive Controls")
    {
        var canvas = UiKit.Canvas(scene, name, sortOrder: 1, navigable: false, leastArea: UiKit.HudArea);
        // A null vehicle is passed on as it is; the controls are still built in full.
        var c = canvas.AddComponent(new OnScreenDriving { Target = vehicle });

        // Buttons: arrows at the bottom left, pedals at the bottom right.
        var buttons = UiKit.Group(canvas, "Touch Buttons", UiRect.Fill());
        // Anchor (0, 1) is the bottom left corner, so a negative y offset moves up. The arrows are
        // 235 - 95 = 140 apart and 120 wide, which leaves a gap of 20.
        c.Left = Pad(buttons, "Steer Left", "<", new Vector2(0, 1), new Vector2(95, -95), new Vector2(120, 120));
        c.Right = Pad(buttons, "Steer Right", ">", new Vector2(0, 1), new Vector2(235, -95), new Vector2(120, 120));
        c.Brake = Pad(buttons, "Brake Pedal", "BRAKE", new Vector2(1, 1), new Vector2(-245, -85), new Vector2(120, 100));
        c.Gas = Pad(buttons, "Gas Pedal", "GAS", new Vector2(1, 1), new Vector2(-95, -105), new Vector2(120, 150));
        c.Groups[(int)ControlMode.TouchButtons] = buttons;

        // These pedals have the same places and sizes as the touch buttons' pair, so both groups
        // showing together would overlap exactly. They belong to no single mode, hence their own
        // field instead of a slot in Groups.
        var shared = UiKit.Group(canvas, "Pedals", UiRect.Fill());
        c.SharedBrake = Pad(shared, "Brake Pedal 2", "BRAKE", new Vector2(1, 1), new Vector2(-245, -85), new Vector2(120, 100));
        c.SharedGas = Pad(shared, "Gas Pedal 2", "GAS", new Vector2(1, 1), new Vector2(-95, -105), new Vector2(120, 150));
        c.SharedPedals = shared;

        var tilt = UiKit.Group(canvas, "Tilt", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(520, 26)));
        tilt.AddComponent(new Image { Color = Glass, Roundness = 0.5f, OutlineWidth = 2, OutlineColor = Rim, RaycastTarget = false });
        UiKit.Text(tilt, "Tilt Hint", "move the mouse left or right to steer", 18, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(520, 24)), Palette.Cream, shadow: true);
        // The marker starts at the middle of the bar; the component gets the same rect the group
        // is laid out by.
        var marker = UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 38));
        UiKit.Group(tilt, "Tilt Marker", marker).AddComponent(new Image { Color = Palette.Wheat, Roundness = 0.5f, OutlineWidth = 2, OutlineColor = Rim, RaycastTarget = false });
        c.TiltMarker = marker;
        c.Groups[(int)ControlMode.Tilt] = tilt;

        var wheelGroup = UiKit.Group(canvas, "Steering Wheel", UiRect.Fill());
        var wheel = UiRect.At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(230, 230));
        var wheelObject = UiKit.Group(wheelGroup, "Wheel", wheel);
        wheelObject.AddComponent(new Image { Color = Glass, Roundness = 0.5f, OutlineWidth = 14, OutlineColor = Rim });
        UiKit.Group(wheelObject, "Hub", UiRect.Centered(0, 0, 70, 70)).AddComponent(new Image { Color = Rim, Roundness = 0.5f, RaycastTarget = false });
        // Anchored 12% down the wheel: 230 × 0.12 = 27.6 from its top, so the knob sits near the
        // rim and not on the hub.
        var knob = UiRect.At(new Vector2(0.5f, 0.12f), Vector2.Zero, new Vector2(40, 40));
        UiKit.Group(wheelObject, "Wheel Knob", knob).AddComponent(new Image { Color = Palette.Wheat, Roundness = 0.5f, OutlineWidth = 3, OutlineColor = Rim, RaycastTarget = false });
        c.Wheel = wheel;
        c.WheelKnob = knob;
        c.Groups[(int)ControlMode.SteeringWheel] = wheelGroup;

        var stickGroup = UiKit.Group(canvas, "Joystick", UiRect.Fill());
        var stick = UiRect.At(new Vector2(0, 1), new Vector2(150, -150), new Vector2(210, 210));
        var stickObject = UiKit.Group(stickGroup, "Stick", stick);
        stickObject.AddComponent(new Image { Color = Glass, Roundness = 0.5f, OutlineWidth = 4, OutlineColor = Rim });
        // Starts centred. With radii of 105 and 42, the knob can move 63 before its edge meets the
        // stick's.
        var stickKnob = UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        UiKit.Group(stickObject, "Stick Knob", stickKnob).AddComponent(new Image { Color = Palette.Wheat, Roundness = 0.5f, OutlineWidth = 3, OutlineColor = Rim, RaycastTarget = false });
        c.Stick = stick;
        c.StickKnob = stickKnob;
        c.Groups[(int)ControlMode.Joystick] = stickGroup;
        return c;
    }

    /// <summary>
    /// Makes a captioned button under the given parent and returns the rect it was laid out by,
    /// which the caller must store on the component for the button to be known there.
    /// </summary>
    private static UiRect Pad(GameObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = UiRect.At(anchor, offset, size);
        var o = UiKit.Group(parent, name, rect);
        o.AddComponent(new Image { Color = Glass, Roundness = 0.3f, OutlineWidth = 3, OutlineColor = Rim });
        // A single character such as "<" is drawn at 56 as a symbol; a word such as "BRAKE" drops
        // to 24 to suit a button 120 wide.
        UiKit.Text(o, "Text", caption, caption.Length > 1 ? 24 : 56, UiRect.Fill(), Palette.Soil, bold: true);
        return rect;
    }
}

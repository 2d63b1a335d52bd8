using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Driving;

/// <summary>
/// The on-screen driving controls of the chosen control mode, worked with the mouse: pedals and
/// arrows (buttons), steering by the pointer's position (tilt), a steering wheel to drag, or a
/// joystick. Each frame it shows the mode's controls and hands what they say to the vehicle;
/// the keyboard and a gamepad keep working alongside.
/// </summary>
public sealed class OnScreenDriving : Component, IUpdate
{
    /// <summary>The vehicle driven.</summary>
    public VehicleController? Target;

    /// <summary>The level's tractors by garage index: the selected one is driven when no target is set.</summary>
    public List<VehicleController> Vehicles = new();

    protected override void Start()
    {
        if (Target is null && Vehicles.Count > 0) Target = Vehicles[Math.Clamp(RunState.VehicleIndex, 0, Vehicles.Count - 1)];
    }

    /// <summary>The controls of each mode, by <see cref="ControlMode"/> value.</summary>
    public GameObject?[] Groups = new GameObject?[4];

    public UiRect? Gas;
    public UiRect? Brake;
    public UiRect? Left;
    public UiRect? Right;
    public UiRect? Wheel;
    public UiRect? WheelKnob;
    public UiRect? Stick;
    public UiRect? StickKnob;
    public UiRect? TiltMarker;

    /// <summary>The pedals shown in the tilt, wheel and joystick modes (the buttons mode has its own).</summary>
    public GameObject? SharedPedals;
    public UiRect? SharedGas;
    public UiRect? SharedBrake;

    /// <summary>The level's in-level interface: the controls show only while it does and the clock runs.</summary>
    public GameObject? ShowWith;

    /// <summary>Degrees the wheel turns for full lock.</summary>
    public float WheelLock = 120f;

    private bool _wheelHeld;
    private readonly StickWidget _stick = new();
    private float _wheelAngle;
    private float _wheelGrabAngle;
    private float _wheelStartAngle;

    /// <summary>What the on-screen controls say this frame (for tests and the HUD).</summary>
    public DriverInput Current { get; private set; }

    public void Update()
    {
        var mode = GameServices.Driving(Host).ControlMode;
        var shown = Clock.TimeScale > 0f && (ShowWith is null || ShowWith.ActiveInHierarchy);
        for (var i = 0; i < Groups.Length; i++) Groups[i]?.SetActive(shown && i == (int)mode);
        SharedPedals?.SetActive(shown && mode != ControlMode.TouchButtons);

        var p = Input.PointerPosition;
        var down = Input.IsDown(PointerButton.Left);
        var input = mode switch
        {
            ControlMode.TouchButtons => Buttons(p, down),
            ControlMode.Tilt => Tilt(p, down),
            ControlMode.SteeringWheel => SteeringWheel(p, down),
            _ => Joystick(p, down),
        };
        Current = input;
        if (Target is not null) Target.Input = input;
    }

    private static bool Held(UiRect? r, Vector2 p, bool down) => down && r is not null && r.GameObject.ActiveInHierarchy && r.ScreenBox.Contains(p);

    private DriverInput Pedals(Vector2 p, bool down, UiRect? gas, UiRect? brake) =>
        new(Held(gas, p, down) ? 1f : 0f, Held(brake, p, down) ? 1f : 0f, 0f, false);

    private DriverInput Buttons(Vector2 p, bool down)
    {
        var pedals = Pedals(p, down, Gas, Brake);
        var steer = (Held(Right, p, down) ? 1f : 0f) - (Held(Left, p, down) ? 1f : 0f);
        return pedals with { Steer = steer };
    }

    private DriverInput Tilt(Vector2 p, bool down)
    {
        // The pointer's place across the window is the tilt: the middle third is straight ahead.
        var w = MathF.Max(1f, Input.ScreenSize.X);
        var x = Math.Clamp(p.X / w * 2f - 1f, -1f, 1f);
        var steer = MathF.Abs(x) < 0.12f ? 0f : (x - MathF.CopySign(0.12f, x)) / 0.88f;
        if (TiltMarker is not null)
        {
            TiltMarker.AnchorMin = TiltMarker.AnchorMin with { X = 0.5f + steer * 0.5f };
            TiltMarker.AnchorMax = TiltMarker.AnchorMax with { X = 0.5f + steer * 0.5f };
        }

        return Pedals(p, down, SharedGas, SharedBrake) with { Steer = steer };
    }

    private DriverInput SteeringWheel(Vector2 p, bool down)
    {
        if (Wheel is null) return default;
        var centre = Wheel.ScreenBox.Center;
        var grab = MathF.Atan2(p.X - centre.X, centre.Y - p.Y) * 180f / MathF.PI;
        if (Input.WasPressed(PointerButton.Left) && Wheel.ScreenBox.Contains(p))
        {
            _wheelHeld = true;
            _wheelGrabAngle = grab;
            _wheelStartAngle = _wheelAngle;
        }

        if (!down) _wheelHeld = false;
        if (_wheelHeld)
        {
            var delta = grab - _wheelGrabAngle;
            if (delta > 180f) delta -= 360f;
            if (delta < -180f) delta += 360f;
            _wheelAngle = Math.Clamp(_wheelStartAngle + delta, -WheelLock, WheelLock);
        }
        else
        {
            // Let go, the wheel runs back to the middle.
            _wheelAngle *= MathF.Exp(-6f * Clock.UnscaledDeltaTime);
            if (MathF.Abs(_wheelAngle) < 0.5f) _wheelAngle = 0f;
        }

        PlaceOnRim(WheelKnob, _wheelAngle);
        return Pedals(p, down && !_wheelHeld, SharedGas, SharedBrake) with { Steer = _wheelAngle / WheelLock };
    }

    private DriverInput Joystick(Vector2 p, bool down)
    {
        _stick.Base = Stick;
        _stick.Knob = StickKnob;
        var v = _stick.Read(Input);
        var pedals = Pedals(p, down && !_stick.Held, SharedGas, SharedBrake);
        return new DriverInput(MathF.Max(pedals.Throttle, MathF.Max(0f, -v.Y)), MathF.Max(pedals.Brake, MathF.Max(0f, v.Y)), v.X, false);
    }

    private static void PlaceOnRim(UiRect? knob, float degrees)
    {
        if (knob is null) return;
        var a = degrees * MathF.PI / 180f;
        var at = new Vector2(0.5f + MathF.Sin(a) * 0.38f, 0.5f - MathF.Cos(a) * 0.38f);
        knob.AnchorMin = at;
        knob.AnchorMax = at;
    }
}

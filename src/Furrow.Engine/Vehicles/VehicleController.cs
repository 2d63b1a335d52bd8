using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Drives a vehicle on its <see cref="Rigidbody"/> (added when missing): throttle, brakes, reverse by
/// holding the brake at a standstill, handbrake, engine braking and rolling resistance push along its
/// heading; two axles with tyre grip steer it like a bicycle, with a little skid when pushed hard.
/// Steering follows the controls within <see cref="VehicleTuning.SteeringTime"/> (a short tap still
/// nudges the heading), narrows with speed and comes back straight when released, never past straight.
/// The body's drag acts on top, so a level's drag of 20 holds a vehicle however hard it is driven. Every fixed step it reads
/// <see cref="Input"/>, combined with the keyboard and gamepad while <see cref="IsPlayerControlled"/>.
/// </summary>
public sealed class VehicleController : Component, IFixedUpdate
{
    private const float Gravity = 9.81f;
    private const float StandstillSpeed = 0.4f;
    private const float ShuttleDelay = 0.3f;

    // A tap of a steering key steers for at least this long, so a short press still nudges the heading.
    private const float TapSteerTime = 0.12f;

    private VehicleTuning _tuning = new();
    private Rigidbody? _rb;
    private float _steer;
    private float _shuttle;
    private float _tapSteer;
    private float _tapLeft;
    private DrivingOptions? _options;
    private bool _throttleHeld;
    private bool _throttleLatched;

    /// <summary>How the vehicle drives; setting it also gives the body its <see cref="VehicleTuning.Mass"/>.</summary>
    public VehicleTuning Tuning
    {
        get => _tuning;
        set
        {
            _tuning = value;
            if (_rb is not null) _rb.mass = value.Mass;
        }
    }

    /// <summary>Whether the player's keyboard and gamepad drive it (combined with <see cref="Input"/>); off for parked and bot-driven vehicles.</summary>
    public bool IsPlayerControlled { get; set; } = true;

    /// <summary>The controls set by on-screen controls or a bot; kept until changed.</summary>
    public new DriverInput Input { get; set; }

    /// <summary>The controls the vehicle used in its last step, after combining and clamping.</summary>
    public DriverInput Driver { get; private set; }

    /// <summary>Which way the drive pushes now.</summary>
    public Gear Gear { get; private set; } = Gear.Forward;

    /// <summary>Speed along the vehicle's heading in m/s; negative when rolling backwards.</summary>
    public float Speed { get; private set; }

    /// <summary>Speed along the vehicle's heading in km/h; negative when rolling backwards.</summary>
    public float SpeedKmh => Speed * 3.6f;

    /// <summary>Engine speed for the engine sound, 0 at idle to 1 at governed speed.</summary>
    public float Rpm { get; private set; }

    /// <summary>How hard the engine works, 0 to 1, for the engine sound.</summary>
    public float EngineLoad { get; private set; }

    /// <summary>The front wheels' steering angle in degrees; positive is right.</summary>
    public float Steer => _steer;

    /// <summary>How far the rear wheels have turned, degrees 0 to 360, for drawing them.</summary>
    public float WheelSpin { get; private set; }

    /// <summary>How fast the rear axle slides sideways, m/s: a skid when large.</summary>
    public float RearSlip { get; private set; }

    /// <summary>The vehicle's rigid body.</summary>
    public Rigidbody Body => _rb ??= GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent(new Rigidbody());

    /// <summary>Called once when the vehicle is loaded: finds (or adds) its body and gives it its <see cref="VehicleTuning.Mass"/>.</summary>
    protected internal override void Awake() => Body.mass = _tuning.Mass;

    /// <summary>Called every fixed step, before the physics world steps: reads the controls and pushes the body.</summary>
    public void FixedUpdate()
    {
        var dt = Clock.FixedStep;
        var input = Input.Clamped();
        var sensitivity = 1f;
        if (IsPlayerControlled)
        {
            _options ??= Host.Services.Get<DrivingOptions>();
            sensitivity = Math.Clamp(_options?.SteerSensitivity ?? 1f, 0.25f, 4f);
            input = DriverInput.FromPlayer(Host.Input, sensitivity, ThrottleKey()).CombinedWith(input);
        }
        else
        {
            // A driver who got down leaves no throttle held for the next one.
            _throttleLatched = false;
        }

        Driver = input;

        var rb = Body;
        var heading = rb.Heading * (MathF.PI / 180f);
        var forward = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
        Speed = Vector3.Dot(rb.Velocity, forward);
        var top = (Gear == Gear.Forward ? _tuning.TopSpeedKmh : _tuning.ReverseSpeedKmh) / 3.6f;
        SteerTowards(input.Steer, dt, sensitivity);
        SelectGear(input, dt);

        var drive = Gear == Gear.Forward ? input.Throttle : input.Brake;
        var stopPedal = Gear == Gear.Forward ? input.Brake : input.Throttle;
        var direction = Gear == Gear.Forward ? 1f : -1f;
        // The governor tapers the pull over the last 12% below top speed.
        var governor = Math.Clamp((top - Speed * direction) / (0.12f * top), 0f, 1f);
        Spin(dt);
        Sound(drive, governor, top, dt);
        if (!rb.IsSimulated || rb.isKinematic) return;

        var pull = direction * drive * _tuning.EngineForce * governor;
        var hold = stopPedal * _tuning.BrakeForce
            + (input.Handbrake ? _tuning.HandbrakeForce : 0f)
            + (drive < 0.05f ? _tuning.EngineBraking : 0f)
            + _tuning.RollingResistance * rb.mass * Gravity;
        // Holding forces stop the vehicle but never push it back the other way within a step.
        hold = MathF.Min(hold, rb.mass * MathF.Abs(Speed) / dt);
        rb.AddForce(forward * (pull - MathF.Sign(Speed) * hold));

        var centre = rb.WorldCenterOfMass;
        var half = _tuning.Wheelbase * 0.5f;
        var wheels = heading + _steer * (MathF.PI / 180f);
        var frontRolling = new Vector3(MathF.Sin(wheels), 0, MathF.Cos(wheels));
        AxleGrip.Apply(rb, centre + forward * half, frontRolling, _tuning.Grip, 0.5f, dt);
        var rearGrip = input.Handbrake ? _tuning.Grip * 0.35f : _tuning.Grip;
        RearSlip = AxleGrip.Apply(rb, centre - forward * half, forward, rearGrip, 0.5f, dt);
    }

    /// <summary>Puts the vehicle in forward gear with the wheels straight (a level's start).</summary>
    public void ResetControls()
    {
        Gear = Gear.Forward;
        _steer = 0;
        _shuttle = 0;
        _tapLeft = 0;
        _tapSteer = 0;
        _throttleLatched = false;
        Input = default;
    }

    /// <summary>
    /// Whether the throttle keys count as held: as they are, or with the toggle throttle on, latched by
    /// a press (seen from one step to the next, so a press counts once however many steps a frame has)
    /// and let go by a second press or the brake.
    /// </summary>
    private bool ThrottleKey()
    {
        var keys = Host.Input;
        var held = keys.IsDown(InputAction.Throttle);
        var pressed = held && !_throttleHeld;
        _throttleHeld = held;
        if (_options is not { ToggleThrottle: true })
        {
            _throttleLatched = false;
            return held;
        }

        if (pressed) _throttleLatched = !_throttleLatched;
        if (keys.IsDown(InputAction.Brake)) _throttleLatched = false;
        return _throttleLatched;
    }

    private void SteerTowards(float steer, float dt, float rateScale)
    {
        // A press that starts is held on for a moment: a tap as short as one frame still steers.
        if (steer != 0f && MathF.Sign(steer) != MathF.Sign(_tapSteer))
        {
            _tapSteer = steer;
            _tapLeft = TapSteerTime;
        }
        else if (steer != 0f)
        {
            _tapSteer = MathF.CopySign(MathF.Max(MathF.Abs(steer), MathF.Abs(_tapSteer)), steer);
        }

        _tapLeft -= dt;
        if (steer == 0f && _tapLeft > 0f) steer = _tapSteer;
        else if (steer == 0f) _tapSteer = 0f;

        var top = _tuning.TopSpeedKmh / 3.6f;
        var fast = Math.Clamp(MathF.Abs(Speed) / top, 0f, 1f);
        var lockNow = _tuning.SteeringLock * (1f + (_tuning.HighSpeedSteering - 1f) * fast);
        var target = steer * lockNow;
        // The wheels follow the keys within SteeringTime and come back to straight just as quickly,
        // stopping at straight rather than swinging past it.
        var rate = _tuning.SteeringLock / MathF.Max(_tuning.SteeringTime, 0.01f) * rateScale;
        _steer = MoveTowards(_steer, target, rate * dt);
    }

    private void SelectGear(DriverInput input, float dt)
    {
        var stopped = MathF.Abs(Speed) < StandstillSpeed;
        var wantsBack = Gear == Gear.Forward && input.Brake > 0.1f && input.Throttle < 0.1f;
        var wantsOn = Gear == Gear.Reverse && input.Throttle > 0.1f && input.Brake < 0.1f;
        if (stopped && (wantsBack || wantsOn))
        {
            _shuttle += dt;
            if (_shuttle < ShuttleDelay) return;
            Gear = Gear == Gear.Forward ? Gear.Reverse : Gear.Forward;
        }

        _shuttle = 0;
    }

    private void Spin(float dt)
    {
        var turned = WheelSpin + Speed / MathF.Max(_tuning.WheelRadius, 0.1f) * dt * (180f / MathF.PI);
        turned %= 360f;
        WheelSpin = turned < 0 ? turned + 360f : turned;
    }

    private void Sound(float drive, float governor, float top, float dt)
    {
        var revs = MathF.Max(Math.Clamp(MathF.Abs(Speed) / top, 0f, 1f), drive * 0.5f);
        Rpm += (revs - Rpm) * (1f - MathF.Exp(-dt / 0.3f));
        EngineLoad += (drive * MathF.Max(governor, 0.2f) - EngineLoad) * (1f - MathF.Exp(-dt / 0.2f));
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);
}

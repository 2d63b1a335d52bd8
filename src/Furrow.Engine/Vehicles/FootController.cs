using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Walks a figure on foot. The keys steer him like a person: W/S (Throttle/Brake, also Up/Down) walk
/// forwards and back along the way he faces, A/D (SteerLeft/SteerRight) turn him on the spot or as he
/// walks, so the camera behind him stays put while he turns. The gamepad's left stick or an on-screen
/// <see cref="Joystick"/> walk him relative to the <see cref="view"/> camera when one is set, turning
/// him to face the way he walks. Running while the Run action (Shift) is held. It moves its <see cref="Rigidbody"/> (added with a
/// <see cref="SphereCollider"/> when missing), so buildings stop it, and sets the "walk" parameter of
/// an <see cref="Animator"/> on its object.
/// </summary>
public sealed class FootController : Component, IFixedUpdate
{
    private Rigidbody? _rb;

    /// <summary>Walking speed, metres per second.</summary>
    public float walkSpeed = 1.6f;

    /// <summary>Running speed (the Run action held), metres per second.</summary>
    public float runSpeed = 3.5f;

    /// <summary>How fast the figure turns to face its way, degrees per second.</summary>
    public float turnSpeed = 540f;

    /// <summary>How fast A/D turn the figure, degrees per second.</summary>
    public float keyTurnSpeed = 150f;

    /// <summary>Walking backwards (S) as a share of the walking speed.</summary>
    public float backwardShare = 0.6f;

    /// <summary>The camera whose view "forward" means; world +Z when null.</summary>
    public Transform? view;

    /// <summary>Whether the keyboard and gamepad move it (the on-screen joystick always does).</summary>
    public bool isPlayerControlled = true;

    /// <summary>The on-screen joystick: x to the right, y forwards, each -1 to 1; set by the UI, kept until changed.</summary>
    public Vector2 Joystick { get; set; }

    /// <summary>The velocity it asked for in its last step (x/z, m/s).</summary>
    public Vector3 Motion { get; private set; }

    /// <summary>Whether it is walking (asked to move) in its last step.</summary>
    public bool IsWalking => Motion.LengthSquared() > 0.0025f;

    /// <summary>Called once when loaded: finds or adds its body (80 kg) and a round collider.</summary>
    protected internal override void Awake()
    {
        _rb = GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent(new Rigidbody { mass = 80f, angularDrag = 0f });
        if (GameObject.GetComponent<Collider>() is null) GameObject.AddComponent(new SphereCollider { radius = 0.35f });
    }

    /// <summary>Called every fixed step, before the physics world steps: turns the controls into the body's velocity and turning.</summary>
    public void FixedUpdate()
    {
        var rb = _rb!;
        var stick = Joystick;
        var running = false;
        float walk = 0f, turn = 0f;
        if (isPlayerControlled)
        {
            var input = Input;
            turn = (input.IsDown(InputAction.SteerRight) ? 1f : 0f) - (input.IsDown(InputAction.SteerLeft) ? 1f : 0f);
            walk = (input.IsDown(InputAction.Throttle) ? 1f : 0f) - (input.IsDown(InputAction.Brake) ? 1f : 0f);
            if (input.GamepadConnected)
            {
                // Pads report the stick pushed up as negative y.
                var pad = new Vector2(input.Axis(GamepadAxis.LeftX), -input.Axis(GamepadAxis.LeftY));
                if (pad.LengthSquared() > 0.04f) stick += pad;
            }

            running = input.IsDown(InputAction.Run);
        }

        var speed = running ? runSpeed : walkSpeed;
        var dt = Clock.FixedStep;
        var spin = 0f;
        var heading = rb.Heading * (MathF.PI / 180f);
        if (stick.LengthSquared() > 0.0025f)
        {
            if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
            var forward = ViewForward();
            var right = new Vector3(forward.Z, 0, -forward.X);
            Motion = (right * stick.X + forward * stick.Y) * speed;
            var face = PlaneMath.WrapPi(MathF.Atan2(Motion.X, Motion.Z) - heading) * (180f / MathF.PI);
            spin = Math.Clamp(face / dt, -turnSpeed, turnSpeed);
        }
        else
        {
            var facing = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
            Motion = facing * (walk * (walk < 0 ? speed * backwardShare : speed));
            spin = turn * keyTurnSpeed;
        }

        rb.Velocity = Motion;
        rb.AngularVelocity = spin;
        GameObject.GetComponent<Animator>()?.SetBool("walk", IsWalking || spin != 0f);
    }

    private Vector3 ViewForward()
    {
        if (view is null) return Vector3.UnitZ;
        var f = view.Forward;
        var flat = new Vector3(f.X, 0, f.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}

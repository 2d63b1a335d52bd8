using System.Numerics;
using Furrow.Engine.Animation;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Walks a figure on foot: the Throttle/Brake/SteerLeft/SteerRight actions (WASD and the arrows), the
/// gamepad's left stick or an on-screen <see cref="Joystick"/> move it at walking speed (running with
/// Shift), relative to the <see cref="view"/> camera when one is set, turning it to face the way it
/// walks. It moves its <see cref="Rigidbody"/> (added with a <see cref="SphereCollider"/> when missing),
/// so buildings stop it. It sets the "walk" parameter of an <see cref="Animator"/> on its object.
/// </summary>
public sealed class FootController : Component, IFixedUpdate
{
    private Rigidbody? _rb;

    /// <summary>Walking speed, metres per second.</summary>
    public float walkSpeed = 1.6f;

    /// <summary>Running speed (Shift held), metres per second.</summary>
    public float runSpeed = 3.5f;

    /// <summary>How fast the figure turns to face its way, degrees per second.</summary>
    public float turnSpeed = 540f;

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
        if (isPlayerControlled)
        {
            var input = Input;
            stick += new Vector2(
                (input.IsDown(InputAction.SteerRight) ? 1f : 0f) - (input.IsDown(InputAction.SteerLeft) ? 1f : 0f),
                (input.IsDown(InputAction.Throttle) ? 1f : 0f) - (input.IsDown(InputAction.Brake) ? 1f : 0f));
            if (input.GamepadConnected)
            {
                // Pads report the stick pushed up as negative y.
                var pad = new Vector2(input.Axis(GamepadAxis.LeftX), -input.Axis(GamepadAxis.LeftY));
                if (pad.LengthSquared() > 0.04f) stick += pad;
            }

            running = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
        }

        if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
        var forward = Vector3.UnitZ;
        if (view is not null)
        {
            var f = view.Forward;
            var flat = new Vector3(f.X, 0, f.Z);
            if (flat.LengthSquared() > 1e-6f) forward = Vector3.Normalize(flat);
        }

        var right = new Vector3(forward.Z, 0, -forward.X);
        Motion = (right * stick.X + forward * stick.Y) * (running ? runSpeed : walkSpeed);
        rb.Velocity = Motion;

        var dt = Clock.FixedStep;
        var spin = 0f;
        if (IsWalking)
        {
            var turn = PlaneMath.WrapPi(MathF.Atan2(Motion.X, Motion.Z) - rb.Heading * (MathF.PI / 180f)) * (180f / MathF.PI);
            spin = Math.Clamp(turn / dt, -turnSpeed, turnSpeed);
        }

        rb.AngularVelocity = spin;
        GameObject.GetComponent<Animator>()?.SetBool("walk", IsWalking);
    }
}

using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Follows a vehicle with the camera object it is on. In the chase view it keeps <see cref="distance"/>
/// behind and <see cref="height"/> above the vehicle, swinging round after it with an exponential
/// smoothing of game time (it stands still while the game is stopped), looking a little ahead of it.
/// It never sits inside a wall: it casts from the vehicle to where it wants to be against static solid
/// colliders and pulls in in front of what it hits. The Camera action (C) cycles chase, cabin and top-down.
/// Runs in LateUpdate, after the physics world has moved the vehicle.
/// </summary>
public sealed class DrivingCamera : Component, ILateUpdate
{
    private const float SnapDistance = 20f;

    private float _yaw;
    private bool _placed;
    private Vector3 _lastTarget;

    /// <summary>The vehicle to follow.</summary>
    public GameObject? target;

    /// <summary>How far behind the vehicle the chase view stays, metres.</summary>
    public float distance = 8f;

    /// <summary>How far above the vehicle's origin the chase view stays, metres.</summary>
    public float height = 3f;

    /// <summary>How far ahead of the vehicle the camera looks, metres.</summary>
    public float lookAhead = 3f;

    /// <summary>The height above the vehicle's origin the camera looks at, metres.</summary>
    public float lookHeight = 1f;

    /// <summary>Seconds of game time the chase view takes to swing most of the way (63%) behind a turning vehicle.</summary>
    public float followTime = 0.3f;

    /// <summary>How far the camera keeps in front of a wall it would otherwise sit in, metres.</summary>
    public float wallMargin = 0.4f;

    /// <summary>The driver's eye in the vehicle's local frame, for the cabin view.</summary>
    public Vector3 cabinEye = new(0, 2.3f, 0.3f);

    /// <summary>How high above the vehicle the top-down view hangs, metres.</summary>
    public float topHeight = 30f;

    /// <summary>Whether the Camera action switches views.</summary>
    public bool switchable = true;

    /// <summary>The view showing.</summary>
    public CameraView View { get; set; } = CameraView.Chase;

    /// <summary>Moves straight to the view's place at the next LateUpdate (after a teleport or a new target), with no swing.</summary>
    public void Snap() => _placed = false;

    /// <summary>Called every frame after the updates: switches the view on the Camera action and places the camera.</summary>
    public void LateUpdate()
    {
        if (switchable && Input.WasPressed(InputAction.Camera))
        {
            View = View == CameraView.TopDown ? CameraView.Chase : View + 1;
            _placed = false;
        }

        if (target is null || !target.ActiveInHierarchy) return;
        var t = target.Transform;
        var at = t.Position;
        var heading = PlaneMath.HeadingOf(t.Rotation);
        if (_placed && Vector3.DistanceSquared(at, _lastTarget) > SnapDistance * SnapDistance) _placed = false;
        _lastTarget = at;

        switch (View)
        {
            case CameraView.Cabin:
                Transform.Position = t.TransformPoint(cabinEye);
                Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading, 8f * MathF.PI / 180f, 0);
                break;
            case CameraView.TopDown:
                Transform.Position = at + new Vector3(0, topHeight, 0);
                Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading, MathF.PI / 2f, 0);
                break;
            default:
                Chase(at, heading);
                break;
        }

        _placed = true;
    }

    private void Chase(Vector3 at, float heading)
    {
        var dt = Clock.DeltaTime;
        _yaw = _placed && followTime > 0
            ? _yaw + PlaneMath.WrapPi(heading - _yaw) * (1f - MathF.Exp(-dt / followTime))
            : heading;
        var back = new Vector3(-MathF.Sin(_yaw), 0, -MathF.Cos(_yaw));
        var wanted = at + back * distance + new Vector3(0, height, 0);
        var eye = KeepOutOfWalls(at, wanted);
        var look = at + new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * lookAhead + new Vector3(0, lookHeight, 0);
        Transform.Position = eye;
        Transform.Rotation = LookRotation(look - eye);
    }

    /// <summary>The wanted place pulled in along the line from the vehicle until it is clear of static walls.</summary>
    private Vector3 KeepOutOfWalls(Vector3 from, Vector3 wanted)
    {
        var physics = PhysicsWorld.Of(Host);
        if (physics is null) return wanted;
        var flat = new Vector3(wanted.X - from.X, 0, wanted.Z - from.Z);
        var reach = flat.Length();
        if (reach < 1e-4f) return wanted;
        var direction = flat / reach;
        if (physics.Raycast(from, wanted, out var hit, QueryTargets.Static)) reach = MathF.Max(hit.Distance - wallMargin, 0f);
        // Near a corner the pulled-in place may still graze another wall: keep coming in.
        for (var i = 0; i < 8 && reach > 0 && physics.CheckCircle(from + direction * reach, wallMargin * 0.5f, QueryTargets.Static); i++)
            reach = MathF.Max(reach - wallMargin, 0f);
        var p = from + direction * reach;
        return new Vector3(p.X, wanted.Y, p.Z);
    }

    /// <summary>The rotation that points the camera's +Z along <paramref name="direction"/> with +Y up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(direction.X, direction.Z);
        var pitch = -MathF.Asin(Math.Clamp(direction.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}

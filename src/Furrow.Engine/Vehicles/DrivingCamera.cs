using System.Numerics;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// Follows a vehicle with the camera object it is on. In the chase view it keeps <see cref="distance"/>
/// behind and <see cref="height"/> above the vehicle, swinging round after it with an exponential
/// smoothing of game time (it stands still while the game is stopped), looking ahead along the way the
/// vehicle is going, further the faster it goes. The swing is quicker the longer the distance, so a far
/// camera does not sweep wide in a turn. While the vehicle tows a trolley the camera rises just enough
/// that its line of sight to the vehicle passes over the trolley (<see cref="towedHeight"/>). It never
/// sits inside a wall: it casts from the vehicle to where it wants to be and pulls in in front of what
/// it hits, except thin things it can see past (posts, rails: under <see cref="thinProp"/> thick).
/// While the vehicle reverses with a trolley hitched the chase view blends over to a view from behind
/// the trolley looking along it towards the vehicle, with both in sight and the ground the trolley is
/// backing onto in front of the eye (<see cref="reverseView"/>), and blends back when it drives on; the
/// cabin and top views are left as the player chose them.
/// The Camera action (C) cycles chase, cabin and top-down. Runs in LateUpdate, after physics.
/// </summary>
public sealed class DrivingCamera : Component, ILateUpdate
{
    private const float SnapDistance = 20f;

    private float _yaw;
    private float _rise;
    private float _reach = -1f;
    private bool _placed;
    private Vector3 _lastTarget;
    private readonly List<GameObject> _hidden = new();
    private bool _hiding;
    private float _reverse;
    private float _trolleyYaw;

    /// <summary>The vehicle to follow.</summary>
    public GameObject? target;

    /// <summary>How far behind the vehicle the chase view stays, metres.</summary>
    public float distance = 8f;

    /// <summary>How far above the vehicle's origin the chase view stays, metres.</summary>
    public float height = 3f;

    /// <summary>How far ahead of the vehicle the camera looks at a standstill, metres.</summary>
    public float lookAhead = 3f;

    /// <summary>Seconds of travel added to the look-ahead: at speed the camera looks where the vehicle will be.</summary>
    public float lookAheadTime = 0.6f;

    /// <summary>The height above the vehicle's origin the camera looks at, metres.</summary>
    public float lookHeight = 1f;

    /// <summary>Seconds of game time the chase view takes to swing most of the way (63%) behind a turning vehicle, at 8 m.</summary>
    public float followTime = 0.3f;

    /// <summary>How far the camera keeps in front of a wall it would otherwise sit in, metres.</summary>
    public float wallMargin = 0.4f;

    /// <summary>Obstacles thinner than this along the line of sight (posts, rails) do not pull the camera in, metres.</summary>
    public float thinProp = 1f;

    /// <summary>Whether moving bodies other than the vehicle (a parked tractor) also keep the camera out.</summary>
    public bool avoidBodies;

    /// <summary>The height of the top of a towed trolley with its load, metres: the chase view looks over it.</summary>
    public float towedHeight = 2.8f;

    /// <summary>The height on the vehicle that must stay in sight over a towed trolley (its cab), metres above its origin.</summary>
    public float sightHeight = 1.8f;

    /// <summary>The driver's eye in the vehicle's local frame, for the cabin view.</summary>
    public Vector3 cabinEye = new(0, 2.3f, 0.3f);

    /// <summary>How high above the vehicle the top-down view hangs, metres.</summary>
    public float topHeight = 30f;

    /// <summary>How far ahead of the vehicle the top-down view is centred, as a share of <see cref="topHeight"/>: more road ahead than behind.</summary>
    public float topLead = 0.08f;

    /// <summary>
    /// A factor on the chase view's distance and height and on the top view's height: the player's
    /// zoom, kept apart from the distances the level sets so that both hold.
    /// </summary>
    public float zoom = 1f;

    private float Reach => distance * zoom;

    private float Up => height * zoom;

    private float Top => topHeight * zoom;

    /// <summary>Whether the chase view turns to look from behind a hitched trolley while the vehicle reverses.</summary>
    public bool reverseView = true;

    /// <summary>How far behind the trolley's centre the reversing view stays, metres (times <see cref="zoom"/>).</summary>
    public float reverseDistance = 12f;

    /// <summary>How far above the ground the reversing view stays, metres (times <see cref="zoom"/>).</summary>
    public float reverseHeight = 10f;

    /// <summary>How far in front of the trolley's centre (towards the vehicle; negative behind it, over the ground it backs onto) the reversing view looks, metres.</summary>
    public float reverseLook = -2.5f;

    /// <summary>Seconds of game time the blend to and from the reversing view takes most of the way (63%).</summary>
    public float reverseBlendTime = 0.45f;

    /// <summary>How far the view has blended into the reversing view, 0 (chase) to 1.</summary>
    public float ReverseBlend => _reverse;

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

        if (target is null || !target.ActiveInHierarchy || GameObject.GetComponent<Rendering.Camera>() is { Enabled: false })
        {
            ShowCabinParts();
            return;
        }

        var t = target.Transform;
        var at = t.Position;
        var heading = PlaneMath.HeadingOf(t.Rotation);
        if (_placed && Vector3.DistanceSquared(at, _lastTarget) > SnapDistance * SnapDistance) _placed = false;
        _lastTarget = at;
        if (View == CameraView.Cabin) HideCabinParts();
        else ShowCabinParts();
        var forward = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));

        switch (View)
        {
            case CameraView.Cabin:
                Transform.Position = t.TransformPoint(cabinEye);
                Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading, 8f * MathF.PI / 180f, 0);
                break;
            case CameraView.TopDown:
                Transform.Position = at + forward * (Top * topLead) + new Vector3(0, Top, 0);
                Transform.Rotation = Quaternion.CreateFromYawPitchRoll(heading, MathF.PI / 2f, 0);
                break;
            default:
                Chase(at, heading, forward);
                break;
        }

        _placed = true;
    }

    /// <summary>Called when the camera is switched off: the vehicle's hidden parts come back.</summary>
    protected internal override void OnDisable() => ShowCabinParts();

    private void Chase(Vector3 at, float heading, Vector3 forward)
    {
        var dt = Clock.DeltaTime;
        var swing = followTime * MathF.Min(1f, 8f / MathF.Max(Reach, 0.1f));
        var smooth = _placed && swing > 0 ? 1f - MathF.Exp(-dt / swing) : 1f;
        _yaw = _placed && swing > 0 ? _yaw + PlaneMath.WrapPi(heading - _yaw) * smooth : heading;
        var back = new Vector3(-MathF.Sin(_yaw), 0, -MathF.Cos(_yaw));
        var rise = TowRise(at, back);
        // Up at once when the trolley comes between, down again with the swing.
        _rise = _placed && rise < _rise ? _rise + (rise - _rise) * smooth : rise;
        var wanted = at + back * Reach + new Vector3(0, Up + _rise, 0);

        // Look along the way the vehicle goes (its heading when slow or reversing), further at speed.
        var body = target!.GetComponent<Rigidbody>();
        var velocity = body?.Velocity ?? Vector3.Zero;
        var speed = MathF.Max(Vector3.Dot(velocity, forward), 0f);
        var way = speed > 1f ? Vector3.Normalize(new Vector3(velocity.X, 0, velocity.Z)) : forward;
        var look = at + way * (lookAhead + speed * lookAheadTime) + new Vector3(0, lookHeight, 0);

        var from = at;
        BlendToReverseView(at, smooth, ref from, ref wanted, ref look);
        var eye = KeepOutOfWalls(from, wanted);
        Transform.Position = eye;
        Transform.Rotation = LookRotation(look - eye);
    }

    /// <summary>
    /// Blends the chase view's eye, the point it keeps out of walls from, and the point it looks at
    /// towards the view from behind a hitched trolley, as far as the vehicle has been reversing.
    /// </summary>
    private void BlendToReverseView(Vector3 at, float smooth, ref Vector3 from, ref Vector3 wanted, ref Vector3 look)
    {
        var trolley = reverseView ? target!.GetComponent<Hitch>()?.Attached as Trailer : null;
        var reversing = trolley is not null && target!.GetComponent<VehicleController>() is { Gear: Gear.Reverse };
        var wasReversing = _placed && _reverse > 0f;
        var blend = _placed && reverseBlendTime > 0 ? 1f - MathF.Exp(-Clock.DeltaTime / reverseBlendTime) : 1f;
        _reverse = trolley is null ? 0f : _reverse + ((reversing ? 1f : 0f) - _reverse) * blend;
        if (_reverse < 0.01f && !reversing) _reverse = 0f;
        if (trolley is not null)
        {
            // The view swings after the trolley as the chase view swings after the vehicle, from its heading when it starts.
            var trolleyHeading = PlaneMath.HeadingOf(trolley.Transform.Rotation);
            _trolleyYaw = wasReversing ? _trolleyYaw + PlaneMath.WrapPi(trolleyHeading - _trolleyYaw) * smooth : trolleyHeading;
        }

        if (_reverse > 0f && trolley is not null)
        {
            // From behind the trolley along its length: the vehicle beyond it, the ground it backs onto below.
            var centre = trolley.Transform.Position;
            var along = new Vector3(MathF.Sin(_trolleyYaw), 0, MathF.Cos(_trolleyYaw));
            var reverseEye = centre - along * (reverseDistance * zoom) + new Vector3(0, reverseHeight * zoom, 0);
            var reverseAt = centre + along * reverseLook;
            var b = _reverse * _reverse * (3f - 2f * _reverse);
            from = Vector3.Lerp(at, centre, b);
            wanted = Vector3.Lerp(wanted, reverseEye, b);
            look = Vector3.Lerp(look, reverseAt, b);
        }
    }

    /// <summary>
    /// How much higher than <see cref="height"/> the eye must sit for the line from it to the vehicle's
    /// cab to pass over a towed trolley standing between them (0 when nothing is towed or in the way).
    /// </summary>
    private float TowRise(Vector3 at, Vector3 back)
    {
        var towed = target!.GetComponent<Hitch>()?.Attached;
        var box = towed?.GameObject.GetComponent<BoxCollider>();
        if (towed is null || box is null) return 0f;
        var sight = at.Y + sightHeight;
        var eyeY = at.Y + Up;
        // Where the ground line from the cab back to the eye runs over the trolley's footprint.
        var t = towed.Transform;
        var right = t.Right;
        var ahead = t.Forward;
        var centre = t.TransformPoint(new Vector3(box.center.X, 0, box.center.Y));
        var half = box.size * 0.5f + new Vector2(0.3f);
        var nearest = float.MaxValue;
        for (var i = 0; i <= 40; i++)
        {
            var s = Reach * i / 40f;
            var p = at + back * s - centre;
            if (MathF.Abs(Vector3.Dot(p, right)) <= half.X && MathF.Abs(Vector3.Dot(p, ahead)) <= half.Y)
            {
                nearest = s;
                break;
            }
        }

        if (nearest >= Reach || nearest < 0.1f) return 0f;
        // The line rises from the cab at sight to the eye at distance; at nearest it must clear the top.
        var clear = at.Y + towedHeight;
        var needed = sight + (clear - sight) * Reach / nearest;
        return MathF.Max(needed - eyeY, 0f);
    }

    /// <summary>The wanted place pulled in along the line from the vehicle until it is clear of walls; thin props are looked past.</summary>
    private Vector3 KeepOutOfWalls(Vector3 from, Vector3 wanted)
    {
        var physics = PhysicsWorld.Of(Host);
        if (physics is null) return wanted;
        var flat = new Vector3(wanted.X - from.X, 0, wanted.Z - from.Z);
        var full = flat.Length();
        if (full < 1e-4f) return wanted;
        var direction = flat / full;
        var targets = avoidBodies ? QueryTargets.Static | QueryTargets.Bodies : QueryTargets.Static;
        var ignore = target?.GetComponent<Rigidbody>();
        var reach = full;
        var start = 0f;
        for (var i = 0; i < 6 && start < full; i++)
        {
            if (!physics.Raycast(from + direction * start, wanted, out var hit, targets, ignore)) break;
            var entry = start + hit.Distance;
            // Thin: a ray cast back from just past it meets its far face.
            var past = entry + thinProp;
            if (past < full && physics.Raycast(from + direction * past, from + direction * entry, out _, targets, ignore))
            {
                start = past;
                continue;
            }

            reach = MathF.Max(entry - wallMargin, 0f);
            break;
        }

        // Near a corner the pulled-in place may still graze another wall: keep coming in.
        for (var i = 0; i < 8 && reach > 0 && reach < full && physics.CheckCircle(from + direction * reach, wallMargin * 0.5f, targets, ignore); i++)
            reach = MathF.Max(reach - wallMargin, 0f);

        // In at once, out again gently, so the camera does not jump as it passes a corner.
        _reach = !_placed || _reach < 0 || reach < _reach ? reach : _reach + (reach - _reach) * (1f - MathF.Exp(-Clock.DeltaTime / 0.25f));
        var p = from + direction * _reach;
        return new Vector3(p.X, wanted.Y, p.Z);
    }

    private void HideCabinParts()
    {
        if (_hiding) return;
        _hiding = true;
        foreach (var part in target!.GetComponentsInChildren<CabinHidden>())
        {
            if (!part.GameObject.ActiveSelf) continue;
            part.GameObject.SetActive(false);
            _hidden.Add(part.GameObject);
        }
    }

    private void ShowCabinParts()
    {
        if (!_hiding) return;
        _hiding = false;
        foreach (var o in _hidden) o.SetActive(true);
        _hidden.Clear();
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

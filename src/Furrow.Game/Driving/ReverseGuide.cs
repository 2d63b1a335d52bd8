using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;
using Furrow.Game.Ui;

namespace Furrow.Game.Driving;

/// <summary>
/// The reversing guide: while the tractor reverses with a trolley hitched, two rows of short dashes
/// on the ground trace where the trolley's wheels will run for the steering as it is now, and an
/// outline shows where the trolley will stand at the end of them, in sky blue (apart from white road
/// paint and from the warnings even for a player who cannot tell red from green). The marks turn amber where the
/// hitch angle nears its limit and red where the trolley would jack-knife. Hidden otherwise, or when
/// the player has turned the guide off. Moved every frame; nothing is made after it is built.
/// </summary>
public sealed class ReverseGuide : Component, ILateUpdate
{
    /// <summary>How far back along the trolley's path the guide reaches, metres.</summary>
    public const float Reach = 6f;

    /// <summary>How many places along the path carry a pair of dashes.</summary>
    public const int Steps = 12;

    // Half the trolley's wheel track, metres, and the dashes' size.
    private const float HalfTrack = 0.95f;
    private static readonly Vector3 DashSize = new(0.2f, 0.03f, 0.4f);
    private const float LineWidth = 0.15f;
    private const float Lift = 0.05f;

    private readonly TrailerPath.Point[] _points = new TrailerPath.Point[Steps];
    private readonly GameObject[] _dashes = new GameObject[Steps * 2];
    private readonly GameObject[] _outline = new GameObject[4];
    private readonly MeshRenderer[] _paint = new MeshRenderer[Steps * 2 + 4];
    private Material[] _looks = [];
    private GameObject? _root;
    private ReverseHelp? _help;

    /// <summary>The tractor whose reversing the guide follows.</summary>
    public VehicleController? Vehicle;

    /// <summary>The tractor's hitch.</summary>
    public Hitch? Hitch;

    /// <summary>Whether the guide is showing now.</summary>
    public bool Showing => _root is { ActiveSelf: true };

    /// <summary>The predicted hitch angle at the guide's far end, degrees, while it shows.</summary>
    public float EndAngle { get; private set; }

    /// <summary>The trolley's predicted axle at the guide's far end (x, z), while it shows.</summary>
    public Vector2 End { get; private set; }

    /// <summary>Builds the guide's marks (hidden) for <paramref name="vehicle"/> and puts the guide on it.</summary>
    public static ReverseGuide Attach(VehicleController vehicle, Hitch hitch)
    {
        var guide = vehicle.GameObject.AddComponent(new ReverseGuide { Vehicle = vehicle, Hitch = hitch });
        var scene = vehicle.GameObject.Scene;
        var root = scene.Create(vehicle.GameObject.Name + " Reverse Guide");
        guide._looks =
        [
            new Material("Reverse Guide", Color.Hex("6FD3FF")) { Unlit = true },
            new Material("Reverse Guide Warn", Color.Hex("F59A23")) { Unlit = true },
            new Material("Reverse Guide Fold", Color.Hex("E0402C")) { Unlit = true },
        ];
        for (var i = 0; i < guide._dashes.Length; i++)
        {
            guide._dashes[i] = Mark(root, "Dash", DashSize);
            guide._paint[i] = guide._dashes[i].GetComponent<MeshRenderer>()!;
        }

        for (var i = 0; i < 4; i++)
        {
            guide._outline[i] = Mark(root, "Outline", Vector3.One);
            guide._paint[guide._dashes.Length + i] = guide._outline[i].GetComponent<MeshRenderer>()!;
        }

        foreach (var p in guide._paint) p.Material = guide._looks[0];
        root.SetActive(false);
        guide._root = root;
        return guide;
    }

    private static GameObject Mark(GameObject root, string name, Vector3 size)
    {
        var o = root.Scene.Create(name, root);
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = Primitives.Cube, CastShadows = false });
        return o;
    }

    /// <inheritdoc />
    protected override void Start() => _help = ReverseHelp.Of(Host);

    /// <summary>Called every frame after physics: shows the guide along the predicted path, or hides it.</summary>
    public void LateUpdate()
    {
        if (_root is null || Vehicle is null || Hitch is null) return;
        var show = _help is not { GuideOn: false } && GameObject.ActiveInHierarchy && Vehicle.Gear == Gear.Reverse
            && Hitch.Attached is Trailer { GameObject.ActiveInHierarchy: true };
        var path = show ? TrailerPath.Of(Vehicle, Hitch) : null;
        if (path is not { } p)
        {
            if (_root.ActiveSelf) _root.SetActive(false);
            return;
        }

        if (!_root.ActiveSelf) _root.SetActive(true);
        p.Predict(-Reach, _points);
        var y = Hitch.Attached!.Transform.Position.Y + Lift;
        var limit = Hitch.maxAngle;
        for (var i = 0; i < Steps; i++)
        {
            var at = _points[i];
            var look = _looks[(int)JackKnife.Of(at.HitchAngle, limit)];
            var rotation = Quaternion.CreateFromYawPitchRoll(at.Heading, 0, 0);
            var right = new Vector2(MathF.Cos(at.Heading), -MathF.Sin(at.Heading));
            Place(_dashes[2 * i], at.Axle - right * HalfTrack, y, rotation, look, 2 * i);
            Place(_dashes[2 * i + 1], at.Axle + right * HalfTrack, y, rotation, look, 2 * i + 1);
        }

        var end = _points[^1];
        End = end.Axle;
        EndAngle = end.HitchAngle;
        Outline(end, y, _looks[(int)JackKnife.Of(end.HitchAngle, limit)]);
    }

    /// <summary>The trolley's footprint at the end of the path, as four thin lines.</summary>
    private void Outline(TrailerPath.Point end, float y, Material look)
    {
        var box = Hitch!.Attached!.GameObject.GetComponent<Furrow.Engine.Physics.BoxCollider>();
        var size = box?.size ?? new Vector2(2.2f, 3.5f);
        var centre = box?.center ?? Vector2.Zero;
        var forward = new Vector2(MathF.Sin(end.Heading), MathF.Cos(end.Heading));
        var right = new Vector2(forward.Y, -forward.X);
        var mid = end.Axle + right * centre.X + forward * centre.Y;
        var rotation = Quaternion.CreateFromYawPitchRoll(end.Heading, 0, 0);
        var n = _dashes.Length;
        for (var side = 0; side < 2; side++)
        {
            var s = side == 0 ? -1f : 1f;
            Place(_outline[side], mid + right * (s * size.X * 0.5f), y, rotation, look, n + side);
            _outline[side].Transform.LocalScale = new Vector3(LineWidth, DashSize.Y, size.Y);
            Place(_outline[2 + side], mid + forward * (s * size.Y * 0.5f), y, rotation, look, n + 2 + side);
            _outline[2 + side].Transform.LocalScale = new Vector3(size.X + LineWidth, DashSize.Y, LineWidth);
        }
    }

    private void Place(GameObject mark, Vector2 at, float y, Quaternion rotation, Material look, int index)
    {
        mark.Transform.Position = new Vector3(at.X, y, at.Y);
        mark.Transform.Rotation = rotation;
        if (!ReferenceEquals(_paint[index].Material, look)) _paint[index].Material = look;
    }
}

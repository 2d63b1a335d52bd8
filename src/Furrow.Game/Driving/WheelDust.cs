using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;

namespace Furrow.Game.Driving;

/// <summary>
/// The feel of the ground: soft see-through puffs thrown up behind the rear wheels at speed, by what
/// they run on (brown dust on soil, pale dust on a road, dark splashes on mud, now and then a few
/// bits of grass on grass), and tyre tracks pressed into soil. Both come from small pools made once,
/// so driving allocates nothing.
/// </summary>
public sealed class WheelDust : Component, IUpdate
{
    public VehicleController? Vehicle;

    /// <summary>The rear wheels, where dust and tracks come from.</summary>
    public List<Transform> Wheels = new();

    /// <summary>How many puffs can be in the air at once.</summary>
    public const int PuffCount = 36;

    /// <summary>Below this speed (m/s) the wheels throw nothing up.</summary>
    public const float DustSpeed = 2.5f;

    private const int TrackCount = 180;
    private static readonly Material TrackMaterial = new("track", Color.Hex("4A3320"));
    private Transform[] _tracks = [];
    private List<SoilPatch>? _soil;
    private Vector3[] _lastTrack = [];
    private PuffPool? _pool;
    private int _nextTrack;
    private int _nextWheel;
    private float _emit;

    /// <summary>The puffs, made at start.</summary>
    public PuffPool? Pool => _pool;

    /// <summary>What the rear wheels ran on in the last frame.</summary>
    public DustSurface Surface { get; private set; }

    /// <summary>
    /// The look of what the wheels throw up on <paramref name="surface"/>: its colour, how opaque a new
    /// puff is, how many puffs a metre driven, its size across, how much it grows, how long it lives,
    /// how fast it rises and how hard it falls back.
    /// </summary>
    public static DustLook LookOf(DustSurface surface) => surface switch
    {
        DustSurface.Soil => new DustLook(Color.Hex("8A6A48"), 0.42f, 0.55f, 0.55f, 3.2f, 1.4f, 0.7f, 0f),
        DustSurface.Road => new DustLook(Color.Hex("CFC4AE"), 0.34f, 0.4f, 0.5f, 3.6f, 1.6f, 0.6f, 0f),
        DustSurface.Mud => new DustLook(Color.Hex("3E2C1C"), 0.9f, 0.45f, 0.16f, 1.2f, 0.7f, 2.4f, 9f),
        _ => new DustLook(Color.Hex("5E8A38"), 0.95f, 0.06f, 0.07f, 1f, 0.8f, 1.6f, 7f),
    };

    protected override void Start()
    {
        _pool = new PuffPool(Scene, "Dust of " + GameObject.Name, PuffCount);
        var holder = Scene.Create("Tracks of " + GameObject.Name);
        _tracks = new Transform[TrackCount];
        for (var i = 0; i < TrackCount; i++)
        {
            var t = Scene.Create("Track", holder);
            t.AddComponent(new MeshRenderer { Mesh = Primitives.Plane(), Material = TrackMaterial, CastShadows = false });
            t.Transform.LocalScale = Vector3.Zero;
            _tracks[i] = t.Transform;
        }

        _lastTrack = new Vector3[Wheels.Count];
        for (var i = 0; i < Wheels.Count; i++) _lastTrack[i] = Wheels[i].Position;
    }

    public void Update()
    {
        if (Vehicle is null || _pool is null) return;
        _soil ??= Scene.FindAll<SoilPatch>();
        var dt = Clock.DeltaTime;
        var speed = MathF.Abs(Vehicle.Speed);
        var surface = DustSurface.Grass;
        for (var w = 0; w < Wheels.Count; w++)
        {
            var at = Wheels[w].Position;
            var under = SoilPatch.SurfaceAt(_soil, at);
            if (under != DustSurface.Grass && Vector3.DistanceSquared(at, _lastTrack[w]) > 0.36f) Track(at, w);
            if (under == DustSurface.Grass) _lastTrack[w] = at;
            if (under > surface) surface = under;
        }

        Surface = surface;
        var look = LookOf(surface);
        _emit += dt * speed * look.PerMetre;
        if (speed <= DustSpeed) _emit = 0;
        while (_emit > 1f && Wheels.Count > 0)
        {
            _emit -= 1f;
            var wheel = Wheels[_nextWheel++ % Wheels.Count].Position;
            var back = -Vehicle.Transform.Forward;
            // Low behind the tyre, thrown back and up, pushed by the tractor's speed.
            var drift = back * (0.4f + 0.08f * speed) + new Vector3(0.15f, look.Rise, 0);
            _pool.Emit(wheel + back * 0.7f + new Vector3(0, -0.35f, 0), drift, look.Size, look.Grow, look.Colour, look.Opacity, look.Life, look.Fall);
        }

        _pool.Step(dt);
    }

    private void Track(Vector3 at, int wheel)
    {
        var from = _lastTrack[wheel];
        _lastTrack[wheel] = at;
        // The pool is a ring: the 181st track moves the first.
        var t = _tracks[_nextTrack++ % TrackCount];
        var mid = (from + at) * 0.5f;
        var d = at - from;
        t.LocalPosition = new Vector3(mid.X, 0.035f, mid.Z);
        t.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0, 0);
        t.LocalScale = new Vector3(0.42f, 1f, d.Length() + 0.05f);
    }
}

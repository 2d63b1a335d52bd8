using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Art;

namespace Furrow.Game.Driving;

/// <summary>
/// The feel of the ground: puffs of dust thrown up behind the rear wheels at speed (thicker on soil),
/// and tyre tracks pressed into soil. Both come from small pools made once, so driving allocates nothing.
/// </summary>
public sealed class WheelDust : Component, IUpdate
{
    public VehicleController? Vehicle;

    /// <summary>The rear wheels, where dust and tracks come from.</summary>
    public List<Transform> Wheels = new();

    private const int PuffCount = 28;
    private const int TrackCount = 180;
    private static readonly Material DustMaterial = new("dust", Color.Hex("9C8262"));
    private static readonly Material TrackMaterial = new("track", Color.Hex("4A3320"));
    private readonly Transform[] _puffs = new Transform[PuffCount];
    private readonly float[] _age = new float[PuffCount];
    private readonly Vector3[] _drift = new Vector3[PuffCount];
    private Transform[] _tracks = [];
    private List<SoilPatch>? _soil;
    private Vector3[] _lastTrack = [];
    private int _nextPuff;
    private int _nextTrack;
    private float _emit;

    protected override void Start()
    {
        var holder = Scene.Create("Dust of " + GameObject.Name);
        for (var i = 0; i < PuffCount; i++)
        {
            var p = Scene.Create("Puff", holder);
            p.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(5, 8), Material = DustMaterial, CastShadows = false });
            p.Transform.LocalScale = Vector3.Zero;
            _puffs[i] = p.Transform;
            _age[i] = float.MaxValue;
        }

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
        if (Vehicle is null) return;
        _soil ??= Scene.FindAll<SoilPatch>();
        var dt = Clock.DeltaTime;
        var speed = MathF.Abs(Vehicle.Speed);
        for (var w = 0; w < Wheels.Count; w++)
        {
            var at = Wheels[w].Position;
            var onSoil = OnSoil(at);
            if (onSoil && Vector3.DistanceSquared(at, _lastTrack[w]) > 0.36f) Track(at, w);
            if (!onSoil) _lastTrack[w] = at;
            _emit += dt * speed * (onSoil ? 0.5f : 0.12f);
        }

        while (_emit > 1f && speed > 2.5f)
        {
            _emit -= 1f;
            var wheel = Wheels[_nextPuff % Math.Max(1, Wheels.Count)].Position;
            var back = -Vehicle.Transform.Forward;
            Puff(wheel + back * 0.7f + new Vector3(0, -0.4f, 0), back * 0.5f + new Vector3(0, 0.5f, 0));
        }

        if (speed <= 2.5f) _emit = 0;
        for (var i = 0; i < PuffCount; i++)
        {
            if (_age[i] > 0.9f) continue;
            _age[i] += dt;
            var k = _age[i] / 0.9f;
            _puffs[i].LocalPosition += _drift[i] * dt;
            var s = k >= 1f ? 0f : 0.1f + 0.28f * MathF.Sin(MathF.PI * k);
            _puffs[i].LocalScale = new Vector3(s * 1.3f, s * 0.8f, s * 1.3f);
        }
    }

    private bool OnSoil(Vector3 p) => SoilPatch.Under(_soil!, p) is not null;

    private void Puff(Vector3 at, Vector3 drift)
    {
        var i = _nextPuff++ % PuffCount;
        _age[i] = 0f;
        _drift[i] = drift;
        _puffs[i].LocalPosition = at;
    }

    private void Track(Vector3 at, int wheel)
    {
        var from = _lastTrack[wheel];
        _lastTrack[wheel] = at;
        var t = _tracks[_nextTrack++ % TrackCount];
        var mid = (from + at) * 0.5f;
        var d = at - from;
        t.LocalPosition = new Vector3(mid.X, 0.035f, mid.Z);
        t.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0, 0);
        t.LocalScale = new Vector3(0.42f, 1f, d.Length() + 0.05f);
    }
}

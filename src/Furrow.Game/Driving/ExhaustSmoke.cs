using System.Numerics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Driving;

/// <summary>
/// Smoke from the tractor's exhaust that follows the throttle: a thin pale wisp at idle, quicker
/// greyer puffs at full throttle (a working diesel's breath, never a bonfire's column), nothing while nobody sits in the seat. Each puff rises, drifts back
/// and grows as it fades out. The puffs come from a small pool made once (each with its own
/// see-through material, so it can fade alone), so a running engine allocates nothing.
/// </summary>
public sealed class ExhaustSmoke : Component, IUpdate
{
    /// <summary>How many puffs can be in the air at once.</summary>
    public const int PuffCount = 24;

    /// <summary>The name of the exhaust pipe's top in a tractor model; its twin is "Exhaust Tip 2".</summary>
    public const string TipName = "Exhaust Tip";

    /// <summary>The engine's driving, whose throttle sets the smoke.</summary>
    public VehicleController? Vehicle;

    /// <summary>The seated driver: the engine runs (and smokes) only while he is in the seat.</summary>
    public GameObject? Driver;

    private static readonly Color Pale = Color.Hex("C9C6C0");
    private static readonly Color Dark = Color.Hex("3C3A38");

    private PuffPool? _pool;
    private readonly List<Transform> _tips = new();
    private int _next;
    private float _due;

    /// <summary>The puffs, made at start.</summary>
    public PuffPool? Pool => _pool;

    /// <summary>Whether the engine runs: someone sits in the seat (or no seat was given).</summary>
    public bool Running => Driver is null || Driver.ActiveInHierarchy;

    /// <summary>How far the pedal that drives the tractor is pressed, 0 to 1.</summary>
    public float Throttle => Vehicle is null ? 0f : Vehicle.Gear == Gear.Forward ? Vehicle.Driver.Throttle : Vehicle.Driver.Brake;

    /// <summary>Puffs a second: none with the engine off, a few at idle, many at full throttle.</summary>
    public static float PuffsPerSecond(bool running, float throttle) => running ? 2.5f + 11f * Math.Clamp(throttle, 0f, 1f) : 0f;

    /// <summary>A new puff's look: its size across (metres), its darkness (0 pale to 1 dark) and how opaque it starts.</summary>
    public static (float Size, float Darkness, float Opacity) PuffLook(float throttle)
    {
        var t = Math.Clamp(throttle, 0f, 1f);
        return (0.14f + 0.12f * t, 0.05f + 0.4f * t, 0.16f + 0.22f * t);
    }

    /// <summary>Called before the first frame: finds the exhaust's tips and makes the pool.</summary>
    protected override void Start()
    {
        FindTips(Transform);
        if (_tips.Count == 0) _tips.Add(HighestFrontPoint());
        _pool = new PuffPool(Scene, "Smoke of " + GameObject.Name, PuffCount);
    }

    /// <summary>Called every frame: lets out new puffs at the throttle's rate and ages those in the air.</summary>
    public void Update()
    {
        var dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        var rate = PuffsPerSecond(Running, Throttle);
        if (rate <= 0f) _due = 0f;
        else
        {
            _due += rate * dt;
            while (_due >= 1f)
            {
                _due -= 1f;
                Emit(Throttle);
            }
        }

        _pool?.Step(dt);
    }

    private void Emit(float throttle)
    {
        var tip = _tips[_next++ % _tips.Count];
        var (size, dark, opacity) = PuffLook(throttle);
        // Up out of the pipe, left behind as the tractor drives on, with a breath of wind.
        var speed = Vehicle?.Speed ?? 0f;
        var drift = new Vector3(0.25f, 0.9f + 0.5f * throttle, 0.1f) - Transform.Forward * speed * 0.6f;
        _pool!.Emit(tip.Position, drift, size, 3.2f, Lerp(Pale, Dark, dark), opacity, 0.9f + 0.6f * throttle);
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);

    private void FindTips(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.Name.StartsWith(TipName, StringComparison.Ordinal)) _tips.Add(c);
            FindTips(c);
        }
    }

    /// <summary>Without a named tip: a point on top of the model's highest part in its front half (the stack stands on the bonnet).</summary>
    private Transform HighestFrontPoint()
    {
        var best = new Vector3(0, 2f, 1f);
        foreach (var r in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
            var top = Transform.InverseTransformPoint(r.Transform.TransformPoint(new Vector3(centre.X, mesh.BoundsMax.Y, centre.Z)));
            if (top.Z > 0f && top.Y > best.Y) best = top;
        }

        var point = Scene.Create(TipName, GameObject);
        point.Transform.LocalPosition = best;
        return point.Transform;
    }
}

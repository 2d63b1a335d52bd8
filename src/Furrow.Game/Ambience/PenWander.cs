using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// A penned animal's day: it stands a while, grazes with its head down, then picks a point in its pen,
/// turns to it, walks there with its legs swinging and stops again. Every pause is a few seconds, so
/// it never stands still for ever, and every point is inside the pen, so it never leaves it. The pen
/// is a box in the animal's parent's ground plane (x, z); the animal moves its own local position.
/// </summary>
public sealed class PenWander : Component, IUpdate
{
    /// <summary>The pen's middle in the parent's x and z.</summary>
    public Vector2 PenCentre;

    /// <summary>Half the pen's size along x and z, inside its fence.</summary>
    public Vector2 PenHalf = new(5, 5);

    /// <summary>How far inside the fence the animal keeps its middle, metres.</summary>
    public float Margin = 1f;

    /// <summary>Walking speed, metres a second.</summary>
    public float WalkSpeed = 0.7f;

    /// <summary>How fast it turns on the spot, degrees a second.</summary>
    public float TurnRate = 70f;

    /// <summary>How far it goes in one swing of its legs, metres.</summary>
    public float Stride = 0.9f;

    /// <summary>How far each leg swings forward and back while walking, degrees.</summary>
    public float LegSwing = 24f;

    /// <summary>How far the neck bows to graze, degrees about its local x.</summary>
    public float GrazeBow = 40f;

    /// <summary>The hips: each leg's pivot, in the order front left, front right, rear left, rear right (or a bird's two).</summary>
    public List<Transform> Legs = new();

    /// <summary>The neck's pivot, bowed while grazing; none for an animal that does not graze.</summary>
    public Transform? Neck;

    /// <summary>Seeds the animal's own choices, so a herd does not move as one.</summary>
    public int Seed;

    private Random _rng = new(0);
    private Quaternion[] _legRest = [];
    private Quaternion _neckRest = Quaternion.Identity;
    private Vector2 _target;
    private float _timer;
    private float _stridePhase;
    private float _bow;

    /// <summary>What it is doing now.</summary>
    public WanderPhase Phase { get; private set; }

    /// <summary>The point it walks to next, in the parent's x and z.</summary>
    public Vector2 Target => _target;

    /// <summary>Called before the first frame: remembers the resting pose and starts with a pause.</summary>
    protected override void Start()
    {
        _rng = new Random(Seed);
        _legRest = Legs.Select(l => l.LocalRotation).ToArray();
        if (Neck is not null) _neckRest = Neck.LocalRotation;
        Transform.LocalPosition = Keep(Transform.LocalPosition);
        Pause(WanderPhase.Idle);
    }

    /// <summary>Called every frame: steps the day on by the frame's game time.</summary>
    public void Update()
    {
        var dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        switch (Phase)
        {
            case WanderPhase.Idle:
            case WanderPhase.Graze:
                _timer -= dt;
                if (_timer <= 0f) Choose();
                break;
            case WanderPhase.Turn:
                if (TurnTowards(dt)) Phase = WanderPhase.Walk;
                break;
            default:
                WalkOn(dt);
                break;
        }

        Pose(dt);
    }

    /// <summary>After a pause: walk somewhere new two times in three, otherwise graze or look about where it stands.</summary>
    private void Choose()
    {
        if (_rng.Next(3) == 0)
        {
            Pause(Phase == WanderPhase.Graze ? WanderPhase.Idle : WanderPhase.Graze);
            return;
        }

        var inner = Inner();
        _target = PenCentre + new Vector2(inner.X * (2f * (float)_rng.NextDouble() - 1f), inner.Y * (2f * (float)_rng.NextDouble() - 1f));
        Phase = WanderPhase.Turn;
    }

    private void Pause(WanderPhase phase)
    {
        Phase = phase;
        _timer = phase == WanderPhase.Graze ? 4f + 6f * (float)_rng.NextDouble() : 1.5f + 3f * (float)_rng.NextDouble();
    }

    /// <summary>Turns towards the target at the turning rate; true once facing it.</summary>
    private bool TurnTowards(float dt)
    {
        var at = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Z);
        var to = _target - at;
        if (to.LengthSquared() < 0.01f) return true;
        var want = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
        var now = Transform.LocalEulerAngles.Y;
        var diff = ((want - now) % 360f + 540f) % 360f - 180f;
        var step = TurnRate * dt;
        var turned = MathF.Abs(diff) <= step ? want : now + MathF.Sign(diff) * step;
        Transform.LocalEulerAngles = new Vector3(0, turned, 0);
        return MathF.Abs(diff) <= step;
    }

    /// <summary>Walks straight on to the target (keeping on turning a little) and stops there to graze or stand.</summary>
    private void WalkOn(float dt)
    {
        TurnTowards(dt);
        var p = Transform.LocalPosition;
        var to = _target - new Vector2(p.X, p.Z);
        var left = to.Length();
        var step = WalkSpeed * dt;
        var next = left <= step ? _target : new Vector2(p.X, p.Z) + to / left * step;
        Transform.LocalPosition = Keep(new Vector3(next.X, p.Y, next.Y));
        _stridePhase = (_stridePhase + MathF.Tau * step / Stride) % MathF.Tau;
        if (left <= step) Pause(_rng.Next(2) == 0 ? WanderPhase.Graze : WanderPhase.Idle);
    }

    /// <summary>The legs swing while walking and settle when it stops; the neck bows to graze and lifts otherwise.</summary>
    private void Pose(float dt)
    {
        var walking = Phase is WanderPhase.Walk or WanderPhase.Turn;
        if (!walking) _stridePhase = MoveTowardsZero(_stridePhase, dt * 6f);
        var swing = MathF.Sin(_stridePhase) * LegSwing * MathF.PI / 180f;
        for (var i = 0; i < Legs.Count; i++)
        {
            // Diagonal pairs move together: front left with rear right, front right with rear left.
            var sign = (i == 0 || i == 3) ? 1f : -1f;
            Legs[i].LocalRotation = _legRest[i] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, sign * swing);
        }

        if (Neck is null) return;
        var want = Phase == WanderPhase.Graze ? 1f : 0f;
        _bow += Math.Clamp(want - _bow, -dt * 1.2f, dt * 1.2f);
        Neck.LocalRotation = _neckRest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _bow * GrazeBow * MathF.PI / 180f);
    }

    /// <summary>Brings a stride's phase back to its nearest resting point (0 or a half turn) by <paramref name="by"/> radians.</summary>
    private static float MoveTowardsZero(float phase, float by)
    {
        var rest = phase < MathF.PI / 2 ? 0f : phase < 1.5f * MathF.PI ? MathF.PI : MathF.Tau;
        var d = rest - phase;
        return MathF.Abs(d) <= by ? rest % MathF.Tau : phase + MathF.Sign(d) * by;
    }

    private Vector2 Inner() => Vector2.Max(Vector2.Zero, PenHalf - new Vector2(Margin));

    /// <summary>A local position held inside the pen's inner box.</summary>
    private Vector3 Keep(Vector3 p)
    {
        var inner = Inner();
        var x = Math.Clamp(p.X, PenCentre.X - inner.X, PenCentre.X + inner.X);
        var z = Math.Clamp(p.Z, PenCentre.Y - inner.Y, PenCentre.Y + inner.Y);
        return new Vector3(x, p.Y, z);
    }
}

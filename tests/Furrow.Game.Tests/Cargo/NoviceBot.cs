using System.Numerics;
using Furrow.Engine.Hosting;
using Furrow.Engine.Input;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Tests.Cargo;

/// <summary>
/// A first-time player with a gamepad: follows the on-screen marker, but sees the world
/// <see cref="Delay"/> seconds late, wobbles the stick by up to <see cref="Wobble"/> of full lock (a new
/// wobble about once a second), never pushes the throttle past <see cref="ThrottleCap"/>, and aims
/// <see cref="Offset"/> metres to one side of each gate, the trolley and the finish. It sends the farmer
/// off with the Walk button after a moment's reading of the screen. Seeded, so each run repeats.
/// </summary>
public sealed class NoviceBot
{
    public const float Delay = 0.3f;
    public const float Wobble = 0.15f;
    public const float ThrottleCap = 0.7f;
    public const float Offset = 1.5f;

    /// <summary>How far past a marked hazard's kept-clear corner the novice aims when going round it, as a share of the kept-clear box: wide enough that coming round late does not cut back inside.</summary>
    public const float CornerBerth = 0.2f;

    private readonly HeadlessGame _g;
    private readonly Random _rng;
    private readonly Queue<Seen> _seen = new();
    private readonly NoviceHabits _habits;
    private float _wobble;
    private double _wobbleLeft;
    private GameObject? _aimedAt;
    private float _side;
    private double _stuck;
    private double _backing;

    /// <summary>What the player has on the screen in one frame: the tractor and the marked target.</summary>
    private readonly record struct Seen(Vector2 At, float Heading, float Speed, GameObject? Target, Vector2 Goal, Vector2 Across);

    /// <summary>A novice of seed <paramref name="seed"/>, going at targets the way <paramref name="habits"/> say (by default as at the cargo gates).</summary>
    public NoviceBot(HeadlessGame g, int seed, NoviceHabits? habits = null)
    {
        _g = g;
        _rng = new Random(seed);
        _habits = habits ?? new NoviceHabits();
    }

    /// <summary>Plays the level showing from the farmer's start to the finish; true once the finish is reached within <paramref name="maxSeconds"/>.</summary>
    public bool Play(GameManagecARGODP c, int level, int v, double maxSeconds = 240)
    {
        var guide = _g.Scene.FindFirst<CargoGuide>()!;
        var tractor = c.Player[v].GetComponent<Rigidbody>()!;
        return Follow(guide, tractor, () => !c.finsh_point[level].ActiveSelf, () => guide.Stage == CargoStage.Board || c.black_panal!.ActiveSelf || !c.Ui!.ActiveSelf, maxSeconds);
    }

    /// <summary>
    /// Sends the farmer off, then drives <paramref name="vehicle"/> after the marker of <paramref name="guide"/>
    /// until <paramref name="done"/> holds (true) or <paramref name="maxSeconds"/> pass (false); hands off
    /// the controls while <paramref name="waiting"/> holds (on foot, under a blackout, with the HUD away).
    /// </summary>
    public bool Follow(ObjectiveGuide guide, Rigidbody vehicle, Func<bool> done, Func<bool> waiting, double maxSeconds)
    {
        _seen.Clear();
        _aimedAt = null;
        _g.RunSeconds(1.0 + _rng.NextDouble());
        _g.Click("Walk To Tractor");
        for (var frame = 0; frame < maxSeconds * 60; frame++)
        {
            if (done()) break;
            if (waiting())
            {
                Controls(0, 0, 0);
                _seen.Clear();
                _g.Frame();
                continue;
            }

            _seen.Enqueue(Look(vehicle, guide.Target));
            if (_seen.Count > Delay * 60) Drive(_seen.Dequeue());
            _g.Frame();
        }

        Controls(0, 0, 0);
        return done();
    }

    private Seen Look(Rigidbody tractor, GameObject? target)
    {
        var p = tractor.Transform.Position;
        var heading = tractor.Heading;
        var forward = new Vector3(MathF.Sin(heading * MathF.PI / 180f), 0, MathF.Cos(heading * MathF.PI / 180f));
        var goal = Vector2.Zero;
        var across = Vector2.Zero;
        if (target is not null)
        {
            var t = target.Transform;
            goal = new Vector2(t.Position.X, t.Position.Z);
            across = Vector2.Normalize(new Vector2(t.Right.X, t.Right.Z));
        }

        return new Seen(new Vector2(p.X, p.Z), heading, Vector3.Dot(tractor.Velocity, forward), target, goal, across);
    }

    private void Drive(Seen seen)
    {
        var dt = 1.0 / 60;
        _wobbleLeft -= dt;
        if (_wobbleLeft <= 0)
        {
            _wobble = (float)(_rng.NextDouble() * 2 - 1) * Wobble;
            _wobbleLeft = 0.7 + _rng.NextDouble() * 0.6;
        }

        if (seen.Target is null)
        {
            Controls(0, 0, _wobble);
            return;
        }

        if (!ReferenceEquals(seen.Target, _aimedAt))
        {
            _aimedAt = seen.Target;
            _side = _rng.Next(2) == 0 ? -1f : 1f;
        }

        var aim = seen.Goal + seen.Across * (_side * _habits.Offset);
        if (_habits.LineUp > 0)
        {
            // Come at it along its length: aim short of it on its own line, the nearer the closer.
            var length = new Vector2(-seen.Across.Y, seen.Across.X);
            var way = MathF.Sign(Vector2.Dot(length, seen.Goal - seen.At));
            aim -= length * way * MathF.Min(_habits.LineUp, 0.5f * Vector2.Distance(seen.Goal, seen.At));
        }

        aim = AroundHazards(seen.At, aim);
        var to = aim - seen.At;
        var error = (MathF.Atan2(to.X, to.Y) * 180f / MathF.PI - seen.Heading + 540f) % 360f - 180f;
        var steer = Math.Clamp(error / 25f, -1f, 1f);
        if (MathF.Abs(error) > 110f && to.Length() < _habits.RoomToTurn && RoomAhead(seen)) steer = 0f;

        // Stuck against something: back off a little with the wheels the other way, as a person would.
        _stuck = MathF.Abs(seen.Speed) < 0.3f && _backing <= 0 ? _stuck + dt : 0;
        if (_stuck > 2.5) _backing = 1.5;
        if (_backing > 0)
        {
            _backing -= dt;
            Controls(0, 1f, -steer + _wobble);
            return;
        }

        var sharp = MathF.Abs(error) > 35f;
        var throttle = sharp && seen.Speed > 3f ? 0f : ThrottleCap;
        var brake = sharp && seen.Speed > 6f ? 1f : 0f;
        Controls(throttle, brake, steer + _wobble);
    }

    /// <summary>Whether there is ground to drive on a little way ahead before turning (always, without a <see cref="NoviceHabits.Room"/>).</summary>
    private bool RoomAhead(Seen seen)
    {
        if (_habits.Room is not { } room) return true;
        var ahead = seen.At + new Vector2(MathF.Sin(seen.Heading * MathF.PI / 180f), MathF.Cos(seen.Heading * MathF.PI / 180f)) * 4f;
        return Inside(ahead, room.Min, room.Max);
    }

    /// <summary>Where to head for <paramref name="aim"/> from <paramref name="at"/> without crossing a marked hazard: the aim, or the hazard's corner that goes round it the shortest way.</summary>
    private Vector2 AroundHazards(Vector2 at, Vector2 aim)
    {
        if (_habits.Hazards is null) return aim;
        foreach (var (min, max) in _habits.Hazards)
        {
            // Already within the margin: keep at least what is left of it.
            var margin = NoviceHabits.HazardMargin;
            while (margin > 1f && Inside(at, min - new Vector2(margin), max + new Vector2(margin))) margin /= 2;
            var lo = min - new Vector2(margin);
            var hi = max + new Vector2(margin);
            if (Inside(at, lo, hi) || !Crosses(at, aim, lo, hi)) continue;
            Vector2[] corners = [lo, hi, new(lo.X, hi.Y), new(hi.X, lo.Y)];
            var outward = (hi - lo) * CornerBerth;
            return corners.Select(c => c + new Vector2(MathF.Sign(c.X - (lo.X + hi.X) / 2) * outward.X, MathF.Sign(c.Y - (lo.Y + hi.Y) / 2) * outward.Y))
                .Where(c => !Crosses(at, c, lo, hi))
                .DefaultIfEmpty(aim)
                .MinBy(c => Vector2.Distance(at, c) + Vector2.Distance(c, aim));
        }

        return aim;
    }

    private static bool Inside(Vector2 p, Vector2 lo, Vector2 hi) => p.X > lo.X && p.X < hi.X && p.Y > lo.Y && p.Y < hi.Y;

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box (the slab test).</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 lo, Vector2 hi)
    {
        float t0 = 0f, t1 = 1f;
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var p = axis == 0 ? a.X : a.Y;
            var dp = axis == 0 ? d.X : d.Y;
            var l = axis == 0 ? lo.X : lo.Y;
            var h = axis == 0 ? hi.X : hi.Y;
            if (MathF.Abs(dp) < 1e-6f)
            {
                if (p <= l || p >= h) return false;
                continue;
            }

            var u = (l - p) / dp;
            var v = (h - p) / dp;
            t0 = MathF.Max(t0, MathF.Min(u, v));
            t1 = MathF.Min(t1, MathF.Max(u, v));
            if (t0 >= t1) return false;
        }

        return true;
    }

    /// <summary>Pedals on the triggers; <paramref name="steer"/> as a share of full lock, put on the stick past its dead zone.</summary>
    private void Controls(float throttle, float brake, float steer)
    {
        const float deadZone = 0.15f;
        steer = Math.Clamp(steer, -1f, 1f);
        var stick = steer == 0f ? 0f : MathF.CopySign(deadZone + MathF.Abs(steer) * (1f - deadZone), steer);
        _g.Input.SetAxis(GamepadAxis.RightTrigger, throttle);
        _g.Input.SetAxis(GamepadAxis.LeftTrigger, brake);
        _g.Input.SetAxis(GamepadAxis.LeftX, stick);
    }
}

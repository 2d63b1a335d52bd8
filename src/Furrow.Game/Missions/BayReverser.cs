using System.Numerics;
using Furrow.Engine.Vehicles;

namespace Furrow.Game.Missions;

/// <summary>
/// A driver that backs a hitched trolley into a bay with the reversing guide's help. Every frame it
/// tries the steering from full left to full right on the guide's prediction of the trolley's path and
/// keeps the one whose predicted path ends with the trolley's back pointing at a spot on the bay's
/// centre line a few metres further on (nearer as it closes in), with a little weight against a
/// folding hitch: aiming at that line is what turns the trolley in line with the bay. It creeps back,
/// slower as the bay's centre nears, and stands on the brakes there. It puts the tractor in reverse
/// the way a player does, holding the brake at a standstill.
/// </summary>
public sealed class BayReverser
{
    // How far on (metres of reversing) each tried steering is predicted.
    private const float Horizon = 1f;

    // How many steering positions from full left to full right are tried.
    private const int Tries = 41;

    // The aim point's distance along the centre line from the predicted end, and its least when close.
    private const float Lookahead = 4f;
    private const float NearLookahead = 1.5f;

    // How much a folded hitch at the predicted end counts against a path, per radian squared.
    private const float FoldWeight = 0.2f;

    // Reversing speeds, m/s: the creep, the least, and how the creep falls per metre left.
    private const float CreepSpeed = 1.5f;
    private const float LeastSpeed = 0.3f;
    private const float SlowPerMetre = 0.5f;

    // The brakes bring the rig to a stop at about this deceleration, m/s^2 (kept low to stop short, not past).
    private const float Deceleration = 2.5f;

    private readonly TrailerPath.Point[] _points = new TrailerPath.Point[4];

    /// <summary>The bay's centre on the ground (x, z).</summary>
    public Vector2 Centre { get; }

    /// <summary>The way a trolley parked in the bay faces (out of its mouth), radians: 0 faces +z, positive turns towards +x.</summary>
    public float Heading { get; }

    /// <summary>Whether the trolley has been brought to a stand at the bay's centre.</summary>
    public bool Parked { get; private set; }

    /// <summary>A driver for the bay at <paramref name="centre"/> whose parked trolley faces <paramref name="heading"/> radians.</summary>
    public BayReverser(Vector2 centre, float heading)
    {
        Centre = centre;
        Heading = heading;
    }

    /// <summary>
    /// The controls for this frame for <paramref name="tractor"/> with the trolley on <paramref name="hitch"/>;
    /// none (and the handbrake) once parked or when nothing is hitched.
    /// </summary>
    public DriverInput Drive(VehicleController tractor, Hitch hitch)
    {
        if (Parked || TrailerPath.Of(tractor, hitch) is not { } path) return new DriverInput(0, 0, 0, true);
        var mouth = new Vector2(MathF.Sin(Heading), MathF.Cos(Heading));
        // How far the trolley still has to go back, along the bay's centre line.
        var left = Vector2.Dot(path.TrailerAxle - Centre, mouth);
        var speed = MathF.Abs(tractor.Speed);
        var stopped = speed < 0.05f;

        if (tractor.Gear == Gear.Forward)
        {
            // Brake held at a standstill puts it in reverse; stop first if it is still rolling on.
            return new DriverInput(0, 1, 0, false);
        }

        if (left <= 0.02f + speed * speed / (2f * Deceleration))
        {
            Parked = stopped;
            return new DriverInput(stopped ? 0f : 1f, 0, 0, stopped);
        }

        var steer = BestSteer(tractor, path, mouth);
        var wanted = Math.Clamp(left * SlowPerMetre, LeastSpeed, CreepSpeed);
        var pedal = Math.Clamp((wanted - speed) * 2f + 0.3f, 0f, 1f);
        var hold = speed > wanted + 0.3f ? 0.5f : 0f;
        return new DriverInput(hold, hold > 0 ? 0f : pedal, steer, false);
    }

    /// <summary>The steering, -1 to 1, whose predicted path ends aimed best at the bay's centre line.</summary>
    private float BestSteer(VehicleController tractor, TrailerPath path, Vector2 mouth)
    {
        var tuning = tractor.Tuning;
        var top = tuning.TopSpeedKmh / 3.6f;
        // The lock the wheels can reach at this speed, as the tractor narrows it.
        var lockNow = tuning.SteeringLock * (1f + (tuning.HighSpeedSteering - 1f) * Math.Clamp(MathF.Abs(tractor.Speed) / top, 0f, 1f));
        var best = 0f;
        var bestCost = float.MaxValue;
        for (var i = 0; i < Tries; i++)
        {
            var s = -1f + 2f * i / (Tries - 1);
            path.Predict(-Horizon, s * lockNow, _points);
            var end = _points[^1];
            var along = Vector2.Dot(end.Axle - Centre, mouth);
            var reach = Math.Clamp(along, NearLookahead, Lookahead);
            // The aim point: on the centre line, reach further in; past the centre, just beyond it.
            var aim = Centre + mouth * (along > 0 ? MathF.Max(along - reach, 0f) : along - 1f);
            var to = aim - end.Axle;
            var bearing = to.LengthSquared() > 1e-8f ? MathF.Atan2(to.X, to.Y) : Heading + MathF.PI;
            var miss = Wrap(end.Heading + MathF.PI - bearing);
            var fold = end.HitchAngle * (MathF.PI / 180f);
            var cost = miss * miss + FoldWeight * fold * fold;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = s;
            }
        }

        return best;
    }

    private static float Wrap(float a)
    {
        a %= MathF.Tau;
        if (a > MathF.PI) a -= MathF.Tau;
        else if (a < -MathF.PI) a += MathF.Tau;
        return a;
    }
}

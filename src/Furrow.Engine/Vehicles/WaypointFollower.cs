using System.Numerics;
using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;

namespace Furrow.Engine.Vehicles;

/// <summary>
/// While enabled, moves its object along the <see cref="waypoints"/> the level designer placed, at
/// <see cref="speed"/> metres per second of game time over the ground plane (its height stays its own),
/// turning to face the way it goes. At the last waypoint it stops there, disables itself and raises
/// <see cref="Arrived"/> once; enabled again, it walks the route once more from the first waypoint.
/// An object with a rigid body should have a kinematic one, which then sweeps along with it.
/// </summary>
public sealed class WaypointFollower : Component, IUpdate
{
    /// <summary>The route, in order; missing entries are skipped.</summary>
    public List<GameObject> waypoints = new();

    /// <summary>Metres per second of game time.</summary>
    public float speed = 3f;

    /// <summary>How fast it turns to face its way, degrees per second; 0 turns at once.</summary>
    public float turnSpeed = 360f;

    /// <summary>Raised once when the last waypoint is reached (after the follower disabled itself).</summary>
    public event Action? Arrived;

    /// <summary>The index of the waypoint it is heading for.</summary>
    public int Next { get; private set; }

    /// <summary>True once it stands at the last waypoint, until it is enabled again.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Called when enabled: after an arrival the route starts again from the first waypoint.</summary>
    protected internal override void OnEnable()
    {
        if (!HasArrived) return;
        HasArrived = false;
        Next = 0;
    }

    /// <summary>Called every frame: moves along the route by this frame's share of game time.</summary>
    public void Update()
    {
        var dt = Clock.DeltaTime;
        if (dt <= 0f || HasArrived) return;
        var step = MathF.Max(speed, 0f) * dt;
        var t = Transform;
        var at = t.Position;
        var heading = PlaneMath.HeadingOf(t.Rotation);
        var faced = heading;
        while (Next < waypoints.Count)
        {
            GameObject? wp = waypoints[Next];
            if (wp is null)
            {
                Next++;
                continue;
            }

            var goal = wp.Transform.Position;
            var leg = new Vector2(goal.X - at.X, goal.Z - at.Z);
            var length = leg.Length();
            if (length > 1e-5f) faced = MathF.Atan2(leg.X, leg.Y);
            if (length <= step)
            {
                at = new Vector3(goal.X, at.Y, goal.Z);
                step -= length;
                Next++;
                continue;
            }

            var move = leg / length * step;
            at += new Vector3(move.X, 0, move.Y);
            break;
        }

        t.Position = at;
        var turn = PlaneMath.WrapPi(faced - heading);
        var most = turnSpeed * (MathF.PI / 180f) * dt;
        if (turnSpeed > 0f && MathF.Abs(turn) > most) turn = MathF.CopySign(most, turn);
        if (turn != 0f) t.Rotation = PlaneMath.WithHeading(t.Rotation, heading + turn);
        if (Next < waypoints.Count) return;

        HasArrived = true;
        Enabled = false;
        Arrived?.Invoke();
    }
}

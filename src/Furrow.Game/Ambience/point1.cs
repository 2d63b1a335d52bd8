using System.Numerics;
using Furrow.Engine.Scenes;

namespace Furrow.Game.Ambience;

/// <summary>
/// Slides its object in the x-y plane (z held at 0) from the first of its waypoints to the second at
/// <see cref="moveSpeed"/> units a second of game time, and switches itself off on arriving there.
/// </summary>
public sealed class point1 : Component, IUpdate
{
    /// <summary>How near two positions must be to count as the same, squared.</summary>
    private const float SameSquared = 9.99999944e-11f;

    /// <summary>The points to travel through.</summary>
    public List<GameObject> waypoints = new();

    /// <summary>Speed, units a second.</summary>
    public float moveSpeed = 2f;

    /// <summary>The waypoint being headed for.</summary>
    public int waypointIndex;

    protected override void Start() => Transform.Position = waypoints[waypointIndex].Transform.Position;

    public void Update()
    {
        Move();
        hh();
    }

    private void Move()
    {
        var target = waypoints[waypointIndex].Transform.Position;
        var step = moveSpeed * Clock.DeltaTime;
        var p = Transform.Position;
        var at = new Vector2(p.X, p.Y);
        var to = new Vector2(target.X, target.Y);
        var d = Vector2.Distance(at, to);
        var next = d == 0f || (step >= 0f && d <= step) ? to : at + (to - at) / d * step;
        Transform.Position = new Vector3(next.X, next.Y, 0f);
        if (Same(Transform.Position, target)) waypointIndex++;
        if (waypointIndex == waypoints.Count) waypointIndex = 0;
    }

    /// <summary>On the second waypoint the mover stops for good.</summary>
    public void hh()
    {
        if (Same(Transform.Position, waypoints[1].Transform.Position)) Enabled = false;
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SameSquared;
}

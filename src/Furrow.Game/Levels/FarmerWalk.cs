using Furrow.Engine.Animation;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Levels;

/// <summary>Sets a farmer figure walking: its animation's "walk" on and its waypoint follower enabled.</summary>
public static class FarmerWalk
{
    /// <summary>Starts the walk of <paramref name="farmer"/> along the waypoints the designer placed.</summary>
    public static void Start(GameObject farmer)
    {
        var animator = farmer.GetComponentInChildren<Animator>() ?? throw new InvalidOperationException($"'{farmer.Path}' has no animator.");
        var follower = farmer.GetComponent<WaypointFollower>() ?? throw new InvalidOperationException($"'{farmer.Path}' has no waypoint follower.");
        animator.SetBool(Tags.WalkParameter, true);
        follower.Enabled = true;
    }
}

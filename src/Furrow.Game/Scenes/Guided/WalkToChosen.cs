using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// On the one farmer of the guided deliveries: his walk leads to the boarding point of whichever
/// tractor the garage chose, set once the level has put that tractor on its start.
/// </summary>
public sealed class WalkToChosen : Component, IUpdate
{
    /// <summary>The boarding point of each tractor, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> BoardingPoints = new();

    private bool _set;

    public void Update()
    {
        if (_set || GameObject.GetComponent<WaypointFollower>() is not { } follower) return;
        _set = true;
        follower.waypoints.Clear();
        follower.waypoints.Add(BoardingPoints[RunState.VehicleIndex]);
    }
}

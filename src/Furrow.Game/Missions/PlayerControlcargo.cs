using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// On the cargo tractor: at the finish it stops, the finish effect and camera come on, and four
/// seconds later the level is won (the clock stands from the moment it arrives); driving into anything
/// marked "Fail" loses the level at once, and the failure panel names what it was.
/// </summary>
public sealed class PlayerControlcargo : Component, ITriggerEnter
{
    /// <summary>The level controller.</summary>
    public GameManagecARGODP? LevelNew;

    /// <summary>The camera that shows the finish.</summary>
    public GameObject? cam;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == Tags.Finish) StartRoutine(Finish(other));
        else if (other.GameObject.Tag == Tags.Fail) Lose(other);
    }

    private IEnumerator<Wait> Finish(Collider other)
    {
        var g = LevelNew!;
        // The delivery is made: only the finish sequence is left, so the clock can no longer take it away.
        g.HoldCountdown();
        var level = g.LevelIndex;
        g.finsh_point[level].SetActive(false);
        g.partical[level].SetActive(true);
        other.GameObject.SetActive(false);
        VehicleBody.SetDrag(GameObject, 10f);
        var driving = g.driveCamera;
        if (driving is not null) driving.Enabled = false;
        cam?.SetActive(true);
        var box = other.GameObject.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
        g.Ui?.SetActive(false);
        yield return Wait.ForSeconds(4f);
        g.Completed_DP();
    }

    private void Lose(Collider other)
    {
        // A fail object reports once, even if a second collider of the tractor meets it in the same step.
        if (other.GameObject.IsDestroyRequested) return;
        if (other.GameObject.GetComponent<FailSpot>() is { } spot) LevelNew!.NameFailCause(spot.Cause);
        LevelNew!.Failed_DP();
        other.GameObject.Destroy();
    }
}

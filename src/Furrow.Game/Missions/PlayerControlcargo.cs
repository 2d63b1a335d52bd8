using Furrow.Engine.Physics;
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
        else if (other.GameObject.Tag == Tags.Fail) MissionSteps.Fail(LevelNew!, other, LevelNew!.Failed_DP);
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
        MissionSteps.ShowFinishCamera(g.driveCamera, cam);
        MissionSteps.CloseTrigger(other.GameObject);
        g.Ui?.SetActive(false);
        yield return Wait.For(MissionSteps.CompleteAfter(4f, g.Completed_DP));
    }
}

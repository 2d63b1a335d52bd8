using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Guided;

/// <summary>
/// On each guided tractor: reaching the finish hands the load over (the clock stands, the flag goes,
/// the confetti flies, the finish camera circles) and the level is won four seconds later; anything
/// marked "Fail" loses it at once, the failure panel naming what it was.
/// </summary>
public sealed class GuidedDelivery : Component, ITriggerEnter
{
    public TractorMOde? Level;

    /// <summary>The driving camera, off while the finish camera shows.</summary>
    public Camera? DriveCamera;

    /// <summary>The camera that circles the tractor at the finish.</summary>
    public GameObject? FinishCamera;

    /// <summary>The finish flag of each level (hidden on arrival).</summary>
    [PerLevel]
    public List<GameObject> Flags = new();

    /// <summary>The confetti of each level's finish (shown on arrival).</summary>
    [PerLevel]
    public List<GameObject> Bursts = new();

    public void OnTriggerEnter(Collider other)
    {
        if (Level is null) return;
        if (other.GameObject.Tag == Tags.Finish) StartRoutine(HandOver(Level, other.GameObject));
        else if (other.GameObject.Tag == Tags.Fail) MissionSteps.Fail(Level, other, Level.Failed);
    }

    private IEnumerator<Wait> HandOver(TractorMOde level, GameObject finish)
    {
        level.HoldCountdown();
        var i = level.LevelIndex;
        Flags[i].SetActive(false);
        Bursts[i].SetActive(true);
        MissionSteps.CloseTrigger(finish);
        finish.SetActive(false);
        VehicleBody.SetDrag(GameObject, 10f);
        MissionSteps.ShowFinishCamera(DriveCamera, FinishCamera);
        level.Ui?.SetActive(false);
        yield return Wait.For(MissionSteps.CompleteAfter(4f, level.Completed));
    }
}

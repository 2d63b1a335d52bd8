using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Levels;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// On each tractor of a mode whose level ends at its finish flag: reaching the finish (while the
/// errand lets it) stands the clock, takes the flag down, lets the confetti fly and circles the
/// tractor with the finish camera, and the level is won four seconds later; anything marked "Fail"
/// loses it at once, the failure panel naming what it was.
/// </summary>
public sealed class FinishArrival : Component, ITriggerEnter
{
    /// <summary>How long the finish is shown before the level is won, seconds.</summary>
    public const float ShowSeconds = 4f;

    public LevelController? Level;

    /// <summary>The controller's success call.</summary>
    public Action? Completed;

    /// <summary>The controller's failure call.</summary>
    public Action? Failed;

    /// <summary>Whether the finish counts yet (the errand's work done); always when unset.</summary>
    public Func<bool>? Open;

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
        if (other.GameObject.Tag == Tags.Finish && (Open?.Invoke() ?? true)) StartRoutine(HandOver(Level, other.GameObject));
        else if (other.GameObject.Tag == Tags.Fail && Failed is not null) MissionSteps.Fail(Level, other, Failed);
    }

    private IEnumerator<Wait> HandOver(LevelController level, GameObject finish)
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
        yield return Wait.For(MissionSteps.CompleteAfter(ShowSeconds, Completed!));
    }
}

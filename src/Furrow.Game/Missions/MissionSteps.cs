using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The mechanics that the mission scripts of every mode share — the hitch's blackout, the finish's
/// camera and wait, the failing zone's report — as small steps that each script calls in its own
/// order, so a script still reads as its own sequence.
/// </summary>
public static class MissionSteps
{
    /// <summary>
    /// The blackout of a hitch: the driving interface goes, the vehicle that drove in is held by a drag
    /// of 10 and the black panel comes on. The script waits, moves the rig, then calls <see cref="EndBlackout"/>.
    /// </summary>
    public static void BeginBlackout(GameObject? ui, GameObject entering, GameObject? black)
    {
        ui?.SetActive(false);
        VehicleBody.SetDrag(entering, 10f);
        black?.SetActive(true);
    }

    /// <summary>The end of a hitch's blackout: the vehicle rolls again (drag 0.01), the black panel goes and the interface is back.</summary>
    public static void EndBlackout(GameObject? ui, GameObject entering, GameObject? black)
    {
        VehicleBody.SetDrag(entering, 0.01f);
        black?.SetActive(false);
        ui?.SetActive(true);
    }

    /// <summary>Switches the trigger box of a reached volume off, so the vehicle inside cannot set it off again.</summary>
    public static void CloseTrigger(GameObject volume)
    {
        var box = volume.GetComponent<BoxCollider>();
        if (box is not null) box.Enabled = false;
    }

    /// <summary>Hands the view from the driving camera to the camera that shows the finish.</summary>
    public static void ShowFinishCamera(Camera? driving, GameObject? finishCam)
    {
        if (driving is not null) driving.Enabled = false;
        finishCam?.SetActive(true);
    }

    /// <summary>The finish's pause: waits <paramref name="seconds"/> of game time, then reports the win.</summary>
    public static IEnumerator<Wait> CompleteAfter(float seconds, Action completed)
    {
        yield return Wait.ForSeconds(seconds);
        completed();
    }

    /// <summary>
    /// A failing zone met: the level is told what the place was (for the failure panel), reports the
    /// failure through <paramref name="failed"/> and the zone is removed. A zone reports once, even when
    /// a second collider of the vehicle meets it in the same step.
    /// </summary>
    public static void Fail(LevelController level, Collider zone, Action failed)
    {
        if (zone.GameObject.IsDestroyRequested) return;
        if (zone.GameObject.GetComponent<FailSpot>() is { } spot) level.NameFailCause(spot.Cause);
        failed();
        zone.GameObject.Destroy();
    }
}

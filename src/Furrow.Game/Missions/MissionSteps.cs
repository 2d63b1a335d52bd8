using Furrow.Engine.Physics;
using Furrow.Engine.Rendering;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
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
    /// The blackout of a hitch: the black panel comes on, the screen stays black for
    /// <paramref name="seconds"/> of game time, and under it <paramref name="rig"/> is put on its hitched
    /// pose <paramref name="hitched"/>; the clunk of the pin is subtitled <paramref name="subtitle"/>. The
    /// panel stays on: each hitch script lifts it in its own order.
    /// </summary>
    public static IEnumerator<Wait> Blackout(GameObject? black, float seconds, GameObject rig, GameObject hitched, string subtitle)
    {
        black?.SetActive(true);
        yield return Wait.ForSeconds(seconds);
        VehicleBody.PlaceOn(rig, hitched);
        rig.GetComponent<Driving.EngineSound>()?.Clunk();
        Furrow.Game.Ui.Subtitles.Say(rig, subtitle);
    }

    /// <summary>Sets the driving camera's follow distance and height (metres), as the levels and the hitch choose them.</summary>
    public static void Follow(GameObject? camera, float distance, float height)
    {
        var cam = camera?.GetComponent<DrivingCamera>();
        if (cam is null) return;
        cam.distance = distance;
        cam.height = height;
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

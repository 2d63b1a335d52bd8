namespace Furrow.Game.Levels;

/// <summary>
/// The three modes that pay for a win (field, tractor, cargo) share their buttons' operations, named
/// the way those scenes call them, and their set-up's quality and view-distance steps.
/// </summary>
public abstract class PayingLevelController : LevelController
{
    /// <summary>Whether the quality step logs the tier it chose (the field mode does).</summary>
    protected virtual bool LogsQualityTier => false;

    public void Paused_DP() => PauseCore();

    public void Resume_DP() => ResumeCore();

    public void GoToLevels_DP() => GoToLevelsCore();

    public void Restart_DP() => StartRoutine(restartloading());

    public void Next_DP() => StartRoutine(nextloading());

    /// <summary>Sets the graphics quality by the machine's memory.</summary>
    public void Qulaty_DP() => Options.QualityByMemory(log: LogsQualityTier);

    /// <summary>Sets the camera's far clipping distance by the machine's memory: 70 m up to 2048 MB, else 130 m.</summary>
    public void Camera_DP() => Options.ViewDistanceByMemory(mycamera);
}

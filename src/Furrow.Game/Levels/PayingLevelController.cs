using System.Globalization;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;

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

    /// <summary>
    /// The set-up's middle steps: <paramref name="label"/> reads "LevelNo:" and the level's number, the
    /// countdown starts from the level's limit, <paramref name="levelObjects"/> show in their order, the
    /// selected tractor and its <paramref name="farmer"/> show and stand on the level's start markers.
    /// </summary>
    protected void LayOutLevel(Label? label, IEnumerable<GameObject> levelObjects, GameObject farmer, GameObject vehicleStart, GameObject farmerStart)
    {
        if (label is not null) label.Text = "LevelNo:" + (LevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        LoadCountdown();
        foreach (var o in levelObjects) o.SetActive(true);
        var tractor = Player[VehicleIndex];
        tractor.SetActive(true);
        farmer.SetActive(true);
        VehicleBody.PlaceOn(tractor, vehicleStart);
        VehicleBody.PlaceOn(farmer, farmerStart);
    }
}

using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// On each tractor of the tractor mode: the volumes it drives into run the level. The finish stops it
/// and wins five seconds later; anything marked "Fail" loses at once; the dairy's milk yard holds it
/// and hands over to the milk panel; the fuel forecourt fills the tank and wins seven seconds after
/// arrival; the tubewell parks it at the pump. At the scene's start the level's own props show.
/// </summary>
public sealed class PlayerTractor : Component, ITriggerEnter
{
    /// <summary>The level controller.</summary>
    public GameManageTractorDP? LevelNew;

    /// <summary>The milk panel, shown at the dairy.</summary>
    public GameObject? mailpnl;

    /// <summary>The closing effect, shown as a level is about to end.</summary>
    public GameObject? partical;

    /// <summary>Each level's own props, by level.</summary>
    [PerLevel]
    public List<GameObject> Props = new();

    protected override void Start() => Props[Store.GetInt(StoreKeys.LevelNoNew)].SetActive(true);

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => StartRoutine(Entered(other));

    /// <summary>Sets the milk walk's farmer walking along his waypoints to the cows.</summary>
    public void walk() => FarmerWalk.Start(LevelNew!.farmingwalk!);

    private IEnumerator<Wait> Entered(Collider other)
    {
        var g = LevelNew!;
        var tag = other.GameObject.Tag;
        if (tag == Tags.Finish)
        {
            g.Ui?.SetActive(false);
            MissionSteps.CloseTrigger(other.GameObject);
            Drag(10f);
            g.black?.SetActive(true);
            yield return Wait.ForSeconds(2.5f);
            g.black?.SetActive(false);
            g.driveCAm?.SetActive(false);
            partical?.SetActive(true);
            yield return Wait.ForSeconds(2.5f);
            g.Completed_DP();
        }
        else if (tag == Tags.Fail)
        {
            MissionSteps.Fail(g, other, g.Failed_DP);
        }
        else if (tag == Tags.Milk)
        {
            Drag(10f);
            g.Ui?.SetActive(false);
            mailpnl?.SetActive(true);
            g.farmingwalk?.SetActive(true);
            g.driveCAm?.SetActive(false);
        }
        else if (tag == Tags.FuelTrigger)
        {
            g.fuelFill_DP();
            yield return Wait.ForSeconds(5f);
            g.driveCAm?.SetActive(false);
            partical?.SetActive(true);
            yield return Wait.ForSeconds(2f);
            g.Completed_DP();
        }
        else if (tag == Tags.TubewellTrigger)
        {
            g.tubewell_DP();
        }
    }

    private void Drag(float drag) => VehicleBody.SetDrag(LevelNew!.Player[RunState.VehicleIndex], drag);
}

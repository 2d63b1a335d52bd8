using Furrow.Engine.Animation;
using Furrow.Engine.Physics;
using Furrow.Engine.Routines;
using Furrow.Engine.Scenes;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// Boarding in the tractor mode, one frame after the farmer reaches the tractor's boarding point: the
/// level switches from walking to driving and the boarded marker shows. On the milk walk's farmer the
/// same script starts the milking when he reaches the milk point by the cow: the bucket and its panel
/// show, the milking animation runs under its camera, and he is replaced by the farmer milking.
/// </summary>
public sealed class farmerTractorDP : FarmerBoarding
{
    /// <summary>The tractor-mode level controller.</summary>
    public GameManageTractorDP? LevelNew;

    /// <summary>The arrow to the cows, hidden when the milking starts.</summary>
    public GameObject? ArrowMilk;

    /// <summary>The milking's camera.</summary>
    public GameObject? milkCam;

    /// <summary>The farmer milking.</summary>
    public GameObject? miklfarmer;

    /// <summary>The milk bucket and its panel.</summary>
    public GameObject? balti, baltiicanvas;

    /// <summary>The milking animation.</summary>
    public Animator? miklbalti;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other) => StartRoutine(Met(other.GameObject));

    private IEnumerator<Wait> Met(GameObject other)
    {
        yield return Wait.ForSeconds(0f);
        if (other.Tag == Tags.FarmerPoint)
        {
            Switch(other, tractor[RunState.VehicleIndex]);
            LevelNew?.check_point4?.SetActive(true);
        }
        else if (other.Tag == Tags.MiklPlayer)
        {
            LevelNew!.fishmilk_DP();
            balti?.SetActive(true);
            baltiicanvas?.SetActive(true);
            if (miklbalti is not null) miklbalti.Enabled = true;
            ArrowMilk?.SetActive(false);
            milkCam?.SetActive(true);
            miklfarmer?.SetActive(true);
            farmerObj?.SetActive(false);
        }
    }
}

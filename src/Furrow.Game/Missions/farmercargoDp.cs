using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Catalogue;
using Furrow.Game.Flow;

namespace Furrow.Game.Missions;

/// <summary>
/// Boarding in the cargo mode: when the walking farmer reaches the tractor's boarding point, the level
/// switches from walking to driving — driving camera and controls on, the driver in the seat, the
/// walking farmer and his joystick gone — and the camera takes the level's distance and height.
/// </summary>
public sealed class farmercargoDp : Component, ITriggerEnter
{
    /// <summary>The driving camera (carries the follow distance and height).</summary>
    public GameObject? driveCam;

    /// <summary>The driving controls canvas.</summary>
    public GameObject? driveCanvas;

    /// <summary>The walking farmer.</summary>
    public GameObject? farmerObj;

    /// <summary>The farmer's on-screen joystick.</summary>
    public GameObject? farmerjoy;

    /// <summary>The driver seated in each tractor, by tractor.</summary>
    public List<GameObject> driver = new();

    /// <summary>The tractors, by tractor.</summary>
    public List<GameObject> tractor = new();

    /// <summary>The reverse control, shown with the driving controls.</summary>
    public GameObject? Reverse;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.FarmerPoint) return;
        var level = Store.GetInt(StoreKeys.LevelNocargos);
        if (level is < 0 or > 4) return;
        var v = RunState.VehicleIndex;
        other.GameObject.SetActive(false);
        driveCam?.SetActive(true);
        driveCanvas?.SetActive(true);
        Reverse?.SetActive(true);
        driver[v].SetActive(true);
        tractor[v].SetActive(false);
        tractor[v].SetActive(true);
        farmerObj?.SetActive(false);
        farmerjoy?.SetActive(false);
        // The tractor answers the player's keys only once someone sits in it.
        var vehicle = tractor[v].GetComponent<VehicleController>();
        if (vehicle is not null) vehicle.IsPlayerControlled = true;
        var cam = driveCam?.GetComponent<DrivingCamera>();
        if (cam is null) return;
        switch (level)
        {
            case 2:
                cam.distance = 8.02f;
                cam.height = 2.2f;
                break;
            case 3:
            case 4:
                cam.distance = 7.5f;
                cam.height = 3f;
                break;
        }
    }
}

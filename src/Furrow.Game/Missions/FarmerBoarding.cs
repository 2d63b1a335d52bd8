using Furrow.Engine.Physics;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;

namespace Furrow.Game.Missions;

/// <summary>
/// What every mode's boarding script has: the driving camera and controls that come on, the walking
/// farmer and his joystick that go, and by tractor the seated driver and the tractor itself. The
/// level kit wires these the same way in every mode; each mode's script decides when the switch runs
/// and what it does besides.
/// </summary>
public abstract class FarmerBoarding : Component, ITriggerEnter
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
    [PerVehicle]
    public List<GameObject> driver = new();

    /// <summary>The tractors, by tractor.</summary>
    [PerVehicle]
    public List<GameObject> tractor = new();

    /// <summary>Which tractor's entry of the lists the farmer boards: the garage's choice, unless the level's own machine is another.</summary>
    protected virtual int Seat => RunState.VehicleIndex;

    /// <summary>Called by the engine when the farmer's body meets a trigger (or a trigger meets him).</summary>
    public abstract void OnTriggerEnter(Collider other);

    /// <summary>
    /// The switch from walking to driving, in its fixed order: the boarding point met goes, the driving
    /// camera and controls come on (then <paramref name="withControls"/>), the driver sits in
    /// (then <paramref name="withDriver"/>), <paramref name="vehicle"/> goes off and on again in the same
    /// frame, and the walking farmer and his joystick go. Afterwards the vehicle answers the player's keys.
    /// </summary>
    protected void Switch(GameObject point, GameObject vehicle, Action? withControls = null, Action? withDriver = null)
    {
        point.SetActive(false);
        driveCam?.SetActive(true);
        driveCanvas?.SetActive(true);
        withControls?.Invoke();
        driver[Seat].SetActive(true);
        withDriver?.Invoke();
        vehicle.SetActive(false);
        vehicle.SetActive(true);
        farmerObj?.SetActive(false);
        farmerjoy?.SetActive(false);
        // A tractor answers the player's keys only once someone sits in it.
        var controls = vehicle.GetComponent<VehicleController>();
        if (controls is not null) controls.IsPlayerControlled = true;
    }
}

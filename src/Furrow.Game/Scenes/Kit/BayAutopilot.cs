using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Missions;

namespace Furrow.Game.Scenes.Kit;

/// <summary>
/// The developers' demo of the reversing help (only with the autopilot option): the tractor and
/// trolley are put 15 m in front of the bay, turned 45 degrees off it, and backed in by the
/// <see cref="BayReverser"/>, through the same controls the other demo drivers use. The player takes
/// over by touching the steering: from then on the demo driver lets go.
/// </summary>
public sealed class BayAutopilot : Component, ILateUpdate
{
    /// <summary>How far in front of the bay the rig starts, metres.</summary>
    public const float StartDistance = 15f;

    /// <summary>How far the rig starts turned off the bay's heading, degrees.</summary>
    public const float StartAngle = 45f;

    public GameObject? Bay;
    public VehicleController? Tractor;
    public Hitch? Hitch;
    public Trailer? Trolley;
    private BayReverser? _driver;
    private bool _handedOver;

    /// <summary>Called every frame after the updates (so the on-screen controls do not undo it): sets the rig up once, then drives it.</summary>
    public void LateUpdate()
    {
        if (Bay is null || Tractor is null || Hitch is null || Trolley is null || _handedOver || !GameServices.Driving(Host).Autopilot) return;
        if (_driver is not null && (Input.IsDown(InputAction.SteerLeft) || Input.IsDown(InputAction.SteerRight)))
        {
            _handedOver = true;
            Tractor.Input = default;
            return;
        }

        if (_driver is null)
        {
            ReversingBay.PlaceRig(Bay, Tractor, Hitch, Trolley, StartDistance, StartAngle);
            var (centre, heading) = ReversingBay.Pose(Bay);
            _driver = new BayReverser(centre, heading);
            Host.Log.Info("Bay autopilot: backing the trolley into the bay.");
        }

        var parked = _driver.Parked;
        Tractor.Input = _driver.Drive(Tractor, Hitch);
        if (!parked && _driver.Parked) Host.Log.Info("Bay autopilot: parked.");
    }
}

using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The developers' demo driver of a mode whose guide marks every target (only with the autopilot
/// option): it sends the farmer walking once, then drives the level's vehicle after the guide's
/// marker through the same controls a player uses, rolling to a stop while the mode holds the vehicle.
/// </summary>
public abstract class DemoDriver : Component, IUpdate
{
    private bool _sentWalking;

    /// <summary>The walking farmer, sent off once he shows.</summary>
    protected abstract GameObject? Farmer { get; }

    /// <summary>The vehicle to drive, or null while there is none.</summary>
    protected abstract VehicleController? Vehicle { get; }

    /// <summary>The guide whose marker the driver follows.</summary>
    protected abstract ObjectiveGuide? Guide { get; }

    /// <summary>Whether the mode holds the vehicle now (on foot, a chore, the HUD away): the driver lets go.</summary>
    protected abstract bool Holding { get; }

    public void Update()
    {
        if (Guide is null || !GameServices.Driving(Host).Autopilot) return;
        if (!_sentWalking && Farmer is { ActiveInHierarchy: true } farmer)
        {
            _sentWalking = true;
            FarmerWalk.Start(farmer);
        }

        var vehicle = Vehicle;
        if (vehicle is null) return;
        AutopilotDrive.Towards(vehicle, Holding ? null : Guide.Target);
    }
}

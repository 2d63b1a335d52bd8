using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// Starts the field work: the hitch leaves the tractor held on the hitch point, and the player's first
/// touch of the throttle (or of reverse) after it releases both vehicles through the controller's
/// <see cref="GameManageFiledDP.Down_DP"/>, so the tractor drives off into the field.
/// </summary>
public sealed class WorkStart : Component, IUpdate
{
    /// <summary>The level controller.</summary>
    public GameManageFiledDP? Level;

    private VehicleController? _held;

    /// <summary>Whether the tractor waits on the hitch point for the player to drive off.</summary>
    public bool Waiting => _held is not null;

    /// <summary>Whether the player has driven off the hitch point: the field work is under way.</summary>
    public bool Started { get; private set; }

    /// <summary>Listens to <paramref name="hitch"/>: once it has put the cultivator on, the next throttle starts the work.</summary>
    public void Watch(propchange hitch) => hitch.Hitched += tractor => _held = tractor.GetComponent<VehicleController>();

    /// <inheritdoc />
    public void Update()
    {
        if (_held is null || !_held.IsActiveAndEnabled) return;
        var input = _held.Driver;
        if (input.Throttle <= 0f && input.Brake <= 0f) return;
        _held = null;
        Started = true;
        Level!.Down_DP();
    }
}

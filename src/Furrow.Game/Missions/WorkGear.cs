using Furrow.Engine.Input;
using Furrow.Engine.Scenes;
using Furrow.Engine.Ui;
using Furrow.Engine.Vehicles;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The field vehicles' slow working gear. Once the player drives a field vehicle (after the hitch's
/// drive-off, where there is a hitch), the low-gear key holds the vehicle back through the controller's
/// <see cref="GameManageFiledDP.Up_DP"/>, for tight headland turns and passes that keep to the strip;
/// the key again gives full speed back through <see cref="GameManageFiledDP.Down_DP"/>. The hint on the
/// HUD says which gear is in.
/// </summary>
public sealed class WorkGear : Component, IUpdate
{
    public const string NormalHint = "Q: slow work gear";
    public const string SlowHint = "Slow work gear on (Q: full speed)";

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The hitch's hold: while the tractor waits on the hitch point, the gear is left alone.</summary>
    public WorkStart? Work;

    /// <summary>The HUD line that names the gear; shown only while the gear can be changed.</summary>
    public Label? Hint;

    private VehicleController? _vehicle;

    /// <summary>Whether the slow gear is in.</summary>
    public bool Slow { get; private set; }

    /// <inheritdoc />
    public void Update()
    {
        // The hitch brakes the tractor hard and its drive-off releases it at full speed: the gear starts over.
        if (Work?.Waiting ?? false) Slow = false;
        var usable = Usable();
        if (Hint is not null)
        {
            if (Hint.GameObject.ActiveSelf != usable) Hint.GameObject.SetActive(usable);
            var text = Slow ? SlowHint : NormalHint;
            if (!ReferenceEquals(Hint.Text, text)) Hint.Text = text;
        }

        if (!usable || !Input.WasPressed(InputAction.LowGear)) return;
        Slow = !Slow;
        if (Slow) Level!.Up_DP();
        else Level!.Down_DP();
    }

    /// <summary>
    /// A field is being worked: the player drives the combine on the harvest, or the tractor once it has
    /// driven off the hitch point; the level is still being played. The sowing run has no field to work.
    /// </summary>
    private bool Usable()
    {
        if (Level is null || Level.CountdownHeld || Level.InTransition) return false;
        var index = Level.LevelIndex;
        var harvest = index == GameManageFiledDP.HarvestLevel;
        if (index >= GameManageFiledDP.BarLevels || (!harvest && !(Work?.Started ?? false))) return false;
        // The driven vehicle does not change within a level: look it up once.
        _vehicle ??= (harvest ? Level.Harverster : Level.Player[RunState.VehicleIndex])?.GetComponent<VehicleController>();
        return _vehicle is { IsActiveAndEnabled: true, IsPlayerControlled: true };
    }
}

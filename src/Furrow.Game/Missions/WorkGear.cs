using Furrow.Engine.Scenes;
using Furrow.Engine.Vehicles;
using Furrow.Game.Controls;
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
public sealed class WorkGear : SlowGear
{
    /// <summary>The hint's lines, "{LowGear}" standing for the low-gear key.</summary>
    public const string NormalTemplate = "{LowGear}: slow work gear", SlowTemplate = "Slow work gear on ({LowGear}: full speed)";

    /// <summary>The hint's lines with the default key.</summary>
    public static readonly string NormalHint = BoundText.WithDefaults(NormalTemplate), SlowHint = BoundText.WithDefaults(SlowTemplate);

    /// <summary>The level controller.</summary>
    public GameManageFiledDP? Level;

    /// <summary>The hitch's hold: while the tractor waits on the hitch point, the gear is left alone.</summary>
    public WorkStart? Work;

    private VehicleController? _vehicle;

    protected override string NormalText => NormalTemplate;

    protected override string SlowText => SlowTemplate;

    /// <summary>The hitch brakes the tractor hard and its drive-off releases it at full speed: the gear starts over.</summary>
    protected override bool StartsOver => Work?.Waiting ?? false;

    protected override void Hold(bool slow)
    {
        if (slow) Level!.Up_DP();
        else Level!.Down_DP();
    }

    /// <summary>
    /// A field is being worked: the player drives the combine on the harvest, or the tractor once it has
    /// driven off the hitch point; the level is still being played. The sowing run has no field to work.
    /// </summary>
    protected override bool Usable()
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

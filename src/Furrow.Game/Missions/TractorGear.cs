using Furrow.Engine.Vehicles;
using Furrow.Game.Controls;
using Furrow.Game.Flow;
using Furrow.Game.Levels;

namespace Furrow.Game.Missions;

/// <summary>
/// The tractor mode's slow gear: while the player drives (the driving controls up), the low-gear key
/// holds the tractor back through <see cref="GameManageTractorDP.Up_DP"/> for the dairy's gate, the
/// forecourt and the narrow churn stands, and gives full speed back through
/// <see cref="GameManageTractorDP.Down_DP"/>. A chore that takes the controls sets the tractor's own
/// drag, so the gear starts over in full speed.
/// </summary>
public sealed class TractorGear : SlowGear
{
    /// <summary>The hint's lines, "{LowGear}" standing for the low-gear key.</summary>
    public const string NormalTemplate = "{LowGear}: slow gear", SlowTemplate = "Slow gear on ({LowGear}: full speed)";

    /// <summary>The hint's lines with the default key.</summary>
    public static readonly string NormalHint = BoundText.WithDefaults(NormalTemplate), SlowHint = BoundText.WithDefaults(SlowTemplate);

    public GameManageTractorDP? Level;

    /// <summary>The chore banner: while a chore runs (it speaks), the gear is not the player's to change.</summary>
    public ChorePrompt? Prompt;

    private VehicleController? _vehicle;

    protected override string NormalText => NormalTemplate;

    protected override string SlowText => SlowTemplate;

    protected override bool StartsOver => Level is { Ui.ActiveSelf: false };

    protected override void Hold(bool slow)
    {
        if (slow) Level!.Up_DP();
        else Level!.Down_DP();
    }

    protected override bool Usable()
    {
        if (Level is null || Level.CountdownHeld || Level.InTransition || Level.Ui is not { ActiveSelf: true } || Prompt is { Current.Length: > 0 }) return false;
        _vehicle ??= Level.Player[RunState.VehicleIndex].GetComponent<VehicleController>();
        return _vehicle is { IsActiveAndEnabled: true, IsPlayerControlled: true };
    }
}

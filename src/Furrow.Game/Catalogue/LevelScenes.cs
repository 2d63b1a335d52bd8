namespace Furrow.Game.Catalogue;

/// <summary>The names of the level scenes that the menu's loading panels load.</summary>
public static class LevelScenes
{
    public const string Field = "FieldMode";
    public const string Tractor = "TractorMode";
    public const string Cargo = "CargoMode";

    /// <summary>The cargo controller's practice yard (for developers and the controller's own checks).</summary>
    public const string CargoPractice = "CargoPractice";

    /// <summary>The older controller's levels (tutorial, trolley loads).</summary>
    public const string Classic = "ClassicFarm";

    /// <summary>The hand-guided deliveries on the cargo mode's progress.</summary>
    public const string Guided = "GuidedCargo";
}
